using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>When each daily package was last taken; a package is due again once the server day turns.</summary>
public sealed class DailyPackageSaveData
{
    private readonly Dictionary<DailyPackageType, SavedTime> lastUpdateTimes = new(new DailyPackageTypeComparer());
    private JsonObject? loaded;

    public DailyPackageSaveData(string partPath)
    {
        PartPath = partPath;
        foreach (var type in Enum.GetValues<DailyPackageType>())
        {
            var time = new SavedTime(ChildPath(type) + "lastUpdateTime/");
            time.ResetToMinimum();
            lastUpdateTimes[type] = time;
        }
    }

    public string PartPath { get; }

    public bool IsRefreshDue(DailyPackageType type) =>
        lastUpdateTimes.TryGetValue(type, out var time) && ServerTime.TodayStart > time.GetTime();

    /// <summary>
    /// Due, and not already marked taken in a write still on its way: the check before granting a package, so a
    /// second request before the first is written grants nothing.
    /// </summary>
    public bool IsTakeable(DailyPackageType type)
    {
        if (!IsRefreshDue(type))
        {
            return false;
        }

        SaveWrites.Pending(lastUpdateTimes[type].Path, out var queued);
        return !queued;
    }

    public void MarkBought(DailyPackageType type, Action? onDone, bool saveNow)
    {
        if (!lastUpdateTimes.TryGetValue(type, out var time))
        {
            return;
        }

        SaveWrites.Write(ChildPath(type) + "dailyPackageType", (int)type, () =>
        {
            onDone?.Invoke();
            Log.Info("Complete update dailyProductData.");
        }, false);
        time.WriteNow(null, false);
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        foreach (var (_, member) in json)
        {
            if (member is JsonObject child
                && lastUpdateTimes.TryGetValue((DailyPackageType)JsonGetOrDefault.GetInt(child, "dailyPackageType", -1), out var time))
            {
                time.SetLocal(JsonGetOrDefault.GetString(child, "lastUpdateTime", ""));
            }
        }
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var (type, time) in lastUpdateTimes)
        {
            json[ChildKey(type)] = new JsonObject { ["dailyPackageType"] = (int)type, ["lastUpdateTime"] = time.GetText() };
        }

        return JsonRead.KeepUnknown(json, loaded);
    }

    private static string ChildKey(DailyPackageType type) => "p" + ((int)type).ToString(CultureInfo.InvariantCulture);

    private string ChildPath(DailyPackageType type) => PartPath + ChildKey(type) + "/";
}
