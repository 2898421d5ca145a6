using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>
/// A headless engine in a scene of its own with the localization in English, where a test asks its question from a
/// worker thread, as the services do, and answers it by tapping the screen.
/// </summary>
public abstract class ScreenFixture : EngineTestFixture
{
    protected const string ShopScene = "Shop";
    protected const string OtherScene = "Other";

    protected ScreenFixture()
    {
        SceneManager.Register(ShopScene, () => UiBuild.Canvas("SceneUI", 0));
        SceneManager.Register(OtherScene, () => { });
        SceneManager.LoadScene(ShopScene);
        var localization = new GameObject("managers").AddComponent<GlobalLocalizationManager>();
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.EN;
        Host.Step();
    }

    /// <summary>
    /// Asks from a worker thread and runs frames until the screen named <paramref name="root"/> is up and open. The
    /// answer is the request's own task, as the service asking holds it: it ends the moment the screen answers or
    /// the caller cancels, with no hop through the thread pool that a busy machine could hold back.
    /// </summary>
    protected Task<T> AskFromWorker<T>(Func<Task<T>> ask, string root)
    {
        var asked = Task.Run<Task<T>>(ask);
        WaitForScreen(root);
        return Await(asked);
    }

    /// <summary>Runs frames until the screen named <paramref name="root"/> is up, then lets its opening run out.</summary>
    protected void WaitForScreen(string root)
    {
        StepUntilInRealTime(() => GameObject.Find(root) is not null, root + " never showed");
        Host.StepSeconds(0.3f);
    }

    /// <summary>Runs the call on a worker thread, then the frames that carry out what it posted.</summary>
    protected void OnWorker(Action call)
    {
        var done = Task.Run(call);
        StepUntilInRealTime(() => done.IsCompleted);
        Host.Step(2);
    }

    protected T Find<T>(string name)
        where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + name);

    /// <summary>Taps the middle of the widget as a player would, through the input of the whole screen.</summary>
    protected void Tap(Component widget)
    {
        var rect = (RectTransform)widget.Transform;
        var top = rect.Transform;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        var canvas = top.GameObject.GetComponent<Canvas>()!;
        Host.Input.Click(Vector2.Transform(rect.WorldRect.Center, canvas.CanvasToView));
        Host.Step(2);
    }

    /// <summary>Taps the account sheet's e-mail box and types into it.</summary>
    protected void TypeEmail(string text)
    {
        Tap(Find<InputField>("EmailField"));
        Host.Input.Type(text);
        Host.Step(2);
    }
}
