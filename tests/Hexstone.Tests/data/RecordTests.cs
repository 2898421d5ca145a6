using Hexstone.Framework.Data;

namespace Hexstone.Tests.Data;

public class RecordTests
{
    private static readonly GlobalDataManager Fixture = DataFixture.FixtureRegistry();

    [Fact]
    public void A_product_gives_one_plain_bundle_then_one_rolled_bundle_per_chest()
    {
        var product = new EtcProductData
        {
            assetTypeList = [AssetType.Gem],
            assetAmountList = [200],
            chestTypeList = [ChestType.SilverChest, ChestType.GoldChest],
            chestAmountList = [3, 1],
        };
        var made = new List<ChestType>();

        var bundles = product.GetRewardBundles((type, count) =>
        {
            made.Add(type);
            return new RewardBundle(type, [new RewardData(RewardType.Coin, count)]);
        });

        Assert.Equal(5, bundles.Count);
        Assert.Equal([new RewardData(RewardType.Gem, 200)], bundles[0].rewards);
        Assert.Equal([ChestType.SilverChest, ChestType.SilverChest, ChestType.SilverChest, ChestType.GoldChest], made);
    }

    [Theory]
    [InlineData(new int[0], new[] { 2 }, 2)]
    [InlineData(new[] { 100 }, new int[0], 1)]
    [InlineData(new[] { 100 }, new[] { -1 }, 1)]
    [InlineData(new[] { 0 }, new int[0], 0)]
    public void Chest_only_products_have_no_plain_bundle_and_plain_ones_exactly_one(int[] gems, int[] chests, int bundleCount)
    {
        var product = new EtcProductData
        {
            assetTypeList = gems.Select(_ => AssetType.Gem).ToList(),
            assetAmountList = gems,
            chestTypeList = chests.Select(_ => ChestType.WoodenChest).ToList(),
            chestAmountList = chests,
        };
        var bundles = product.GetRewardBundles((type, _) => new RewardBundle(type, []));
        Assert.Equal(bundleCount, bundles.Count);
    }

    [Theory]
    [InlineData(0.35f, 35)]
    [InlineData(0.999f, 99)]
    [InlineData(0f, 0)]
    public void The_value_appeal_shows_whole_percents(float appeal, int percent)
    {
        Assert.Equal(percent, new EtcProductData { valueAppeal = appeal }.GetValueAppealPercent());
    }

    [Fact]
    public void Rewards_of_zero_are_left_out_of_a_product()
    {
        var product = Fixture.chapterProductDataTable[1] with { assetAmountList = [100, 0] };
        Assert.Equal([new RewardData(RewardType.Coin, 100), new RewardData(HeroType.Sword, 5), new RewardData(ChestType.SilverChest, 2)],
            product.rewardDataList);
    }

    [Fact]
    public void The_reward_list_a_caller_gets_cannot_change_the_product()
    {
        var product = Fixture.chapterProductDataTable[1];
        product.rewardDataList.Clear();
        Assert.Equal(4, product.rewardDataList.Count);
    }

    [Fact]
    public void A_daily_quest_step_with_fewer_amounts_than_kinds_gives_zero_for_the_rest()
    {
        Assert.Equal([new RewardData(RewardType.Coin, 100), new RewardData(RewardType.Gem, 0)],
            Fixture.dailyQuestRewardDataTable[1].rewardDataList);
    }

    [Theory]
    [InlineData(AttendanceRewardType.Chest, 2, RewardType.Chest)]
    [InlineData(AttendanceRewardType.Coin, 500, RewardType.Coin)]
    [InlineData(AttendanceRewardType.GoldKey, 1, RewardType.GoldKey)]
    public void An_attendance_day_gives_its_kind(AttendanceRewardType kind, int amount, RewardType expected)
    {
        var day = new AttendanceData { attendanceRwardType = kind, chestType = ChestType.GoldChest, heroType = HeroType.Grow, rewardAmount = amount };
        var reward = day.GetReward()!;
        Assert.Equal(expected, reward.rewardType);
        Assert.Equal(amount, reward.gainAmount);
        Assert.Equal(expected == RewardType.Chest ? ChestType.GoldChest : ChestType.WoodenChest, reward.chestType);
        Assert.Equal(HeroType.Fire, reward.heroType);
    }

    [Fact]
    public void An_achievement_step_gives_a_bundle_of_its_one_reward()
    {
        var step = new AchievementData { rewardType = RewardType.Gem, rewardAmount = 50 };
        Assert.Equal([new RewardData(RewardType.Gem, 50)], step.GetRewardBundle().rewards);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(5, 20f)]
    [InlineData(0, 7.5f)]
    public void Hero_stats_grow_per_level_from_level_one(int level, float power)
    {
        Assert.Equal(power, new HeroData { attackPower = 10, attackPowerLevelUp = 2.5f }.GetAttackPower(level));
    }

    [Theory]
    [InlineData(-0.5f, "-0.5", "-0.5")]
    [InlineData(3f, "3", "+3")]
    [InlineData(0f, "", "")]
    public void Growth_texts_show_signs_as_each_stat_wants(float growth, string speedText, string effectText)
    {
        var hero = new HeroData { attackSpeedLevelUp = growth, effectValue1LevelUp = growth };
        Assert.Equal(speedText, hero.GetAttackSpeedUpText());
        Assert.Equal(effectText, hero.GetEffectValue1UpText());
    }

    [Theory]
    [InlineData(HeroType.Prickle, false, 10)]
    [InlineData(HeroType.Fire, true, 10)]
    [InlineData(HeroType.Fire, false, 7)]
    public void Attackers_weigh_more_in_summons(HeroType type, bool attacks, int weight)
    {
        Assert.Equal(weight, new HeroData { heroType = type, isAttack = attacks }.GetSummonWeight());
    }

    [Theory]
    [InlineData(ChestType.SilverChest, GradeType.Epic, "0~2")]
    [InlineData(ChestType.SilverChest, GradeType.Common, "30")]
    [InlineData(ChestType.WoodenChest, GradeType.Rare, "0~2<size=30><color=#D4D4D4>(30%)</color></size>")]
    public void Hero_count_texts_mark_cycle_grades_and_chances(ChestType chest, GradeType grade, string text)
    {
        Assert.Equal(text, Fixture.chestDataTable[chest].GetHeroCountText(grade));
    }
}
