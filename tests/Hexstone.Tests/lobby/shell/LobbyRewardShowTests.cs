/*
 * Checks how rewards tallied in a battle are shown when the lobby is entered again. The
 * constructor saves a player whose coins already include the winnings, fills the run tally and
 * records each asset update. Tests then return through a wave battle or enter directly, and
 * compare the updates, the counters, the tally and the pop-ups that open. Only a return from
 * battle with no saved run pays out the tally.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Lobby.Shop;

namespace Hexstone.Tests.Lobby.Shell;

/// <summary>The rewards of the battle just left, flown to the asset bar on entering the lobby.</summary>
public sealed class LobbyRewardShowTests : LobbyFixture
{
    private readonly List<(object? Sender, object? Asset)> assetUpdates = [];

    public LobbyRewardShowTests()
        : base(wholeScene: true)
    {
        LobbyRewardsMount.Register();
        // The saved 150 coins already contain the 50 tallied below, so the counter has to start at
        // 150 - 50 = 100 and climb.
        PrepareSave(more: user => user.GetAsset().ChangeAsset(AssetType.Coin, 150, false, null, false));
        // Subscribing after the save is prepared keeps the setup's own changes out of the list.
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.UpdateAssetAmount], (_, sender, asset) => assetUpdates.Add((sender, asset)));
        User.GetRunRewardTally().Add(RewardType.Coin, 50);
        User.GetRunRewardTally().Add(RewardType.Star, 3);
    }

    [Fact]
    public void Coins_won_in_a_wave_battle_fly_to_the_counter_stars_fly_nowhere_and_the_tally_empties()
    {
        ReturnFromWaveBattle();

        // Coins and stars are both in the tally, yet one update arrives: stars have no counter to
        // fly to.
        var update = Assert.Single(assetUpdates);
        Assert.Same(Lobby, update.Sender);
        Assert.Equal(AssetType.Coin, update.Asset);
        Assert.False(User.GetRunRewardTally().HasAny());
        var offer = Lobby.GetPopUp<ChestInfoPopUp>()!;
        Assert.True(offer.IsOpen);
        Assert.Equal(new ChestInfoPopUpArgs(ChestType.SupportChest, true), offer.Args);
    }

    [Fact]
    public void Without_the_first_tutorials_done_no_support_chest_is_offered_after_a_battle()
    {
        // The constructor marked the chest tutorial as done, so it is undone here before the
        // return.
        User.GetProfile().SetCompletedChestTutorial(false, null, false);
        FlushAndWait();

        ReturnFromWaveBattle();

        Assert.Single(assetUpdates);
        Assert.False(Lobby.GetPopUp<ChestInfoPopUp>()!.IsOpen);
    }

    [Fact]
    public void The_counter_first_shows_the_coins_from_before_the_battle()
    {
        StartReturnFromWaveBattle();

        // The lobby and its panel may not exist yet while the scene loads, hence the null checks.
        // The wait starts before the entry ends so as to catch the old amount.
        StepUntilInRealTime(() => Lobby?.TopAssetPanel?.NowCoinText?.Value == "100");
        StepUntil(() => Lobby.IsEntered);
        StepUntil(() => Lobby.TopAssetPanel!.NowCoinText!.Value == "150");
    }

    [Fact]
    public void Fingerprints_won_fly_to_the_fingerprint_chest_button_from_the_count_before_the_battle()
    {
        // The mount must be registered before the lobby loads, or there would be no button to fly
        // to.
        LobbyPanels.RegisterMount("fingerprint", layout => FingerprintChestButtonBuilder.Build(layout.Overlay, System.Numerics.Vector2.Zero));
        User.GetAsset().ChangeAsset(AssetType.Fingerprint, 25, false, null, false);
        FlushAndWait();
        User.GetRunRewardTally().Add(RewardType.Fingerprint, 10);

        StartReturnFromWaveBattle();

        // The count starts at 25 - 10 = 15. Only the beginning is compared because the text may
        // carry more than the current count.
        StepUntilInRealTime(() => Lobby?.FingerprintChestButton?.NowFingerprintText?.Value.StartsWith("15", StringComparison.Ordinal) == true);
        StepUntil(() => Lobby.IsEntered);
        Assert.Equal([AssetType.Coin, AssetType.Fingerprint], assetUpdates.Select(update => update.Asset));
        Assert.NotNull(Lobby.GetAssetIconTransform(RewardType.Fingerprint));
    }

    [Fact]
    public void The_first_entry_after_sign_in_keeps_the_tally_and_flies_nothing()
    {
        // This loads the lobby directly instead of coming from a battle through the flow, and that
        // difference keeps the tally untouched.
        EnterLobby();

        Assert.Empty(assetUpdates);
        Assert.True(User.GetRunRewardTally().HasAny());
        Assert.False(Lobby.GetPopUp<ChestInfoPopUp>()!.IsOpen);
    }

    [Fact]
    public void A_saved_run_offers_the_resume_and_keeps_the_tally_for_a_later_return()
    {
        // A saved run takes precedence: the resume offer opens in place of the chest offer, and
        // the rewards wait.
        Hexstone.Engine.Preferences.SetString(Hexstone.Battle.Frame.OngoingGame.PreferenceKey, "saved run");

        ReturnFromWaveBattle();

        Assert.True(Lobby.GetPopUp<OnGoingGamePopUp>()!.IsOpen);
        Assert.False(Lobby.GetPopUp<ChestInfoPopUp>()!.IsOpen);
        Assert.Empty(assetUpdates);
        Assert.True(User.GetRunRewardTally().HasAny());
    }
}
