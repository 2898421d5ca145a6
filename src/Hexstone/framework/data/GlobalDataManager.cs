/*
 * Does all its indexing in the constructor, so a manager that exists has complete tables, and a
 * bad list means no manager at all. AddAll fills the tables with one record per key, IndexHeroes
 * adds the hero filter and the grade groups, StageRewardPairs fills the two stage tables, and
 * achievements are grouped by type. The properties then expose those same dictionaries through
 * read-only interfaces, and the Get methods search them. Coin and gem packs have no table and are
 * passed through as lists.
 */
using Hexstone.Profile;

namespace Hexstone.Framework.Data;

/// <summary>
/// The game's design data at run time: the authored record lists indexed once, when it is created,
/// into the keyed tables the lobby, the battle and the save parts read.
/// </summary>
public sealed class GlobalDataManager
{
    private readonly Dictionary<HeroType, HeroData> heroes = new(new HeroTypeComparer());
    /// <summary>
    /// Hero types by grade, built from the heroes table, so a hero kept out of that table is
    /// missing here too.
    /// </summary>
    private readonly Dictionary<GradeType, List<HeroType>> heroesByGrade = new(new GradeTypeComparer());
    private readonly Dictionary<int, HeroLevelUpData> heroLevelUps = new();
    private readonly Dictionary<int, PlayerLevelData> playerLevels = new();
    private readonly Dictionary<int, MergeUpData> mergeUps = new();
    /// <summary>
    /// Keyed by chapter and stage together, since a stage number alone may recur in other chapters.
    /// </summary>
    private readonly Dictionary<(int chapter, int stage), StageRewardPairData> normalStageRewards = new();
    private readonly Dictionary<(int chapter, int stage), StageRewardPairData> challengeStageRewards = new();
    private readonly Dictionary<int, ChapterData> chapters = new();
    private readonly Dictionary<int, WaveData> waves = new();
    private readonly Dictionary<ChestType, ChestData> chests = new(new ChestTypeComparer());
    private readonly Dictionary<DailyPackageType, DailyPackageData> dailyPackages = new(new DailyPackageTypeComparer());
    private readonly Dictionary<DailyProductType, DailyProductData> dailyProducts = new();
    private readonly Dictionary<IapProductType, EtcProductData> etcProducts = new();
    private readonly Dictionary<int, ChapterProductData> chapterProducts = new();
    private readonly Dictionary<TierType, RankGameData> rankGames = new(new TierTypeComparer());
    private readonly Dictionary<int, AttendanceData> attendanceDays = new();
    private readonly Dictionary<DailyQuestType, DailyQuestData> dailyQuests = new();
    private readonly Dictionary<int, DailyQuestRewardData> dailyQuestRewards = new();
    /// <summary>
    /// The one table built here that expects several records per key: each type maps to its steps
    /// in authored order.
    /// </summary>
    private readonly Dictionary<AchievementType, List<AchievementData>> achievements = new();

