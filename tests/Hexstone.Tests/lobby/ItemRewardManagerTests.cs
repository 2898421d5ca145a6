/*
 * Checks the reward manager, which saves queued rewards in one batch and then presents them. Grant
 * queues bundles and waits for the outcome; two tests call ClearRewards, AddReward and
 * GrantRewards themselves to watch an empty queue and a failed save. Chest contents are drawn and
 * saved before a chest is shown, and unopened chests stay pending while the pop ups follow one
 * another. After a successful save the caller's action runs, then the pop up opens, then the quest
 * lists are told. On failure none of this happens.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Tests.Lobby;

public sealed class ItemRewardManagerTests : LobbyFixture
{
    /// <summary>
    /// With nothing queued the caller's action is skipped too, so callers cannot count on it as a
    /// completion signal.
    /// </summary>
    [Fact]
    public void An_empty_queue_writes_nothing_runs_nothing_and_opens_nothing()
    {
        var ran = false;
        Rewards.ClearRewards();
        Rewards.GrantRewards(() => ran = true, false);
        Host.StepSeconds(0.5f);

        Assert.False(ran);
        Assert.Equal(0, Front.Queue.PendingCount);
        Assert.Empty(Lobby.GetOpenedPopUpList());
    }

    [Fact]
    public void Coins_and_two_silver_chests_are_saved_in_one_batch_and_shown_as_a_list_then_two_openings()
    {
        Grant(Bundle(new RewardData(RewardType.Coin, 100), new RewardData(ChestType.SilverChest, 2)));

        var gain = PopUp<ItemGainPopUp>();
        Assert.True(gain.IsOpen);
        var args = Assert.IsType<ItemGainPopUpArgs>(gain.Args);
        Assert.Equal([new RewardData(RewardType.Coin, 100), new RewardData(ChestType.SilverChest, 2)], args.rewards);
        // Two chests are still to be opened, so the list needs a callback that continues with them
        // on closing.
        Assert.NotNull(args.onClosed);
        var chests = Rewards.GetPendingRewards();
        // The entry of two silver chests is split into two bundles, one per opening, while the
        // list showed it as one entry. A bundle that is no chest maps to -1 and would fail the
        // comparison.
        Assert.Equal([ChestType.SilverChest, ChestType.SilverChest], chests.Select(b => b.isChest ? b.chestType : (ChestType)(-1)));
        var chestCoins = chests.SelectMany(b => b.rewards).Where(r => r.rewardType == RewardType.Coin).Sum(r => r.gainAmount);
        var chestCards = chests.SelectMany(b => b.rewards).Where(r => r.rewardType == RewardType.Hero).Sum(r => r.gainAmount);
        // The balance already includes the coins inside the unopened chests, so a player who
        // leaves before opening them loses nothing.
        Assert.Equal(100 + chestCoins, User.GetAsset().GetCoin());
        Assert.Equal(10, User.GetAsset().GetGem());
        // The achievement counts cards, not heroes or bundles, hence the sum of gainAmount.
        Assert.Equal(chestCards, User.GetQuest().GetAchievementProgress(AchievementType.GainHero).current);
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    /// <summary>
    /// A lone chest skips the list and starts with its drop. With skipReveal the ChestGainPopUp
    /// still receives its arguments but is closed again, and the ItemGainPopUp shows the contents
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_chest_opens_with_its_drop_and_then_its_reveal_with_the_callers_skip(bool skipReveal)
    {
        Grant(null, skipReveal, new RewardBundle(ChestType.GoldChest, 1));

        Assert.False(PopUp<ItemGainPopUp>().IsOpen);
        Assert.True(PopUp<ChestShowPopUp>().IsShowingChest);
        StepUntil(() => !PopUp<ChestShowPopUp>().IsShowingChest);
        var gain = PopUp<ChestGainPopUp>();
        var args = Assert.IsType<ChestGainPopUpArgs>(gain.Args);
        Assert.Equal((ChestType.GoldChest, skipReveal), (args.rewardBundle.chestType, args.skipReveal));
        // No bundle follows the single chest, so nothing is chained to its close.
        Assert.Null(args.onClosed);
        Assert.Equal(!skipReveal, gain.IsOpen);
        Assert.Equal(skipReveal, PopUp<ItemGainPopUp>().IsOpen);
    }

    /// <summary>
    /// Unlike a lone chest, two bundles with one chest each are listed first, and the pending queue
    /// keeps the order in which they were added.
    /// </summary>
    [Fact]
    public void Two_chest_kinds_bought_together_are_listed_first_and_then_opened_one_after_the_other()
    {
        Grant(new RewardBundle(ChestType.SilverChest, 1), new RewardBundle(ChestType.GoldChest, 1));

        var args = Assert.IsType<ItemGainPopUpArgs>(PopUp<ItemGainPopUp>().Args);
        Assert.Equal([new RewardData(ChestType.SilverChest, 1), new RewardData(ChestType.GoldChest, 1)], args.rewards);
        Assert.Equal([ChestType.SilverChest, ChestType.GoldChest], Rewards.GetPendingRewards().Select(b => b.chestType));
    }

    /// <summary>
    /// The rise is the starting level and does not depend on the cards: 3 cards of Death add 5 and
    /// a single card of Grow adds 7. Fire is already owned, so its 4 cards add no level. Grow is
    /// the legendary one and also counts for the collection.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Death, 3, 5, 0)]
    [InlineData(HeroType.Grow, 1, 7, 1)]
    [InlineData(HeroType.Fire, 4, 0, 0)]
    public void Cards_of_a_hero_not_owned_yet_count_its_starting_level_and_a_legendary_one_for_the_collection(
        HeroType hero, int cards, int levelSumRise, int legendaryRise)
    {
        var quest = User.GetQuest();
        // The achievement is first brought up to the level sum of the heroes owned, so that the
        // rise is measured from a matching base.
        var owned = Registry.heroDataTable.Keys.Where(User.GetInventory().HasHero).Sum(User.GetInventory().GetHeroLevel);
        quest.AddAchievementProgress(AchievementType.AchieveHeroLevelSum, owned, null, false);
        FlushAndWait();
        var cardsBefore = User.GetInventory().GetHeroCount(hero);

        Grant(Bundle(new RewardData(hero, cards)));

        Assert.Equal(owned + levelSumRise, quest.GetAchievementProgress(AchievementType.AchieveHeroLevelSum).current);
        Assert.Equal(legendaryRise, quest.GetAchievementProgress(AchievementType.CollectLegendaryHero).current);
        Assert.Equal(cards, quest.GetAchievementProgress(AchievementType.GainHero).current);
        Assert.Equal(cardsBefore + cards, User.GetInventory().GetHeroCount(hero));
        Assert.True(User.GetInventory().HasHero(hero));
    }

    [Fact]
    public void One_hero_in_two_bundles_gets_the_summed_cards_beside_the_other_rewards()
    {
        Grant(Bundle(new RewardData(HeroType.Sword, 2)), Bundle(new RewardData(HeroType.Sword, 5), new RewardData(RewardType.Gem, 7)));

        Assert.Equal(7, User.GetInventory().GetHeroCount(HeroType.Sword));
        Assert.Equal(7, User.GetAsset().GetGem());
        // Reads the stored node besides the object in memory. Two separate writes of 2 and 5 could
        // leave 5 in the store, so the cards must be summed per hero before saving.
        Assert.Equal(7L, (long)ReadUserNode($"inventory/e{(int)HeroType.Sword}/haveCount")!);
    }

    [Fact]
    public void The_callers_action_runs_before_the_pop_up_opens_and_before_the_list_events()
    {
        var order = new List<string>();
        // Each entry notes whether the pop up was open when it was recorded, which fixes the order
        // relative to the opening and not just among the callbacks.
        Bus.Subscribe([GlobalEventType.UpdateDailyQuestList, GlobalEventType.UpdateAchievementList],
            (type, _, _) => order.Add(type + (PopUp<ItemGainPopUp>().IsOpen ? " after open" : "")));

        Grant(() => order.Add("done" + (PopUp<ItemGainPopUp>().IsOpen ? " after open" : "")), false,
            Bundle(new RewardData(RewardType.Coin, 5)));

        Assert.Equal(["done", "UpdateDailyQuestList after open", "UpdateAchievementList after open"], order);
    }

    [Fact]
    public void The_callers_queued_payment_goes_in_the_grants_batch_and_a_failed_batch_changes_and_shows_nothing()
    {
        User.GetAsset().ChangeAsset(AssetType.Gem, 50, false, null, true);
        FlushAndWait();
        // The payment is only queued, as a relative change of -20, so it has to travel with the
        // grant. This keeps a player from paying without receiving.
        User.GetAsset().ChangeAsset(AssetType.Gem, -20, true, null, false);
        Services.Connectivity.IsOffline = true;
        var ran = false;
        Rewards.ClearRewards();
        Rewards.AddReward(Bundle(new RewardData(RewardType.Energy, 5)));
        Rewards.GrantRewards(() => ran = true, false);
        Host.StepSeconds(1f);

        Assert.False(ran);
        Assert.False(PopUp<ItemGainPopUp>().IsOpen);
        // Neither half is applied while offline: gems stay at 50 and energy at its starting 20,
        // and the reward stays pending.
        Assert.Equal((50, 20), (User.GetAsset().GetGem(), User.GetAsset().GetEnergy()));
        Assert.True(Rewards.HasPendingRewards());

        Services.Connectivity.IsOffline = false;
        FlushAndWait();
        // Once online, the queued batch goes out whole: 50 - 20 gems and 20 + 5 energy. The grant
        // is delayed by the failure, not lost.
        Assert.Equal((30, 25), (User.GetAsset().GetGem(), User.GetAsset().GetEnergy()));
    }

    /// <summary>
    /// The three Fire cards are already saved, yet the first call returns the count from before the
    /// grant. Each call moves the base on by its cards, so a reveal of 2 is followed by one
    /// starting at before + 2. A hero that does not exist yields 0 instead of an exception.
    /// </summary>
    [Fact]
    public void Cards_before_count_on_from_where_the_previous_reveal_of_the_same_hero_ended()
    {
        var before = User.GetInventory().GetHeroCount(HeroType.Fire);
        Grant(Bundle(new RewardData(HeroType.Fire, 3)));

        Assert.Equal(before, Rewards.AddCardsBefore(HeroType.Fire, 2));
        Assert.Equal(before + 2, Rewards.AddCardsBefore(HeroType.Fire, 1));
        Assert.Equal(0, Rewards.AddCardsBefore((HeroType)9999, 4));
    }
}
