namespace Hexstone.Framework.Time;

/// <summary>
/// The server's time told from one answer: the answer's instant plus the real time the device has counted since
/// it arrived. Until an answer is applied there is no time: <see cref="Now"/> is the empty date-time.
/// </summary>
public sealed class ServerClock
{
    private DateTime baseTime;
    private float mark;
    private float elapsed;

    public bool HasServerTime { get; private set; }

    public DateTime Now => HasServerTime ? baseTime.AddSeconds(elapsed) : default;

    public DateTime TodayStart => DateTime.SpecifyKind(Now.Date, DateTimeKind.Unspecified);

    public DateTime TomorrowStart => TodayStart.AddDays(1);

    /// <summary>Takes an answer that arrived when the device's real-time clock read <paramref name="realtime"/>.</summary>
    public void Apply(long epochMilliseconds, float realtime)
    {
        baseTime = GameUtil.FromEpochMilliseconds(epochMilliseconds);
        mark = realtime;
        elapsed = 0;
        HasServerTime = true;
    }

    /// <summary>Counts the real time passed since the answer; the manager calls it once per frame.</summary>
    public void Tick(float realtime) => elapsed = realtime - mark;
}
