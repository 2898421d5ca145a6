/*
 * Clamps each channel to 0–1, then multiplies red, green and blue by alpha; the overload with
 * extra alpha only changes alpha before that.
 */
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>The engine's straight-alpha colours as the premultiplied colours the framework blends.</summary>
public static class ColorConversion
{
    public static XnaColor Premultiplied(Color color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(Math.Clamp(color.R, 0f, 1f) * alpha, Math.Clamp(color.G, 0f, 1f) * alpha,
            Math.Clamp(color.B, 0f, 1f) * alpha, alpha);
    }

    /// <summary>
    /// The product is clamped afterwards, so alpha 0.5 times 4 ends as 1.
    /// </summary>
    public static XnaColor Premultiplied(Color color, float extraAlpha) =>
        Premultiplied(color with { A = color.A * extraAlpha });
}
