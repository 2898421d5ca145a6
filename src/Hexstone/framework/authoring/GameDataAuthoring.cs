using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>
/// "모든 데이터 로드하기": rebuilds every record list from the sheets. All lists are built into new objects and
/// checked before any of them is returned, so a fault anywhere leaves nothing half rebuilt.
/// </summary>
public static class GameDataAuthoring
{
    public const string CommandName = "모든 데이터 로드하기";

    public static GameDataLists LoadAllData(GameSheets sheets)
    {
        var heroes = HeroRecordsBuilder.BuildHeroes(sheets.HeroSheet);
        var chests = ShopRecordsBuilder.BuildChests(sheets.ChestSheet, heroes);
        var lists = new GameDataLists
        {
            heroDataList = heroes,
            heroLevelUpDataList = HeroRecordsBuilder.BuildLevelUps(sheets.LevelUpSheet),
            playerLevelDataList = LevelRecordsBuilder.BuildPlayerLevels(sheets.PlayerLevelSheet),
            mergeUpDataList = LevelRecordsBuilder.BuildMergeUps(sheets.MergeUpSheet),
            normalStageRewardDataList = LevelRecordsBuilder.BuildNormalStageRewards(sheets.NormalStageRewardSheet),
            challengeStageRewardDataList = LevelRecordsBuilder.BuildChallengeStageRewards(sheets.ChallengeStageRewardSheet),
            chapterDataList = EnemyRecordsBuilder.BuildChapters(sheets.StageEnemySheet),
            waveDataList = EnemyRecordsBuilder.BuildWaves(sheets.WaveEnemySheet),
            rankGameDataList = EnemyRecordsBuilder.BuildRankGames(sheets.RankGameSheet),
            chestDataList = chests,
            gemDataList = ShopRecordsBuilder.BuildGems(sheets.GemSheet),
            coinDataList = ShopRecordsBuilder.BuildCoins(sheets.CoinSheet),
            chapterProductDataList = ShopRecordsBuilder.BuildChapterProducts(sheets.ChapterProductSheet, chests),
            dailyPackageDataList = ShopRecordsBuilder.BuildDailyPackages(sheets.DailyPackageSheet, chests),
            dailyProductDataList = ShopRecordsBuilder.BuildDailyProducts(sheets.DailyProductSheet, chests),
            etcProductDataList = ShopRecordsBuilder.BuildEtcProducts(sheets.EtcProductSheet, chests),
            attendanceDataList = QuestRecordsBuilder.BuildAttendance(sheets.AttendanceSheet, chests),
            dailyQuestDataList = QuestRecordsBuilder.BuildDailyQuests(sheets.DailyQuestSheet),
            dailyQuestRewardDataList = QuestRecordsBuilder.BuildDailyQuestRewards(sheets.DailyQuestRewardSheet),
            achievementDataList = QuestRecordsBuilder.BuildAchievements(sheets.AchievementSheet),
        };
        // The per-level fingerprint-chest rows feed no list the game reads; loading them still checks their cells.
        SheetRecords.Build(sheets.ChapterChestRewardSheet, row => row.Cells);
        // The run-time index is the final check: whatever it would refuse at start-up fails here first.
        _ = new GlobalDataManager(lists);
        return lists;
    }
}
