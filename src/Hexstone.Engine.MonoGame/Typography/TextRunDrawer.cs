using System.Text;
using FontStashSharp;
using Hexstone.Engine.MonoGame.Graphics;
using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// Draws laid-out text runs. Glyphs are rasterized at the size they cover on screen, so text stays crisp in any
/// window, and each glyph is placed at the advance the layout measured, so a line is exactly as wide as laid out.
/// A shadow is the glyphs again, offset, underneath; an outline is the glyphs around a ring, which allows any
/// outline colour. The typeface has one weight, so bold is each copy drawn twice, a hair apart, on the wider advances
/// the font service measures for it.
/// </summary>
internal sealed class TextRunDrawer(FontStashFontService fonts)
{
    private static readonly XnaVector2[] Ring = Enumerable.Range(0, 8)
        .Select(i => new XnaVector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))
        .ToArray();

    /// <param name="viewScale">Back-buffer pixels per view pixel (the letterbox scale).</param>
    public void Draw(SpriteBatch batch, in DrawCommand command, float viewScale)
    {
        var run = command.Text;
        if (run is null || run.Text.Length == 0)
            return;
        var style = run.Style;
        command.Decompose(out var origin, out var rotation, out var axes);
        var raster = GameFont.RasterSize(style.Size * axes.Y * viewScale);
        var pass = new GlyphPass(batch, fonts.Font.AtSize(raster), run, new XnaVector2(origin.X, origin.Y), rotation,
            new XnaVector2(axes.X, axes.Y), new XnaVector2(style.Size * axes.X / raster, style.Size * axes.Y / raster));

        var alpha = command.Color.A;
        if (style.Shadow is { } shadow && shadow.Color.A > 0)
            DrawWeighted(pass, new XnaVector2(shadow.Offset.X, shadow.Offset.Y), ColorConversion.Premultiplied(shadow.Color, alpha));
        if (style.Outline is { } outline && outline.Color.A > 0 && outline.Width > 0)
        {
            var color = ColorConversion.Premultiplied(outline.Color, alpha);
            foreach (var direction in Ring)
                DrawWeighted(pass, direction * outline.Width, color);
        }
        DrawWeighted(pass, XnaVector2.Zero, ColorConversion.Premultiplied(command.Color));
    }

    private void DrawWeighted(in GlyphPass pass, XnaVector2 offset, XnaColor color)
    {
        Draw(pass, offset, color);
        if (pass.Run.Style.Bold)
            Draw(pass, offset + new XnaVector2(pass.Run.Style.Size * FontStashFontService.BoldShift, 0), color);
    }

    /// <summary>One copy of the run, moved by <paramref name="offset"/> run pixels.</summary>
    private void Draw(in GlyphPass pass, XnaVector2 offset, XnaColor color)
    {
        var text = pass.Run.Text;
        var style = pass.Run.Style;
        var (sin, cos) = MathF.SinCos(pass.Rotation);
        var x = offset.X;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (!Rune.IsWhiteSpace(rune))
            {
                var local = new XnaVector2(x * pass.Axes.X, offset.Y * pass.Axes.Y);
                var at = pass.Origin + new XnaVector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                pass.Font.DrawText(pass.Batch, new StringSegment(text, i, length), at, color, pass.Rotation,
                    XnaVector2.Zero, pass.GlyphScale);
            }
            x += fonts.Advance(style.Font, style.Size, style.Bold, rune.Value);
            i += length;
        }
    }

    private readonly record struct GlyphPass(SpriteBatch Batch, SpriteFontBase Font, TextRun Run, XnaVector2 Origin,
        float Rotation, XnaVector2 Axes, XnaVector2 GlyphScale);
}
