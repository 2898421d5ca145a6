using System.IO.Compression;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>
/// Painted atlases in a file. The authoring command ships them in the content folder, so even a first start reads
/// them; without that file they are kept in the data folder, where a cache file belongs to one build of the game.
/// A file of another build, or one that does not read back whole, is ignored.
/// </summary>
internal static class AtlasCache
{
    private const string Folder = "cache";
    private const string Prefix = "atlases-";
    private const int Magic = 0x4C544148;

    private static string BuildId => typeof(AtlasCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public const string ShippedFileName = "atlases.bin";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, Folder, Prefix + BuildId + ".bin");

    public static string ShippedPathIn(string contentFolder) => Path.Combine(contentFolder, ShippedFileName);

    /// <summary>Registers the cached atlases; false, with nothing registered, when there is no usable cache.</summary>
    public static bool TryLoad(string path, SpriteRegistry registry)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        List<CachedAtlas> atlases;
        try
        {
            atlases = Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"Painting the atlases again: the cached ones do not read back ({e.Message}).");
            return false;
        }

        foreach (var cached in atlases)
        {
            var atlas = registry.CreateAtlas(cached.Name, cached.Image);
            foreach (var s in cached.Sprites)
            {
                atlas.AddSprite(s.Name, s.Source, s.Pivot, s.PixelsPerUnit, s.Border);
            }
        }

        return true;
    }

    /// <summary>
    /// Writes the atlases in one step and removes the caches of other builds beside them; false, with a warning,
    /// when the file could not be written (a cache then only costs the next start a repaint).
    /// </summary>
    public static bool Save(string path, IReadOnlyList<SpriteAtlas> atlases)
    {
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            var temporary = path + ".tmp";
            using (var file = File.Create(temporary))
            using (var zip = new ZLibStream(file, CompressionLevel.Fastest))
            using (var writer = new BinaryWriter(zip))
            {
                Write(writer, atlases);
            }

            File.Move(temporary, path, overwrite: true);
            foreach (var stale in Directory.EnumerateFiles(folder, Prefix + "*.bin").Where(p => p != path))
            {
                File.Delete(stale);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The painted atlases could not be written to {path} ({e.Message}); the next start paints them again.");
            return false;
        }
    }

    private static void Write(BinaryWriter writer, IReadOnlyList<SpriteAtlas> atlases)
    {
        writer.Write(Magic);
        writer.Write(atlases.Count);
        foreach (var atlas in atlases)
        {
            writer.Write(atlas.Name);
            writer.Write(atlas.Image.Width);
            writer.Write(atlas.Image.Height);
            writer.Write(atlas.Image.Pixels);
            var sprites = atlas.Sprites.ToList();
            writer.Write(sprites.Count);
            foreach (var s in sprites)
            {
                writer.Write(s.Name);
                foreach (var value in new[] { s.Source.X, s.Source.Y, s.Source.Width, s.Source.Height, s.Pivot.X, s.Pivot.Y,
                             s.PixelsPerUnit, s.Border.Left, s.Border.Bottom, s.Border.Right, s.Border.Top })
                {
                    writer.Write(value);
                }
            }
        }
    }

    private static List<CachedAtlas> Read(string path)
    {
        using var file = File.OpenRead(path);
        using var zip = new ZLibStream(file, CompressionMode.Decompress);
        using var reader = new BinaryReader(zip);
        if (reader.ReadInt32() != Magic)
        {
            throw new InvalidDataException("not an atlas cache");
        }

        var atlases = new List<CachedAtlas>();
        for (int i = 0, count = reader.ReadInt32(); i < count; i++)
        {
            var name = reader.ReadString();
            var image = new ImageBuffer(reader.ReadInt32(), reader.ReadInt32());
            zip.ReadExactly(image.Pixels);

            var sprites = new List<CachedSprite>();
            for (int j = 0, spriteCount = reader.ReadInt32(); j < spriteCount; j++)
            {
                var spriteName = reader.ReadString();
                var v = Enumerable.Range(0, 11).Select(_ => reader.ReadSingle()).ToArray();
                sprites.Add(new CachedSprite(spriteName, new Rect(v[0], v[1], v[2], v[3]), new Vector2(v[4], v[5]), v[6],
                    new SliceBorder(v[7], v[8], v[9], v[10])));
            }

            atlases.Add(new CachedAtlas(name, image, sprites));
        }

        return atlases;
    }

    private sealed record CachedAtlas(string Name, ImageBuffer Image, List<CachedSprite> Sprites);

    private sealed record CachedSprite(string Name, Rect Source, Vector2 Pivot, float PixelsPerUnit, SliceBorder Border);
}
