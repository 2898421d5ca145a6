using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// A named region of an atlas texture. <see cref="Source"/> is in texture pixels with the origin at the image's
/// top-left; <see cref="Pivot"/> is normalized with (0, 0) at the sprite's bottom-left.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int textureId, Rect source, Vector2 pivot, float pixelsPerUnit = 100f,
        SliceBorder border = default, bool isPlaceholder = false)
    {
        Name = name;
        TextureId = textureId;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Border = border;
        IsPlaceholder = isPlaceholder;
    }

    public string Name { get; }

    public int TextureId { get; }

    public Rect Source { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SliceBorder Border { get; }

    /// <summary>True for the magenta stand-in handed out for a name no atlas holds.</summary>
    public bool IsPlaceholder { get; }

    public Vector2 PixelSize => Source.Size;

    /// <summary>Size in world units, as a sprite renderer draws it at scale 1.</summary>
    public Vector2 WorldSize => Source.Size / PixelsPerUnit;

    public override string ToString() => Name;
}
