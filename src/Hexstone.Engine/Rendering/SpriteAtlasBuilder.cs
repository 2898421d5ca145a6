/*
 * Add queues images, and Build sorts them, places them in rows from the top left, copies their
 * pixels into one image and registers that as an atlas. The sprites come last because they need
 * the texture id the registry assigns. Their source rectangles reuse the positions the pixels were
 * copied to.
 */
using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Packs generated images into one atlas texture (rows of images, tallest first) and registers their sprites, so
/// the art of one screen draws from one texture.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    private const int Padding = 2;

    private readonly string _name;
    private readonly int _maxWidth;
    private readonly List<Entry> _entries = [];

    public SpriteAtlasBuilder(string name, int maxWidth = 2048)
    {
        _name = name;
        _maxWidth = maxWidth;
    }

    public SpriteAtlasBuilder Add(string spriteName, ImageBuffer image, Vector2? pivot = null,
        float pixelsPerUnit = 100f, SliceBorder border = default)
    {
        // Guarantees that each image fits a row of its own; at the default 2048 the widest allowed
        // is 2044.
        if (image.Width + Padding * 2 > _maxWidth)
        {
            throw new ArgumentException($"Image \"{spriteName}\" is wider than the atlas.", nameof(image));
        }

        _entries.Add(new Entry(spriteName, image, pivot, pixelsPerUnit, border));
        return this;
    }

    public SpriteAtlas Build(SpriteRegistry registry)
    {
        // Descending height lets the first image of a row set its height; the ordinal name order
        // settles ties independently of culture.
        var ordered = _entries.OrderByDescending(e => e.Image.Height).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
        var places = new List<(Entry Entry, int X, int Y)>(ordered.Count);
        int x = Padding, y = Padding, rowHeight = 0, width = 1;
        foreach (var entry in ordered)
        {
            // Starts a new row below the tallest image of the current one.
            if (x + entry.Image.Width + Padding > _maxWidth)
            {
                x = Padding;
                y += rowHeight + Padding;
                rowHeight = 0;
            }

            places.Add((entry, x, y));
            x += entry.Image.Width + Padding;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, entry.Image.Height);
        }

        // With no entries this still makes a valid 1 by 4 image.
        var image = new ImageBuffer(width, Math.Max(1, y + rowHeight + Padding));
        foreach (var (entry, px, py) in places)
        {
            Copy(entry.Image, image, px, py);
        }

        // Throws if the registry already holds this name, so one builder cannot build twice into
        // the same registry.
        var atlas = registry.CreateAtlas(_name, image);
        foreach (var (entry, px, py) in places)
        {
            atlas.AddSprite(entry.Name, new Rect(px, py, entry.Image.Width, entry.Image.Height), entry.Pivot,
                entry.PixelsPerUnit, entry.Border);
        }

        return atlas;
    }

    private static void Copy(ImageBuffer from, ImageBuffer to, int atX, int atY)
    {
        for (var row = 0; row < from.Height; row++)
        {
            // Pixels are four array elements each, stored row by row.
            Array.Copy(from.Pixels, row * from.Width * 4, to.Pixels, ((atY + row) * to.Width + atX) * 4, from.Width * 4);
        }
    }

    private sealed record Entry(string Name, ImageBuffer Image, Vector2? Pivot, float PixelsPerUnit, SliceBorder Border);
}
