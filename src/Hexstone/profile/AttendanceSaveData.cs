/*
 * Tracks the attendance rewards through two saved values, a day counter and the time of the last
 * claim. A claim normally moves both through AdvanceRewardDay; the single setters change one
 * alone.
 */
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>How many attendance days were claimed and when the last one was, under "attendance".</summary>
public sealed class AttendanceSaveData
{
    private readonly SavedValues values;
    private readonly SavedInt gainedRewardDay;
    private readonly SavedTime lastGainedTime;

    public AttendanceSaveData(string partPath)
    {
        values = new SavedValues(partPath);
        gainedRewardDay = values.Int("gainedRewardDay");
        // Until a first claim is stored, the time reads as SavedTime.Never.
        lastGainedTime = values.Time("lastGainedTime", SavedTime.Never);
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public void Load(JsonObject? json) => values.Load(json);

    public JsonObject ToJson() => values.ToJson();

    public int GetGainedRewardDay() => gainedRewardDay.Get();

    public DateTime GetLastGainedTime() => lastGainedTime.GetTime();

    public void SetGainedRewardDay(int day, Action? onDone, bool saveNow) => gainedRewardDay.Write(day, onDone, saveNow);

    public void MarkGainedNow(Action? onDone, bool saveNow) => lastGainedTime.WriteNow(onDone, saveNow);

    /// <summary>The next attendance day, wrapping to 0 after the last one listed.</summary>
    public void AdvanceRewardDay(int dayCount, Action? onDone, bool saveNow)
    {
        // Starts from the pending day, so a queued advance is counted. With a dayCount of 7, day 6
        // becomes 7 and day 7 becomes 0. The day is queued silently; the time's write carries
        // onDone and saveNow for both.
        var current = gainedRewardDay.GetPending();
        gainedRewardDay.Write(current < dayCount ? current + 1 : 0, null, false);
        lastGainedTime.WriteNow(onDone, saveNow);
    }
}
