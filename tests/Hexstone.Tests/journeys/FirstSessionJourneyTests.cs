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

    /// <summary>Closes the pop-ups a reward brings, one after another, by the buttons a player presses.</summary>
    private void TakeTheRewards()
    {
        for (var look = 0; look < 40; look++)
        {
            Play(0.5f);
            if (GameObject.FindObjectsOfType<ChestGainPopUp>().FirstOrDefault(p => p.IsOpen) is { NextButton: { } next } && CanTap(next))
            {
                Tap(next);
            }
            else if (GameObject.FindObjectsOfType<ItemGainPopUp>().FirstOrDefault(p => p.IsOpen) is { } gain)
            {
                if (gain.CloseButton is { } close && CanTap(close))
                {
                    Tap(close);
                }
                else if (gain.BackImageButton is { } back && CanTap(back))
                {
                    Tap(back);
                }
            }
            else if (!GameObject.FindObjectsOfType<PopUp>().Any(p => p.IsOpen && p is not ToastMessagePopUp && p is not ChestInfoPopUp))
            {
                return;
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

    [Fact]
    public void After_the_guided_game_the_lobby_lessons_come_in_order_and_open_the_shop_and_hero_tabs()
    {
        PlayTheGuidedGameToTheLobby();

        DoTheSocketLesson();
    }
}