    /// <summary>Indexes the lists; a key that occurs twice in one table fails loudly.</summary>
    public GlobalDataManager(GameDataLists lists)
    {
        Lists = lists;
        // UserData receives this manager before any table is filled, so its constructor must not
        // look up design data; later reads through the same reference see the full tables.
        UserData = new UserData(this);
        IndexHeroes(lists.heroDataList);
        AddAll(heroLevelUps, lists.heroLevelUpDataList, r => r.level, "hero level-up level");
        AddAll(chapters, lists.chapterDataList, r => r.chapter, "chapter");
        // Walks the table, so it has to follow the AddAll above; run earlier it would visit no
        // chapter. The waves below follow the same order.
        foreach (var chapter in chapters.Values) chapter.BuildSpawnList();
        AddAll(waves, lists.waveDataList, r => r.chapter, "wave chapter");
        foreach (var wave in waves.Values) wave.BuildSpawnList();
        AddAll(playerLevels, lists.playerLevelDataList, r => r.aimLevel, "player level");
        AddAll(mergeUps, lists.mergeUpDataList, r => r.level, "merge-up level");
        // Normal rewards are paired under SuperPass and challenge rewards under RedPass; the two
        // tables stay separate because both use the same chapter and stage keys.
        StageRewardPairs.Fill(normalStageRewards, lists.normalStageRewardDataList, PassType.SuperPass);
        StageRewardPairs.Fill(challengeStageRewards, lists.challengeStageRewardDataList, PassType.RedPass);
        AddAll(rankGames, lists.rankGameDataList, r => r.tierType, "rank-game tier");
        AddAll(chests, lists.chestDataList, r => r.chestType, "chest type");
        AddAll(dailyPackages, lists.dailyPackageDataList, r => r.packageType, "daily package type");
        AddAll(dailyProducts, lists.dailyProductDataList, r => r.productType, "daily product type");
        AddAll(etcProducts, lists.etcProductDataList, r => r.iapProductType, "other product");
        AddAll(chapterProducts, lists.chapterProductDataList, r => r.chapter, "chapter product chapter");
        AddAll(attendanceDays, lists.attendanceDataList, r => r.day, "attendance day");
        AddAll(dailyQuests, lists.dailyQuestDataList, r => r.dailyQuestType, "daily quest type");
        AddAll(dailyQuestRewards, lists.dailyQuestRewardDataList, r => r.id, "daily-quest reward id");
        // Achievements bypass AddAll because a repeated type is normal here. Steps of types A, B,
        // A give A the first and third record and B the second; no duplicate check is made.
        foreach (var step in lists.achievementDataList)
        {
            if (!achievements.TryGetValue(step.achievementType, out var group))
                achievements.Add(step.achievementType, group = []);
            group.Add(step);
        }
    }

    /// <summary>
    /// The lists as passed in, including heroes with isReveal false, which heroDataTable leaves
    /// out.
    /// </summary>
    public GameDataLists Lists { get; }

    /// <summary>The player's save, empty until the login fills it; kept for the whole run.</summary>
    public UserData UserData { get; }

    /// <summary>
    /// Holds revealed heroes only, so look up with TryGetValue when the type may come from
    /// elsewhere, such as Lists.
    /// </summary>
    public IReadOnlyDictionary<HeroType, HeroData> heroDataTable => heroes;
    public IReadOnlyDictionary<GradeType, List<HeroType>> heroTypesByGrade => heroesByGrade;
    public IReadOnlyDictionary<int, HeroLevelUpData> heroLevelUpDataTable => heroLevelUps;
    public IReadOnlyDictionary<int, PlayerLevelData> playerLevelDataTable => playerLevels;
    public IReadOnlyDictionary<int, MergeUpData> mergeUpDataTable => mergeUps;
    public IReadOnlyDictionary<(int chapter, int stage), StageRewardPairData> normalStageRewardTable => normalStageRewards;
    public IReadOnlyDictionary<(int chapter, int stage), StageRewardPairData> challengeStageRewardTable => challengeStageRewards;
    public IReadOnlyDictionary<int, ChapterData> chapterDataTable => chapters;
    public IReadOnlyDictionary<int, WaveData> waveDataTable => waves;
    public IReadOnlyDictionary<ChestType, ChestData> chestDataTable => chests;
    public IReadOnlyDictionary<DailyPackageType, DailyPackageData> dailyPackageDataTable => dailyPackages;
    public IReadOnlyDictionary<DailyProductType, DailyProductData> dailyProductDataTable => dailyProducts;
    public IReadOnlyDictionary<IapProductType, EtcProductData> etcProductDataTable => etcProducts;
    public IReadOnlyDictionary<int, ChapterProductData> chapterProductDataTable => chapterProducts;
    public IReadOnlyDictionary<TierType, RankGameData> rankGameDataTable => rankGames;
    public IReadOnlyDictionary<int, AttendanceData> attendanceDataTable => attendanceDays;
    public IReadOnlyDictionary<DailyQuestType, DailyQuestData> dailyQuestDataTable => dailyQuests;
    public IReadOnlyDictionary<int, DailyQuestRewardData> dailyQuestRewardDataTable => dailyQuestRewards;
    public IReadOnlyDictionary<AchievementType, List<AchievementData>> achievementDataTable => achievements;
    public IReadOnlyList<CoinProductData> coinDataList => Lists.coinDataList;
    public IReadOnlyList<GemProductData> gemDataList => Lists.gemDataList;

