using System.Globalization;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Progression.Heroes;

/// <summary>The order of the quest lists and the texts their cells share.</summary>
public static class QuestOrder
{
    /// <summary>
    /// Progress over the aim, not capped. An aim of 0 is met from the start and counts as exactly full, so every quest
    /// has a real ratio and the list's order does not depend on the order it came in.
    /// </summary>
    public static double Ratio(int current, int aim) => aim <= 0 ? 1d : (double)current / aim;

    /// <summary>Daily quests: the claimed ones last, then the higher ratio first, then by quest type.</summary>
    public static int CompareDaily((DailyQuestData Data, DailyQuestProgress Progress) a, (DailyQuestData Data, DailyQuestProgress Progress) b)
    {
        if (a.Progress.isCompleted != b.Progress.isCompleted)
        {
            return a.Progress.isCompleted ? 1 : -1;
        }

        var (ra, rb) = (Ratio(a.Progress.current, a.Data.aimValue), Ratio(b.Progress.current, b.Data.aimValue));
        if (ra != rb)
        {
            return rb.CompareTo(ra);
        }

        return a.Data.dailyQuestType.CompareTo(b.Data.dailyQuestType);
    }

    /// <summary>Achievements: unclaimed first, then the higher ratio, then by id; equal keys keep their order.</summary>
    public static List<AchievementData> SortAchievements(IEnumerable<AchievementData> achievements, QuestSaveData quest) =>
        [.. achievements
            .OrderBy(a => quest.GetAchievementProgress(a.achievementType).completedIdList.Contains(a.id))
            .ThenByDescending(a => Ratio(quest.GetAchievementProgress(a.achievementType).current, a.aimValue))
            .ThenBy(a => a.id)];

    public static bool IsAchievementClaimable(AchievementData achievement, QuestSaveData quest)
    {
        var progress = quest.GetAchievementProgress(achievement.achievementType);
        return progress.current >= achievement.aimValue && !progress.completedIdList.Contains(achievement.id);
    }

    /// <summary>The quest's text with its aim written in.</summary>
    public static string Header(string stringKey, int aim) =>
        Say.Word(stringKey).Replace("{a}", aim.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public static string Progress(int current, int aim) =>
        string.Format(CultureInfo.InvariantCulture, "{0} <size=30>/ {1}</size>", current, aim);
}
