using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>How many attendance days were claimed and when the last one was, under "attendance".</summary>
public sealed class AttendanceSaveData
{
    private readonly SavedInt gainedRewardDay;
    private readonly SavedTime lastGainedTime;
    private JsonObject? loaded;

    public AttendanceSaveData(string partPath)
    {
        PartPath = partPath;
        gainedRewardDay = new SavedInt(partPath + "gainedRewardDay/", 0);
        lastGainedTime = new SavedTime(partPath + "lastGainedTime/");
        lastGainedTime.ResetToMinimum();
    }

    public string PartPath { get; }

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        gainedRewardDay.SetLocal(JsonGetOrDefault.GetInt(json, "gainedRewardDay", 0));
        lastGainedTime.SetLocal(JsonGetOrDefault.GetString(json, "lastGainedTime", ""));
    }

    public JsonObject ToJson() => JsonRead.KeepUnknown(new JsonObject
    {
        ["gainedRewardDay"] = gainedRewardDay.Get(),
        ["lastGainedTime"] = lastGainedTime.GetText(),
    }, loaded);

    public int GetGainedRewardDay() => gainedRewardDay.Get();

    public DateTime GetLastGainedTime() => lastGainedTime.GetTime();

    public void SetGainedRewardDay(int day, Action? onDone, bool saveNow) => gainedRewardDay.Write(day, onDone, saveNow);

    public void MarkGainedNow(Action? onDone, bool saveNow) => lastGainedTime.WriteNow(onDone, saveNow);

    /// <summary>The next attendance day, wrapping to 0 after the last one listed.</summary>
    public void AdvanceRewardDay(int dayCount, Action? onDone, bool saveNow)
    {
        var current = gainedRewardDay.GetPending();
        gainedRewardDay.Write(current < dayCount ? current + 1 : 0, null, false);
        lastGainedTime.WriteNow(onDone, saveNow);
    }
}
