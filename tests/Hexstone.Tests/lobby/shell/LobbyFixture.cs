using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Profile;
using Hexstone.Tests.Profile;

namespace Hexstone.Tests.Lobby.Shell;

/// <summary>
/// A signed-in guest whose save the test shapes first, then the lobby scene loaded headless and its entry
/// sequence finished, with every analytics event kept.
/// </summary>
public abstract class LobbyFixture : ProfileFixture
{
    protected LobbyFixture()
    {
        LobbyPanels.Clear();
        SceneManager.Register(ResourceKeys.SceneNames.Login, EmptyScene);
        SceneManager.Register(ResourceKeys.SceneNames.Lobby, LobbySceneBuilder.Build);
        SceneManager.Register(ResourceKeys.SceneNames.InGameNormal, EmptyScene);
        SceneManager.Register(ResourceKeys.SceneNames.InGameWave, EmptyScene);
        Analytics.MarkInitialized();
        Analytics.Sink = (name, parameters) => Events.Add((name, parameters.GroupBy(p => p.Name).ToDictionary(g => g.Key, g => (object?)g.First().Value)));
    }

    protected List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = [];

    protected UIManager_Lobby Lobby => ManagerTable.GetLobbyUIManager()!;

    protected TutorialManager Tutorial => ManagerTable.GetTutorialManager()!;

    protected TapController_Main Tabs => GameObject.FindObjectOfType<TapController_Main>()!;

    /// <summary>A player past the Wave tutorial, with the socket and chest tutorials done unless told otherwise.</summary>
    protected void PrepareSave(bool firstTutorialsDone = true, Action<UserData>? more = null)
    {
        StartSignedIn();
        User.CreateNew(null);
        Assert.True(FlushAndWait());
        var profile = User.GetProfile();
        profile.SetCompletedWaveGameTutorial(true, null, false);
        profile.SetCompletedSocketTutorial(firstTutorialsDone, null, false);
        profile.SetCompletedChestTutorial(firstTutorialsDone, null, false);
        more?.Invoke(User);
        Assert.True(FlushAndWait());
    }

    /// <summary>Loads the lobby and runs frames until its entry sequence has let touches through.</summary>
    protected void EnterLobby()
    {
        SceneManager.LoadScene(ResourceKeys.SceneNames.Lobby);
        Assert.True(WaitFor(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }), "the lobby never finished its entry");
    }

    /// <summary>Comes back to the lobby from a Wave battle, through the flow as the battle's result does.</summary>
    protected void ReturnFromWaveBattle()
    {
        StartReturnFromWaveBattle();
        Assert.True(WaitFor(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }), "the lobby never finished its entry");
    }

    /// <summary>Starts loading the lobby from a Wave battle without waiting for its entry.</summary>
    protected void StartReturnFromWaveBattle()
    {
        var flow = GlobalManagerTable.FlowManager!;
        var arrived = false;
        flow.ChangeScene(SceneId.InGame_Wave, () => arrived = true);
        Assert.True(WaitFor(() => arrived));
        flow.ChangeScene(SceneId.Lobby);
    }

    /// <summary>Taps a tab as a player can: once the tutorial's words are out and its touch cover is gone.</summary>
    protected void TapTab(LobbyTab tab)
    {
        Assert.True(WaitFor(() => !Tutorial.IsRevealing), "the tutorial's words never finished");
        Lobby.MainMenuButtonList[(int)tab].OnClick.Invoke();
        Host.StepSeconds(0.3f);
    }

    private static void EmptyScene()
    {
    }
}
