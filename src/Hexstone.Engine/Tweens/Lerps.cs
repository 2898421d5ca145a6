/*
 * Value tweens take these as their lerp and call one for each value written.
 */
using System.Numerics;

namespace Hexstone.Engine.Tweens;

/// <summary>Unclamped interpolations, so that incremental loops and overshooting eases extrapolate.</summary>
internal static class Lerps
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Halves round to the even neighbour: 0 to 5 at 0.5 gives 2, not 3.
    /// </summary>
    public static int Int(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);

    public static Vector2 Vector(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Color Color(Color a, Color b, float t) =>
        new(Float(a.R, b.R, t), Float(a.G, b.G, t), Float(a.B, b.B, t), Float(a.A, b.A, t));
}
