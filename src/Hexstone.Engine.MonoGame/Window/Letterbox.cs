using System.Numerics;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// Where the reference layout sits inside the window: scaled to fit while keeping its aspect, centred, with bars
/// on the sides that do not fit. The pointer goes through the same transform, so the engine only ever sees
/// reference-space coordinates.
/// </summary>
public readonly record struct Letterbox(float Scale, int ViewportX, int ViewportY, int ViewportWidth, int ViewportHeight)
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>A window squeezed to nothing (minimized, a zero-pixel sliver) shows nothing and maps no pointer.</summary>
    public bool IsEmpty => ViewportWidth <= 0 || ViewportHeight <= 0;

    public static Letterbox Fit(int windowWidth, int windowHeight) => Fit(windowWidth, windowHeight, ReferenceSize);

    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 reference)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || reference.X <= 0 || reference.Y <= 0)
            return default;
        var scale = MathF.Min(windowWidth / reference.X, windowHeight / reference.Y);
        var width = Math.Clamp((int)MathF.Round(reference.X * scale), 0, windowWidth);
        var height = Math.Clamp((int)MathF.Round(reference.Y * scale), 0, windowHeight);
        if (width == 0 || height == 0)
            return default;
        return new Letterbox(scale, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// Maps a window pixel to the reference layout. Points over the bars map outside the layout on purpose: a drag
    /// that leaves the picture keeps moving instead of jumping to its edge.
    /// </summary>
    public bool TryToReference(Vector2 windowPoint, out Vector2 referencePoint)
    {
        if (IsEmpty)
        {
            referencePoint = default;
            return false;
        }
        referencePoint = new Vector2((windowPoint.X - ViewportX) / Scale, (windowPoint.Y - ViewportY) / Scale);
        return true;
    }

    public Vector2 ToWindow(Vector2 referencePoint) =>
        new(ViewportX + referencePoint.X * Scale, ViewportY + referencePoint.Y * Scale);
}
