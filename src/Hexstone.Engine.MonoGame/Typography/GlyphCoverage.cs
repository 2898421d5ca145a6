using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// How much of each pixel one rasterized glyph covers, 0 to 255, with a transparent border all round so the glyph's
/// quad samples nothing of its atlas neighbours. <see cref="Offset"/> is where its top-left corner sits from the pen,
/// in raster pixels. The bold and outlined shapes of a glyph are made from it here, once, so that drawing either costs
/// a single quad.
/// </summary>
internal sealed record GlyphCoverage(int Width, int Height, byte[] Alpha, XnaVector2 Offset)
{
    /// <summary>Transparent pixels kept round the ink of every shape.</summary>
    public const int Border = 2;

    public byte At(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height ? Alpha[(y * Width) + x] : (byte)0;

    /// <summary>
    /// The glyph laid over itself moved <paramref name="shift"/> pixels right, as two copies of one colour composite:
    /// what bold looked like drawn as two quads, drawn as one.
    /// </summary>
    public GlyphCoverage Emboldened(float shift)
    {
        if (shift <= 0)
            return this;
        var width = Width + (int)MathF.Ceiling(shift);
        var whole = (int)MathF.Floor(shift);
        var part = shift - whole;
        var alpha = new byte[width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var own = At(x, y) / 255f;
                var moved = ((At(x - whole, y) * (1 - part)) + (At(x - whole - 1, y) * part)) / 255f;
                alpha[(y * width) + x] = ToByte(own + moved - (own * moved));
            }
        }

        return new GlyphCoverage(width, Height, alpha, Offset);
    }

    /// <summary>
    /// The glyph grown by <paramref name="radius"/> pixels in every direction (a disc swept round its edge): the area
    /// an outline of that width fills. A pixel's coverage says how far inside it the glyph's edge lies, so a thin
    /// stroke's faint pixels still grow a solid outline and its rim stays soft.
    /// </summary>
    public GlyphCoverage Dilated(float radius)
    {
        if (radius <= 0)
            return this;
        var grow = (int)MathF.Ceiling(radius + 1);
        var (width, height) = (Width + (2 * grow), Height + (2 * grow));
        var disc = Disc(radius + 1, grow);
        var alpha = new byte[width * height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var ink = Alpha[(y * Width) + x];
                if (ink == 0)
                    continue;
                var reach = radius + (ink / 255f);
                foreach (var (dx, dy, distance) in disc)
                {
                    var value = ToByte(reach - distance);
                    var index = ((y + grow + dy) * width) + x + grow + dx;
                    if (value > alpha[index])
                        alpha[index] = value;
                }
            }
        }

        return new GlyphCoverage(width, height, alpha, Offset - new XnaVector2(grow, grow));
    }

    /// <summary>The offsets within <paramref name="reach"/> of a pixel, with their distances.</summary>
    private static (int Dx, int Dy, float Distance)[] Disc(float reach, int grow)
    {
        var disc = new List<(int, int, float)>();
        for (var dy = -grow; dy <= grow; dy++)
        {
            for (var dx = -grow; dx <= grow; dx++)
            {
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                if (distance < reach)
                    disc.Add((dx, dy, distance));
            }
        }

        return [.. disc];
    }

    private static byte ToByte(float share) => (byte)((Math.Clamp(share, 0f, 1f) * 255f) + 0.5f);
}
