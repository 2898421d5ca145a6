using System.Numerics;

namespace Hexstone.Engine.Tweens;

/// <summary>
/// A shake's offsets, drawn once when the shake is made so that evaluating it at any time gives the
/// same point: a zig-zag of random directions that starts and ends at zero.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector2[] points;

    /// <param name="vibrato">Direction changes per second.</param>
    /// <param name="randomness">0..180: how far, in degrees, each turn may stray from straight back.</param>
    public ShakePath(float duration, float strength, int vibrato, float randomness, bool fadeOut, bool snapping, Random random)
    {
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        points = new Vector2[segments + 1];
        var angle = random.NextSingle() * 360f;
        for (var i = 1; i < segments; i++)
        {
            var length = fadeOut ? strength * (1f - (float)i / segments) : strength;
            var radians = angle * MathF.PI / 180f;
            var point = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * length;
            points[i] = snapping ? new Vector2(MathF.Round(point.X), MathF.Round(point.Y)) : point;
            angle += 180f + (random.NextSingle() - 0.5f) * Math.Clamp(randomness, 0f, 180f) * 2f;
        }
    }

    public Vector2 At(float progress)
    {
        var scaled = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        var index = Math.Min((int)scaled, points.Length - 2);
        return Vector2.Lerp(points[index], points[index + 1], scaled - index);
    }
}
