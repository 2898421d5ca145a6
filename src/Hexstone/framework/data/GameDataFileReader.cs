/*
 * Builds the registry records by hand from parsed JSON. Read fetches each list by name and passes
 * the method that turns one element into one record; nested lists work the same way. The quoted
 * names must equal the property names the serializer writes, odd spellings such as requreExp
 * included. A member added to a record therefore survives the file only if it is also read here.
 * Nothing is caught here: GameDataFile turns a JsonException or FormatException into a
 * GameDataException.
 */
using System.Text.Json;

namespace Hexstone.Framework.Data;

/// <summary>
/// Reads the registry file member by member from a parsed document. Start-up reads it this way because a
/// serializer would first compile its code for every record and enumeration type, which costs more than the read.
/// </summary>
internal static class GameDataFileReader
{
    public static GameDataLists Read(JsonElement root)
    {
        var f = new JsonFields(root);
        // Most entries pass a method as it is. The bundle lists use lambdas instead, which read
        // the one member special to their kind and leave the shared ones to Product.
        return new GameDataLists
        {
            heroDataList = f.List("heroDataList", Hero),
            heroLevelUpDataList = f.List("heroLevelUpDataList", HeroLevelUp),
            playerLevelDataList = f.List("playerLevelDataList", PlayerLevel),
            mergeUpDataList = f.List("mergeUpDataList", MergeUp),
            normalStageRewardDataList = f.List("normalStageRewardDataList", StageReward),
            challengeStageRewardDataList = f.List("challengeStageRewardDataList", StageReward),
            chapterDataList = f.List("chapterDataList", Chapter),
            waveDataList = f.List("waveDataList", Wave),
            chestDataList = f.List("chestDataList", Chest),
            coinDataList = f.List("coinDataList", Coin),
            gemDataList = f.List("gemDataList", Gem),
            dailyPackageDataList = f.List("dailyPackageDataList", e => Product(e, new DailyPackageData
            {
                packageType = new JsonFields(e).Enum<DailyPackageType>("packageType"),
            })),
            dailyProductDataList = f.List("dailyProductDataList", e => Product(e, new DailyProductData
            {
                productType = new JsonFields(e).Enum<DailyProductType>("productType"),
            })),
            etcProductDataList = f.List("etcProductDataList", e => Product(e, new EtcProductData())),
            chapterProductDataList = f.List("chapterProductDataList", e => Product(e, new ChapterProductData
            {
                chapter = new JsonFields(e).Int("chapter"),
            })),
            rankGameDataList = f.List("rankGameDataList", RankGame),
            attendanceDataList = f.List("attendanceDataList", Attendance),
            dailyQuestDataList = f.List("dailyQuestDataList", DailyQuest),
            dailyQuestRewardDataList = f.List("dailyQuestRewardDataList", DailyQuestReward),
            achievementDataList = f.List("achievementDataList", Achievement),
        };
    }

    /// <summary>
    /// The base values and their LevelUp partners are separate members, four of each. isReveal
    /// matters beyond the hero itself: ShopRecordsBuilder counts a grade as available to chests
    /// only if one of its heroes has it set.
    /// </summary>
    private static HeroData Hero(JsonElement e)
    {
        var f = new JsonFields(e);
        return new HeroData
        {
            heroType = f.Enum<HeroType>("heroType"),
            targetType = f.Enum<TargetType>("targetType"),
            gradeType = f.Enum<GradeType>("gradeType"),
            nameKey = f.String("nameKey"),
            descriptionKey = f.String("descriptionKey"),
            isAttack = f.Bool("isAttack"),
            isReveal = f.Bool("isReveal"),
            attackRange = f.Float("attackRange"),
            attackPower = f.Float("attackPower"),
            attackSpeed = f.Float("attackSpeed"),
            effectValue1 = f.Float("effectValue1"),
            effectValue2 = f.Float("effectValue2"),
            attackPowerLevelUp = f.Float("attackPowerLevelUp"),
            attackSpeedLevelUp = f.Float("attackSpeedLevelUp"),
            effectValue1LevelUp = f.Float("effectValue1LevelUp"),
            effectValue2LevelUp = f.Float("effectValue2LevelUp"),
        };
    }

