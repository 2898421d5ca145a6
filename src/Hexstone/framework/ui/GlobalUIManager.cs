using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Framework.Ui;

/// <summary>
/// The persistent interface: the full loading cover shown across scene changes, the small cover shown while
/// waiting for the network, and the duplicate sign-in and maintenance pop-ups that every scene reaches.
/// </summary>
public sealed class GlobalUIManager : Component
{
    public const float FullLoadingFadeSeconds = 0.5f;

    public GameObject? FullLoadingPanel { get; set; }

    public CanvasGroup? FullLoadingCanvasGroup { get; set; }

    public GameObject? SubLoadingPanel { get; set; }

    public CanvasGroup? SubLoadingCanvasGroup { get; set; }

    public DuplicateLoginPopUp? DuplicateLoginPopUp { get; set; }

    public MaintenancePopUp? MaintenancePopUp { get; set; }

    public LocalizationText? LoadingLocalizationText { get; set; }

    public void ShowFullLoading() => Show(FullLoadingPanel, FullLoadingCanvasGroup);

    /// <summary>Fades the full cover out over half a second of game time, then switches it off.</summary>
    public void HideFullLoading()
    {
        if (FullLoadingCanvasGroup is not { } group)
        {
            return;
        }

        Tween.KillTweensOf(group);
        group.TweenFade(0f, FullLoadingFadeSeconds).SetEase(Ease.InExpo)
            .OnComplete(() => FullLoadingPanel?.SetActive(false));
    }

    public void ShowSubLoading() => Show(SubLoadingPanel, SubLoadingCanvasGroup);

    public void HideSubLoading()
    {
        SubLoadingPanel?.SetActive(false);
        if (SubLoadingCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.Alpha = 0f;
        }
    }

    /// <summary>Shows the cover's word again in the current language's font, after a language change.</summary>
    public void RefreshLoadingText()
    {
        if (LoadingLocalizationText is { } text)
        {
            text.SetKey(text.LocalizationKey);
            text.ApplyFont();
        }
    }

    public DuplicateLoginPopUp? GetDuplicateLoginPopUp() => DuplicateLoginPopUp;

    public MaintenancePopUp? GetMaintenancePopUp() => MaintenancePopUp;

    protected override void Start()
    {
        HideFullLoading();
        HideSubLoading();
        DuplicateLoginPopUp?.GameObject.SetActive(false);
        MaintenancePopUp?.GameObject.SetActive(false);
    }

    private static void Show(GameObject? panel, CanvasGroup? group)
    {
        panel?.SetActive(true);
        if (group is not null)
        {
            Tween.KillTweensOf(group);
            group.Alpha = 1f;
        }
    }
}
