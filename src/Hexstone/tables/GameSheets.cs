/*
 * Groups one SheetTable per row record over a shared workbook store, giving the rest of the
 * program a single object to ask for table rows. Constructing it reads no data: a table asks the
 * store for its workbook on its first GetList, GetDictionary or Load call and then keeps its own
 * rows. A fault in one sheet therefore surfaces when that sheet is first used and leaves the other
 * tables untouched.
 */
namespace Hexstone.Tables;

/// <summary>The 25 sheet readers of the six workbooks, all reading one store.</summary>
public sealed class GameSheets(IWorkbookStore store)
{
    /// <summary>
    /// The row type alone decides what is read: its SheetAttribute gives the workbook and its type
    /// name the sheet, so renaming this property changes nothing in the lookup, while renaming the
    /// record does.
    /// </summary>
    public SheetTable<AchievementSheet> AchievementSheet { get; } = new(store);

    public SheetTable<AttendanceSheet> AttendanceSheet { get; } = new(store);

    public SheetTable<ChallengeStageRewardSheet> ChallengeStageRewardSheet { get; } = new(store);

    public SheetTable<ChapterChestRewardSheet> ChapterChestRewardSheet { get; } = new(store);

    public SheetTable<ChapterProductSheet> ChapterProductSheet { get; } = new(store);

    public SheetTable<ChestSheet> ChestSheet { get; } = new(store);

    public SheetTable<CoinSheet> CoinSheet { get; } = new(store);

    public SheetTable<DailyPackageSheet> DailyPackageSheet { get; } = new(store);

    public SheetTable<DailyProductSheet> DailyProductSheet { get; } = new(store);

    public SheetTable<DailyQuestRewardSheet> DailyQuestRewardSheet { get; } = new(store);

    public SheetTable<DailyQuestSheet> DailyQuestSheet { get; } = new(store);

    public SheetTable<EtcProductSheet> EtcProductSheet { get; } = new(store);

    public SheetTable<GemSheet> GemSheet { get; } = new(store);

    public SheetTable<HeroSheet> HeroSheet { get; } = new(store);

    public SheetTable<LevelUpSheet> LevelUpSheet { get; } = new(store);

    public SheetTable<LocalizationSheet> LocalizationSheet { get; } = new(store);

    public SheetTable<MergeUpSheet> MergeUpSheet { get; } = new(store);

    public SheetTable<NormalStageRewardSheet> NormalStageRewardSheet { get; } = new(store);

    public SheetTable<PlayerLevelSheet> PlayerLevelSheet { get; } = new(store);

    public SheetTable<RankGameSheet> RankGameSheet { get; } = new(store);

    public SheetTable<RankUpSheet> RankUpSheet { get; } = new(store);

    public SheetTable<StageEnemySheet> StageEnemySheet { get; } = new(store);

    public SheetTable<StageProductSheet> StageProductSheet { get; } = new(store);

    public SheetTable<StageRewardSheet> StageRewardSheet { get; } = new(store);

    public SheetTable<WaveEnemySheet> WaveEnemySheet { get; } = new(store);
}