    /// <summary>
    /// One row per level, with cards, coins and critical rise spelled out for each of the four
    /// grades. All are whole numbers, so a name swapped between grades would compile and load
    /// without an error.
    /// </summary>
    private static HeroLevelUpData HeroLevelUp(JsonElement e)
    {
        var f = new JsonFields(e);
        return new HeroLevelUpData
        {
            level = f.Int("level"),
            requreCardCommon = f.Int("requreCardCommon"),
            requreCardRare = f.Int("requreCardRare"),
            requreCardEpic = f.Int("requreCardEpic"),
            requreCardLegendary = f.Int("requreCardLegendary"),
            requreCoinCommon = f.Int("requreCoinCommon"),
            requreCoinRare = f.Int("requreCoinRare"),
            requreCoinEpic = f.Int("requreCoinEpic"),
            requreCoinLegendary = f.Int("requreCoinLegendary"),
            riseCriticalCommon = f.Int("riseCriticalCommon"),
            riseCriticalRare = f.Int("riseCriticalRare"),
            riseCriticalEpic = f.Int("riseCriticalEpic"),
            riseCriticalLegendary = f.Int("riseCriticalLegendary"),
        };
    }

    /// <summary>
    /// The two fingerprint chest bounds end up in ChestData.GetCoinRange, which uses them in place
    /// of the chest's own coin amounts.
    /// </summary>
    private static PlayerLevelData PlayerLevel(JsonElement e)
    {
        var f = new JsonFields(e);
        return new PlayerLevelData
        {
            aimLevel = f.Int("aimLevel"),
            requreExp = f.Int("requreExp"),
            socketCount = f.Int("socketCount"),
            createSocketPrice = f.Int("createSocketPrice"),
            startSummonCount = f.Int("startSummonCount"),
            startSummonUpPrice = f.Int("startSummonUpPrice"),
            fingerprintChestMinCoin = f.Int("fingerprintChestMinCoin"),
            fingerprintChestMaxCoin = f.Int("fingerprintChestMaxCoin"),
        };
    }

    /// <summary>
    /// Each name stands twice, as a property and as a string; the compiler checks only the
    /// property, so a rename has to be carried into the string by hand.
    /// </summary>
    private static MergeUpData MergeUp(JsonElement e)
    {
        var f = new JsonFields(e);
        return new MergeUpData
        {
            level = f.Int("level"),
            targetPlayerLevel = f.Int("targetPlayerLevel"),
            mergeUpAttackPower = f.Int("mergeUpAttackPower"),
            upgradePrice = f.Int("upgradePrice"),
        };
    }

    /// <summary>
    /// Serves the normal and the challenge list. Nothing in the record says which of the two it
    /// came from, so the lists must be kept apart by their holder.
    /// </summary>
    private static StageRewardData StageReward(JsonElement e)
    {
        var f = new JsonFields(e);
        return new StageRewardData
        {
            chapter = f.Int("chapter"),
            stage = f.Int("stage"),
            rewardType = f.Enum<RewardType>("rewardType"),
            rewardAmount = f.Int("rewardAmount"),
            passType = f.Enum<PassType>("passType"),
        };
    }

    /// <summary>
    /// enemyType, firstSpawn and spawnTerm are parallel lists whose lengths are not compared here;
    /// SpawnColumns checks that at authoring. stageSpawnList is not in the file, so the record
    /// comes back with it empty until BuildSpawnList is called.
    /// </summary>
    private static ChapterData Chapter(JsonElement e)
    {
        var f = new JsonFields(e);
        return new ChapterData
        {
            chapter = f.Int("chapter"),
            stageCount = f.Int("stageCount"),
            enemyType = f.Enums<EnemyType>("enemyType"),
            firstSpawn = f.Ints("firstSpawn"),
            spawnTerm = f.Ints("spawnTerm"),
            bossType = f.Enums<BossType>("bossType"),
            defaultHp = f.Int("defaultHp"),
            hpAddPer1Stage = f.Int("hpAddPer1Stage"),
            hpAddPer10Stage = f.Float("hpAddPer10Stage"),
            bossHpAdd = f.Float("bossHpAdd"),
            stageExp = f.Long("stageExp"),
        };
    }

