/*
 * Checks the pop up that lists gained rewards, from the staggered appearance of its cells to what
 * its closing sets off. The onClosed argument decides the ending: with a callback the pop up is a
 * link in a chain and merely hands over, without one it is the last and starts the icon flights
 * and counter refreshes. Closing is refused until the cells have appeared, so tests step about a
 * second before calling ClosePopUp.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Tests.Lobby;

public sealed class ItemGainPopUpTests : LobbyFixture
{
    /// <summary>
    /// A null onClosed marks the last pop up of a chain; a callback means that another reward
    /// follows.
    /// </summary>
    private ItemGainPopUp Open(Action? onClosed, params RewardData[] rewards) =>
        Lobby.OpenPopUp<ItemGainPopUp>(new ItemGainPopUpArgs(rewards, onClosed))!;

    /// <summary>
    /// Three cells come in at about 0.1, 0.2 and 0.3 seconds, and closing is allowed half a second
    /// later, at about 0.8. The checks at 0.15, 0.45 and 0.95 seconds fall between these moments.
    /// </summary>
    [Fact]
    public void Cells_appear_a_tenth_of_a_second_apart_and_the_pop_up_closes_only_half_a_second_after_the_last()
    {
        var popUp = Open(null, new RewardData(RewardType.Coin, 5), new RewardData(HeroType.Fire, 2), new RewardData(ChestType.GoldChest, 1));
        Host.Step(2);
        Assert.Equal(3, popUp.ShownCells.Count);
        Assert.False(popUp.IsClosable);

        Host.StepSeconds(0.15f);
        // The cells all exist from the start and are merely transparent, so appearance is judged
        // by alpha and not by their number.
        Assert.Equal([true, false, false], popUp.ShownCells.Select(c => c.ItemElementCanvasGroup!.Alpha > 0));
        Host.StepSeconds(0.3f);
        Assert.False(popUp.IsClosable);
        Host.StepSeconds(0.5f);
        Assert.True(popUp.IsClosable);
    }

    [Fact]
    public void A_reopened_pop_up_starts_over_with_only_the_new_rewards()
    {
        var popUp = Open(null, new RewardData(RewardType.Coin, 5), new RewardData(RewardType.Gem, 2));
        Host.StepSeconds(1f);
        popUp.ClosePopUp();
        Host.StepSeconds(0.3f);

        Open(null, new RewardData(RewardType.Energy, 5));
        Host.Step(2);
        // Reads the pop up held from the first opening, so the lobby reuses the object and the two
        // old cells must be gone from its list.
        Assert.Equal([RewardType.Energy], popUp.ShownCells.Select(c => c.Reward!.rewardType));
    }

    [Fact]
    public void Closing_mid_chain_hands_over_to_the_next_reward_without_refreshing_the_counters()
    {
        var raised = Listen(GlobalEventType.UpdateAssetAmount, GlobalEventType.UpdateHeroPanel);
        var next = 0;
        var popUp = Open(() => next++, new RewardData(RewardType.Coin, 5));
        Host.StepSeconds(1f);

        popUp.ClosePopUp();
        // Two seconds outlast a flight and its landing events, so a late refresh would be caught
        // as well.
        Host.StepSeconds(2f);

        Assert.Equal(1, next);
        Assert.Empty(raised);
        Assert.False(RewardMoverManager.IsFlying());
    }

    [Fact]
    public void The_last_close_flies_coins_and_gems_and_refreshes_energy_and_stars_at_once()
    {
        var raised = Listen(GlobalEventType.UpdateAssetAmount, GlobalEventType.UpdateHeroPanel);
        var popUp = Open(null, new RewardData(RewardType.Coin, 100), new RewardData(RewardType.Gem, 5));
        Host.StepSeconds(1f);

        popUp.ClosePopUp();
        Host.Step();
        Assert.True(RewardMoverManager.IsFlying());
        // The hero panel, energy and star are refreshed at the close, in this order. Coin and gem
        // are missing because their icons are still in the air.
        Assert.Equal(
            [(GlobalEventType.UpdateHeroPanel, null), (GlobalEventType.UpdateAssetAmount, AssetType.Energy),
                (GlobalEventType.UpdateAssetAmount, AssetType.Star)],
            raised);
        // 40 icons fly for 100 coins and 5 gems together, so their number does not mirror the
        // amounts.
        Assert.Equal(40, Movers.RewardMoverPool!.Copies.Count(c => c.ActiveSelf));

        Host.StepSeconds(0.75f);
        // Skips the three events from the close. What follows are the landings, which let the
        // counters rise only when the icons arrive; the last copies are back in the pool by about
        // 1.35 seconds.
        Assert.Equal([AssetType.Coin, AssetType.Gem], raised.Skip(3).Select(r => (AssetType)r.argument!));
        Host.StepSeconds(0.6f);
        Assert.False(RewardMoverManager.IsFlying());
        Assert.Equal(0, Movers.RewardMoverPool!.Copies.Count(c => c.ActiveSelf));
    }

    /// <summary>
    /// Coin, gem and energy were not gained here, so they are refreshed at once with no flight to
    /// wait for. The gained star is the one left out.
    /// </summary>
    [Fact]
    public void Stars_do_not_fly_and_their_counter_is_not_refreshed_by_the_close()
    {
        var raised = Listen(GlobalEventType.UpdateAssetAmount);
        var popUp = Open(null, new RewardData(RewardType.Star, 300));
        Host.StepSeconds(1f);

        popUp.ClosePopUp();

        Assert.False(RewardMoverManager.IsFlying());
        Assert.Equal([AssetType.Coin, AssetType.Gem, AssetType.Energy], raised.Select(r => (AssetType)r.argument!));
    }

    /// <summary>
    /// Grow is legendary and Fire is not; the glow is read after a second, when the cell has
    /// appeared.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Grow, true)]
    [InlineData(HeroType.Fire, false)]
    public void Only_a_legendary_hero_cell_shows_its_glow(HeroType hero, bool glows)
    {
        var popUp = Open(null, new RewardData(hero, 1));
        Host.StepSeconds(1f);

        Assert.Equal(glows, popUp.ShownCells[0].BackEffect!.GameObject.ActiveSelf);
    }
}
