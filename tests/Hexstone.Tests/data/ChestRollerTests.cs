using Hexstone.Framework.Data;

namespace Hexstone.Tests.Data;

public class ChestRollerTests
{
    private sealed record RollState(int Remain, bool IsCompletedChestTutorial = true, int PlayerLevel = 1) : IChestRollState
    {
        public int GetCycleRemainCount(ChestType chest) => Remain;
    }

    private static readonly HeroData[] AllGrades =
    [
        new() { heroType = HeroType.Fire, gradeType = GradeType.Common, isReveal = true },
        new() { heroType = HeroType.Thunder, gradeType = GradeType.Common, isReveal = true },
        new() { heroType = HeroType.Sword, gradeType = GradeType.Rare, isReveal = true },
        new() { heroType = HeroType.Death, gradeType = GradeType.Epic, isReveal = true },
        new() { heroType = HeroType.Grow, gradeType = GradeType.Legendary, isReveal = true },
    ];

    private static GlobalDataManager Registry(params HeroData[] heroes) => new(new GameDataLists
    {
        heroDataList = heroes,
        playerLevelDataList = [new PlayerLevelData { aimLevel = 3, fingerprintChestMinCoin = 40, fingerprintChestMaxCoin = 41 }],
    });

    private static ChestData Chest(ChestType type, int coins = 0, params (GradeType grade, int chance, int typeCount, int allCount)[] rules) => new()
    {
        chestType = type,
        minCoinAmount = coins,
        maxCoinAmount = coins,
        rewardHeroDataList = rules.Select(r => new RewardHeroData
            { gradeType = r.grade, chance = r.chance, typeCount = r.typeCount, allCount = r.allCount }).ToList(),
    };

    private static GradeType GradeOf(RewardData reward) => AllGrades.Single(h => h.heroType == reward.heroType).gradeType;

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void Only_the_last_silver_chest_of_a_cycle_rolls_epic(int remain, bool givesEpic)
    {
        var chest = Chest(ChestType.SilverChest, 0, (GradeType.Common, 100, 1, 5), (GradeType.Epic, 100, 1, 2));
        var rewards = new ChestRoller(Registry(AllGrades), new RollState(remain), new Random(1)).Roll(chest, 1);
        Assert.Equal(givesEpic, rewards.Any(r => GradeOf(r) == GradeType.Epic));
    }

    [Fact]
    public void Three_silver_chests_with_two_left_make_the_second_the_cycle_end()
    {
        var chest = Chest(ChestType.SilverChest, 0, (GradeType.Common, 100, 1, 5), (GradeType.Epic, 100, 1, 2));
        var rewards = new ChestRoller(Registry(AllGrades), new RollState(2), new Random(7)).Roll(chest, 3);
        Assert.Equal([GradeType.Common, GradeType.Common, GradeType.Epic, GradeType.Common], rewards.Select(GradeOf));
    }

