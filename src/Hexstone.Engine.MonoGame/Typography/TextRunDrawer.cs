using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using Hexstone.Engine.MonoGame.Graphics;
using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// Draws laid-out text runs. Glyphs are rasterized at the size they cover on screen, so text stays crisp in any
/// window, and each glyph is placed at the advance the layout measured, so a line is exactly as wide as laid out.
/// Each glyph is one quad per layer: a shadow is the glyph again, offset, underneath; an outline is the glyph grown by
/// the outline's width, in the outline colour, which allows any outline colour. Each typeface has one weight, so bold
/// is a glyph merged with itself a hair to the right, on the wider advances the font service measures for it. An
/// unchanged label keeps its run, and with it the glyphs found for it. The glyph sprites go to a sink: the quad
/// batch when drawing, or a recorder that wants the very sprites a frame draws.
/// </summary>
internal sealed class TextRunDrawer(FontStashFontService fonts, GlyphQuads glyphs)
{
    private readonly ConditionalWeakTable<TextRun, PlacedGlyphs> _placed = [];
    private IEnumerator<GlyphQuad>? _preparing;

    /// <param name="device">The device the glyphs are rasterized for.</param>
    /// <param name="viewScale">Back-buffer pixels per view pixel (the letterbox scale).</param>
    public void Draw<TSink>(TSink sink, GraphicsDevice device, in DrawCommand command, float viewScale)
        where TSink : IGlyphSink
    {
        var run = command.Text;
        if (run is null || run.Text.Length == 0)
            return;
        var style = run.Style;
        command.Decompose(out var origin, out var rotation, out var axes);
        var placed = Place(device, run, style.Size * axes.Y * viewScale);
        if (placed.Glyphs.Length == 0)
            return;
        var pass = new GlyphPass<TSink>(sink, placed.Glyphs, new XnaVector2(origin.X, origin.Y), MathF.SinCos(rotation), rotation,
            new XnaVector2(axes.X, axes.Y));

        var alpha = command.Color.A;
        if (style.Shadow is { } shadow && shadow.Color.A > 0)
            Draw(pass, new XnaVector2(shadow.Offset.X, shadow.Offset.Y), ColorConversion.Premultiplied(shadow.Color, alpha), outline: false);
        if (style.Outline is { } outline && outline.Color.A > 0 && outline.Width > 0)
            Draw(pass, XnaVector2.Zero, ColorConversion.Premultiplied(outline.Color, alpha), outline: true);
        Draw(pass, XnaVector2.Zero, ColorConversion.Premultiplied(command.Color), outline: false);
    }

    /// <summary>
    /// The run's inked glyphs at one size on screen, each with its pen position along the line and the scale and
    /// rise of the face that draws it.
    /// </summary>
    private PlacedGlyphs Place(GraphicsDevice device, TextRun run, float screenSize)
    {
        var raster = GameFont.RasterSize(screenSize);
        if (_placed.TryGetValue(run, out var placed) && placed.Raster == raster)
            return placed;
        var text = run.Text;
        var style = run.Style;
        var found = new List<PlacedGlyph>(text.Length);
        var x = 0f;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            var face = fonts.Face(style.Font, rune.Value);
            var faceRaster = face.RasterFor(screenSize);
            var (fill, grown) = Quads(device, style, face, faceRaster, rune.Value);
            if (!fill.IsEmpty)
                found.Add(new PlacedGlyph(fill, grown, x, style.Size * face.Scale / faceRaster, face.Rise * style.Size));

            x += fonts.Advance(style.Font, style.Size, style.Bold, rune.Value);
            i += length;
        }
        placed = new PlacedGlyphs(raster, [.. found]);
        _placed.AddOrUpdate(run, placed);
        return placed;
    }

    /// <summary>
    /// Makes the glyphs asked for ahead of drawing, at every raster size their sizes on screen come to, for no longer
    /// than <paramref name="budget"/> a frame so that a long request does not hold up one.
    /// </summary>
    /// <param name="viewScale">Back-buffer pixels per view pixel (the letterbox scale).</param>
    public void Prepare(GraphicsDevice device, float viewScale, TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < budget)
        {
            if (_preparing?.MoveNext() == true)
                continue;
            if (!fonts.TryTakeRequest(out var request))
            {
                _preparing = null;
                return;
            }

            _preparing = Prepare(device, request, viewScale).GetEnumerator();
        }
    }

    /// <summary>Makes one glyph's quads at a time, so the work can stop between any two.</summary>
    private IEnumerable<GlyphQuad> Prepare(GraphicsDevice device, GlyphRequest request, float viewScale)
    {
        var style = request.Style;
        foreach (var rune in request.Characters.EnumerateRunes())
        {
            var face = fonts.Face(style.Font, rune.Value);
            for (var raster = face.RasterFor(request.Smallest * viewScale); raster <= face.RasterFor(request.Largest * viewScale); raster++)
                yield return Quads(device, style, face, raster, rune.Value).Fill;
        }
    }

    /// <summary>The quads a glyph of the run draws at a raster size: its fill, and its outline when the run has one.</summary>
    private (GlyphQuad Fill, GlyphQuad Outline) Quads(GraphicsDevice device, TextRunStyle style, GameFont face, int raster, int codePoint)
    {
        var fill = glyphs.Get(device, face, raster, codePoint, new GlyphShape(style.Bold));
        if (fill.IsEmpty || style.Outline is not { Width: > 0 } outline)
            return (fill, default);
        var runPixelsPerRasterPixel = style.Size * face.Scale / raster;
        return (fill, glyphs.Get(device, face, raster, codePoint, GlyphShape.Outlined(style.Bold, outline.Width / runPixelsPerRasterPixel)));
    }

    /// <summary>One layer of the run, moved by <paramref name="offset"/> run pixels: the glyphs, or their outlines.</summary>
    private static void Draw<TSink>(in GlyphPass<TSink> pass, XnaVector2 offset, XnaColor color, bool outline)
        where TSink : IGlyphSink
    {
        var (sin, cos) = pass.SinCos;
        foreach (var glyph in pass.Glyphs)
        {
            var quad = outline ? glyph.Outline : glyph.Fill;
            var scale = pass.Axes * glyph.Scale;
            var local = new XnaVector2((offset.X + glyph.PenX) * pass.Axes.X + quad.Offset.X * scale.X,
                (offset.Y - glyph.Rise) * pass.Axes.Y + quad.Offset.Y * scale.Y);
            var at = pass.Origin + new XnaVector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            pass.Sink.Draw(quad.Texture!, at, quad.Source, color, pass.Rotation, scale);
        }
    }

    /// <param name="Fill">The glyph, emboldened when the run is bold.</param>
    /// <param name="Outline">The glyph grown by the run's outline; empty when the run has none.</param>
    /// <param name="Scale">Run pixels per pixel of the glyph's raster.</param>
    /// <param name="Rise">Run pixels the glyph is raised by, to stand on the line's baseline.</param>
    private readonly record struct PlacedGlyph(GlyphQuad Fill, GlyphQuad Outline, float PenX, float Scale, float Rise);

    private sealed record PlacedGlyphs(int Raster, PlacedGlyph[] Glyphs);

    private readonly record struct GlyphPass<TSink>(TSink Sink, PlacedGlyph[] Glyphs, XnaVector2 Origin,
        (float Sin, float Cos) SinCos, float Rotation, XnaVector2 Axes)
        where TSink : IGlyphSink;
}
