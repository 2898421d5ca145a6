using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Lobby.Shell;

/// <summary>
/// Brings achievement counters up to facts the save already holds and counts the day's first login, on entering
/// the lobby. Queues only the writes that are due, all in one batch.
/// </summary>
public static class QuestCatchUp
{
    /// <summary>Queues what is due and tells whether anything was queued; nothing is sent.</summary>
    public static bool QueueDue(UserData user, DateTime now)
    {
        var quest = user.GetQuest();
        var achievements = quest.GetAchievementProgressTable();
        var queued = false;

        void Add(AchievementType type, int amount)
        {
            if (amount > 0 && achievements.ContainsKey(type))
            {
                quest.AddAchievementProgress(type, amount, null, false);
                queued = true;
            }
        }

        var best = user.GetBestRecord().GetBestNormalGame();
        var waveCount = user.Registry.waveDataTable.GetValueOrDefault(best.GetChapter())?.waveCount ?? 0;
        var bestNotCleared = best.GetStage() < waveCount ? 1 : 0;
        Add(AchievementType.ClearChapter, best.GetChapter() - Progress(quest, AchievementType.ClearChapter) - bestNotCleared);
        Add(AchievementType.AchievePlayerLevel,
            user.GetProfile().GetLevelAndExp().GetLevel() - Progress(quest, AchievementType.AchievePlayerLevel));
        var inventory = user.GetInventory();
        var levelSum = inventory.GetHeroEntries().Keys.Where(inventory.HasHero).Sum(inventory.GetHeroLevel);
        Add(AchievementType.AchieveHeroLevelSum, levelSum - Progress(quest, AchievementType.AchieveHeroLevelSum));

        if (quest.GetDailyQuestLastLoginTime().Date != now.Date && quest.GetDailyQuestProgressTable().ContainsKey(DailyQuestType.LogIn))
        {
            quest.AddDailyQuestProgress(DailyQuestType.LogIn, 1, null, false);
            queued = true;
        }

        return queued;
    }

    private static int Progress(QuestSaveData quest, AchievementType type) =>
        quest.GetAchievementProgressTable().TryGetValue(type, out var progress) ? progress.current : 0;
}
