using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework;

/// <summary>Small helpers many parts of the game share: save paths, shard digits, epoch times, rounding, shuffles.</summary>
public static class GameUtil
{
    private const string AsyncFailureTag = "[AsyncTask]";

    private static readonly Random SharedRandom = new();

    /// <summary>A database path for a save part: the key and a slash, under the user's node when asked.</summary>
    private static DateTime ServerNow => GlobalManagerTable.TimeManager?.Now ?? default;

    public static string MakeSavePath(string key, bool underUser) =>
        underUser ? GameConstants.GetUserPath() + key + "/" : key + "/";

    /// <summary>The first ASCII decimal digit of the text, 0 when there is none; picks a user's database shard.</summary>
    public static int ParseFirstDigit(string? text)
    {
        foreach (var c in text ?? "")
        {
            if (char.IsAsciiDigit(c))
            {
                return c - '0';
            }
        }

        return 0;
    }

    /// <summary>Milliseconds since the epoch; the calendar value counts as UTC whatever its kind.</summary>
    public static long ToEpochMilliseconds(DateTime time) =>
        (time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static DateTime FromEpochMilliseconds(long milliseconds) =>
        new(DateTime.UnixEpoch.Ticks + milliseconds * TimeSpan.TicksPerMillisecond, DateTimeKind.Utc);

    public static long AddSecondsToEpochMilliseconds(long milliseconds, float seconds) =>
        ToEpochMilliseconds(FromEpochMilliseconds(milliseconds).AddSeconds(seconds));

    /// <summary>Seconds from the server's current time to the instant; negative once it has passed.</summary>
    public static float SecondsUntil(long epochMilliseconds) =>
        (float)(FromEpochMilliseconds(epochMilliseconds) - ServerNow).TotalSeconds;

    /// <summary>The server's current time plus the seconds, in epoch milliseconds.</summary>
    public static long EpochMillisecondsAfter(float seconds) => ToEpochMilliseconds(ServerNow.AddSeconds(seconds));

    /// <summary>True when the pointer (mouse or current touch) lies over any interface element.</summary>
    public static bool IsPointerOverUI() => UiRaycaster.Instance.Raycast(Input.PointerPosition, out _);

    /// <summary>Nearest integer; exact halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>True with the given percent chance, drawn as a whole number from 0 to 99.</summary>
    public static bool Chance(float percent) => Chance(percent, SharedRandom);

    public static bool Chance(float percent, Random random) => random.Next(0, 100) < percent;

    /// <summary>Shuffles in place, every order equally likely.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, SharedRandom);

    public static void Shuffle<T>(IList<T> list, Random random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static void Cancel(CancellationTokenSource? source) => source?.Cancel();

    /// <summary>Cancels and releases the source when there is one, and always leaves the reference empty.</summary>
    public static void CancelAndDispose(ref CancellationTokenSource? source)
    {
        if (source is null)
        {
            return;
        }

        source.Cancel();
        source.Dispose();
        source = null;
    }

    public static void ResetCancellation(ref CancellationTokenSource? source)
    {
        CancelAndDispose(ref source);
        source = new CancellationTokenSource();
    }

    /// <summary>The one place failures of asynchronous work are reported; cancellations are expected and ignored.</summary>
    public static void LogAsyncException(Exception? error)
    {
        if (error is OperationCanceledException)
        {
            return;
        }

        Log.Error(AsyncFailureTag + " - " + error);
    }
}
