/*
 * Checks what the ranked and endless result pop-ups pay out and how they change the stored tier,
 * points and best round. The constructor signs in a fresh user and puts both pop-ups under one
 * canvas. A test then stores a standing with SetRank, opens a pop-up through the manager with
 * OpenAndReveal, and compares the coins and rank data with the values from before. The user's
 * stored data is the state these steps share, so the standing and the coin count must be taken
 * before the pop-up opens.
 */
using System.Text.Json.Nodes;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Challenge;
using Hexstone.Tests.Profile;

namespace Hexstone.Tests.Modes.Challenge;

public sealed class TimedResultPopUpTests : ProfileFixture
{
    private readonly Hexstone.Battle.Frame.UIManager manager;

    public TimedResultPopUpTests()
    {
        StartSignedIn();
        User.CreateNew(null);
        FlushAndWait();
        var canvas = UiBuild.Canvas("TimedUI", 0);
        manager = canvas.GameObject.AddComponent<Hexstone.Battle.Frame.UIManager>();
        AddPopUp<RankGameResultPopUp>(canvas.Transform);
        AddPopUp<InfinityGameResultPopUp>(canvas.Transform);
        Host.Step();
    }

    private int Coins => User.GetAsset().GetCoin();

    private static T AddPopUp<T>(Transform parent)
        where T : PopUp, new()
    {
        // The object is switched off before the component is attached, so the close button is in
        // place before the manager opens the pop-up.
        var made = new GameObject(typeof(T).Name, parent);
        made.SetActive(false);
        var popUp = made.AddComponent<T>();
        popUp.CloseButton = UiBuild.Button(made.Transform, "Close", new System.Numerics.Vector2(100, 100), default, Color.White, "").Button;
        return popUp;
    }

    private void SetRank(TierType tier, int point, int topRound)
    {
        User.GetRankData().Load(new JsonObject { ["tier"] = (int)tier, ["point"] = point, ["topRound"] = topRound });
        FlushAndWait();
    }

    /// <summary>
    /// Returns once the reveal has ended and the close button accepts input, so callers can read
    /// the payout and the new standing straight away.
    /// </summary>
    private T OpenAndReveal<T>(PopUpArgs args)
        where T : TimedResultPopUp
    {
        var popUp = manager.OpenPopUp<T>(args)!;
        StepUntilInRealTime(() => popUp.IsRevealed && popUp.CloseButton!.Interactable, "the reveal did not end");
        return popUp;
    }

    /// <summary>
    /// From Bronze with 4 points, a loss changes nothing even when the tier-up flag is set, a plain
    /// win gives 5 points, and a promoting win gives Silver with 0 points.
    /// </summary>
    [Theory]
    [InlineData(false, false, TierType.Bronze, 4)]
    [InlineData(false, true, TierType.Bronze, 4)]
    [InlineData(true, false, TierType.Bronze, 5)]
    [InlineData(true, true, TierType.Silver, 0)]
    public void A_ranked_result_pays_the_round_coins_and_moves_the_tier_only_on_a_win(bool isWin, bool isTierUp, TierType tier, int point)
    {
        SetRank(TierType.Bronze, 4, 0);
        var before = Coins;
        var popUp = OpenAndReveal<RankGameResultPopUp>(new RankGameResultPopUpArgs(23, isWin, isTierUp));
        // The rate is that of Bronze, the tier held before the result, even in the row that ends
        // in Silver.
        Assert.Equal(23 * Registry.rankGameDataTable[TierType.Bronze].roundRewardCoinAmount, popUp.PaidCoins);
        Assert.True(popUp.PaidCoins > 0);
        Assert.Equal(before + popUp.PaidCoins, Coins);
        Assert.Equal(tier, User.GetRankData().GetTier());
        Assert.Equal(point, User.GetRankData().GetPoint());
    }

    [Fact]
    public void A_promoting_win_at_the_top_tier_stays_there()
    {
        Assert.Equal((TierType.Challenger, 0), RankGameResultPopUp.GetWinStanding(TierType.Challenger, 3, true));
        Assert.Equal((TierType.Master, 4), RankGameResultPopUp.GetWinStanding(TierType.Master, 3, false));
    }

    /// <summary>
    /// At Challenger, round 30 replaces a best of 12 but not one of 40. At Diamond, round 80 leaves
    /// the stored 12 alone, though the round still pays coins.
    /// </summary>
    [Theory]
    [InlineData(TierType.Challenger, 12, 30, 30)]
    [InlineData(TierType.Challenger, 40, 30, 40)]
    [InlineData(TierType.Diamond, 12, 80, 12)]
    public void An_endless_result_keeps_only_a_new_best_round_of_the_top_tier(TierType tier, int topRound, int round, int stored)
    {
        SetRank(tier, 0, topRound);
        var before = Coins;
        OpenAndReveal<InfinityGameResultPopUp>(new InfinityGameResultPopUpArgs(round));
        Assert.Equal(before + TimedResultPopUp.GetRoundCoins(tier, round), Coins);
        Assert.Equal(stored, User.GetRankData().GetTopRound());
    }

    [Fact]
    public void A_game_that_ends_in_round_zero_pays_nothing_and_opens_once()
    {
        SetRank(TierType.Bronze, 0, 0);
        var before = Coins;
        var popUp = OpenAndReveal<RankGameResultPopUp>(new RankGameResultPopUpArgs(0, false, false));
        // If this second opening took effect, its nine rounds and its win would add coins and a
        // point. The unchanged values below show that it does neither.
        manager.OpenPopUp<RankGameResultPopUp>(new RankGameResultPopUpArgs(9, true, false));
        FlushAndWait();
        Assert.Equal(0, popUp.PaidCoins);
        Assert.Equal(before, Coins);
        Assert.Equal(0, User.GetRankData().GetPoint());
    }
}
