/*
 * Keeps daily quest and achievement state in memory and sends its changes through the SaveWrites
 * queue. The dictionaries and the claimed list hold loaded or confirmed values: a change is queued
 * first and copied into them by the completion, once its batch is written. A further change made
 * in between starts from the queued value, which the Pending helpers look up by path. Loading
 * fills the simple values and the daily part, checks for a new day, then reads the achievements.
 * Methods that make several writes queue them unsent and flush once at the end.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>
/// The player's daily quests (progress, rewards taken, the day's score and claimed score steps) and achievements,
/// under "quest". The daily part starts anew each server day.
/// </summary>
public sealed class QuestSaveData
{
    /// <summary>
    /// These names serve as members in the part's JSON and as segments of the write paths, so
    /// loading, whole-part saving and single writes must agree on them.
    /// </summary>
    private const string DailyDictKey = "dailyQuestDataDict";
    private const string AchievementDictKey = "achievementDataDict";
    private const string GainedListKey = "dailyQuestGainedRewardList";

    private readonly SavedValues values;
    private readonly SavedInt dailyQuestScore;
    private readonly SavedTime dailyQuestLastUpdateTime;
    private readonly SavedTime dailyQuestLastLoginTime;
    private readonly List<int> dailyQuestGainedRewardList = [];
    private readonly Dictionary<DailyQuestType, DailyQuestProgress> dailyQuestDataDict = [];
    private readonly Dictionary<AchievementType, AchievementProgress> achievementDataDict = [];

    public QuestSaveData(string partPath, GlobalDataManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        values = new SavedValues(partPath);
        dailyQuestScore = values.Int("dailyQuestScore");
        // With no stored stamp the time is far in the past, so the first day check finds a reset
        // due.
        dailyQuestLastUpdateTime = values.Time("dailyQuestLastUpdateTime", SavedTime.Never);
        dailyQuestLastLoginTime = values.Time("dailyQuestLastLoginTime", SavedTime.Never);
        // Zero entries for the registered types exist before any load, because
        // AddDailyQuestProgress ignores a type that is not in the dictionary. The achievements
        // below follow the same rule.
        foreach (var type in registry.dailyQuestDataTable.Keys)
        {
            dailyQuestDataDict[type] = new DailyQuestProgress(type, 0, false);
        }

        foreach (var type in registry.achievementDataTable.Keys)
        {
            achievementDataDict[type] = new AchievementProgress(type, 0, []);
        }
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public void LoadFromJson(JsonObject? json)
    {
        // When the values refuse the node, the tables stay as they were and no day check runs.
        if (!values.Load(json))
        {
            return;
        }

        // A stored table replaces the current entries whole; without one they remain.
        if (JsonGetOrDefault.GetObject(json, DailyDictKey, null) is { } daily)
        {
            dailyQuestDataDict.Clear();
            foreach (var (_, member) in daily)
            {
                if (member is JsonObject entry)
                {
                    // The type comes from the entry's own content and not from its member name, so
                    // of two entries with the same type the later one wins.
                    var progress = DailyQuestProgress.FromJson(entry);
                    dailyQuestDataDict[progress.dailyQuestType] = progress;
                }
            }
        }

        if (JsonGetOrDefault.GetArray(json, GainedListKey, null) is { } gained)
        {
            dailyQuestGainedRewardList.Clear();
            dailyQuestGainedRewardList.AddRange(JsonRead.Ints(gained));
        }

        // Runs after the daily entries, the claimed list and the update stamp are loaded: the
        // reset builds its zero entries from the dictionary's keys. Achievements are untouched by
        // it, so they can be read afterwards.
        CheckDailyReset();
        if (JsonGetOrDefault.GetObject(json, AchievementDictKey, null) is { } achievements)
        {
            achievementDataDict.Clear();
            foreach (var (_, member) in achievements)
            {
                if (member is JsonObject entry)
                {
                    var progress = AchievementProgress.FromJson(entry);
                    achievementDataDict[progress.achievementType] = progress;
                }
            }
        }
    }

    public JsonObject ToJson()
    {
        var daily = new JsonObject();
        foreach (var progress in dailyQuestDataDict.Values)
        {
            // The member name must match the last segment of DailyPath, or a whole-part save and a
            // single write would land on different nodes.
            daily[MemberName((int)progress.dailyQuestType)] = progress.ToJson();
        }

        var achievements = new JsonObject();
        foreach (var progress in achievementDataDict.Values)
        {
            achievements[MemberName((int)progress.achievementType)] = progress.ToJson();
        }

        var gained = new JsonArray([.. dailyQuestGainedRewardList.Select(id => (JsonNode?)id)]);
        var json = values.WriteInto(new JsonObject { [GainedListKey] = gained });
        json[DailyDictKey] = daily;
        json[AchievementDictKey] = achievements;
        return values.KeepUnknown(json);
    }

    /// <summary>
    /// This and the next two getters return the object's own collections as read-only views. They
    /// follow later confirmed changes but do not include queued ones.
    /// </summary>
    public IReadOnlyDictionary<DailyQuestType, DailyQuestProgress> GetDailyQuestProgressTable() => dailyQuestDataDict;

    public IReadOnlyDictionary<AchievementType, AchievementProgress> GetAchievementProgressTable() => achievementDataDict;

    public IReadOnlyList<int> GetGainedDailyQuestRewards() => dailyQuestGainedRewardList;

    /// <summary>Whether the score step is taken, counting a claim still waiting for its write.</summary>
    public bool HasGainedDailyQuestReward(int rewardId) => PendingGainedList().Contains(rewardId);

    public int GetDailyQuestScore() => dailyQuestScore.Get();

    public DateTime GetDailyQuestLastUpdateTime() => dailyQuestLastUpdateTime.GetTime();

    public DateTime GetDailyQuestLastLoginTime() => dailyQuestLastLoginTime.GetTime();

    public DailyQuestProgress GetDailyQuestProgress(DailyQuestType type)
    {
        // A type without an entry gets a zero one in memory only; nothing is queued. From then on
        // AddDailyQuestProgress accepts that type.
        if (!dailyQuestDataDict.TryGetValue(type, out var progress))
        {
            dailyQuestDataDict[type] = progress = new DailyQuestProgress(type, 0, false);
        }

        return progress;
    }

    public AchievementProgress GetAchievementProgress(AchievementType type)
    {
        if (!achievementDataDict.TryGetValue(type, out var progress))
        {
            achievementDataDict[type] = progress = new AchievementProgress(type, 0, []);
        }

        return progress;
    }

    /// <summary>Adds to today's progress, building on a change still waiting for its write.</summary>
    public void AddDailyQuestProgress(DailyQuestType type, int amount, Action? onDone, bool saveNow)
    {
        // An unknown type is ignored without running onDone.
        if (!dailyQuestDataDict.ContainsKey(type))
        {
            return;
        }

        // The login stamp is queued unsent, so it can leave with the progress written below.
        if (type == DailyQuestType.LogIn)
        {
            dailyQuestLastLoginTime.WriteNow(null, false);
        }

        var path = DailyPath(type);
        var latest = PendingDaily(path) ?? dailyQuestDataDict[type];
        // With 2 confirmed, 3 queued and an amount of 1 this gives 4; starting from the confirmed
        // 2 would lose the queued step. The copy leaves the stored record unchanged until the
        // write is confirmed.
        var progress = latest with { current = latest.current + amount };
        SaveWrites.Write(path, progress.ToJson(), () =>
        {
            dailyQuestDataDict[type] = progress;
            onDone?.Invoke();
        }, false);
        // Progress and stamp are both queued before the flush, so the stamp that CheckDailyReset
        // reads does not lag behind the progress.
        dailyQuestLastUpdateTime.WriteNow(null, false);
        SendWhen(saveNow);
    }

    /// <summary>Adds to an achievement, building on a change still waiting for its write.</summary>
    public void AddAchievementProgress(AchievementType type, int amount, Action? onDone, bool saveNow)
    {
        if (!achievementDataDict.ContainsKey(type))
        {
            return;
        }

        var path = AchievementPath(type);
        // The queued record comes first, then the confirmed one: 5 confirmed, 7 queued and an
        // amount of 1 give 8.
        var latest = PendingAchievement(path) ?? achievementDataDict[type];
        WriteAchievement(latest with { current = latest.current + amount }, onDone, saveNow);
    }

    public void CompleteDailyQuest(DailyQuestType type, int score, Action? onDone, bool saveNow)
    {
        var path = DailyPath(type);
        var latest = PendingDaily(path) ?? GetDailyQuestProgress(type);
        // A completion that is queued or confirmed ends the call here, so the score is not added
        // twice; onDone does not run.
        if (latest.isCompleted)
        {
            return;
        }

        var progress = latest with { isCompleted = true };
        SaveWrites.Write(path, progress.ToJson(), () => dailyQuestDataDict[type] = progress, false);

        // The caller runs once the new score is set too: it shows the score the claim reached.
        dailyQuestScore.Write(score + dailyQuestScore.GetPending(), onDone, false);
        // Completing counts as a daily change too, so the stamp joins the quest and the score in
        // the queue before the one flush.
        dailyQuestLastUpdateTime.WriteNow(null, false);
        SendWhen(saveNow);
    }

    public void MarkAchievementCompleted(AchievementType type, int achievementId, Action? onDone, bool saveNow)
    {
        var path = AchievementPath(type);
        var latest = PendingAchievement(path) ?? GetAchievementProgress(type);
        // A repeated id changes nothing and does not run onDone. The check covers queued ids as
        // well.
        if (latest.completedIdList.Contains(achievementId))
        {
            return;
        }

        // Builds a new list instead of adding to the old one, which the confirmed record may still
        // hold.
        WriteAchievement(latest with { completedIdList = [.. latest.completedIdList, achievementId] }, onDone, saveNow);
    }

    /// <summary>
    /// Writes the whole list, since it is saved as one array, but the completion adds just this id.
    /// With 1 confirmed and 2 queued, claiming 3 writes 1, 2, 3, and each claim's completion adds
    /// its own id. Duplicates are not checked here; ClaimDailyQuestReward does that.
    /// </summary>
    public void AddGainedDailyQuestReward(int rewardId, Action? onDone, bool saveNow)
    {
        var list = PendingGainedList();
        list.Add(rewardId);
        SaveWrites.Write(PartPath + GainedListKey, new JsonArray([.. list.Select(id => (JsonNode?)id)]), () =>
        {
            dailyQuestGainedRewardList.Add(rewardId);
            onDone?.Invoke();
        }, saveNow);
    }

    public void ClaimDailyQuestReward(int rewardId, Action? onDone, bool saveNow)
    {
        if (PendingGainedList().Contains(rewardId))
        {
            return;
        }

        // Queued unsent ahead of the claim, so the claim's saveNow sends both.
        StampDailyQuestUpdate(null, false);
        AddGainedDailyQuestReward(rewardId, onDone, saveNow);
    }

    public void SetDailyQuestScore(int score, Action? onDone, bool saveNow) => dailyQuestScore.Write(score, onDone, saveNow);

    public void StampDailyQuestUpdate(Action? onDone, bool saveNow) => dailyQuestLastUpdateTime.WriteNow(onDone, saveNow);

    public void StampDailyQuestLogin(Action? onDone, bool saveNow) => dailyQuestLastLoginTime.WriteNow(onDone, saveNow);

    /// <summary>
    /// Compares the last daily change with the start of the server day. A stamp of 23:59:59
    /// yesterday is one second before it and triggers the reset; a stamp at exactly 00:00:00 today
    /// gives zero and does not.
    /// </summary>
    public void CheckDailyReset()
    {
        if ((ServerTime.TodayStart - dailyQuestLastUpdateTime.GetTime()).TotalSeconds > 0)
        {
            ResetDaily(null, true);
        }
    }

    /// <summary>
    /// Queues zero progress for the types now in the dictionary, an empty claimed list and a zero
    /// score. The dictionary and the list keep their old content until the completion runs.
    /// </summary>
    public void ResetDaily(Action? onDone, bool saveNow)
    {
        var daily = new JsonObject();
        foreach (var type in dailyQuestDataDict.Keys)
        {
            daily[MemberName((int)type)] = new DailyQuestProgress(type, 0, false).ToJson();
        }

        SaveWrites.WriteMany(
        [
            new(PartPath + GainedListKey, new JsonArray()),
            new(PartPath + DailyDictKey, daily),
        ], () =>
        {
            // The keys are copied first, so the loop does not walk the dictionary it is writing
            // to.
            foreach (var type in dailyQuestDataDict.Keys.ToList())
            {
                dailyQuestDataDict[type] = new DailyQuestProgress(type, 0, false);
            }

            dailyQuestGainedRewardList.Clear();
            dailyQuestScore.SetLocal(0);
            onDone?.Invoke();
        }, false);
        // The score has its own path, so it is queued separately but still before the flush.
        dailyQuestScore.Write(0, null, false);
        SendWhen(saveNow);
    }

    /// <summary>
    /// A type with the number 3 becomes "id3"; the invariant culture keeps the text the same on
    /// every device.
    /// </summary>
    private static string MemberName(int type) => "id" + type.ToString(CultureInfo.InvariantCulture);

    private string DailyPath(DailyQuestType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}/id{2}", PartPath, DailyDictKey, (int)type);

    private string AchievementPath(AchievementType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}/id{2}", PartPath, AchievementDictKey, (int)type);

    /// <summary>
    /// Null means that no JSON object is queued at the path, and callers then fall back to the
    /// confirmed record.
    /// </summary>
    private static DailyQuestProgress? PendingDaily(string path) =>
        SaveWrites.Pending(path, out var found) is JsonObject json && found ? DailyQuestProgress.FromJson(json) : null;

    private static AchievementProgress? PendingAchievement(string path) =>
        SaveWrites.Pending(path, out var found) is JsonObject json && found ? AchievementProgress.FromJson(json) : null;

    /// <summary>
    /// Without a queued array this returns a copy, so AddGainedDailyQuestReward can add to it
    /// without changing the confirmed list.
    /// </summary>
    private List<int> PendingGainedList() =>
        SaveWrites.Pending(PartPath + GainedListKey, out var found) is JsonArray json && found
            ? JsonRead.Ints(json)
            : [.. dailyQuestGainedRewardList];

    /// <summary>
    /// The path comes from the record's own type, and the confirmed entry is replaced before onDone
    /// runs, so the caller's code sees the new value.
    /// </summary>
    private void WriteAchievement(AchievementProgress progress, Action? onDone, bool saveNow) =>
        SaveWrites.Write(AchievementPath(progress.achievementType), progress.ToJson(), () =>
        {
            achievementDataDict[progress.achievementType] = progress;
            onDone?.Invoke();
        }, saveNow);

    /// <summary>
    /// With false the changes stay queued until a later flush.
    /// </summary>
    private static void SendWhen(bool saveNow)
    {
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }
}
