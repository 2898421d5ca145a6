/*
 * Drives the lobby's asset bar against saved user data and reads back its texts, countdown and add
 * buttons. Tests first write the wanted state to the user's data and flush it, then trigger the
 * bar by a refresh, a global event or a direct click handler, and finally step the host so that
 * running counts and clocks advance. The bar, user data, bus and host all come from the lobby
 * fixture. The flush must come before the trigger, because the expected numbers are those of the
 * saved state.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;

namespace Hexstone.Tests.Lobby;

public sealed class AssetPanelTests : LobbyFixture
{
    /// <summary>
    /// Puts energy at an absolute amount and its next unit at dueInSeconds from now, where a
    /// negative value means the unit is already overdue. Production is marked as running only below
    /// the cap, so 25 leaves it off and 19 turns it on.
    /// </summary>
    private void SetEnergy(int energy, double dueInSeconds)
    {
        var asset = User.GetAsset();
        asset.ChangeAsset(AssetType.Energy, energy, false, null, false);
        asset.SetCreatingEnergy(energy < GameConstants.EnergyMax, null, false);
        asset.SetCreateEnergyCompleteIn((float)dueInSeconds, null, false);
        FlushAndWait();
        // Steps on until no batch is in flight and none is pending, so a late save cannot overlap
        // the refresh that follows.
        StepUntilInRealTime(() => !Front.Queue.IsInFlight && Front.Queue.PendingCount == 0);
    }

    /// <summary>
    /// A unit takes 720 seconds in these rows. Starting 1000 seconds overdue, one unit lands at
    /// -1000 and a second at -280, so 5 becomes 7 and the next is due in 440. At 100 overdue one
    /// unit lands and 620 remain; with 300 still to go nothing is granted.
    /// </summary>
    [Theory]
    [InlineData(5, -1000, 7, 440)]
    [InlineData(5, -100, 6, 620)]
    [InlineData(12, 300, 12, 300)]
    public void Opening_the_lobby_grants_the_energy_due_since_the_saved_time_and_counts_down_to_the_next(
        int energy, double dueIn, int expected, int secondsToNext)
    {
        SetEnergy(energy, dueIn);

        AssetBar.RefreshEnergy();
        FlushAndWait();
        Host.StepSeconds(1.1f);

        Assert.Equal(expected, User.GetAsset().GetEnergy());
        Assert.Equal($"{expected}/20", AssetBar.NowEnergyText!.Value);
        Assert.True(AssetBar.CreateEnergyTimeObj!.ActiveSelf);
        Assert.True(AssetBar.IsCountingDown);
        var shown = TimeSpan.ParseExact(AssetBar.CreateEnergyTimeText!.Value, @"mm\:ss", null).TotalSeconds;
        // The clock keeps running between saving and reading, so the text may lag the nominal
        // value by up to three seconds but may not exceed it.
        Assert.InRange(shown, secondsToNext - 3, secondsToNext);
    }

    /// <summary>
    /// Three hours would cover some fifteen units, yet 19 has room for one before 20. The surplus
    /// is dropped and production is switched off in the user data, not just hidden in the bar.
    /// </summary>
    [Fact]
    public void Energy_three_hours_overdue_fills_to_the_cap_stops_the_clock_and_hides_the_countdown()
    {
        SetEnergy(19, -3 * 3600);

        AssetBar.RefreshEnergy();
        FlushAndWait();
        Host.StepSeconds(1.1f);

        Assert.Equal(20, User.GetAsset().GetEnergy());
        Assert.False(User.GetAsset().IsCreatingEnergy());
        Assert.False(AssetBar.CreateEnergyTimeObj!.ActiveSelf);
        Assert.False(AssetBar.IsCountingDown);
    }

    /// <summary>
    /// The cap limits production, not the amount held: 25 is neither cut down to 20 nor given a
    /// clock.
    /// </summary>
    [Fact]
    public void Energy_above_the_cap_shows_as_is_and_runs_no_countdown()
    {
        SetEnergy(25, 0);

        AssetBar.RefreshEnergy();
        Host.Step();

        Assert.Equal("25/20", AssetBar.NowEnergyText!.Value);
        Assert.False(AssetBar.IsCountingDown);
    }

    [Fact]
    public void A_coin_change_counts_up_from_the_shown_number_to_the_saved_one()
    {
        User.GetAsset().ChangeAsset(AssetType.Coin, 400, false, null, false);
        FlushAndWait();

        Bus.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Coin);
        Host.StepSeconds(0.2f);
        // Read 0.2 seconds into the count, when the text must be strictly between 0 and 400; after
        // 0.5 seconds in total it must have settled on the saved amount.
        var halfway = int.Parse(AssetBar.NowCoinText!.Value);
        Host.StepSeconds(0.3f);

        Assert.InRange(halfway, 1, 399);
        Assert.Equal("400", AssetBar.NowCoinText.Value);
    }

    /// <summary>
    /// The middle row has the tutorials done but the bar in overlay mode: the button is hidden, and
    /// the handler, called directly here, must still refuse to open the offer.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_add_buttons_open_their_offer_only_after_the_first_tutorials_and_outside_overlay_mode(
        bool tutorialsDone, bool visible, bool opens)
    {
        var profile = User.GetProfile();
        profile.SetCompletedSocketTutorial(tutorialsDone, null, false);
        profile.SetCompletedChestTutorial(tutorialsDone, null, false);
        FlushAndWait();
        new Engine.GameObject("Tutorial", Canvas.Transform).AddComponent<TutorialManager>();
        Host.Step();
        AssetBar.SetOverlay(!visible);

        AssetBar.OnClickAddEnergy();

        Assert.Equal(opens, PopUp<BuyEnergyPopUp>().IsOpen);
        Assert.Equal(visible, AssetBar.AddEnergyButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Star has no counter in this bar, so its bump must pass without an exception and its
    /// transform is null. Two frames after the gem bump the gem panel is caught in mid-punch, while
    /// the coin panel keeps scale 1.
    /// </summary>
    [Fact]
    public void Landing_icons_punch_only_the_counters_of_the_bar()
    {
        AssetBar.BumpAssetIcon(RewardType.Gem);
        AssetBar.BumpAssetIcon(RewardType.Star);
        Host.Step(2);

        Assert.NotEqual(1f, AssetBar.GemPanel!.LocalScale.X);
        Assert.Equal(1f, AssetBar.CoinPanel!.LocalScale.X);
        Assert.Null(AssetBar.GetAssetIconTransform(RewardType.Star));
        Assert.Same(AssetBar.EnergyDestination, AssetBar.GetAssetIconTransform(RewardType.Energy));
    }
}