    /// <summary>
    /// Close to a chapter, but with wave members in place of stage members and no bossHpAdd, which
    /// is why it has a reader of its own.
    /// </summary>
    private static WaveData Wave(JsonElement e)
    {
        var f = new JsonFields(e);
        return new WaveData
        {
            chapter = f.Int("chapter"),
            waveCount = f.Int("waveCount"),
            enemyType = f.Enums<EnemyType>("enemyType"),
            firstSpawn = f.Ints("firstSpawn"),
            spawnTerm = f.Ints("spawnTerm"),
            bossType = f.Enums<BossType>("bossType"),
            defaultHp = f.Int("defaultHp"),
            hpAddPer1Wave = f.Int("hpAddPer1Wave"),
            hpAddPer10Wave = f.Float("hpAddPer10Wave"),
            waveExp = f.Long("waveExp"),
        };
    }

    /// <summary>
    /// The order of the rules carries meaning: ChestRoller grants the tutorial card only when the
    /// rule at index 0 is the Common one. The coin bounds are two members in the file, although the
    /// authoring step writes the same amount to both.
    /// </summary>
    private static ChestData Chest(JsonElement e)
    {
        var f = new JsonFields(e);
        return new ChestData
        {
            nameKey = f.String("nameKey"),
            minCoinAmount = f.Int("minCoinAmount"),
            maxCoinAmount = f.Int("maxCoinAmount"),
            gemAmount = f.Int("gemAmount"),
            price = f.Int("price"),
            chestType = f.Enum<ChestType>("chestType"),
            rewardHeroDataList = f.List("rewardHeroDataList", RewardHero),
        };
    }

    /// <summary>
    /// chance is a percentage that applies to each pick, typeCount is the number of picks, and
    /// allCount is the number of cards divided among them. With 50, 2 and 10, each of two picks
    /// succeeds half the time and 10 cards are to be shared.
    /// </summary>
    private static RewardHeroData RewardHero(JsonElement e)
    {
        var f = new JsonFields(e);
        return new RewardHeroData
        {
            gradeType = f.Enum<GradeType>("gradeType"),
            chance = f.Int("chance"),
            typeCount = f.Int("typeCount"),
            allCount = f.Int("allCount"),
        };
    }

    /// <summary>
    /// A coin pack does not derive from ProductData, so it cannot go through Product and lists its
    /// few members itself.
    /// </summary>
    private static CoinProductData Coin(JsonElement e)
    {
        var f = new JsonFields(e);
        return new CoinProductData
        {
            amount = f.Int("amount"),
            name = f.String("name"),
            price = f.Int("price"),
            thumbnailKey = f.String("thumbnailKey"),
        };
    }

    /// <summary>
    /// Has iapKey and iapProductType where a coin pack has a price.
    /// </summary>
    private static GemProductData Gem(JsonElement e)
    {
        var f = new JsonFields(e);
        return new GemProductData
        {
            amount = f.Int("amount"),
            name = f.String("name"),
            thumbnailKey = f.String("thumbnailKey"),
            iapKey = f.String("iapKey"),
            iapProductType = f.Enum<IapProductType>("iapProductType"),
        };
    }

    /// <summary>The members every product kind shares, read onto the kind's own record.</summary>
    private static T Product<T>(JsonElement e, T kind) where T : ProductData
    {
        // Wraps the same element the caller's lambda has already wrapped; the first pass read the
        // kind's own member, this one reads the rest.
        var f = new JsonFields(e);
        // A with expression on the base type still clones the actual record, so the cast back to T
        // holds and the kind's own member is kept. A DailyPackageData that arrives with Package1
        // leaves with Package1 plus the shared members. The type and amount lists are pairs by
        // index.
        return (T)((ProductData)kind with
        {
            iapProductType = f.Enum<IapProductType>("iapProductType"),
            nameKey = f.String("nameKey"),
            assetTypeList = f.Enums<AssetType>("assetTypeList"),
            assetAmountList = f.Ints("assetAmountList"),
            heroTypeList = f.Enums<HeroType>("heroTypeList"),
            heroAmountList = f.Ints("heroAmountList"),
            chestTypeList = f.Enums<ChestType>("chestTypeList"),
            chestAmountList = f.Ints("chestAmountList"),
            valueAppeal = f.Float("valueAppeal"),
        });
    }

