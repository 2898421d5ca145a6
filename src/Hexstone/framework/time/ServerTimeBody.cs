using System.Globalization;

namespace Hexstone.Framework.Time;

/// <summary>Reads the time endpoint's body: a decimal count of epoch milliseconds, white space around it allowed.</summary>
public static class ServerTimeBody
{
    private static readonly long LatestMilliseconds = GameUtil.ToEpochMilliseconds(DateTime.MaxValue);

    /// <summary>The instant, or none when the body is not a whole number of milliseconds between 1970 and 9999.</summary>
    public static long? Parse(string? body) =>
        long.TryParse(
            body,
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var milliseconds)
        && milliseconds is >= 0 && milliseconds <= LatestMilliseconds
            ? milliseconds
            : null;
}
