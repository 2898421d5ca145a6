using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.OutGame;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// A new player's first session after the guided Wave game: the lobby's lessons one after another, the first
/// chapter's game, and a quit in the middle that loses nothing confirmed.
/// </summary>
public sealed class FirstSessionJourneyTests : JourneyFixture
{
    /// <summary>Game time a whole Wave game may take, its bosses included.</summary>
    private const float WaveGameSeconds = 1800f;

    private static TutorialManager Tutorial => ManagerTable.GetTutorialManager()!;

    private static UserData User => LobbySave.User!;

    /// <summary>A first launch, the guided Wave game played through by the plain player, and the lobby it leads to.</summary>
    private void PlayTheGuidedGameToTheLobby()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        PlayAWaveGame("the guided game");
    }

    private void PlayAWaveGame(string which)
    {
        var player = new ScriptedWavePlayer(Host);
        Assert.True(player.PlayToResult(WaveGameSeconds),
            $"{which} never offered the way back ({player.Summons} summons, {player.Merges} merges)");
        EnterTheLobby();
    }

    private void EnterTheLobby()
    {
        PlayUntilScene(SceneNames.Lobby);
        PlayUntil(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }, "the lobby lets the player in");
        Play(1f);
    }

    private static Button TabButton(LobbyTab tab) => Visible<Button>(tab + "Tab");

    private static LobbyTab ShownTab() => (LobbyTab)GameObject.FindObjectOfType<TapController_Main>()!.GetCurrentIndex();

    private static string? ShownToast() =>
        GameObject.FindObjectsOfType<ToastMessagePopUp>().FirstOrDefault(t => t.GameObject.ActiveInHierarchy)?.ContentText?.Value;

    /// <summary>Waits for the step's bubble to have said its words; the lobby lets touches through from then on.</summary>
    private void PlayUntilTheStepShows(TutorialSet set, string what) =>
        PlayUntil(() => set.TutorialPanel!.ActiveInHierarchy && !Tutorial.IsRevealing && Tutorial.IsLayerShown, what, 10f);

    /// <summary>Drags as a finger does: it moves over a few frames and stays on the target a moment before it lifts.</summary>
    private void DragAndHold(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        const int moves = 12;
        Host.Input.Press(from);
        Host.Step();
        for (var i = 1; i <= moves; i++)
        {
            Host.Input.Move(System.Numerics.Vector2.Lerp(from, to, i / (float)moves));
            Host.Step();
        }

        Play(0.5f);
        Host.Input.Release(to);
        Host.Step(2);
    }

    private void TapTab(LobbyTab tab)
    {
        Tap(TabButton(tab));
        Play(0.5f);
    }

    /// <summary>Taps Shop, Hero and RankGame: the two first stay shut until the first lessons are done, the last always.</summary>
    private void CheckTheTabsThatStayShut(bool firstLessonsDone)
    {
        var before = ShownTab();
        foreach (var tab in new[] { LobbyTab.Shop, LobbyTab.Hero, LobbyTab.RankGame })
        {
            if (firstLessonsDone && tab != LobbyTab.RankGame)
            {
                continue;
            }

            TapTab(tab);
            var word = tab == LobbyTab.RankGame ? LocalizationKeys.ToastComingSoonContent : LocalizationKeys.ToastNotOpenContents;
            Assert.Equal(Say.Word(word), ShownToast());
            Assert.Equal(before, ShownTab());
            Play(ToastMessagePopUp.ShowSeconds + 0.5f);
        }
    }

    /// <summary>Closes the pop-ups a reward brings, one after another, then the one it came from, by the buttons a player presses.</summary>
    private void TakeTheRewards()
    {
        for (var look = 0; look < 60; look++)
        {
            Play(0.5f);
            var up = GameObject.FindObjectsOfType<PopUp>().Where(p => p.GameObject.ActiveInHierarchy && p is not ToastMessagePopUp).ToList();
            if (up.Count == 0)
            {
                return;
            }

            var press = up.OfType<ChestGainPopUp>().Select(p => p.NextButton)
                .Concat(up.OfType<ItemGainPopUp>().SelectMany(p => new[] { p.CloseButton, p.BackImageButton }))
                .Concat(up.Where(p => p is not ChestGainPopUp and not ItemGainPopUp).Select(p => p.CloseButton))
                .FirstOrDefault(button => button is not null && CanTap(button));
            if (press is not null)
            {
                Tap(press);
            }
        }

        Assert.Fail("the reward pop-ups never all closed");
    }

    /// <summary>The socket lesson by its bubbles: the Socket tab, New Socket, then a drag of the new socket to a free cell.</summary>
    private void DoTheSocketLesson()
    {
        var sets = Tutorial.SocketTutorialSetList;
        Assert.Equal(SocketTutorialStep.ClickSocketTap, Tutorial.GetSocketStep());
        PlayUntilTheStepShows(sets[0], "the lesson points at the Socket tab");
        CheckTheTabsThatStayShut(firstLessonsDone: false);

        TapTab(LobbyTab.Socket);
        var create = sets[(int)SocketTutorialStep.CreateSocket];
        PlayUntilTheStepShows(create, "the lesson asks for a new socket");
        var newSocket = Visible<SocketUpgradePanel>("SocketUpgradePanel").CreateSocketElement!.UpgradeButton!;
        PlayUntil(() => create.HandObj!.ActiveInHierarchy, "a hand points at New Socket", 5f);
        Assert.Equal(newSocket.Transform.Position, create.HandObj!.Transform.Position);
        Assert.False(((RectTransform)create.TutorialPanel!.Transform.Find("Bubble")!).WorldRect.Overlaps(newSocket.RectTransform.WorldRect));

        // The bubble gives way on the Chapter tab and comes back on the Socket tab.
        TapTab(LobbyTab.Chapter);
        Assert.False(Tutorial.IsLayerShown);
        TapTab(LobbyTab.Socket);
        Assert.True(Tutorial.IsLayerShown);

        var cells = User.GetSocketBoard().GetSockets().Count;
        Tap(newSocket);
        PlayUntilBackend(() => User.GetSocketBoard().GetSockets().Count == cells + 1, "the new socket is saved");
        var opened = GameObject.FindObjectsOfType<OpenSocketPopUp>().First(p => p.IsOpen);
        Play(1f);
        Assert.False(Tutorial.IsLayerShown);
        Tap(opened.CloseButton!);
        var move = sets[(int)SocketTutorialStep.MoveSocket];
        PlayUntilTheStepShows(move, "the lesson asks to move the new socket");

        var board = Visible<SocketBoard>("SocketBoard");
        var element = board.GetPlacedSockets()[GameConstants.FirstExtraSocketCell];
        var bubble = ((RectTransform)move.TutorialPanel!.Transform.Find("Bubble")!).WorldRect;
        Assert.False(bubble.Overlaps(((RectTransform)element.Transform).WorldRect), "the bubble covers the new socket");
        var free = new System.Numerics.Vector2(3, 0);
        Assert.False(board.GetPlacedSockets().ContainsKey(free));
        DragAndHold(ScreenOf(element), ScreenOf(board.GetCellTransforms()[free].GetComponent<Image>()!));
        Play(1f);
        PlayUntilBackend(() => User.GetSocketBoard().GetSockets().ContainsKey(free), "the moved socket is saved");
        Assert.Equal(SocketTutorialStep.Completed, Tutorial.GetSocketStep());
        Assert.True(User.GetProfile().IsCompletedSocketTutorial());
    }

    /// <summary>From the Chapter tab's start button into the first chapter's Wave game, as its hints point.</summary>
    private void StartTheFirstChapter()
    {
        if (ShownTab() != LobbyTab.Chapter)
        {
            TapTab(LobbyTab.Chapter);
        }

        Tap("GameStartButton");
        PlayUntilScene(SceneNames.InGameWave);
        Assert.Equal(1, ((Hexstone.Wave.FlowManager)Hexstone.InGame.ManagerTable.GetFlowManager()!).GetChapter());
    }

    /// <summary>The chest lesson by its bubbles: the fingerprint chest on the Chapter tab, then its purchase with fingerprints.</summary>
    private void DoTheChestLesson()
    {
        Assert.Equal(ChestTutorialStep.OpenChestPopUp, Tutorial.GetChestStep());
        var sets = Tutorial.ChestTutorialSetList;
        PlayUntilTheStepShows(sets[0], "the lesson points at the fingerprint chest");
        var chest = Visible<FingerprintChestButton>(nameof(FingerprintChestButton));
        PlayUntil(() => sets[0].HandObj!.ActiveInHierarchy, "a hand points at the fingerprint chest", 5f);
        var fingerprints = User.GetAsset().GetFingerprint();
        Tap(chest.Button!);
        var popUp = GameObject.FindObjectsOfType<ChestInfoPopUp>().First(p => p.IsOpen);
        PlayUntilTheStepShows(sets[(int)ChestTutorialStep.OpenChest], "the lesson asks to open the chest");

        Tap(popUp.FingerprintBuyButton!);
        PlayUntilBackend(() => User.GetAsset().GetFingerprint() == fingerprints - GameConstants.FingerprintChestPrice,
            "the chest's fingerprints are paid");
        TakeTheRewards();
        Assert.Equal(ChestTutorialStep.Completed, Tutorial.GetChestStep());
        Assert.True(User.GetProfile().IsCompletedChestTutorial());
    }

    [Fact]
    public void After_the_guided_game_the_lobby_lessons_come_in_order_and_open_the_shop_and_hero_tabs()
    {
        PlayTheGuidedGameToTheLobby();
        Assert.Equal(GameConstants.FingerprintChestPrice - 1, User.GetAsset().GetFingerprint());
        Assert.Equal(ChestTutorialStep.NotStart, Tutorial.GetChestStep());

        DoTheSocketLesson();
        var chapterTabHint = Tutorial.SocketChapterTapTutorialObj!;
        Assert.True(chapterTabHint.ActiveInHierarchy, "after the socket lesson a hint points at the Chapter tab");
        TapTab(LobbyTab.Chapter);
        Assert.True(Tutorial.SocketChapterStartTutorialObj!.ActiveInHierarchy, "on the Chapter tab a hint points at Start");
        CheckTheTabsThatStayShut(firstLessonsDone: false);

        StartTheFirstChapter();
        PlayAWaveGame("the first chapter");
        Assert.True(User.GetAsset().GetFingerprint() >= GameConstants.FingerprintChestPrice, "the first chapter paid too few fingerprints");

        DoTheChestLesson();
        var heroLesson = Tutorial.IsHeroTutorialRunning();
        if (heroLesson)
        {
            PlayUntilTheStepShows(Tutorial.HeroTutorialSetList[0], "the hero lesson points at the Hero tab");
        }

        CheckTheTabsThatStayShut(firstLessonsDone: true);
        TapTab(LobbyTab.Shop);
        Assert.Equal(LobbyTab.Shop, ShownTab());
        TapTab(LobbyTab.Hero);
        Assert.Equal(LobbyTab.Hero, ShownTab());
        Assert.True(!heroLesson || Tutorial.GetHeroStep() == HeroTutorialStep.OpenHeroPopUp, "the Hero tab moves the hero lesson on");
        PlayUntil(() => !Tutorial.IsRevealing, "the hero lesson's next bubble has spoken", 10f);
        TapTab(LobbyTab.Socket);
        Assert.Equal(LobbyTab.Socket, ShownTab());
    }
}
