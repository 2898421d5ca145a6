/*
 * Paints interface images in code, choosing a painter by image name, or by tier for the badges.
 * Draw and Border take the same names: one gives the pixels, the other the insets that stay
 * unstretched, so an inset has to fit the canvas its painter uses. The painters share no state;
 * each makes its own canvas, lays shapes from back to front and returns the image. Coordinates are
 * pixels, with y growing downwards.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Framework.Images;

/// <summary>Nine-slice frames, buttons, gauges and the tier badges of the lobby atlas.</summary>
internal static class UiArt
{
    /// <summary>
    /// Insets of 28 on both sides of this canvas leave a middle of 40 pixels to stretch.
    /// </summary>
    private const int SliceSize = 96;
    private const float SliceInset = 28;

    /// <summary>
    /// The gauges need their own 14 because their canvas is 48 by 32: twice 14 leaves 20 by 4
    /// pixels to stretch, while twice 28 would exceed both sides. Any other unlisted name, even one
    /// Draw rejects, gets 28, so a new image that must not stretch has to be added here as well as
    /// to Draw.
    /// </summary>
    public static SliceBorder Border(string name) => name is UiImages.Close or UiImages.Lock
        or UiImages.TierPointOn or UiImages.TierPointOff or UiImages.ToggleOn or UiImages.ToggleOff or UiImages.GaugeDot
        or UiImages.GaugeDotLit or UiImages.BossMark or UiImages.StageMarker or UiImages.ChapterClear or UiImages.SelectRing
        or UiImages.Gift
        ? SliceBorder.None
        : SliceBorder.All(name is UiImages.GaugeBack or UiImages.GaugeFill ? 14 : SliceInset);

    /// <summary>
    /// Frames, buttons and gauges share painters and differ only in their two colours; the tabs are
    /// buttons too. An unknown name throws, and tier badges are reached through DrawTier instead.
    /// </summary>
    public static ImageBuffer Draw(string name) => name switch
    {
        UiImages.Panel => Frame(Color.FromHex("#FFF8EC"), Color.FromHex("#EADFCB")),
        UiImages.PanelHeader => Frame(Color.FromHex("#6C8BFF"), Color.FromHex("#4259C9")),
        UiImages.ButtonGreen => Button(Color.FromHex("#6EDC5F"), Color.FromHex("#2FA83A")),
        UiImages.ButtonBlue => Button(Color.FromHex("#5FB8FF"), Color.FromHex("#2A6FD6")),
        UiImages.ButtonYellow => Button(Color.FromHex("#FFD95A"), Color.FromHex("#F0A020")),
        UiImages.ButtonRed => Button(Color.FromHex("#FF7A6B"), Color.FromHex("#D63A3A")),
        UiImages.ButtonGray => Button(Color.FromHex("#C3CAD6"), Color.FromHex("#8590A3")),
        UiImages.TabOn => Button(Color.FromHex("#FFE9A8"), Color.FromHex("#FFC24A")),
        UiImages.TabOff => Button(Color.FromHex("#5B6A8C"), Color.FromHex("#3C4763")),
        UiImages.GaugeBack => Gauge(Color.FromHex("#2B2540"), Color.FromHex("#1B1729")),
        UiImages.GaugeFill => Gauge(Color.FromHex("#8CF27A"), Color.FromHex("#2DB24A")),
        UiImages.Close => Close(),
        UiImages.ToggleOn => Toggle(true),
        UiImages.ToggleOff => Toggle(false),
        UiImages.Lock => Lock(),
        UiImages.TierPointOn => Point(true),
        UiImages.TierPointOff => Point(false),
        UiImages.GaugeDot => Dot(false),
        UiImages.GaugeDotLit => Dot(true),
        UiImages.BossMark => BossMark(),
        UiImages.StageMarker => StageMarker(),
        UiImages.ChapterClear => ChapterClear(),
        UiImages.SelectRing => SelectRing(),
        UiImages.Gift => Gift(),
        _ => throw new ArgumentException($"No interface image is named \"{name}\".", nameof(name)),
    };

    /// <summary>
    /// Colours follow the tier's name, but wings and pips follow its numeric value, so renumbering
    /// the enum changes the art. A tier without its own arm takes the red pair.
    /// </summary>
    public static ImageBuffer DrawTier(TierType tier)
    {
        var (light, dark) = tier switch
        {
            TierType.Bronze => (Color.FromHex("#F0B27A"), Color.FromHex("#9A5B2E")),
            TierType.Silver => (Color.FromHex("#F1F4F8"), Color.FromHex("#8D99AB")),
            TierType.Gold => (Color.FromHex("#FFE57A"), Color.FromHex("#D18B00")),
            TierType.Platinum => (Color.FromHex("#B5FFF0"), Color.FromHex("#2BA89A")),
            TierType.Diamond => (Color.FromHex("#C6E8FF"), Color.FromHex("#3A7BEA")),
            TierType.Master => (Color.FromHex("#E7B8FF"), Color.FromHex("#8A3FD1")),
            _ => (Color.FromHex("#FF9E9E"), Color.FromHex("#C8243A")),
        };
        var k = new ArtCanvas(128, 128);
        var c = new Vector2(64, 66);
        var rank = (int)tier;
        if (rank >= (int)TierType.Diamond)
        {
            // The top tiers grow wings so they read above the rest at any colour.
            foreach (var side in new[] { -1f, 1f })
            {
                // Multiplying x by side mirrors the wing; the outer tips land at x 2 and 126, just
                // inside the canvas. The wings start 30 from the centre and the shield reaches 38,
                // so the shield, painted later, hides their roots.
                k.Polygon([c + new Vector2(side * 30, -20), c + new Vector2(side * 62, -36), c + new Vector2(side * 50, 10), c + new Vector2(side * 30, 24)], ArtStyle.Ink);
                k.Polygon([c + new Vector2(side * 30, -16), c + new Vector2(side * 57, -30), c + new Vector2(side * 47, 6), c + new Vector2(side * 30, 19)], light);
            }
        }

        // The same five points serve as outline when enlarged, as the face unchanged, and as the
        // dark field behind the star when shrunk.
        Vector2[] shield = [c + new Vector2(-38, -42), c + new Vector2(38, -42), c + new Vector2(38, 6), c + new Vector2(0, 50), c + new Vector2(-38, 6)];
        k.Polygon(ArtCanvas.Scale(shield, c, 1.12f), ArtStyle.Ink);
        k.PolygonGradient(shield, light, dark);
        k.Polygon(ArtCanvas.Scale(shield, c + new Vector2(0, -4), 0.7f), ArtStyle.Darker(dark, 0.15f));
        GlyphPainter.Paint(k, ArtGlyph.Star, c + new Vector2(0, -4), 17, light, ArtStyle.Ink);
        // Paints rank % 4 + 1 pips, one to four, so rank 4 starts again at one.
        for (var i = 0; i <= rank % 4; i++)
        {
            // Taking off half of rank % 4 centres the row on x 64: rank 2 gives 52, 64 and 76.
            var at = new Vector2(64 + (i - rank % 4 / 2f) * 12, 20);
            k.Polygon(ArtCanvas.RegularPolygon(at, 7, 4), ArtStyle.Ink);
            k.Polygon(ArtCanvas.RegularPolygon(at, 4.5f, 4), light);
        }

        return k.Image;
    }

    /// <summary>
    /// The offsets let the edge colour show 2 pixels above the face, 4 at the sides and 6 below.
    /// The face's lower corners begin 27 pixels from the bottom, just inside the inset of 28; a
    /// larger radius would push the curve into the part that stretches.
    /// </summary>
    private static ImageBuffer Frame(Color face, Color edge)
    {
        var k = new ArtCanvas(SliceSize, SliceSize);
        k.RoundedRect(new Rect(0, 0, SliceSize, SliceSize), 24, ArtStyle.Ink);
        k.RoundedRect(new Rect(4, 4, SliceSize - 8, SliceSize - 8), 20, edge);
        k.RoundedRect(new Rect(8, 6, SliceSize - 16, SliceSize - 16), 17, face);
        return k.Image;
    }

    private static ImageBuffer Button(Color top, Color bottom)
    {
        var k = new ArtCanvas(SliceSize, SliceSize);
        k.RoundedRect(new Rect(0, 4, SliceSize, SliceSize - 4), 24, ArtStyle.Ink);
        k.RoundedRect(new Rect(4, 8, SliceSize - 8, SliceSize - 14), 20, ArtStyle.Darker(bottom, 0.3f));
        k.RoundedRectGradient(new Rect(4, 4, SliceSize - 8, SliceSize - 18), 20, top, bottom);
        // The gloss lies between y 10 and 24, within the top inset of 28, so it widens with the
        // button but keeps its height.
        k.RoundedRect(new Rect(14, 10, SliceSize - 28, 14), 7, new Color(1f, 1f, 1f, 0.35f));
        return k.Image;
    }

    /// <summary>
    /// The corner radius equals the inset of 14 from Border, so the round ends stay whole while the
    /// middle stretches; change the two together.
    /// </summary>
    private static ImageBuffer Gauge(Color top, Color bottom)
    {
        var k = new ArtCanvas(48, 32);
        k.RoundedRectGradient(new Rect(0, 0, 48, 32), 14, top, bottom);
        k.RoundedRect(new Rect(6, 4, 36, 7), 3.5f, new Color(1f, 1f, 1f, 0.25f));
        return k.Image;
    }

    private static ImageBuffer Close()
    {
        var k = new ArtCanvas(72, 72);
        var c = new Vector2(36, 36);
        k.Circle(c, 34, ArtStyle.Ink);
        // Radius 30 over 34 leaves a dark rim of 4 pixels.
        k.Sphere(c, 30, Color.FromHex("#FF8A7A"), Color.FromHex("#D63A3A"));
        k.Line(c + new Vector2(-12, -12), c + new Vector2(12, 12), 8, ArtStyle.Paper);
        k.Line(c + new Vector2(12, -12), c + new Vector2(-12, 12), 8, ArtStyle.Paper);
        return k.Image;
    }

    private static ImageBuffer Toggle(bool on)
    {
        var k = new ArtCanvas(112, 56);
        k.RoundedRect(new Rect(0, 0, 112, 56), 28, ArtStyle.Ink);
        k.RoundedRect(new Rect(4, 4, 104, 48), 24, on ? Color.FromHex("#5FD35A") : Color.FromHex("#8590A3"));
        // Either position is 28 pixels from its end, the centre of the track's round cap, so the
        // gap to the rim is even in both states.
        var knob = new Vector2(on ? 84 : 28, 28);
        k.Circle(knob, 21, ArtStyle.Ink);
        k.Sphere(knob, 18, Color.White, Color.FromHex("#D9DEE6"));
        return k.Image;
    }

    private static ImageBuffer Lock()
    {
        var k = new ArtCanvas(72, 80);
        // The shackle is a full ring, so it goes first and the body, from y 34, covers its lower
        // part.
        k.Ring(new Vector2(36, 30), 16, 8, ArtStyle.Ink);
        k.Ring(new Vector2(36, 30), 16, 4, Color.FromHex("#C3CAD6"));
        k.RoundedRect(new Rect(10, 34, 52, 42), 9, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(14, 38, 44, 34), 6, Color.FromHex("#FFD95A"), Color.FromHex("#D18B00"));
        k.Circle(new Vector2(36, 52), 5, ArtStyle.Ink);
        return k.Image;
    }

    /// <summary>The daily packages' box: a red lid and body tied with a golden ribbon and bow.</summary>
    private static ImageBuffer Gift()
    {
        var k = new ArtCanvas(128, 128);
        var gold = Color.FromHex("#FFD95A");
        var goldDark = Color.FromHex("#D18B00");
        // The bow loops go first so that the lid covers their lower edge: they reach y 44 and the
        // lid starts at 36.
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = new Vector2(64 + (side * 20), 26);
            k.Circle(loop, 18, ArtStyle.Ink);
            k.Circle(loop, 13, gold);
            k.Circle(loop, 6, goldDark);
        }

        k.RoundedRect(new Rect(14, 58, 100, 64), 12, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(19, 60, 90, 57), 9, Color.FromHex("#FF7A6B"), Color.FromHex("#C8243A"));
        k.RoundedRect(new Rect(6, 36, 116, 30), 12, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(11, 40, 106, 22), 9, Color.FromHex("#FF9E8F"), Color.FromHex("#D63A3A"));
        // The ribbon crosses both lid and body, so it follows them, and the knot then hides its
        // top end.
        k.RoundedRect(new Rect(52, 38, 24, 82), 5, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(56, 40, 16, 78), 4, gold, goldDark);
        k.Circle(new Vector2(64, 36), 12, ArtStyle.Ink);
        k.Sphere(new Vector2(64, 36), 8, gold, goldDark);
        k.RoundedRect(new Rect(20, 44, 28, 6), 3, ArtStyle.Highlight);
        return k.Image;
    }

    /// <summary>
    /// Both states share one outline and size, so swapping them changes only the colour.
    /// </summary>
    private static ImageBuffer Point(bool on)
    {
        var k = new ArtCanvas(40, 40);
        var c = new Vector2(20, 20);
        k.Polygon(ArtCanvas.RegularPolygon(c, 18, 4), ArtStyle.Ink);
        k.PolygonGradient(ArtCanvas.RegularPolygon(c, 14, 4),
            on ? Color.FromHex("#FFF1A8") : Color.FromHex("#5B6475"), on ? Color.FromHex("#FFB020") : Color.FromHex("#3C4453"));
        return k.Image;
    }

    /// <summary>A stage dot of the gauge: dark until its stage is reached, then gold.</summary>
    private static ImageBuffer Dot(bool lit)
    {
        var k = new ArtCanvas(32, 32);
        var c = new Vector2(16, 16);
        k.Circle(c, 15, ArtStyle.Ink);
        // Lit or not, the fill has radius 11 inside 15, so the dot keeps its size when swapped.
        if (lit)
        {
            k.Sphere(c, 11, Color.FromHex("#FFF1A8"), Color.FromHex("#FFB020"));
        }
        else
        {
            k.Circle(c, 11, Color.FromHex("#3C4453"));
        }

        return k.Image;
    }

    /// <summary>A boss stage on the gauge: a red badge with a skull.</summary>
    private static ImageBuffer BossMark()
    {
        var k = new ArtCanvas(64, 64);
        var c = new Vector2(32, 32);
        // Radius 31 leaves a margin of 1 pixel, so a larger badge needs a larger canvas.
        k.Circle(c, 31, ArtStyle.Ink);
        k.Sphere(c, 27, Color.FromHex("#FF8A7A"), Color.FromHex("#C8243A"));
        GlyphPainter.Paint(k, ArtGlyph.Skull, c, 15, ArtStyle.Paper, ArtStyle.Ink);
        return k.Image;
    }

    /// <summary>The current stage under the gauge: a gold pin pointing up at it.</summary>
    private static ImageBuffer StageMarker()
    {
        var k = new ArtCanvas(48, 60);
        var c = new Vector2(24, 38);
        // Both dark shapes go down before both gold ones. Finishing the triangle first would let
        // the dark disc, whose top is at y 17, cut a line between point and disc.
        k.Polygon([new Vector2(24, 0), new Vector2(42, 26), new Vector2(6, 26)], ArtStyle.Ink);
        k.Circle(c, 21, ArtStyle.Ink);
        k.Polygon([new Vector2(24, 6), new Vector2(37, 26), new Vector2(11, 26)], Color.FromHex("#FFE27A"));
        k.Sphere(c, 17, Color.FromHex("#FFF1A8"), Color.FromHex("#F0A020"));
        GlyphPainter.Paint(k, ArtGlyph.Star, c, 9, ArtStyle.Paper, ArtStyle.Ink);
        return k.Image;
    }

    /// <summary>The cleared chapter: a large gold star on a burst of rays.</summary>
    private static ImageBuffer ChapterClear()
    {
        var k = new ArtCanvas(192, 192);
        var c = new Vector2(96, 100);
        k.Polygon(ArtCanvas.Star(c, 94, 62, 12), Color.FromHex("#FFE9A8").WithAlpha(0.85f));
        // The dark star reaches 74 and the gold one 64, and the difference shows as the outline
        // over the burst of rays.
        k.Polygon(ArtCanvas.Star(c, 74, 34, 5), ArtStyle.Ink);
        k.PolygonGradient(ArtCanvas.Star(c, 64, 29, 5), Color.FromHex("#FFF1A8"), Color.FromHex("#F0A020"));
        k.Polygon(ArtCanvas.Star(c + new Vector2(0, -4), 30, 14, 5), new Color(1f, 1f, 1f, 0.35f));
        return k.Image;
    }

    /// <summary>The marker over the socket a summoned legendary hero will stand on.</summary>
    private static ImageBuffer SelectRing()
    {
        var k = new ArtCanvas(128, 128);
        var c = new Vector2(64, 64);
        k.Ring(c, 56, 12, ArtStyle.Ink);
        k.Ring(c, 56, 7, Color.FromHex("#FFD25A"));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var tip = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 44f);
            var back = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 62f);
            // This is the outward direction turned by 90 degrees, half the arrowhead's base. For i
            // = 0 the tip is at (108, 64), pointing to the centre, and the base runs from (126,
            // 54) to (126, 74), across the ring.
            var side = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * 10f;
            k.Polygon([tip, back + side, back - side], ArtStyle.Ink);
        }

        return k.Image;
    }
}
