using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.Tests.Framework.Ui;

/// <summary>
/// A scene canvas with an interface manager, the shared notices and the quit pop-up, a localization manager with
/// the framework's words in English, and a sound player that records what it was asked to play.
/// </summary>
public abstract class PopUpFixture : EngineTestFixture
{
    protected PopUpFixture()
    {
        var managers = new GameObject("managers");
        var localization = managers.AddComponent<GlobalLocalizationManager>();
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.EN;
        Sounds = managers.AddComponent<RecordingSfxPlayer>();

        Canvas = UiBuild.Canvas("SceneUI", 0);
        Manager = Canvas.GameObject.AddComponent<UIManager>();
        SystemPopUpBuilder.AddNotices(Canvas.Transform);
        SystemPopUpBuilder.AddGameQuit(Canvas.Transform);
        Host.Step();
    }

    protected Canvas Canvas { get; }

    protected UIManager Manager { get; }

    protected RecordingSfxPlayer Sounds { get; }

    protected T Get<T>()
        where T : PopUp =>
        Manager.GetPopUp<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    protected static void Click(Button? button)
    {
        Assert.NotNull(button);
        button.OnClick.Invoke();
    }

    /// <summary>Lets every open and close animation run to its end.</summary>
    protected void Settle() => Host.StepSeconds(0.3f);

    public sealed class RecordingSfxPlayer : Component, ISfxPlayer
    {
        public List<string> Played { get; } = [];

        public void PlaySfx(string key, float pitch, bool loop) => Played.Add(key);
    }
}
