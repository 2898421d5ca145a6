namespace Hexstone.Engine.Particles;

/// <summary>
/// Counts how many particles an emitter gives off as its cycle time passes: a steady rate, with the
/// fractions carried over between frames, plus the bursts whose time was passed.
/// </summary>
internal sealed class EmissionClock
{
    private float carry;
    private int nextBurst;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>A cycle that does not loop has run out.</summary>
    public bool Finished { get; private set; }

    public void Restart()
    {
        Time = 0f;
        carry = 0f;
        nextBurst = 0;
        Finished = false;
    }

    /// <param name="bursts">Sorted by time.</param>
    public int Advance(float delta, float duration, bool looping, float ratePerSecond, IReadOnlyList<ParticleBurst> bursts)
    {
        if (Finished) return 0;
        looping &= duration > 0f;
        var count = 0;
        var remaining = MathF.Max(0f, delta);
        while (true)
        {
            var end = MathF.Min(Time + remaining, MathF.Max(0f, duration));
            while (nextBurst < bursts.Count && bursts[nextBurst].Time <= end) count += bursts[nextBurst++].Count;
            carry += (end - Time) * MathF.Max(0f, ratePerSecond);
            // A hair of slack so that rate x time landing on a whole number is not lost to rounding.
            var whole = (int)(carry + 1e-4f);
            count += whole;
            carry -= whole;
            remaining = MathF.Max(0f, remaining - (end - Time));
            Time = end;
            if (Time < duration) return count;
            if (!looping)
            {
                Finished = true;
                return count;
            }
            Time = 0f;
            nextBurst = 0;
        }
    }
}
