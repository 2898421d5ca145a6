/*
 * Carries the design records into GlobalDataManager, whose constructor indexes all but the coin
 * and gem lists into tables and keeps the whole object as its Lists property. A list left unset is
 * empty rather than null, so its table simply comes out empty. Duplicate keys are not looked for
 * here; they surface when the manager indexes.
 */
namespace Hexstone.Framework.Data;

/// <summary>The authored record lists, in the order the registry file stores them.</summary>
public sealed record GameDataLists
{
    public IReadOnlyList<HeroData> heroDataList { get; init; } = [];
    public IReadOnlyList<HeroLevelUpData> heroLevelUpDataList { get; init; } = [];
    public IReadOnlyList<PlayerLevelData> playerLevelDataList { get; init; } = [];
    public IReadOnlyList<MergeUpData> mergeUpDataList { get; init; } = [];
    /// <summary>
    /// Both stage lists share one record type, so swapping them would still compile. The manager
    /// fills the normal table with SuperPass and the challenge table with RedPass.
    /// </summary>
    public IReadOnlyList<StageRewardData> normalStageRewardDataList { get; init; } = [];
    public IReadOnlyList<StageRewardData> challengeStageRewardDataList { get; init; } = [];
    public IReadOnlyList<ChapterData> chapterDataList { get; init; } = [];
    public IReadOnlyList<WaveData> waveDataList { get; init; } = [];
    public IReadOnlyList<ChestData> chestDataList { get; init; } = [];
    public IReadOnlyList<CoinProductData> coinDataList { get; init; } = [];
    public IReadOnlyList<GemProductData> gemDataList { get; init; } = [];
    public IReadOnlyList<DailyPackageData> dailyPackageDataList { get; init; } = [];
    public IReadOnlyList<DailyProductData> dailyProductDataList { get; init; } = [];
    public IReadOnlyList<EtcProductData> etcProductDataList { get; init; } = [];
    public IReadOnlyList<ChapterProductData> chapterProductDataList { get; init; } = [];
    public IReadOnlyList<RankGameData> rankGameDataList { get; init; } = [];
    public IReadOnlyList<AttendanceData> attendanceDataList { get; init; } = [];
    public IReadOnlyList<DailyQuestData> dailyQuestDataList { get; init; } = [];
    public IReadOnlyList<DailyQuestRewardData> dailyQuestRewardDataList { get; init; } = [];
    public IReadOnlyList<AchievementData> achievementDataList { get; init; } = [];
}