    /// <summary>
    /// roundEnemyType is a list of objects, each holding a single enemyTyps list, hence the inner
    /// JsonFields. The string follows the spelling of the parameter in EnemyTypes, from which the
    /// written member name comes.
    /// </summary>
    private static RankGameData RankGame(JsonElement e)
    {
        var f = new JsonFields(e);
        return new RankGameData
        {
            tierType = f.Enum<TierType>("tierType"),
            tierTitle = f.String("tierTitle"),
            rewardGemAmount = f.Int("rewardGemAmount"),
            roundRewardCoinAmount = f.Int("roundRewardCoinAmount"),
            spawnBossType = f.Enums<BossType>("spawnBossType"),
            roundEnemyType = f.List("roundEnemyType", set => new EnemyTypes(new JsonFields(set).Enums<EnemyType>("enemyTyps"))),
        };
    }

    /// <summary>
    /// chestType and heroType are read for every day, whatever the reward type, so a day that gives
    /// coins carries them too. Code using the record has to look at attendanceRwardType first.
    /// </summary>
    private static AttendanceData Attendance(JsonElement e)
    {
        var f = new JsonFields(e);
        return new AttendanceData
        {
            day = f.Int("day"),
            attendanceRwardType = f.Enum<AttendanceRewardType>("attendanceRwardType"),
            chestType = f.Enum<ChestType>("chestType"),
            heroType = f.Enum<HeroType>("heroType"),
            rewardAmount = f.Int("rewardAmount"),
        };
    }

    /// <summary>
    /// Holds an amount but no reward type, unlike an achievement.
    /// </summary>
    private static DailyQuestData DailyQuest(JsonElement e)
    {
        var f = new JsonFields(e);
        return new DailyQuestData
        {
            id = f.Int("id"),
            stringKey = f.String("stringKey"),
            dailyQuestType = f.Enum<DailyQuestType>("dailyQuestType"),
            aimValue = f.Int("aimValue"),
            rewardAmount = f.Int("rewardAmount"),
        };
    }

    /// <summary>
    /// The rewards are a nested list, so reaching one aimValue can give several things at once.
    /// </summary>
    private static DailyQuestRewardData DailyQuestReward(JsonElement e)
    {
        var f = new JsonFields(e);
        return new DailyQuestRewardData
        {
            id = f.Int("id"),
            aimValue = f.Int("aimValue"),
            rewardDataList = f.List("rewardDataList", Reward),
        };
    }

    /// <summary>
    /// The arguments are positional, and both amount and types must follow the constructor's order:
    /// type, amount, hero, chest. Hero and chest are read for every reward, also for plain coins.
    /// </summary>
    private static RewardData Reward(JsonElement e)
    {
        var f = new JsonFields(e);
        return new RewardData(
            f.Enum<RewardType>("rewardType"), f.Int("gainAmount"), f.Enum<HeroType>("heroType"), f.Enum<ChestType>("chestType"));
    }

    /// <summary>
    /// achievementType names the series and aimValue the goal of this step, so several records may
    /// share a type with different goals.
    /// </summary>
    private static AchievementData Achievement(JsonElement e)
    {
        var f = new JsonFields(e);
        return new AchievementData
        {
            id = f.Int("id"),
            stringKey = f.String("stringKey"),
            achievementType = f.Enum<AchievementType>("achievementType"),
            aimValue = f.Int("aimValue"),
            rewardType = f.Enum<RewardType>("rewardType"),
            rewardAmount = f.Int("rewardAmount"),
        };
    }
}
