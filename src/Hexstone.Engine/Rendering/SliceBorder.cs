namespace Hexstone.Engine.Rendering;

/// <summary>Nine-slice insets of a sprite in texture pixels; the corners keep their size when the image stretches.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder None => default;

    public static SliceBorder All(float inset) => new(inset, inset, inset, inset);

    public bool IsNone => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
