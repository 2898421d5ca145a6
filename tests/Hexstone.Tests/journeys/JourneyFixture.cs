using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;
using Hexstone.Profile.Screens;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// The whole game, headless, as a player meets it: the real scene list from the first frame, the real local backend
/// in the test's data folder with the in-game ad, store and account screens, and input only as pointer presses,
/// drags and releases at the screen positions of what the player sees. Game time runs on the host's fixed step.
/// </summary>
public abstract class JourneyFixture : EngineTestFixture
{
    /// <summary>Backend answers come from worker threads in real time; a loaded machine can be slow to run them.</summary>
    private const double BackendSeconds = 30;

    protected JourneyFixture()
    {
        GameBackend.Configure(() => GameScreens.Attach(GameBackend.HeadlessOptions()));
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
    /// reached the save survives: the services restart and every scene is built anew.
    /// </summary>
    protected void QuitAndRelaunch()
    {
        ReplaceHost();
        GameBackend.Use(null);
        SystemNotices.Clear();
        GlobalManagerTable.DataManager = null;
        StartGame();
    }

    /// <summary>Plays on until the condition holds, failing with <paramref name="what"/> after the given game time.</summary>
    protected void PlayUntil(Func<bool> condition, string what, float gameSeconds = 60f)
    {
        var frames = (int)Math.Ceiling(gameSeconds / Host.FrameDelta);
        Assert.True(Host.StepUntil(condition, frames), $"after {gameSeconds} s of play: {what}");
    }

    /// <summary>Plays on for the given game time.</summary>
    protected void Play(float gameSeconds) => Host.StepSeconds(gameSeconds);

    /// <summary>
    /// Plays on until work the backend does on its own threads has come back (a sign-in, a save, a scene behind a
    /// read): frames keep running meanwhile, as they do for a player waiting on the loading cover.
    /// </summary>
    protected void PlayUntilBackend(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(BackendSeconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"after {BackendSeconds} s waiting on the backend: {what}");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Plays on until the named scene is up and its first frames have run.</summary>
    protected void PlayUntilScene(string scene)
    {
        PlayUntilBackend(() => SceneName == scene, $"the scene {scene} never came; at {SceneName}");
        Host.StepSeconds(0.5f);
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

    /// <summary>Where the player sees a world point through the battle camera, in screen coordinates.</summary>
    protected static Vector2 ScreenOf(Vector2 world) => ScreenPoints.Of(world);

    /// <summary>Whether a tap on the middle of the widget reaches it now: it is shown and nothing lies on top of it.</summary>
    protected static bool CanTap(Component widget) => ScreenPoints.CanTap(widget);

    /// <summary>
    /// Taps the middle of the widget through the input of the whole screen, after checking that the player can
    /// reach it there: a widget under another one (a cover, a bubble, a banner) fails naming what lies on top.
    /// </summary>
    protected void Tap(Component widget)
    {
        var point = ScreenOf(widget);
        var top = TopmostAt(point);
        Assert.True(CanTap(widget), $"{widget.GameObject.Name} cannot be tapped: {top?.Name ?? "nothing"} lies on top of it");
        Host.Input.Click(point);
        Host.Step(2);
    }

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

    public new void Dispose()
    {
        GameBackend.Use(null);
        GameBackend.Configure(GameBackend.HeadlessOptions);
        SystemNotices.Clear();
        GlobalManagerTable.DataManager = null;
        base.Dispose();
    }
}
