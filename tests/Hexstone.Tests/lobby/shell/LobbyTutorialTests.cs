/*
 * Drives the lobby's socket, chest, upgrade and hero tutorials through a whole lobby scene and
 * checks which step is current, what is logged and what is on screen. A test first shapes the save
 * with PrepareSave and only then calls EnterLobby, because the step found on entry follows from
 * the saved state. After that it taps tabs or calls the step hooks and advances the host until
 * words, arrows or saved flags appear. The upgrade cost is the exception: it is worked out from
 * the save alone, without entering the lobby.
 */
using System.Numerics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;

namespace Hexstone.Tests.Lobby.Shell;

public sealed class LobbyTutorialTests() : LobbyFixture(wholeScene: true)
{
    /// <summary>
    /// These cells come on top of the sockets a board already has, so a test can add at most three.
    /// The counts hold only while none of them is a starting cell, because AddSockets joins the
    /// lists without removing duplicates.
    /// </summary>
    private static readonly Vector2[] ExtraCells = [new(4, 0), new(0, 1), new(3, 3)];

    private static void AddSockets(UserData user, int count)
    {
        var board = user.GetSocketBoard();
        // The existing cells are kept, as the save below takes the complete list and not just the
        // additions. ToArray copies the keys before the board is written.
        var cells = board.GetSockets().Keys.Concat(ExtraCells.Take(count)).ToArray();
        board.SaveSocketList([.. cells.Select(cell => new SocketElementData(cell))], null, false);
    }

    /// <summary>
    /// The query is lazy and reads Events when it is enumerated, so it must be compared after the
    /// action under test. A step parameter that is not a string comes out as null instead of
    /// throwing.
    /// </summary>
    private IEnumerable<string?> StepsLogged(string eventName) =>
        Events.Where(e => e.Name == eventName).Select(e => e.Parameters[ResourceKeys.AnalyticsNames.AnalyticsParamNames.TutorialStep] as string);

    /// <summary>
    /// One extra socket is the last count that still starts the tutorial. With two, the step stays
    /// at NotStart and no event is logged at all.
    /// </summary>
    [Theory]
    [InlineData(0, SocketTutorialStep.ClickSocketTap)]
    [InlineData(1, SocketTutorialStep.ClickSocketTap)]
    [InlineData(2, SocketTutorialStep.NotStart)]
    public void The_socket_tutorial_starts_after_the_wave_tutorial_only_on_a_board_of_at_most_seven_sockets(int extra, SocketTutorialStep expected)
    {
        PrepareSave(firstTutorialsDone: false, more: user => AddSockets(user, extra));

        EnterLobby();

        Assert.Equal(expected, Tutorial.GetSocketStep());
        Assert.Equal(expected == SocketTutorialStep.ClickSocketTap ? ["ClickSocketTap"] : [], StepsLogged(EventNames.SocketTutorialProcess));
    }

