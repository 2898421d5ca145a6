/*
 * Keeps the rank standing as separate saved values created from one SavedValues, which handles
 * loading and saving them together. Setters hand their value to the matching saved value with the
 * caller's completion and saveNow. Load also starts a new day by clearing the play count when the
 * stamp is older than today.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>The rank-game standing: tier, points, tier reward taken, super tier, today's plays and the best round.</summary>
public sealed class RankSaveData
{
    private readonly SavedValues values;
    private readonly SavedInt tier;
    private readonly SavedInt gainedRewardTier;
    private readonly SavedInt point;
    private readonly SavedInt topRound;
    private readonly SavedInt todayPlayCount;
    private readonly SavedTime lastUpdateTime;
    private readonly SavedBool isActiveSuperTier;

    public RankSaveData(string partPath)
    {
        values = new SavedValues(partPath);
        // Tiers are saved as the enum's integers and cast back unchecked by the getters, so
        // renumbering TierType would change the meaning of existing saves.
        tier = values.Int("tier", (int)TierType.Bronze);
        gainedRewardTier = values.Int("gainedRewardTier", (int)TierType.Bronze);
        point = values.Int("point");
        topRound = values.Int("topRound");
        todayPlayCount = values.Int("todayPlayCount");
        lastUpdateTime = values.Time("lastUpdateTime", SavedTime.Never);
        isActiveSuperTier = values.Bool("isActiveSuperTier");
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    /// <summary>Reads the node; on a later server day than the last reset, today's plays are reset and written.</summary>
    public void Load(JsonObject? json)
    {
        // A stamp at exactly today's start already counts as today, so only an earlier one leads
        // to the reset.
        if (!values.Load(json) || ServerTime.TodayStart <= lastUpdateTime.GetTime())
        {
            return;
        }

        // The local count is reset at once, without waiting for the write to be confirmed.
        todayPlayCount.SetLocal(todayPlayCount.Default);
        // The stamp is queued unsent and the count after it flushes, so both go out together.
        lastUpdateTime.WriteNow(null, false);
        todayPlayCount.Write(0, null, true);
    }

    public JsonObject ToJson() => values.ToJson();

    public TierType GetTier() => (TierType)tier.Get();

    public TierType GetGainedRewardTier() => (TierType)gainedRewardTier.Get();

    public int GetPoint() => point.Get();

    public bool IsActiveSuperTier() => isActiveSuperTier.Get();

    public int GetTodayPlayCount() => todayPlayCount.Get();

    public int GetTopRound() => topRound.Get();

    public void SetTierAndPoint(TierType newTier, int newPoint, Action? onDone, bool saveNow)
    {
        tier.Write((int)newTier, null, false);
        // The completion hangs on the points, queued second, and the flush waits until both are
        // queued, so tier and points are sent together.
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

    /// <summary>
    /// Load compares this stamp with the day's start, so stamping today makes it skip today's play
    /// count reset.
    /// </summary>
    public void MarkUpdatedNow(Action? onDone, bool saveNow) => lastUpdateTime.WriteNow(onDone, saveNow);

    /// <summary>
    /// Rounds count as a record in Challenger alone and must beat the old one: with a best of 12,
    /// round 12 is false and 13 true.
    /// </summary>
    public bool IsNewTopRound(TierType inTier, int round) => inTier == TierType.Challenger && round > topRound.Get();
}
