using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Hexstone.Profile.Screens;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// The whole game, headless, as a player meets it: the real scene list from the first frame, the real local backend
/// in the test's data folder with the in-game ad, store and account screens, and input only as pointer presses,
/// drags and releases at the screen positions of what the player sees. Game time runs on the host's fixed step.
/// </summary>
public abstract class JourneyFixture : EngineTestFixture
{
    protected JourneyFixture()
    {
        GameBackend.Configure(() => GameScreens.Attach(GameBackend.HeadlessOptions()));
        GlobalAdManager.ForgetNetwork();
    }

    /// <summary>The scene the player is in.</summary>
    protected static string SceneName => SceneManager.ActiveScene.Name;

    /// <summary>Starts the game from its first scene, as launching it does.</summary>
    protected void StartGame()
    {
        Program.RegisterScenes();
        SceneManager.LoadScene(0);
        Host.Step();
    }

    /// <summary>
    /// Quits as the player closing the window does, then launches the game again on the same data folder. Only what
    /// reached the save survives: the services restart and every scene is built anew. <paramref name="whileStopped"/>
    /// runs while no game runs, to change the data folder as an operator would (with the backend command).
    /// </summary>
    protected void QuitAndRelaunch(Action? whileStopped = null)
    {
        ReplaceHost();
        GameBackend.Use(null);
        // A launch is a new process: the ad network starts again with it.
        GlobalAdManager.ForgetNetwork();
        whileStopped?.Invoke();
        SystemNotices.Clear();
        GlobalManagerTable.DataManager = null;
        StartGame();
    }

    /// <summary>
    /// Launches as a player past the tutorials: a first launch signs the guest in, the save is left as finishing the
    /// tutorials leaves it (with whatever else <paramref name="shape"/> writes), and a relaunch opens the lobby.
    /// </summary>
    protected void StartAsReturningPlayer(Action<UserData>? shape = null)
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        if (shape is not null)
        {
            shape(Player);
            var written = false;
            Player.Flush(() => written = true, null);
            StepUntilInRealTime(() => written, "the returning player's save was written");
        }

