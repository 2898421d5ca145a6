using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Tutorial;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Sockets;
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
        player.PlayToResult(WaveGameSeconds);
        var result = player.Result
            ?? throw new Xunit.Sdk.XunitException($"{which} never showed its result ({player.Summons} summons, {player.Merges} merges; {Situation()})");
        // The way back opens once the result's rewards are saved, which is the backend's work.
        StepUntilInRealTime(() => result.GoLobbyButton is { Interactable: true } goLobby && CanTap(goLobby), $"{which}'s result never offered the way back");
        Tap(result.GoLobbyButton!);
        EnterTheLobby();
    }

    /// <summary>What the battle looks like, for a failure message.</summary>
    private static string Situation()
    {
        var flow = Hexstone.Battle.Frame.ManagerTable.GetFlowManager() as Hexstone.Modes.Wave.FlowManager;
        var board = Hexstone.Battle.Frame.ManagerTable.GetHeroManager();
        var tutorial = Hexstone.Battle.Frame.TutorialManager.Current;
        var popUps = GameObject.FindObjectsOfType<PopUp>().Where(p => p.GameObject.ActiveInHierarchy).Select(p => p.GetType().Name);
        return $"wave {flow?.GetWave()}, time scale {Time.TimeScale}, tutorial step {(Hexstone.Battle.Frame.WaveTutorialStep?)tutorial?.CurrentStep}, "
            + $"showing {tutorial?.IsStepShowing()}, board {board?.GetHeroesByCell().Count}/{board?.GetSocketsByCell().Count}, "
            + $"summons {board?.GetSummonCount()}, up: {string.Join(" ", popUps)}";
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

    /// <summary>Taps a tab once the screen lets the tap through, as a player waits for a bubble to finish speaking.</summary>
    private void TapTab(LobbyTab tab)
    {
        PlayUntil(() => CanTap(TabButton(tab)), $"the {tab} tab can be tapped", 10f);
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

        // The settings open over the lesson: its bubble gives way to them and comes back when they close.
        Tap("SettingButton");
        var settings = GameObject.FindObjectsOfType<SettingPopUp>().First(p => p.IsOpen);
        Play(0.5f);
        Assert.False(Tutorial.IsLayerShown, "the lesson's bubble draws over the settings");
        Tap(settings.CloseButton!);
        Play(0.5f);
        Assert.True(Tutorial.IsLayerShown);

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
        StepUntilInRealTime(() => User.GetSocketBoard().GetSockets().Count == cells + 1, "the new socket is saved");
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
        FingerDrag.Perform(Host, ScreenOf(element), ScreenOf(board.GetCellTransforms()[free].GetComponent<Image>()!));
        Play(1f);
        // The finished lesson is its own write, confirmed by the backend after the move's.
        StepUntilInRealTime(() => User.GetSocketBoard().GetSockets().ContainsKey(free) && User.GetProfile().IsCompletedSocketTutorial(),
            "the moved socket and the finished lesson are saved");
        Assert.Equal(SocketTutorialStep.Completed, Tutorial.GetSocketStep());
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
        Assert.Equal(1, ((Hexstone.Modes.Wave.FlowManager)Hexstone.Battle.Frame.ManagerTable.GetFlowManager()!).GetChapter());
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
        StepUntilInRealTime(
            () => User.GetAsset().GetFingerprint() == fingerprints - GameConstants.FingerprintChestPrice,
            "the chest's fingerprints are paid");
        TakeTheRewards();
        Assert.Equal(ChestTutorialStep.Completed, Tutorial.GetChestStep());
        // The finished lesson is its own write, confirmed by the backend after the purchase's.
        StepUntilInRealTime(() => User.GetProfile().IsCompletedChestTutorial(), "the finished chest lesson is saved");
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
        var hintWords = chapterTabHint.GetComponentsInChildren<TutorialText>().Single();
        Assert.Equal(Say.Word(LobbyTutorialBuilder.WordOf("ChapterTab")), hintWords.ContentText!.Value);
        Assert.Equal(1f, hintWords.Transform.LocalScale.X, 2);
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_chapter_started_from_the_lobby_is_won_by_a_plain_player_with_or_without_the_socket_lesson(bool socketLesson)
    {
        PlayTheGuidedGameToTheLobby();
        if (socketLesson)
        {
            DoTheSocketLesson();
        }

        var waves = GlobalManagerTable.DataManager!.waveDataTable[1].waveCount;

        StartTheFirstChapter();
        PlayAWaveGame("the first chapter");

        var best = User.GetBestRecord().GetBestNormalGame();
        // The best record holds the last wave reached: the chapter's last wave once it is cleared.
        Assert.False(best.IsBeyond(1, waves), $"the plain player reached only chapter {best.GetChapter()}, wave {best.GetStage()}");
    }

    /// <summary>What the save has confirmed, as the player can see it in the lobby.</summary>
    private sealed record Confirmed(int Coin, int Gem, int Fingerprint, string Sockets, string Lessons, int Level, int Exp, int Plays,
        string Best)
    {
        public static Confirmed Read()
        {
            var profile = User.GetProfile();
            var best = User.GetBestRecord().GetBestNormalGame();
            return new Confirmed(User.GetAsset().GetCoin(), User.GetAsset().GetGem(), User.GetAsset().GetFingerprint(),
                string.Join(" ", User.GetSocketBoard().GetSockets().Keys.Order(Comparer<System.Numerics.Vector2>.Create(
                    (a, b) => (a.Y, a.X).CompareTo((b.Y, b.X))))),
                $"{profile.IsCompletedWaveGameTutorial()} {profile.IsCompletedSocketTutorial()} {profile.IsCompletedChestTutorial()}",
                profile.GetLevelAndExp().GetLevel(), profile.GetLevelAndExp().GetExp(), profile.GetChapterPlayTotalCount(),
                $"{best.GetChapter()}-{best.GetStage()}");
        }
    }

    /// <summary>Quits, launches again and comes back to the lobby, where the save must read as it did.</summary>
    private void QuitAndComeBack(Confirmed before, int energyBefore)
    {
        QuitAndRelaunch();
        EnterTheLobby();
        Assert.Equal(before, Confirmed.Read());

        // Energy may only have grown back while the game was shut.
        Assert.InRange(User.GetAsset().GetEnergy(), energyBefore, energyBefore + 1);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_lesson_and_of_a_chapter_game_keeps_every_confirmed_value()
    {
        PlayTheGuidedGameToTheLobby();
        TapTab(LobbyTab.Socket);
        var cells = User.GetSocketBoard().GetSockets().Count;
        var coins = User.GetAsset().GetCoin();
        PlayUntilTheStepShows(Tutorial.SocketTutorialSetList[(int)SocketTutorialStep.CreateSocket], "the lesson asks for a new socket");
        Tap(Visible<SocketUpgradePanel>("SocketUpgradePanel").CreateSocketElement!.UpgradeButton!);
        StepUntilInRealTime(() => User.GetSocketBoard().GetSockets().Count == cells + 1 && User.GetAsset().GetCoin() < coins,
            "the new socket and its price are saved");

        QuitAndComeBack(Confirmed.Read(), User.GetAsset().GetEnergy());

        // The lesson picks up where it was left: the socket made is not asked for again. Until its bubble has
        // spoken the lesson holds the screen, so no tap is lost.
        Assert.Equal(SocketTutorialStep.ClickSocketTap, Tutorial.GetSocketStep());
        // The reveal begins once the lesson has found the button it points at, which under load comes later.
        StepUntil(() => Tutorial.IsRevealing, "the lesson begins revealing its step");
        Assert.False(CanTap(TabButton(LobbyTab.Socket)), "the Socket tab takes a tap the lesson would lose");
        PlayUntilTheStepShows(Tutorial.SocketTutorialSetList[0], "the lesson points at the Socket tab again");
        TapTab(LobbyTab.Socket);
        Assert.Equal(SocketTutorialStep.MoveSocket, Tutorial.GetSocketStep());

        StartTheFirstChapter();
        var player = new ScriptedWavePlayer(Host);
        player.PlayToResult(60f);
        Assert.True(player.Result is null, "the game ended before the quit");
        QuitAndComeBack(Confirmed.Read(), User.GetAsset().GetEnergy());
    }
}
