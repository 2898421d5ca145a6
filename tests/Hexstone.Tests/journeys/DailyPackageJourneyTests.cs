/*
 * Takes one daily package by watching an ad and buys another through the store's sheet, then
 * checks the balances and covers before and after a relaunch. The start helper lets a first launch
 * create the guest, writes the tutorial flags into the save between two launches, and waits for
 * the lobby. The test then opens the Shop, scrolls until the button can really be tapped, and
 * compares exact gains with balances noted beforehand. Package cells are looked up again after the
 * relaunch, because the earlier objects belong to the ended game.
 */
using System.Globalization;
using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shop;
using Hexstone.Profile.Screens;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>A player past the tutorials takes today's daily packages in the Shop: each lands once, and stays taken.</summary>
public sealed class DailyPackageJourneyTests : JourneyFixture
{
    /// <summary>
    /// These are appended to the player's state path as keys, so each must match the saved field's
    /// name exactly.
    /// </summary>
    private static readonly string[] TutorialFlags =
    [
        "isCompletedWaveGameTutorial", "isCompletedStageGameTutorial", "isCompletedSocketTutorial", "isCompletedChestTutorial",
        "isCompletedHeroTutorial", "isCompletedUpgradeTutorial", "isCompletedSetName",
    ];

    /// <summary>A first launch makes the guest; the tutorials are then marked done in the save, and the game relaunched.</summary>
    private void StartInTheLobbyPastTheTutorials()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        var player = CurrentUser.Id!;
        // The first digit of the player's id selects the user database, and the id then names the
        // node inside it. Both are worked out while the game still runs and knows its current
        // user.
        var node = UserDatabaseKeys.GetUserDatabaseName(GameUtil.ParseFirstDigit(player).ToString(CultureInfo.InvariantCulture))
            + "/users/" + player + "/state/";
        QuitAndRelaunch(() =>
        {
            foreach (var flag in TutorialFlags)
            {
                // The command's exit code is checked for every flag, so a failed write stops the
                // test here and not later at a tutorial in the lobby.
                Assert.Equal(0, BackendCommand.Run(["set", node + flag, "true"], DataDir, TextWriter.Null));
            }
        });
        PlayUntilScene(SceneNames.Lobby);
    }

    /// <summary>
    /// Single throws when the type has no cell or more than one, so a duplicated package fails as
    /// well.
    /// </summary>
    private static DailyPackageElement Package(DailyPackageType type) =>
        GameObject.FindObjectsOfType<DailyPackageElement>().Single(cell => cell.DailyPackageType == type);

    /// <summary>Drags the Shop's list up until the widget can be tapped where it is.</summary>
    private void ScrollTo(Component widget)
    {
        var list = Visible<ScrollRect>("Scroll");
        for (var drag = 0; drag < 12 && !IsReachable(widget); drag++)
        {
            // Each drag covers 300 units, from 150 below the list's middle to 150 above it, at
            // most twelve times. The second of play lets the list settle before the widget's
            // position is measured again.
            var middle = ScreenOf(list);
            Host.Input.Drag(middle with { Y = middle.Y + 150 }, middle with { Y = middle.Y - 150 }, 8);
            Play(1f);
        }

        Assert.True(IsReachable(widget), widget.GameObject.Name + " never came into reach");
    }

    private static bool IsReachable(Component widget)
    {
        // The topmost object at the widget's position is often a child, such as a button's label,
        // so its parents are searched for the widget. A cover on top leads up another branch and
        // gives false, as does finding nothing there.
        for (var t = TopmostAt(ScreenOf(widget))?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == widget.GameObject)
            {
                return true;
            }
        }

        return false;
    }

    private void CloseTheGainList()
    {
        StepUntilInRealTime(() => Shown<ItemGainPopUp>(nameof(ItemGainPopUp)) is { IsOpen: true },
            "the gain list opens");
        Play(1f);
        Tap(Visible<ItemGainPopUp>(nameof(ItemGainPopUp)).BackImageButton!);
        Play(1.5f);
    }

    /// <summary>Waits for the lobby's loading cover to clear, as the player does, and opens the Shop tab.</summary>
    private void OpenTheShop()
    {
        PlayUntil(() => IsReachable(Visible<Button>("ShopTab")), "the tab bar comes out from under the loading cover", 10);
        Tap("ShopTab");
        Play(1f);
    }

    /// <summary>
    /// Goes through the data manager on every call, so it also reads the new session's data after a
    /// relaunch.
    /// </summary>
    private static int Asset(AssetType kind) => GlobalManagerTable.DataManager!.UserData.GetAsset().GetAsset(kind);

    [Fact]
    public void The_free_package_is_taken_once_by_ad_a_paid_one_is_bought_once_and_both_stay_taken_after_a_relaunch()
    {
        StartInTheLobbyPastTheTutorials();
        OpenTheShop();
        var free = Package(DailyPackageType.FreePackage);
        ScrollTo(free.PurchaseButton!);
        var (coins, energy, gems) = (Asset(AssetType.Coin), Asset(AssetType.Energy), Asset(AssetType.Gem));

        StepUntilInRealTime(() => GlobalManagerTable.AdManager?.IsRewardedReady == true, "the rewarded ad is loaded");
        Tap(free.PurchaseButton!);
        PlayUntil(() => GameObject.FindObjectsOfType<AdScreen>().Any(ad => ad.GameObject.ActiveInHierarchy), "the ad is shown", 10);
        // Gives the ad time to run until its close button can be tapped.
        Play(20f);
        Tap("CloseButton");
        CloseTheGainList();

        Assert.Equal((coins + 200, energy + 5), (Asset(AssetType.Coin), Asset(AssetType.Energy)));
        // The cover comes when the ad's reward completes, after its saved taking, which under load can be later.
        StepUntilInRealTime(() => free.CoverObject!.ActiveInHierarchy, "the free package's cover shows");
        // The cover now takes the touch in the button's place, which is what keeps the package
        // from being taken twice.
        Assert.False(IsReachable(free.PurchaseButton!));

        var paid = Package(DailyPackageType.Package1);
        Tap(paid.PurchaseButton!);
        // Looks for the open sheet anew on each call and gives null until there is one, so the
        // wait below can poll it.
        Button? Buy() => GameObject.FindObjectsOfType<StorePurchasePopUp>().FirstOrDefault(sheet => sheet.IsOpen)?.BuyButton;
        PlayUntil(() => Buy() is { } buy && IsReachable(buy), "the store asks to confirm", 10);
        Tap(Buy()!);
        CloseTheGainList();

        Assert.Equal(gems + 120, Asset(AssetType.Gem));
        Assert.True(paid.CoverObject!.ActiveInHierarchy);

        QuitAndRelaunch();
        PlayUntilScene(SceneNames.Lobby);
        OpenTheShop();
        Assert.True(Package(DailyPackageType.FreePackage).CoverObject!.ActiveInHierarchy);
        Assert.True(Package(DailyPackageType.Package1).CoverObject!.ActiveInHierarchy);
        // These values come from the save: a package paid again on relaunch would show 400 coins
        // or 240 gems above the start.
        Assert.Equal((coins + 200, gems + 120), (Asset(AssetType.Coin), Asset(AssetType.Gem)));
    }
}
