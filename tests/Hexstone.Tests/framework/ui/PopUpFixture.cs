using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.Framework.Ui;

/// <summary>
/// A scene canvas with an interface manager, the shared notices and the quit pop-up, a localization manager with
/// the framework's words in English, and a sound manager holding long clips of the two interface sounds, so what
/// was asked to play is still playing when a test looks.
/// </summary>
public abstract class PopUpFixture : EngineTestFixture
{
    protected PopUpFixture()
    {
        var managers = new GameObject("managers");
        var localization = managers.AddComponent<GlobalLocalizationManager>();
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.EN;
        Sound = managers.AddComponent<GlobalSoundManager>();
        var table = managers.AddComponent<SoundResourceTable>();
        table.SoundFolder = "ui";
        table.SfxResources = [Clip(ResourceKeys.SoundNames.ButtonClick), Clip(ResourceKeys.SoundNames.PopUpClose)];

        Canvas = UiBuild.Canvas("SceneUI", 0);
        Manager = Canvas.GameObject.AddComponent<UIManager>();
        SystemPopUpBuilder.AddNotices(Canvas.Transform);
        SystemPopUpBuilder.AddGameQuit(Canvas.Transform);
        Host.Step();
    }

    protected Canvas Canvas { get; }

    protected UIManager Manager { get; }

    protected GlobalSoundManager Sound { get; }

    /// <summary>The clips playing now, in the order they started.</summary>
    protected IReadOnlyList<string> Played =>
        [.. Sound.SfxSources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];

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

    private static SoundResource Clip(string key) => new(key, new AudioClip(key, 1000, 1, new float[10_000]));
}
