using FontStashSharp;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// The game's one typeface (Hangul and Latin), loaded from a TTF at run time. Glyphs are rasterized on first use at
/// each size, so any text a player types shows without a prebuilt character set.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string FileName = "NanumSquareRoundB.ttf";

    private readonly FontSystem _system;

    private GameFont(FontSystem system) => _system = system;

    public static GameFont LoadFrom(string fontsFolder)
    {
        var path = Path.Combine(fontsFolder, FileName);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the game's font is missing: {path}", path);
        var system = new FontSystem(new FontSystemSettings
        {
            // A page holds several hundred Hangul syllables at label sizes, so a screen of text draws in few batches,
            // yet is small enough that making the first one does not hold up the first frame.
            TextureWidth = 1024,
            TextureHeight = 1024,
            PremultiplyAlpha = true,
        });
        system.UseKernings = false;
        system.AddFont(File.ReadAllBytes(path));
        // A glyph the face lacks shows as a visible box instead of vanishing.
        system.DefaultCharacter = '\u25A1';
        return new GameFont(system);
    }

    /// <summary>Fonts are kept per whole pixel size: sizes in between would each rasterize their own glyphs.</summary>
    public SpriteFontBase AtSize(float pixels) => _system.GetFont(RasterSize(pixels));

    public static int RasterSize(float pixels) => float.IsFinite(pixels) ? Math.Max(1, (int)MathF.Round(pixels)) : 1;

    public void Dispose() => _system.Dispose();
}
