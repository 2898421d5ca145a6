/*
 * Defines the stored form of quest and achievement progress as immutable records that convert to
 * and from JSON. Progress is advanced by replacing a record with a new one.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>Today's progress of one daily quest and whether its reward was taken.</summary>
public sealed record DailyQuestProgress(DailyQuestType dailyQuestType, int current, bool isCompleted)
{
    /// <summary>
    /// Enums are stored as numbers, so renumbering a member would reassign saved progress.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["dailyQuestType"] = (int)dailyQuestType,
        ["current"] = current,
        ["isCompleted"] = isCompleted,
    };

    /// <summary>
    /// A missing field falls back to 0 or false, which reads as untouched progress.
    /// </summary>
    public static DailyQuestProgress FromJson(JsonObject json) => new(
        (DailyQuestType)JsonGetOrDefault.GetInt(json, "dailyQuestType", 0),
        JsonGetOrDefault.GetInt(json, "current", 0),
        JsonGetOrDefault.GetBool(json, "isCompleted", false));
}

/// <summary>The progress of one achievement and the ids of its claimed steps.</summary>
public sealed record AchievementProgress(AchievementType achievementType, int current, IReadOnlyList<int> completedIdList)
{
    /// <summary>
    /// The ids become a new JSON array, separate from the record's list. Record equality compares
    /// that list by reference, so equal ids in two lists do not make equal records.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["achievementType"] = (int)achievementType,
        ["current"] = current,
        ["completedIdList"] = new JsonArray([.. completedIdList.Select(id => (JsonNode?)id)]),
    };

    public static AchievementProgress FromJson(JsonObject json) => new(
        (AchievementType)JsonGetOrDefault.GetInt(json, "achievementType", 0),
        JsonGetOrDefault.GetInt(json, "current", 0),
        JsonRead.Ints(JsonGetOrDefault.GetArray(json, "completedIdList", null)));
}
