using System.Text.Json.Nodes;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>The rank-game standing: tier, points, tier reward taken, super tier, today's plays and the best round.</summary>
public sealed class RankSaveData
{
    private readonly SavedInt tier;
    private readonly SavedInt gainedRewardTier;
    private readonly SavedInt point;
    private readonly SavedBool isActiveSuperTier;
    private readonly SavedInt todayPlayCount;
    private readonly SavedInt topRound;
    private readonly SavedTime lastUpdateTime;
    private JsonObject? loaded;

    public RankSaveData(string partPath)
    {
        PartPath = partPath;
        tier = new SavedInt(partPath + "tier/", (int)TierType.Bronze);
        gainedRewardTier = new SavedInt(partPath + "gainedRewardTier/", (int)TierType.Bronze);
        point = new SavedInt(partPath + "point/", 0);
        isActiveSuperTier = new SavedBool(partPath + "isActiveSuperTier/");
        todayPlayCount = new SavedInt(partPath + "todayPlayCount/", 0);
        topRound = new SavedInt(partPath + "topRound/", 0);
        lastUpdateTime = new SavedTime(partPath + "lastUpdateTime/");
        lastUpdateTime.ResetToMinimum();
    }

    public string PartPath { get; }

    /// <summary>Reads the node; on a later server day than the last reset, today's plays are reset and written.</summary>
    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        isActiveSuperTier.SetLocal(JsonGetOrDefault.GetBool(json, "isActiveSuperTier", false));
        lastUpdateTime.SetLocal(JsonGetOrDefault.GetString(json, "lastUpdateTime", ""));
        tier.SetLocal(JsonGetOrDefault.GetInt(json, "tier", tier.Get()));
        point.SetLocal(JsonGetOrDefault.GetInt(json, "point", 0));
        topRound.SetLocal(JsonGetOrDefault.GetInt(json, "topRound", 0));
        gainedRewardTier.SetLocal(JsonGetOrDefault.GetInt(json, "gainedRewardTier", gainedRewardTier.Get()));
        if (ServerTime.TodayStart > lastUpdateTime.GetTime())
        {
            lastUpdateTime.WriteNow(null, false);
            todayPlayCount.Write(0, null, true);
        }
        else
        {
            todayPlayCount.SetLocal(JsonGetOrDefault.GetInt(json, "todayPlayCount", 0));
        }
    }

    public JsonObject ToJson() => JsonRead.KeepUnknown(new JsonObject
    {
        ["tier"] = tier.Get(),
        ["gainedRewardTier"] = gainedRewardTier.Get(),
        ["point"] = point.Get(),
        ["topRound"] = topRound.Get(),
        ["todayPlayCount"] = todayPlayCount.Get(),
        ["lastUpdateTime"] = lastUpdateTime.GetText(),
        ["isActiveSuperTier"] = isActiveSuperTier.Get(),
    }, loaded);

    public TierType GetTier() => (TierType)tier.Get();

    public TierType GetGainedRewardTier() => (TierType)gainedRewardTier.Get();

    public int GetPoint() => point.Get();

    public bool IsActiveSuperTier() => isActiveSuperTier.Get();

    public int GetTodayPlayCount() => todayPlayCount.Get();

    public int GetTopRound() => topRound.Get();

    public void SetTierAndPoint(TierType newTier, int newPoint, Action? onDone, bool saveNow)
    {
        tier.Write((int)newTier, null, false);
        point.Write(newPoint, onDone, false);
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }

    public void SetGainedRewardTier(TierType value, Action? onDone, bool saveNow) => gainedRewardTier.Write((int)value, onDone, saveNow);

    public void SetTodayPlayCount(int value, Action? onDone, bool saveNow) => todayPlayCount.Write(value, onDone, saveNow);

    public void SetTopRound(int value, Action? onDone, bool saveNow) => topRound.Write(value, onDone, saveNow);

    public void SetActiveSuperTier(bool value, Action? onDone, bool saveNow) => isActiveSuperTier.Write(value, onDone, saveNow);

    public void MarkUpdatedNow(Action? onDone, bool saveNow) => lastUpdateTime.WriteNow(onDone, saveNow);

    public bool IsNewTopRound(TierType inTier, int round) => inTier == TierType.Challenger && round > topRound.Get();
}