        MarkTheTutorialsDone();
        QuitAndRelaunch();
        PlayUntilTheLobbyIsEntered();
    }

    /// <summary>The signed-in player's save as the game holds it now.</summary>
    protected static UserData Player => GlobalManagerTable.DataManager?.UserData
        ?? throw new Xunit.Sdk.XunitException("no player's save is loaded");

    /// <summary>
    /// Taps the button that offers a rewarded ad once one is loaded, watches the ad to its end and closes it with
    /// its cross, as the player earning the reward does.
    /// </summary>
    protected void TapAndWatchAd(Component adButton)
    {
        StepUntilInRealTime(() => GlobalManagerTable.AdManager is { IsRewardedReady: true },
            "a rewarded ad was loaded");
        Tap(adButton);
        StepUntilInRealTime(() => GameObject.FindObjectOfType<AdScreen>() is not null, "the ad screen showed");
        var screen = GameObject.FindObjectOfType<AdScreen>()!;
        PlayUntil(() => screen.Remaining <= 0f, "the ad's countdown ran out", screen.Request!.Seconds + 1f);
        Tap(screen.CloseButton!);
        StepUntilInRealTime(() => GameObject.FindObjectOfType<AdScreen>() is null, "the ad screen closed");
    }

    /// <summary>Waits for the interstitial ad that is due and closes it once its cross shows, as the player does.</summary>
    protected void CloseInterstitial()
    {
        StepUntilInRealTime(() => GameObject.FindObjectOfType<AdScreen>() is { Request.Format: Hexstone.Backend.Ads.AdFormat.Interstitial },
            "the interstitial ad showed");
        var screen = GameObject.FindObjectOfType<AdScreen>()!;
        PlayUntil(() => screen.CloseButton!.GameObject.ActiveInHierarchy, "the interstitial's cross showed", screen.Request!.Seconds + 1f);
        Tap(screen.CloseButton!);
        StepUntilInRealTime(() => GameObject.FindObjectOfType<AdScreen>() is null, "the interstitial closed");
    }

    /// <summary>Plays on until the condition holds, failing with <paramref name="what"/> after the given game time.</summary>
    protected void PlayUntil(Func<bool> condition, string what, float gameSeconds = 60f) => StepUntil(condition, what, gameSeconds);

    /// <summary>Plays on for the given game time.</summary>
    protected void Play(float gameSeconds) => Host.StepSeconds(gameSeconds);

    /// <summary>Plays on until the named scene is up and its first frames have run.</summary>
    protected void PlayUntilScene(string scene)
    {
        StepUntilInRealTime(() => SceneName == scene, $"the scene {scene} never came; at {SceneName}");
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Marks the guided Wave and Normal games and the lobby's guided steps done in the player's save, as finishing them
    /// does, for journeys that start after them; a relaunch then opens the lobby.
    /// </summary>
    protected void MarkTheTutorialsDone()
    {
        var profile = GlobalManagerTable.DataManager!.UserData.GetProfile();
        var saved = 0;
        void Done() => saved++;
        profile.SetCompletedWaveGameTutorial(true, Done, true);
        profile.SetCompletedStageGameTutorial(true, Done, true);
        profile.SetCompletedSocketTutorial(true, Done, true);
        profile.SetCompletedChestTutorial(true, Done, true);
        profile.SetCompletedHeroTutorial(true, Done, true);
        profile.SetCompletedUpgradeTutorial(true, Done, true);
        StepUntilInRealTime(() => saved == 6, "the finished tutorials were never saved");
    }

    /// <summary>Plays on until the lobby is up, its entry has played and the loading cover has lifted.</summary>
    protected void PlayUntilTheLobbyIsEntered()
    {
        PlayUntilScene(SceneNames.Lobby);
        StepUntilInRealTime(() => Hexstone.Lobby.Shell.ManagerTable.GetLobbyUIManager() is { IsEntered: true }, "the lobby never finished its entry");
        PlayUntil(() => GlobalManagerTable.UIManager?.LoadingLocalizationText is not { GameObject.ActiveInHierarchy: true },
            "the loading cover never lifted");
    }

    /// <summary>The active object of the given name whose component of this kind is enabled, or none.</summary>
    protected static T? Shown<T>(string name)
        where T : Component =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(c => c.GameObject.Name == name && c.GameObject.ActiveInHierarchy);

    /// <summary>The active object of the given name with a component of this kind; fails naming it otherwise.</summary>
    protected static T Visible<T>(string name)
        where T : Component =>
        Shown<T>(name) ?? throw new Xunit.Sdk.XunitException($"nothing named {name} with a {typeof(T).Name} is shown");

    /// <summary>Where the player sees the middle of the widget, in screen coordinates.</summary>
    protected static Vector2 ScreenOf(Component widget) => ScreenPoints.Of(widget);

    /// <summary>True when the middle of the widget lies on the screen, not in a slot beside it.</summary>
    protected static bool IsOnScreen(Component widget) => ScreenPoints.IsOnScreen(widget);

    /// <summary>Where the player sees a world point through the battle camera, in screen coordinates.</summary>
    protected static Vector2 ScreenOf(Vector2 world) => ScreenPoints.Of(world);

    /// <summary>Whether a tap on the middle of the widget reaches it now: it is shown and nothing lies on top of it.</summary>
    protected static bool CanTap(Component widget) => ScreenPoints.CanTap(widget);

    /// <summary>
    /// Taps the middle of the widget through the input of the whole screen, after checking that the player can
    /// reach it there: a widget under another one (a cover, a bubble, a banner) fails naming what lies on top.
    /// </summary>
    protected void Tap(Component widget) => PlayerPointer.Tap(Host, widget);

    /// <summary>Taps the shown button of that name.</summary>
    protected void Tap(string buttonName) => Tap(Visible<Button>(buttonName));

    /// <summary>Taps a world point (a socket, a hero) as seen through the battle camera.</summary>
    protected void TapWorld(Vector2 world)
    {
        Host.Input.Click(ScreenOf(world));
        Host.Step(2);
    }

    /// <summary>Presses at one world point, drags over a few frames and releases at another.</summary>
    protected void DragWorld(Vector2 from, Vector2 to, int steps = 8)
    {
        Host.Input.Drag(ScreenOf(from), ScreenOf(to), steps);
        Host.Step(steps + 2);
    }

    /// <summary>The topmost interface object under a screen point, or none where the point reaches the world.</summary>
    protected static GameObject? TopmostAt(Vector2 screenPoint) => ScreenPoints.TopmostAt(screenPoint);

    protected override void Dispose(bool disposing)
    {
        GameBackend.Use(null);
        GameBackend.Configure(GameBackend.HeadlessOptions);
        SystemNotices.Clear();
        GlobalManagerTable.DataManager = null;
        base.Dispose(disposing);
    }
}