    /// <summary>(aim level, coin price) of the socket that brings the board to that many sockets; (-1, 0) when none.</summary>
    public (int aimLevel, int price) GetSocketUnlock(int socketCount) =>
        FirstLevel(l => l.socketCount == socketCount, l => l.createSocketPrice);

    /// <summary>
    /// Matches the count exactly and returns that row's aimLevel and startSummonUpPrice, or (-1, 0)
    /// when no row has it. If rows at aim levels 4 and 5 hold counts 2 and 3, asking for 3 returns
    /// level 5 and its price.
    /// </summary>
    public (int aimLevel, int price) GetStartSummonUpgrade(int startSummonCount) =>
        FirstLevel(l => l.startSummonCount == startSummonCount, l => l.startSummonUpPrice);

    /// <summary>
    /// Finds the row whose level equals the argument; level is the table key, so at most one can
    /// match. Callers should test the first value for -1, because a price of 0 could also come from
    /// a real row.
    /// </summary>
    public (int targetPlayerLevel, int price) GetMergeUpUpgrade(int mergeUpLevel) =>
        mergeUps.Values.FirstOrDefault(m => m.level == mergeUpLevel) is { } step
            ? (step.targetPlayerLevel, step.upgradePrice)
            : (-1, 0);

    /// <summary>A chest bundle rolled now; a chest type without a record is an error.</summary>
    public RewardBundle CreateChestBundle(ChestType chestType, int count, ChestRoller roller) =>
        new(chestType, roller.Roll(GetChestData(chestType), count));

    /// <summary>The record of a chest type; one without a record is an error.</summary>
    public ChestData GetChestData(ChestType chestType) =>
        chests.TryGetValue(chestType, out var chest)
            ? chest
            : throw new KeyNotFoundException($"No chest record exists for {chestType}.");

    /// <summary>
    /// Takes the first match in the table's enumeration order, not the lowest aimLevel by
    /// comparison, so row order matters when several rows share a count. The price selector runs
    /// only on a row that was found.
    /// </summary>
    private (int, int) FirstLevel(Func<PlayerLevelData, bool> match, Func<PlayerLevelData, int> price) =>
        playerLevels.Values.FirstOrDefault(match) is { } level ? (level.aimLevel, price(level)) : (-1, 0);

    /// <summary>
    /// Fills the hero table first and then derives the grade groups from it.
    /// </summary>
    private void IndexHeroes(IReadOnlyList<HeroData> list)
    {
        // Each of the four grades gets a list up front, so a grade without heroes yields an empty
        // list instead of a missing key.
        foreach (var grade in (GradeType[])[GradeType.Common, GradeType.Rare, GradeType.Epic, GradeType.Legendary])
            heroesByGrade.Add(grade, []);
        // Filtering comes before the duplicate check, so a hidden row may repeat the type of a
        // revealed one; two revealed rows of one type still throw.
        AddAll(heroes, list.Where(h => h.isReveal).ToList(), h => h.heroType, "hero type");
        foreach (var hero in heroes.Values)
        {
            // A revealed hero whose grade is none of the four above throws KeyNotFoundException
            // here and stops construction.
            var grade = heroesByGrade[hero.gradeType];
            if (!grade.Contains(hero.heroType)) grade.Add(hero.heroType);
        }
    }

    /// <summary>
    /// Stores each record under the key keyOf reads from it. The keyName text serves only the error
    /// message, so it should tell a data author which list to look in.
    /// </summary>
    private static void AddAll<TKey, TRecord>(
        Dictionary<TKey, TRecord> table, IReadOnlyList<TRecord> list, Func<TRecord, TKey> keyOf, string keyName)
        where TKey : notnull
    {
        foreach (var record in list)
        {
            // TryAdd reports a taken key instead of throwing, which lets the error name the table
            // and key. Chapter rows 1, 2, 2 fail on the third with "The game data hold the chapter
            // 2 twice."
            if (!table.TryAdd(keyOf(record), record))
                throw new GameDataException($"The game data hold the {keyName} {keyOf(record)} twice.");
        }
    }
}
