using System.Globalization;
using Hexstone.Framework.Localization;

namespace Hexstone.Framework.Time;

/// <summary>Told to the player's screen after a failed ask: which attempt failed, why, and when the next one runs.</summary>
public sealed record ServerTimeRetryNotice(int FailedAttempt, string Reason, float RetryInSeconds)
{
    /// <summary>The player's line for a toast: the localized notice with the whole seconds until the next ask.</summary>
    public string Message(Func<string, string> getWord) =>
        getWord(FrameworkWords.ServerTimeRetry)
            .Replace("{a}", ((int)MathF.Ceiling(RetryInSeconds)).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
