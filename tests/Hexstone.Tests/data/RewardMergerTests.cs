/*
 * Checks how RewardBundle merges equal rewards and how it treats the list it is built from. The
 * tests build a bundle, call MergeSameRewards where merging is in question, and compare
 * bundle.rewards by value with a hand-written result. Together they hold that a bundle refers to
 * its source list until a merge gives it a list of its own.
 */
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Data;

public class RewardMergerTests
{
    /// <summary>
    /// Each pair is the given rewards and the merged result. Coin 100, Gem 5, Coin 50 becomes Coin
    /// 150, Gem 5: the sum lands at the place of the first entry of its kind, and that entry's
    /// stray hero and chest values survive.
    /// </summary>
    public static TheoryData<RewardData[], RewardData[]> Cases => new()
    {
        {
            [new(RewardType.Coin, 100), new(RewardType.Gem, 5), new(RewardType.Coin, 50)],
            [new(RewardType.Coin, 150), new(RewardType.Gem, 5)]
        },
        {
            [new(HeroType.Fire, 2), new(HeroType.Sword, 3), new(HeroType.Fire, 4)],
            [new(HeroType.Fire, 6), new(HeroType.Sword, 3)]
        },
        {
            [new(ChestType.SilverChest, 1), new(ChestType.GoldChest, 1), new(ChestType.SilverChest, 2)],
            [new(ChestType.SilverChest, 3), new(ChestType.GoldChest, 1)]
        },
        {
            // A coin reward carries no hero or chest, so stray values there never split it.
            [new(RewardType.Coin, 1, HeroType.Sword, ChestType.GoldChest), new(RewardType.Coin, 2)],
            [new(RewardType.Coin, 3, HeroType.Sword, ChestType.GoldChest)]
        },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Merges_equal_rewards_in_order_of_first_appearance(RewardData[] given, RewardData[] expected)
    {
        var bundle = new RewardBundle(given.ToList());
        bundle.MergeSameRewards();
        Assert.Equal(expected, bundle.rewards);
    }

    [Fact]
    public void Merging_leaves_the_rewards_and_list_it_was_given_unchanged()
    {
        var questRewards = new List<RewardData> { new(RewardType.Coin, 100), new(RewardType.Coin, 50) };
        var bundle = new RewardBundle(questRewards);

        bundle.MergeSameRewards();
        // The second merge must change nothing, since the two coin entries are already one entry
        // of 150.
        bundle.MergeSameRewards();

        Assert.Equal([new RewardData(RewardType.Coin, 100), new RewardData(RewardType.Coin, 50)], questRewards);
        Assert.Equal([new RewardData(RewardType.Coin, 150)], bundle.rewards);
    }

    [Fact]
    public void A_bundle_made_from_a_list_shares_it_until_merged()
    {
        var list = new List<RewardData>();
        var bundle = new RewardBundle(list);
        list.Add(new RewardData(RewardType.Gem, 1));
        Assert.Same(list, bundle.rewards);
    }

    [Fact]
    public void An_asset_reward_takes_the_reward_kind_of_the_same_name()
    {
        Assert.Equal(RewardType.Coin, new RewardData(AssetType.Coin, 5).rewardType);
        Assert.Equal(RewardType.GoldKey, new RewardData(AssetType.GoldKey, 5).rewardType);
    }
}
