using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Data;

public class RegistryTests
{
    private static readonly GlobalDataManager Fixture = DataFixture.FixtureRegistry();

    [Fact]
    public void An_unrevealed_hero_is_in_neither_hero_table()
    {
        Assert.False(Fixture.heroDataTable.ContainsKey(HeroType.Obstacle));
        Assert.Equal([HeroType.Fire, HeroType.Thunder], Fixture.heroTypesByGrade[GradeType.Common]);
        Assert.Contains(Fixture.Lists.heroDataList, h => h.heroType == HeroType.Obstacle);
    }

    [Fact]
    public void Every_grade_has_a_hero_list_even_when_empty()
    {
        var registry = new GlobalDataManager(new GameDataLists());
        Assert.All(Enum.GetValues<GradeType>(), g => Assert.Empty(registry.heroTypesByGrade[g]));
    }

    [Fact]
    public void Stage_rewards_pair_by_chapter_and_stage_with_the_mode_own_premium_pass()
    {
        var normal = Fixture.normalStageRewardTable;
        Assert.Equal(RewardType.Coin, normal[(1, 5)].freeRewardData!.rewardType);
        Assert.Equal(RewardType.Gem, normal[(1, 5)].premiumRewardData!.rewardType);
        // A red-pass row sets nothing in the Normal table but still creates its pair.
        Assert.Null(normal[(1, 10)].freeRewardData);
        Assert.Null(normal[(1, 10)].premiumRewardData);
        Assert.Null(normal[(1, 15)].freeRewardData);
        Assert.Equal(RewardType.Gem, Fixture.challengeStageRewardTable[(1, 5)].premiumRewardData!.rewardType);
    }

    [Fact]
    public void A_chest_stage_reward_is_a_wooden_chest()
    {
        var reward = Fixture.normalStageRewardTable[(1, 15)].premiumRewardData!.GetReward();
        Assert.Equal(new RewardData(ChestType.WoodenChest, 1), reward);
    }

    [Theory]
    [InlineData(7, 2, 500)]
    [InlineData(6, 1, 0)]
    [InlineData(9, -1, 0)]
    public void A_socket_unlock_comes_from_the_first_level_listing_the_count(int sockets, int level, int price)
    {
        Assert.Equal((level, price), Fixture.GetSocketUnlock(sockets));
    }

    [Theory]
    [InlineData(4, 2, 300)]
    [InlineData(8, -1, 0)]
    public void A_start_summon_upgrade_comes_from_the_level_listing_the_count(int count, int level, int price)
    {
        Assert.Equal((level, price), Fixture.GetStartSummonUpgrade(count));
    }

    [Theory]
    [InlineData(2, 3, 300)]
    [InlineData(5, -1, 0)]
    public void A_merge_up_upgrade_comes_from_its_step(int step, int level, int price)
    {
        Assert.Equal((level, price), Fixture.GetMergeUpUpgrade(step));
    }

    [Fact]
    public void Achievement_steps_of_one_type_form_one_group_in_order()
    {
        Assert.Equal([1, 2], Fixture.achievementDataTable[AchievementType.KillEnemy].Select(a => a.id));
    }

    [Fact]
    public void A_round_set_line_fills_the_rest_of_its_places_with_standard_enemies()
    {
        var sets = Fixture.rankGameDataTable[TierType.Bronze].roundEnemyType;
        Assert.Equal(2, sets.Count);
        Assert.Equal(GameConstants.RoundEnemyCount, sets[1].enemyTyps.Count);
        Assert.Equal([EnemyType.SpotHealSolo, EnemyType.SpotDefenseUpSolo], sets[1].enemyTyps.Take(2));
        Assert.All(sets[1].enemyTyps.Skip(2), t => Assert.Equal(EnemyType.Standard, t));
        Assert.Equal([EnemyType.Standard, EnemyType.SpeedType, EnemyType.HpType, EnemyType.SpotHealSolo, EnemyType.SpotDefenseUpSolo],
            Fixture.rankGameDataTable[TierType.Bronze].spawnEmenyType);
    }

    [Fact]
    public void A_duplicate_key_fails_start_up_loudly()
    {
        var lists = new GameDataLists { chestDataList = [new ChestData { chestType = ChestType.GoldChest }, new ChestData { chestType = ChestType.GoldChest }] };
        var error = Assert.Throws<GameDataException>(() => new GlobalDataManager(lists));
        Assert.Contains("GoldChest", error.Message);
    }

    [Fact]
    public void The_registry_file_round_trips_the_lists()
    {
        var text = GameDataFile.Serialize(Fixture.Lists);
        Assert.Equal(text, GameDataFile.Serialize(GameDataFile.Deserialize(text)));
    }

    [Fact]
    public void The_committed_registry_reads_back_to_the_same_file()
    {
        var text = File.ReadAllText(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        Assert.Equal(text, GameDataFile.Serialize(GameDataFile.Deserialize(text)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"heroDataList\": null}")]
    [InlineData("{\"chestDataList\": [{\"chestType\": \"Diamond\"}]}")]
    [InlineData("[]")]
    public void A_damaged_registry_file_is_a_clear_game_data_error(string text)
    {
        var error = Assert.Throws<GameDataException>(() => GameDataFile.Deserialize(text));
        Assert.StartsWith("The game data file", error.Message);
    }

    [Theory]
    [InlineData("\"heroType\": \"Fire\",", "\"heroType\": 0,", "heroType")]
    [InlineData("\"attackPower\": 18,", "\"attackPower\": \"18\",", "attackPower")]
    [InlineData("\"isReveal\": true,", "\"isReveal\": 1,", "isReveal")]
    [InlineData("\"chestType\": \"GoldChest\"", "\"chestType\": \"Diamond\"", "Diamond")]
    [InlineData("\"waveExp\": 2", "\"waveExq\": 2", "waveExp")]
    public void A_damaged_member_of_the_committed_registry_is_named(string find, string replace, string named)
    {
        var text = File.ReadAllText(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0);

        var error = Assert.Throws<GameDataException>(() =>
            GameDataFile.Deserialize(text[..at] + replace + text[(at + find.Length)..]));

        Assert.StartsWith("The game data file is damaged", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void Start_up_reads_the_registry_of_the_content_folder()
    {
        var registry = GameDataFile.LoadContent();

        Assert.Equal(21, registry.chapterDataTable.Count);
        Assert.Equal(41, registry.heroDataTable.Count);
        Assert.Equal(48, registry.Lists.heroDataList.Count);
    }

    [Fact]
    public void A_missing_registry_file_is_a_clear_game_data_error()
    {
        var error = Assert.Throws<GameDataException>(() => GameDataFile.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json")));
        Assert.Contains("cannot be read", error.Message);
    }
}
