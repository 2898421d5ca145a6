namespace Hexstone.Framework;

/// <summary>Told to the player's screen after a failed ask: which attempt failed, why, and when the next one runs.</summary>
public sealed record ServerTimeRetryNotice(int FailedAttempt, string Reason, float RetryInSeconds);
