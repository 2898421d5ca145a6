using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Text;

/// <summary>
/// Draws a text run with an optional drop shadow and outline, by drawing the glyphs again underneath: offset once
/// for the shadow and around a ring for the outline. Any outline colour works, which a baked stroke would not allow.
/// </summary>
public static class OutlinedText
{
    private static readonly XnaVector2[] Ring = Enumerable.Range(0, 8)
        .Select(i => new XnaVector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))
        .ToArray();

    public static void Draw(SpriteBatch batch, SpriteFontBase font, string text, in TextPlacement at, in TextDecoration look)
    {
        if (look.ShadowColor.A > 0 && look.ShadowOffset != XnaVector2.Zero)
            DrawOnce(batch, font, text, at, at.Position + Rotate(look.ShadowOffset, at.Rotation), look.ShadowColor);
        if (look.OutlineColor.A > 0 && look.OutlineWidth > 0)
        {
            foreach (var direction in Ring)
                DrawOnce(batch, font, text, at, at.Position + direction * look.OutlineWidth, look.OutlineColor);
        }
        DrawOnce(batch, font, text, at, at.Position, at.Color);
    }

    private static void DrawOnce(SpriteBatch batch, SpriteFontBase font, string text, in TextPlacement at, XnaVector2 position, XnaColor color) =>
        font.DrawText(batch, text, position, color, at.Rotation, XnaVector2.Zero, at.Scale, at.LayerDepth);

    private static XnaVector2 Rotate(XnaVector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new XnaVector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}

/// <summary>Where and how a run lands: top-left position, fill colour, rotation in radians, scale.</summary>
public readonly record struct TextPlacement(XnaVector2 Position, XnaColor Color, float Rotation, XnaVector2 Scale, float LayerDepth = 0f);

/// <summary>Outline width and shadow offset (y down, before rotation) in the units the batch draws in. Transparent colours turn them off.</summary>
public readonly record struct TextDecoration(XnaColor OutlineColor, float OutlineWidth, XnaColor ShadowColor, XnaVector2 ShadowOffset)
{
    public static readonly TextDecoration None = default;
}
