namespace Hexstone.Engine.Rendering;

/// <summary>A scissor rectangle in view pixels, or none.</summary>
public readonly record struct ClipRect(Rect Rect, bool IsActive)
{
    public static ClipRect None => default;

    public static ClipRect Of(Rect rect) => new(rect, true);

    /// <summary>The overlap of both clips; an empty overlap clips everything away.</summary>
    public ClipRect Intersect(Rect other)
    {
        if (!IsActive)
        {
            return Of(other);
        }

        var minX = MathF.Max(Rect.X, other.X);
        var minY = MathF.Max(Rect.Y, other.Y);
        var maxX = MathF.Min(Rect.X + Rect.Width, other.X + other.Width);
        var maxY = MathF.Min(Rect.Y + Rect.Height, other.Y + other.Height);
        return Of(new Rect(minX, minY, MathF.Max(0, maxX - minX), MathF.Max(0, maxY - minY)));
    }
}
