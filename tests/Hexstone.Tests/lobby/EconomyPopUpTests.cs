/*
 * Covers the pop ups around running out of a currency: buying energy with gems, the free refill by
 * ad, and the hint for a missing currency. Tests save a balance, open the pop up through the lobby
 * and call its click handler or dispatch the ad event. Outcomes are read from three places: the
 * balances, the front queue, which must stay empty when a purchase is refused, and the pop up or
 * toast shown instead.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Profile;

namespace Hexstone.Tests.Lobby;

public sealed class EconomyPopUpTests : LobbyFixture
{
    /// <summary>
    /// Energy is set to 2 along with the gems, so that a purchase of 20 has the known result 22.
    /// </summary>
    private void SetGems(int gems)
    {
        User.GetAsset().ChangeAsset(AssetType.Gem, gems, false, null, false);
        User.GetAsset().ChangeAsset(AssetType.Energy, 2, false, null, false);
        FlushAndWait();
    }

    /// <summary>
    /// The boundary case: a balance equal to the price is accepted and ends at 0 gems. Energy goes
    /// from 2 to 22, so bought energy is not cut off at the 20 the bar shows as its cap.
    /// </summary>
    [Fact]
    public void Exactly_enough_gems_buy_twenty_energy_in_one_batch_and_the_pop_up_closes()
    {
        SetGems(GameConstants.EnergyPurchasePrice);
        var popUp = Lobby.OpenPopUp<BuyEnergyPopUp>()!;
        Host.Step();

        popUp.OnClickBuyEnergy();
        StepUntilInRealTime(() => !popUp.IsOpen);

        Assert.Equal((0, 22), (User.GetAsset().GetGem(), User.GetAsset().GetEnergy()));
        Assert.True(PopUp<ItemGainPopUp>().IsOpen);
    }

    /// <summary>
    /// One gem below the price is refused. Half a second is stepped before checking, so a delayed
    /// charge or close would show up in the balance, the queue or IsOpen.
    /// </summary>
    [Fact]
    public void Short_of_gems_the_missing_gem_pop_up_opens_over_it_and_nothing_is_spent()
    {
        SetGems(GameConstants.EnergyPurchasePrice - 1);
        var popUp = Lobby.OpenPopUp<BuyEnergyPopUp>()!;

        popUp.OnClickBuyEnergy();
        Host.StepSeconds(0.5f);

        Assert.True(popUp.IsOpen);
        var missing = PopUp<AssetlessPopUp>();
        Assert.Equal((true, AssetType.Gem), (missing.IsOpen, missing.AssetType));
        Assert.True(missing.GoStoreButtonObject!.ActiveSelf);
        Assert.Equal(0, Front.Queue.PendingCount);
        Assert.Equal(GameConstants.EnergyPurchasePrice - 1, User.GetAsset().GetGem());
    }

    [Fact]
    public void Offline_the_purchase_shows_the_network_toast_and_queues_nothing()
    {
        SetGems(500);
        var popUp = Lobby.OpenPopUp<BuyEnergyPopUp>()!;
        // The connection is cut after the gems are saved, as that save needs it. The refusal comes
        // within the click itself, with no stepping, and leaves no request that could be sent on
        // reconnecting.
        Services.Connectivity.IsOffline = true;

        popUp.OnClickBuyEnergy();

        Assert.Equal(ResourceKeys.LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    /// <summary>
    /// The ad button and the remaining time exclude each other. With 3 refills left the button
    /// shows; with 0 the time does, and the count is still printed as 0.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void The_ad_refill_shows_while_free_refills_are_left_and_else_the_time_to_the_next_day(int left, bool adShown)
    {
        User.GetAsset().SetFreeEnergyRemainCount(left, null, false);
        FlushAndWait();

        var popUp = Lobby.OpenPopUp<BuyEnergyPopUp>()!;
        Host.StepSeconds(0.1f);

        Assert.Equal(adShown, popUp.GainButtonObj!.ActiveSelf);
        Assert.Equal(!adShown, popUp.RemainTimeObj!.ActiveSelf);
        Assert.EndsWith($" {left}", popUp.RemainFreeEnergyCountText!.Value);
        var expected = (Time.TomorrowStart - Time.Now).TotalSeconds;
        if (!adShown)
        {
            // The expected time is taken after the text was written and has fractions the text
            // lacks, so the range allows two seconds below and one above.
            Assert.InRange(TimeSpan.ParseExact(popUp.RemainTimeText!.Value, @"hh\:mm\:ss", null).TotalSeconds, expected - 2, expected + 1);
        }
    }

    /// <summary>
    /// A completed ad is announced to all listeners with its placement. The foreign placement is
    /// sent first, while the pop up is still open, to show that the argument is compared; the
    /// matching one closes it at once, within the dispatch.
    /// </summary>
    [Fact]
    public void The_energy_ad_completing_closes_the_pop_up_while_other_placements_leave_it_open()
    {
        var popUp = Lobby.OpenPopUp<BuyEnergyPopUp>()!;
        Host.Step();

        Bus.Dispatch(GlobalEventType.CompleteRewardAds, this, RewardAdsType.SilverChest);
        Assert.True(popUp.IsOpen);
        Bus.Dispatch(GlobalEventType.CompleteRewardAds, this, RewardAdsType.GetFreeEnergy);
        Assert.False(popUp.IsOpen);
    }

    /// <summary>
    /// Coins lead to the store button and stars to the button for gaining stars. For energy and
    /// fingerprints OpenPopUp still returns the object, so the refusal is read from IsOpen and not
    /// from a null result.
    /// </summary>
    [Theory]
    [InlineData(AssetType.Coin, true, true, false)]
    [InlineData(AssetType.Star, true, false, true)]
    [InlineData(AssetType.Energy, false, false, false)]
    [InlineData(AssetType.Fingerprint, false, false, false)]
    public void The_missing_currency_pop_up_leads_to_the_shop_or_the_chapters_and_never_opens_for_energy(
        AssetType asset, bool opens, bool storeShown, bool starShown)
    {
        var popUp = Lobby.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(asset))!;
        Host.Step();

        Assert.Equal(opens, popUp.IsOpen);
        if (opens)
        {
            Assert.Equal((storeShown, starShown), (popUp.GoStoreButtonObject!.ActiveSelf, popUp.GainStarButtonObject!.ActiveSelf));
            Assert.NotEqual("", popUp.ContentText!.Value);
        }
    }
}
