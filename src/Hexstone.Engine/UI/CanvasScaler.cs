using System.Numerics;

namespace Hexstone.Engine.UI;

/// <summary>
/// Scales a canvas so that layouts written for <see cref="ReferenceResolution"/> fit the view: by width at
/// <see cref="MatchWidthOrHeight"/> 0, by height at 1, and geometrically in between.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactorFor(Vector2 viewSize)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || viewSize.X <= 0 || viewSize.Y <= 0)
        {
            return 1f;
        }

        var byWidth = MathF.Log2(viewSize.X / ReferenceResolution.X);
        var byHeight = MathF.Log2(viewSize.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match));
    }
}
