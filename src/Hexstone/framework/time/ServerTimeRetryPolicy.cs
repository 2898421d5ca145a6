namespace Hexstone.Framework.Time;

/// <summary>How long a failed ask for the server time waits before the next: doubling from the first wait up to a cap.</summary>
public sealed record ServerTimeRetryPolicy(float FirstDelaySeconds, float MaxDelaySeconds)
{
    public static ServerTimeRetryPolicy Default { get; } = new(1f, 30f);

    /// <summary>The wait after the given failed attempt (1 for the first).</summary>
    public float DelayAfter(int failedAttempt) =>
        MathF.Min(MaxDelaySeconds, FirstDelaySeconds * MathF.Pow(2, Math.Clamp(failedAttempt - 1, 0, 30)));
}
