using System.Reflection;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;

namespace Hexstone.Tests.Data;

/// <summary>The committed registry and words: complete, coherent and shown in Korean and English.</summary>
public sealed class CommittedContentTests : EngineTestFixture
{
    private static readonly GlobalDataManager Registry =
        GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));

    private readonly GlobalLocalizationManager words;

    public CommittedContentTests()
    {
        words = new GameObject("localization").AddComponent<GlobalLocalizationManager>();
        words.Config = LocalizationConfigObject.Load(Path.Combine(DataFixture.CommittedContent, LocalizationConfigObject.ResourcePath));
    }

    private static GameDataLists Lists => Registry.Lists;

    private static IEnumerable<ProductData> Products =>
        Lists.chapterProductDataList.Cast<ProductData>()
            .Concat(Lists.dailyPackageDataList).Concat(Lists.dailyProductDataList).Concat(Lists.etcProductDataList);

    private static IEnumerable<string> RecordWordIds =>
        Lists.heroDataList.SelectMany(h => new[] { h.nameKey, h.descriptionKey })
            .Concat(Lists.chestDataList.Select(c => c.nameKey))
            .Concat(Products.Select(p => p.nameKey))
            .Concat(Lists.coinDataList.Select(c => c.name)).Concat(Lists.gemDataList.Select(g => g.name))
            .Concat(Lists.dailyQuestDataList.Select(q => q.stringKey)).Concat(Lists.achievementDataList.Select(a => a.stringKey))
            .Concat(Lists.rankGameDataList.Select(r => r.tierTitle))
            .Concat(Enum.GetValues<EnemyType>().Select(EnemySpawnData.GetEnemyDescriptionKey))
            .Concat(Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss).SelectMany(b => new[]
            {
                EnemySpawnData.GetBossDescriptionKey(b), "보스이름" + (int)b, "보스능력" + (int)b,
            }))
            .Concat(Lists.chapterDataList.Select(c => ResourceKeys.LocalizationKeys.BossSpeak(c.chapter)))
            .Concat(ResourceKeys.LocalizationKeys.All.Where(id => !id.EndsWith('_')))
            .Concat(WordClassIds);

    /// <summary>The ids every *Words class of the game names, so a screen's word without its row fails here, not on screen.</summary>
    private static IEnumerable<string> WordClassIds =>
        typeof(GameWords).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("Words", StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(id => !id.EndsWith('_'));

    [Theory]
    [InlineData(LanguageType.KR)]
    [InlineData(LanguageType.EN)]
    public void Every_word_the_data_and_the_game_name_exists_in_the_language(LanguageType language)
    {
        words.Language = language;

        var missing = RecordWordIds.Distinct()
            .Where(id => words.GetWord(id) is "" or "Invalid word ID" or "Invalid language")
            .ToList();

        Assert.Empty(missing);
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void Records_show_their_words_in_the_chosen_language()
    {
        var fire = Lists.heroDataList.First(h => h.heroType == HeroType.Fire);
        var gold = Registry.chestDataTable[ChestType.GoldChest];
        var package = Products.First(p => p.valueAppeal > 0);

        words.Language = LanguageType.KR;
        var korean = (fire.GetName(), fire.GetGradeName(), HeroData.GetStatLabel1(), gold.GetName(), package.GetValueAppealText());
        words.Language = LanguageType.EN;
        var english = (fire.GetName(), fire.GetGradeName(), HeroData.GetStatLabel1(), gold.GetName(), package.GetValueAppealText());

        Assert.Equal("Flamecaster", english.Item1);
        Assert.Equal("Common", english.Item2);
        Assert.NotEqual(english, korean);
        Assert.All(new[] { korean.Item1, korean.Item2, korean.Item3, korean.Item4 }, w => Assert.Matches(@"\p{IsHangulSyllables}", w));
        Assert.StartsWith($"<color=yellow>{package.GetValueAppealPercent()}%</color>\n", english.Item5);
        Assert.Equal(fire.GetDescription(), words.GetWord(fire.descriptionKey));
        Assert.Equal(words.GetWord("EnemyDescription_01"), EnemySpawnData.GetEnemyDescription(EnemyType.SpeedType));
        Assert.Equal(words.GetWord("BossDescription_01"), EnemySpawnData.GetBossDescription((BossType)1));
    }

    [Fact]
    public void A_word_asked_for_without_a_localization_manager_is_a_clear_error()
    {
        GameObject.Destroy(words.GameObject);
        Host.Step();

        var error = Assert.Throws<InvalidOperationException>(() => Registry.chestDataTable[ChestType.GoldChest].GetName());
        Assert.Contains("ChestName_Gold", error.Message);
    }

    [Fact]
    public void Every_hero_type_has_one_record_and_every_grade_revealed_heroes()
    {
        Assert.Equal(Enum.GetValues<HeroType>().Order(), Lists.heroDataList.Select(h => h.heroType).Order());
        Assert.All(Registry.heroTypesByGrade.Values, grade => Assert.NotEmpty(grade));
        Assert.Equal(8, Registry.heroTypesByGrade[GradeType.Legendary].Count);
        Assert.Equal(
            Registry.heroTypesByGrade[GradeType.Legendary].Select(h => h.ToString()).Order(),
            Registry.dailyProductDataTable.Keys.Where(k => k.ToString().StartsWith("LegendaryProduct_"))
                .Select(k => k.ToString()["LegendaryProduct_".Length..]).Order());
    }

    [Fact]
    public void Every_chapter_has_its_stages_waves_bosses_and_pass_rewards()
    {
        var chapters = Enumerable.Range(1, 21).ToList();
        Assert.Equal(chapters, Registry.chapterDataTable.Keys);
        Assert.Equal(chapters, Registry.waveDataTable.Keys);
        foreach (var chapter in Registry.chapterDataTable.Values)
        {
            Assert.True(chapter.bossType.Count >= chapter.stageCount / 10, $"chapter {chapter.chapter} lacks bosses");
            foreach (var table in new[] { Registry.normalStageRewardTable, Registry.challengeStageRewardTable })
            {
                Assert.All(Enumerable.Range(1, chapter.stageCount / 5).Select(n => n * 5), stage =>
                {
                    var pair = table[(chapter.chapter, stage)];
                    Assert.NotNull(pair.freeRewardData);
                    Assert.NotNull(pair.premiumRewardData);
                });
            }
        }
        Assert.Equal(Enumerable.Range(1, 20), Registry.chapterProductDataTable.Keys.Order());
    }

    [Fact]
    public void Every_tier_chest_achievement_kind_quest_and_calendar_day_is_authored()
    {
        Assert.Equal(Enum.GetValues<TierType>().Order(), Registry.rankGameDataTable.Keys.Order());
        Assert.All(Registry.rankGameDataTable.Values, tier => Assert.NotEmpty(tier.roundEnemyType));
        Assert.Equal(Enum.GetValues<ChestType>().Order(), Registry.chestDataTable.Keys.Order());
        Assert.Equal(Enum.GetValues<AchievementType>().Order(), Registry.achievementDataTable.Keys.Order());
        Assert.All(Registry.achievementDataTable.Values, steps =>
            Assert.Equal(steps.Select(s => s.aimValue).Order(), steps.Select(s => s.aimValue)));
        Assert.Equal(Enum.GetValues<DailyQuestType>().Order(), Registry.dailyQuestDataTable.Keys.Order());
        Assert.Equal(Enum.GetValues<DailyPackageType>().Order(), Registry.dailyPackageDataTable.Keys.Order());
        Assert.Equal(Enum.GetValues<DailyProductType>().Order(), Registry.dailyProductDataTable.Keys.Order());
        Assert.Equal(Enumerable.Range(1, Registry.attendanceDataTable.Count), Registry.attendanceDataTable.Keys);
        Assert.NotEmpty(Registry.coinDataList);
        Assert.NotEmpty(Registry.gemDataList);
    }

    [Fact]
    public void Levels_run_to_the_caps_with_rising_costs()
    {
        var levels = Lists.playerLevelDataList;
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.aimLevel));
        Assert.Equal(levels.Select(l => l.requreExp).Order(), levels.Select(l => l.requreExp));
        var heroLevels = Lists.heroLevelUpDataList;
        Assert.Equal(Enumerable.Range(1, heroLevels.Count), heroLevels.Select(l => l.level));
        foreach (var grade in Enum.GetValues<GradeType>())
        {
            Assert.Equal(heroLevels.Select(l => l.GetRequiredCoins(grade)).Order(), heroLevels.Select(l => l.GetRequiredCoins(grade)));
            Assert.All(heroLevels, l => Assert.True(l.GetRequiredCards(grade) > 0));
        }
        Assert.Equal(Enumerable.Range(1, Lists.mergeUpDataList.Count), Lists.mergeUpDataList.Select(m => m.level));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(29)]
    public void Later_chapters_are_harder_stage_for_stage_and_wave_for_wave(int step)
    {
        var chapters = Registry.chapterDataTable.Values.ToList();
        var waves = Registry.waveDataTable.Values.ToList();
        for (var i = 1; i < chapters.Count; i++)
        {
            Assert.True(chapters[i].GetTotalEnemyHp(step) > chapters[i - 1].GetTotalEnemyHp(step), $"stage {step} of chapter {i + 1}");
            Assert.True(
                waves[i].GetEnemyHp(EnemyType.Standard, step) > waves[i - 1].GetEnemyHp(EnemyType.Standard, step),
                $"wave {step} of chapter {i + 1}");
        }
    }
}
