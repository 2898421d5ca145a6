namespace Hexstone.Engine.Tweens;

/// <summary>
/// The shape of a punch: out towards the punch, then swinging about the rest value with a linearly fading
/// amplitude, back at rest at the end.
/// </summary>
internal static class PunchWave
{
    /// <param name="vibrato">Swings after the first one; more gives a livelier punch.</param>
    /// <param name="elasticity">0..1: how far a swing goes past the rest value compared with the punch side.</param>
    public static float At(float progress, int vibrato, float elasticity)
    {
        var halfSwings = Math.Max(1, vibrato) + 1;
        var wave = MathF.Sin(progress * halfSwings * MathF.PI);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return wave * (1f - progress);
    }
}
