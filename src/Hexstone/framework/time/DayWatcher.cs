namespace Hexstone.Framework.Time;

/// <summary>Notices when the day of a watched time turns, once per turn.</summary>
public sealed class DayWatcher
{
    private DateTime? watchedDay;

    /// <summary>True when the day differs from the one last seen; the first look only remembers the day.</summary>
    public bool HasTurned(DateTime now)
    {
        var day = now.Date;
        var turned = watchedDay is { } seen && seen != day;
        watchedDay = day;
        return turned;
    }
}