    [Fact]
    public void A_revealed_step_shows_its_words_then_the_arrow_over_the_tab_and_lets_touches_through()
    {
        PrepareSave(firstTutorialsDone: false);
        EnterLobby();
        // The set list is indexed by the number behind the enum, so its order has to follow the
        // order of the steps.
        var set = Tutorial.SocketTutorialSetList[(int)SocketTutorialStep.ClickSocketTap];

        // The arrow comes on after the words, so waiting for it also waits out the reveal. That is
        // why the cover can be expected off right afterwards.
        StepUntil(() => set.HandObj!.ActiveSelf);

        Assert.True(set.TutorialPanel!.ActiveSelf);
        Assert.False(Tutorial.IsRevealing);
        Assert.False(Tutorial.TouchCover!.ActiveSelf);
        var tab = Lobby.MainMenuButtonList[(int)LobbyTab.Socket].Transform.Position;
        Assert.Equal(tab, set.HandObj!.Transform.Position);

        TapTab(LobbyTab.Socket);

        Assert.False(set.TutorialPanel.ActiveSelf);
        Assert.False(set.HandObj.ActiveSelf);
        // The next step's panel is waited for, not asserted at once, since it may need further
        // frames after the tap.
        StepUntil(() => Tutorial.SocketTutorialSetList[(int)SocketTutorialStep.CreateSocket].TutorialPanel!.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 29 fingerprints leave the chest tutorial
    /// unstarted, 30 start it.
    /// </summary>
    [Theory]
    [InlineData(29, ChestTutorialStep.NotStart)]
    [InlineData(30, ChestTutorialStep.OpenChestPopUp)]
    public void The_chest_tutorial_waits_for_a_chest_worth_of_fingerprints(int fingerprints, ChestTutorialStep expected)
    {
        PrepareSave(firstTutorialsDone: false, more: user =>
        {
            // Without this flag the fresh save would begin the socket tutorial on entry, and the
            // chest tutorial would not be the one examined.
            user.GetProfile().SetCompletedSocketTutorial(true, null, false);
            user.GetAsset().ChangeAsset(AssetType.Fingerprint, fingerprints, false, null, false);
        });

        EnterLobby();

        Assert.Equal(SocketTutorialStep.Completed, Tutorial.GetSocketStep());
        Assert.Equal(expected, Tutorial.GetChestStep());
    }

    /// <summary>
    /// With no extra socket the tap leads to CreateSocket. With one already on the board that step
    /// has nothing left to ask for, so the tap goes straight to MoveSocket.
    /// </summary>
    [Theory]
    [InlineData(0, SocketTutorialStep.CreateSocket)]
    [InlineData(1, SocketTutorialStep.MoveSocket)]
    public void Tapping_the_socket_tab_moves_the_socket_tutorial_on_skipping_a_socket_already_made(int extra, SocketTutorialStep expected)
    {
        PrepareSave(firstTutorialsDone: false, more: user => AddSockets(user, extra));
        EnterLobby();

        TapTab(LobbyTab.Socket);

        Assert.Equal(expected, Tutorial.GetSocketStep());
        // The whole log is compared, so a skipped CreateSocket must not be logged in passing
        // either.
        Assert.Equal(["ClickSocketTap", expected.ToString()], StepsLogged(EventNames.SocketTutorialProcess));
    }

    [Fact]
    public void A_hook_for_a_step_that_is_not_current_or_of_another_tutorial_does_nothing()
    {
        PrepareSave(firstTutorialsDone: false);
        EnterLobby();
        TapTab(LobbyTab.Socket);

        // The tap has made CreateSocket current, so a hook for the later MoveSocket is refused.
        Assert.False(Tutorial.NextStepIfAtStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.MoveSocket, true));
        // This step has the same name as the current one but belongs to another enum, so a match
        // needs the step's own type as well as its name.
        Assert.False(Tutorial.NextStepIfAtStep(LobbyTutorialType.SocketTutorial, UpgradeTutorialStep.CreateSocket, true));
        // An unexpected tutorial type gives false instead of an exception, even though the step
        // passed is the current one.
        Assert.False(Tutorial.IsAtStep((LobbyTutorialType)9, SocketTutorialStep.CreateSocket));
        Assert.True(Tutorial.IsBeforeStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.MoveSocket));
        Assert.True(Tutorial.IsPastStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.ClickSocketTap));
        // The refused hooks must also leave the step where it was, not merely return false.
        Assert.Equal(SocketTutorialStep.CreateSocket, Tutorial.GetSocketStep());
    }

    [Fact]
    public void Finishing_the_socket_tutorial_saves_it_and_points_at_the_chapter_tab_until_it_is_chosen()
    {
        PrepareSave(firstTutorialsDone: false);
        EnterLobby();
        var hint = new Hexstone.Engine.GameObject("chapter hint");
        var startHint = new Hexstone.Engine.GameObject("start hint");
        // Both hints are attached before the tutorial moves on, so that they are there to be
        // switched when it ends and when the chapter tab is tapped.
        Tutorial.SocketChapterTapTutorialObj = hint;
        Tutorial.SocketChapterStartTutorialObj = startHint;
        TapTab(LobbyTab.Socket);

        // Each step moves on once its words are out, as its controls are covered until then.
        StepUntil(() => !Tutorial.IsRevealing);
        Assert.True(Tutorial.NextStepIfAtStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.CreateSocket, false));
        // A hook returns true only at its own step, so success here also proves that the call
        // before it moved on to MoveSocket.
        Assert.True(Tutorial.NextStepIfAtStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.MoveSocket, false));
        // The profile's flag is what a later lobby entry reads, so the test waits for it before
        // looking at the hints.
        StepUntilInRealTime(() => User.GetProfile().IsCompletedSocketTutorial());
        Assert.True(Tutorial.IsSocketTutorialCompleted());
        Assert.False(Tutorial.IsAnyTutorialRunning());
        Assert.True(hint.ActiveSelf);

        TapTab(LobbyTab.Chapter);

        Assert.False(hint.ActiveSelf);
        Assert.True(startHint.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_tutorial_costs_only_what_the_players_level_allows_and_nothing_without_a_row()
    {
        PrepareSave();
        var cost = TutorialStart.UpgradeCost(User);
        var registry = User.Registry;
        var level = User.GetProfile().GetLevelAndExp().GetLevel();
        var merge = registry.GetMergeUpUpgrade(2);
        // The row asked for is one above the count the first row gives, which is the first count
        // that has to be bought.
        var summon = registry.GetStartSummonUpgrade(TutorialStart.FirstRowStartSummonCount(User) + 1);
        var socket = registry.GetSocketUnlock(GameConstants.InitialSocketCount + 2);
        // In each row Item1 is the level needed and Item2 the price. A player whose level reaches
        // the merge and summon rows but not the socket row is expected to pay the first two prices
        // only; with no row in reach the sum is 0.
        var expected = new[] { merge, summon, socket }.Where(row => level >= row.Item1).Sum(row => row.Item2);

        Assert.Equal(expected, cost);
    }

    [Fact]
    public void The_hero_tutorial_points_at_the_flamecasters_card_and_a_tap_on_the_arrow_opens_the_hero()
    {
        ProgressionScreens.Register();
        PrepareSave(more: user =>
        {
            // The save gets exactly the cards and coins this row asks for, the smallest amounts
            // that still meet its price.
            var row = user.Registry.heroLevelUpDataTable[1];
            user.GetInventory().UpdateHero(HeroType.Fire, 1, row.requreCardCommon, false, null, false);
            user.GetAsset().ChangeAsset(AssetType.Coin, row.requreCoinCommon, false, null, false);
        });
        EnterLobby();
        Assert.Equal(HeroTutorialStep.ClickHeroTap, Tutorial.GetHeroStep());

        TapTab(LobbyTab.Hero);

        Assert.Equal(HeroTutorialStep.OpenHeroPopUp, Tutorial.GetHeroStep());
        var set = Tutorial.HeroTutorialSetList[(int)HeroTutorialStep.OpenHeroPopUp];
        StepUntil(() => set.HandObj!.ActiveSelf);
        // The arrow's position is compared one frame after it is switched on, not in the frame
        // that shows it.
        Host.Step();
        var card = TutorialHeroCard.Find()!;
        Assert.Equal(card.Transform.Position, set.HandObj!.Transform.Position);
        Assert.True(set.HandButton!.GameObject.ActiveSelf);

        // The arrow has a button of its own, so the tap goes to it and not to the card beneath,
        // and still has to open the hero.
        set.HandButton.OnClick.Invoke();

        Assert.True(Lobby.GetPopUp<HeroInfoPopUp>()!.IsOpen);
    }
}
