/*
 * Checks the bonus for a player's first purchase, from the offer to the celebration. Whether it
 * can be claimed follows from two saved facts, a purchased product and a flag that the bonus was
 * taken, so tests save these before opening the pop up. Claiming saves gems and flag, then swaps
 * the offer for a second pop up, whose closing sends the gems flying to the counter.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Tests.Lobby;

public sealed class FirstIapPopUpTests : LobbyFixture
{
    private void Purchase()
    {
        User.GetPurchase().AddPurchasedProduct("hexstone_gem1", null, true);
        FlushAndWait();
    }

    /// <summary>
    /// The claim and shop buttons exclude each other. Without a purchase, or once the bonus is
    /// taken, the shop button shows; a purchase with the flag unset is the one state that offers
    /// the claim.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_claim_is_offered_only_after_a_purchase_and_only_once(bool bought, bool claimed, bool claimable)
    {
        if (bought)
        {
            Purchase();
        }

        if (claimed)
        {
            User.GetPurchase().SetGainedFirstIapReward(true, null, true);
            FlushAndWait();
        }

        var popUp = Lobby.OpenPopUp<FirstIapPopUp>()!;

        Assert.Equal((claimable, !claimable), (popUp.GainRewardButtonObj!.ActiveSelf, popUp.GoShopButtonObj!.ActiveSelf));
        Assert.Contains(GameConstants.FirstPurchaseBonusGems.ToString(), popUp.GemDescriptionText!.Value);
    }

    [Fact]
    public void Claiming_adds_the_gems_then_celebrates_and_the_counter_counts_up_when_the_flight_lands()
    {
        Purchase();
        var raised = Listen(GlobalEventType.UpdateAssetAmount);
        var popUp = Lobby.OpenPopUp<FirstIapPopUp>()!;

        popUp.OnClickGainReward();
        StepUntilInRealTime(() => PopUp<FirstIapGainPopUp>().IsOpen);
        // By the time the celebration is open the gems and the flag are already saved, so the
        // animation only presents a finished grant.
        Assert.Equal(GameConstants.FirstPurchaseBonusGems, User.GetAsset().GetGem());
        Assert.True(User.GetPurchase().IsGainedFirstIapReward());
        Assert.False(popUp.IsOpen);

        var gain = PopUp<FirstIapGainPopUp>();
        // The first close comes too early and must be ignored; after 0.8 seconds the same call
        // succeeds. The following 0.8 seconds cover the flight, after which the gem counter is
        // told.
        gain.ClosePopUp();
        Assert.True(gain.IsOpen);
        Host.StepSeconds(0.8f);
        gain.ClosePopUp();
        Assert.False(gain.IsOpen);
        Host.StepSeconds(0.8f);

        Assert.Contains(raised, r => Equals(r.argument, AssetType.Gem));
    }
}
