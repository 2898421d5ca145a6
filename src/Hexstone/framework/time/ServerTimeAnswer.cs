namespace Hexstone.Framework.Time;

/// <summary>What one ask for the server time gave: the time in epoch milliseconds, or why there is none.</summary>
public sealed record ServerTimeAnswer
{
    private ServerTimeAnswer(long? epochMilliseconds, string? failure, bool connectionFailed)
    {
        EpochMilliseconds = epochMilliseconds;
        Failure = failure;
        ConnectionFailed = connectionFailed;
    }

    public long? EpochMilliseconds { get; }

    public string? Failure { get; }

    /// <summary>No answer came at all (unreachable, refused, timed out), as opposed to a wrong answer.</summary>
    public bool ConnectionFailed { get; }

    public bool IsSuccess => EpochMilliseconds.HasValue;

    public static ServerTimeAnswer Success(long epochMilliseconds) => new(epochMilliseconds, null, false);

    public static ServerTimeAnswer WrongAnswer(string failure) => new(null, failure, false);

    public static ServerTimeAnswer NoAnswer(string failure) => new(null, failure, true);
}
