/*
 * Decodes a PNG into RGB bytes, three per pixel, row by row from the top, and answers questions
 * about its pixels. Count goes through the indexer, while DistinctColours walks the bytes
 * directly.
 */
using StbImageSharp;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>A captured PNG, read back for checks on what the player would have seen.</summary>
internal sealed class Picture
{
    private readonly ImageResult _image;

    private Picture(ImageResult image) => _image = image;

    public int Width => _image.Width;
    public int Height => _image.Height;

    public static Picture Load(string path)
    {
        using var file = File.OpenRead(path);
        return new Picture(ImageResult.FromStream(file, ColorComponents.RedGreenBlue));
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In a picture 720 wide, pixel (2, 1) starts at byte (720 + 2) * 3 = 2166.
            var at = (y * Width + x) * 3;
            return (_image.Data[at], _image.Data[at + 1], _image.Data[at + 2]);
        }
    }

    /// <summary>How many pixels of a window-space rectangle match.</summary>
    public int Count(int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        // The rectangle is clipped to the picture: x = -5 with width 10 covers columns 0 to 4.
        for (var row = Math.Max(0, y); row < Math.Min(Height, y + height); row++)
            for (var column = Math.Max(0, x); column < Math.Min(Width, x + width); column++)
                if (match(this[column, row]))
                    count++;
        return count;
    }

    /// <summary>
    /// Packed into an int, equal colours compare equal; the three-byte arrays themselves would
    /// compare by reference.
    /// </summary>
    public int DistinctColours() =>
        _image.Data.Chunk(3).Select(p => (p[0] << 16) | (p[1] << 8) | p[2]).Distinct().Count();
}
