using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// One typeface, loaded from TTF or OTF files at run time: its own face first, then fallback faces for the characters
/// it lacks. Glyphs are rasterized on first use at each size, so any text a player types shows without a prebuilt
/// character set.
/// </summary>
public sealed class GameFont : IDisposable
{
    private readonly FontSystem _system;
    private readonly IReadOnlyList<IFontSource> _faces;

    private GameFont(FontSystem system, IReadOnlyList<IFontSource> faces)
    {
        _system = system;
        _faces = faces;
    }

    /// <param name="paths">The typeface's own file, then the files of its fallback faces in the order they are tried.</param>
    public static GameFont Load(params string[] paths)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path))
                throw new FileNotFoundException($"a font file is missing: {path}", path);
        }
        var faces = new KeepingLoader();
        var system = new FontSystem(new FontSystemSettings
        {
            // A page holds several hundred Hangul syllables or kanji at label sizes, so a screen of text draws in few
            // batches, yet is small enough that making the first one does not hold up the first frame.
            TextureWidth = 1024,
            TextureHeight = 1024,
            PremultiplyAlpha = true,
            FontLoader = faces,
        });
        system.UseKernings = false;
        foreach (var path in paths)
            system.AddFont(File.ReadAllBytes(path));
        // A glyph no face has shows as a visible box instead of vanishing.
        system.DefaultCharacter = '\u25A1';
        return new GameFont(system, faces.Faces);
    }

    /// <summary>Fonts are kept per whole pixel size: sizes in between would each rasterize their own glyphs.</summary>
    public SpriteFontBase AtSize(float pixels) => _system.GetFont(RasterSize(pixels));

    /// <summary>Whether one of the faces draws the character, rather than the box that stands for a missing glyph.</summary>
    public bool HasGlyph(int codePoint) => _faces.Any(face => face.GetGlyphId(codePoint) is not null);

    public static int RasterSize(float pixels) => float.IsFinite(pixels) ? Math.Max(1, (int)MathF.Round(pixels)) : 1;

    public void Dispose() => _system.Dispose();

    /// <summary>The rasterizer's own loader, keeping each face it loads so the faces can be asked for glyphs.</summary>
    private sealed class KeepingLoader : IFontLoader
    {
        private readonly StbTrueTypeSharpLoader _loader = new(new StbTrueTypeSharpSettings());

        public List<IFontSource> Faces { get; } = [];

        public IFontSource Load(byte[] data)
        {
            var face = _loader.Load(data);
            Faces.Add(face);
            return face;
        }
    }
}
