using System.Collections;
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Time;

/// <summary>
/// The server's clock for daily gates, energy and free chests. It asks the backend once at sign-in and then counts
/// real device time from the answer; until an answer arrives there is no time, never the device's clock. A failed
/// ask retries with a growing wait and tells the caller each time, so start-up never waits silently.
/// </summary>
public sealed class GlobalTimeManager : Component
{
    private readonly ServerClock clock = new();
    private readonly DayWatcher dayWatcher = new();
    private Action? waitingForAnswer;
    private Action<ServerTimeRetryNotice>? waitingForRetries;
    private Routine? fetch;

    /// <summary>Called when the server day turns; only once an answer has been applied.</summary>
    public event Action? OnChangeDay;

    /// <summary>Where the time comes from; the endpoint of the game's settings unless set before a fetch.</summary>
    [OptionalWire]
    public IServerTimeSource? Source { get; set; }

    public ServerTimeRetryPolicy RetryPolicy { get; set; } = ServerTimeRetryPolicy.Default;

    public bool HasServerTime => clock.HasServerTime;

    /// <summary>The server's current time (UTC); the empty date-time before the first answer.</summary>
    public DateTime Now => clock.Now;

    public DateTime TodayStart => clock.TodayStart;

    public DateTime TomorrowStart => clock.TomorrowStart;

    /// <summary>
    /// Asks for the server time until an answer comes, then calls <paramref name="onDone"/> once. Each failure
    /// calls <paramref name="onRetry"/> with the reason and the wait before the next ask. A call while an ask is
    /// running joins it instead of starting another.
    /// </summary>
    public void FetchServerTime(Action? onDone, Action<ServerTimeRetryNotice>? onRetry = null)
    {
        waitingForAnswer += onDone;
        waitingForRetries += onRetry;
        if (fetch is not { IsRunning: true })
        {
            fetch = StartRoutine(Fetch());
        }
    }

    protected override void Update()
    {
        if (!clock.HasServerTime)
        {
            return;
        }

        clock.Tick(Engine.Time.RealtimeSinceStartup);
        if (dayWatcher.HasTurned(clock.Now))
        {
            Callbacks.InvokeEach(OnChangeDay, "day change");
        }
    }

    private IEnumerator Fetch()
    {
        Source ??= ServerTimeClient.ForEndpoint(GameConstants.ServerTimeUrl);
        for (var attempt = 1; ; attempt++)
        {
            var asking = Source.GetAsync(DestroyCancellationToken);
            yield return new WaitUntil(() => asking.IsCompleted);
            if (asking.IsCanceled)
            {
                yield break;
            }

            var answer = asking.IsFaulted
                ? ServerTimeAnswer.NoAnswer(asking.Exception.GetBaseException().Message)
                : asking.Result;
            if (answer.EpochMilliseconds is { } milliseconds)
            {
                clock.Apply(milliseconds, Engine.Time.RealtimeSinceStartup);
                Log.Info("Success get server time");
                Answered();
                yield break;
            }

            if (answer.ConnectionFailed)
            {
                Log.Warning("Network error - code : " + answer.Failure);
            }

            Log.Warning("Failed get server time - " + answer.Failure);
            var wait = RetryPolicy.DelayAfter(attempt);
            Callbacks.InvokeEach(waitingForRetries, new ServerTimeRetryNotice(attempt, answer.Failure!, wait), "server time retry notice");
            yield return new WaitForSecondsRealtime(wait);
        }
    }

    private void Answered()
    {
        var done = waitingForAnswer;
        waitingForAnswer = null;
        waitingForRetries = null;
        Callbacks.InvokeEach(done, "server time answer");
    }
}