    [Fact]
    public void Only_the_tenth_gold_chest_rolls_legendary()
    {
        var chest = Chest(ChestType.GoldChest, 0, (GradeType.Legendary, 100, 1, 1));
        var rewards = new ChestRoller(Registry(AllGrades), new RollState(10), new Random(3)).Roll(chest, 20);
        Assert.Equal(2, rewards.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Picks_share_the_cards_and_the_last_takes_the_rest(int seed)
    {
        var chest = Chest(ChestType.WoodenChest, 0, (GradeType.Common, 100, 3, 10));
        var amounts = new ChestRoller(Registry(AllGrades), new RollState(0), new Random(seed)).Roll(chest, 1)
            .Select(r => r.gainAmount).ToList();
        Assert.Equal(3, amounts.Count);
        Assert.All(amounts.Take(2), a => Assert.InRange(a, 2, 3));
        Assert.InRange(amounts[2], 4, 6);
        Assert.Equal(10, amounts.Sum());
    }

    [Theory]
    [InlineData(100, 200, 3, 300, 597)]
    [InlineData(500, 500, 2, 1000, 1000)]
    public void Coins_are_drawn_once_and_multiplied_by_the_count(int min, int max, int count, int least, int most)
    {
        var chest = Chest(ChestType.WoodenChest) with { minCoinAmount = min, maxCoinAmount = max };
        var coins = new ChestRoller(Registry(AllGrades), new RollState(0), new Random(5)).Roll(chest, count).Single();
        Assert.Equal(RewardType.Coin, coins.rewardType);
        Assert.InRange(coins.gainAmount, least, most);
        Assert.Equal(0, coins.gainAmount % count);
    }

    [Fact]
    public void Five_fingerprint_chests_roll_once_and_multiply_cards_and_level_coins()
    {
        var chest = Chest(ChestType.FingerprintChest, 0, (GradeType.Common, 100, 2, 6));
        var rewards = new ChestRoller(Registry(AllGrades), new RollState(0, PlayerLevel: 3), new Random(2)).Roll(chest, 5);
        var heroes = rewards.Where(r => r.rewardType == RewardType.Hero).ToList();
        Assert.Equal(2, heroes.Count);
        Assert.Equal(30, heroes.Sum(h => h.gainAmount));
        Assert.Equal(new RewardData(RewardType.Coin, 200), rewards.Last());
    }

    [Fact]
    public void A_fingerprint_chest_without_a_level_row_fails()
    {
        var chest = Chest(ChestType.FingerprintChest);
        var roller = new ChestRoller(Registry(AllGrades), new RollState(0, PlayerLevel: 9), new Random(2));
        Assert.Throws<InvalidOperationException>(() => roller.Roll(chest, 1));
    }

    [Fact]
    public void Before_the_chest_tutorial_the_first_card_is_one_fire()
    {
        var chest = Chest(ChestType.WoodenChest, 0, (GradeType.Common, 100, 2, 10));
        for (var seed = 0; seed < 10; seed++)
        {
            var rewards = new ChestRoller(Registry(AllGrades), new RollState(0, IsCompletedChestTutorial: false), new Random(seed)).Roll(chest, 1);
            Assert.Equal(new RewardData(HeroType.Fire, 1), rewards[0]);
            Assert.Equal(9, rewards[1].gainAmount);
        }
    }

    [Fact]
    public void A_grade_with_a_chance_but_no_revealed_hero_fails_when_picked()
    {
        var chest = Chest(ChestType.WoodenChest, 0, (GradeType.Legendary, 100, 1, 1));
        var roller = new ChestRoller(Registry(AllGrades[..4]), new RollState(0), new Random(1));
        var error = Assert.Throws<InvalidOperationException>(() => roller.Roll(chest, 1));
        Assert.Contains("Legendary", error.Message);
    }

    [Fact]
    public void Rewards_come_as_heroes_then_coins_then_gems()
    {
        var chest = Chest(ChestType.WoodenChest, 50, (GradeType.Rare, 100, 1, 2)) with { gemAmount = 3 };
        var rewards = new ChestRoller(Registry(AllGrades), new RollState(0), new Random(1)).Roll(chest, 2);
        Assert.Equal(
            [new RewardData(HeroType.Sword, 2), new RewardData(HeroType.Sword, 2), new RewardData(RewardType.Coin, 100), new RewardData(RewardType.Gem, 6)],
            rewards);
    }

    [Fact]
    public void A_chest_bundle_is_rolled_when_made_and_a_missing_chest_type_fails()
    {
        var registry = new GlobalDataManager(new GameDataLists
        {
            heroDataList = AllGrades,
            chestDataList = [Chest(ChestType.SilverChest, 0, (GradeType.Common, 100, 1, 3))],
        });
        var roller = new ChestRoller(registry, new RollState(4), new Random(1));

        var bundle = registry.CreateChestBundle(ChestType.SilverChest, 3, roller);

        Assert.True(bundle.isChest);
        Assert.Equal(ChestType.SilverChest, bundle.chestType);
        Assert.Equal(3, bundle.rewards.Count);
        Assert.Throws<KeyNotFoundException>(() => registry.CreateChestBundle(ChestType.OldChest, 1, roller));
    }
}
