/*
 * Flips the backend's offline switch by command while the game runs, and taps the same start
 * button in both states. Each switch is followed by a wait until the game's own connectivity
 * reports it, so no tap is made on a stale state.
 */
using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>The network lost and found again while the game runs, with the developer's offline switch.</summary>
public sealed class OfflineJourneyTests : JourneyFixture
{
    /// <summary>
    /// Runs a backend command in this process on the fixture's data directory and discards its
    /// output. The callers assert that the returned code is 0.
    /// </summary>
    private int Backend(params string[] args) => BackendCommand.Run(args, DataDir, TextWriter.Null);

    [Fact]
    public void Going_offline_at_a_chapter_start_is_told_and_refused_and_back_online_the_same_start_opens_the_battle()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        var player = CurrentUser.Id!;
        // Writes the tutorial flag straight into the stored user state; the relaunch that follows
        // is expected to stop at the lobby.
        Assert.Equal(0, Backend("set", $"User{GameUtil.ParseFirstDigit(player)}/users/{player}/state/isCompletedWaveGameTutorial", "true"));
        QuitAndRelaunch();
        PlayUntilScene(SceneNames.Lobby);
        StepUntilInRealTime(() => GameObject.FindObjectOfType<UIManager_Lobby>() is { IsEntered: true }, "the lobby takes touches");

        Assert.Equal(0, Backend("offline", "on"));
        StepUntilInRealTime(() => GameBackend.Services.Connectivity.IsOffline,
            "the running game sees the offline switch");
        // A lobby lesson's reveal covers the screen for a moment after the entry; the player taps once it lifts.
        StepUntil(() => CanTap(Visible<Button>("GameStartButton")), "the start button can be tapped");
        // Cleared so that the notice checked below can only have come after this point.
        SystemNotices.Clear();
        Tap("GameStartButton");
        // Gives a wrongly started battle time to change the scene before the lobby is asserted.
        Play(2);

        Assert.Equal(LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
        Assert.Equal(SceneNames.Lobby, SceneName);

        Assert.Equal(0, Backend("offline", "off"));
        StepUntilInRealTime(() => GameBackend.Services.Connectivity.IsOnline,
            "the running game sees the switch back on");
        Tap("GameStartButton");
        PlayUntilScene(SceneNames.InGameWave);
    }
}
