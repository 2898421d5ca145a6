using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// A banner across the battle HUD that unfolds by its height from flat and folds by fading out. It remembers its
/// laid-out height when created and waits folded and switched off.
/// </summary>
public abstract class UnfoldingBanner : Component
{
    public const float UnfoldSeconds = 0.5f;
    public const float FadeSeconds = 0.3f;

    private float fullHeight;

    public RectTransform? PanelRect { get; set; }

    public CanvasGroup? PanelCanvasGroup { get; set; }

    /// <summary>Ready to unfold: opaque, folded flat and active.</summary>
    protected void Prepare()
    {
        if (PanelCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.Alpha = 1f;
        }

        SetHeight(0f);
        GameObject.SetActive(true);
    }

    protected Tween? Unfold(bool unscaled)
    {
        if (PanelRect is not { } rect)
        {
            return null;
        }

        rect.KillTweens();
        return Tween.To(() => rect.SizeDelta.Y, SetHeight, fullHeight, UnfoldSeconds).SetEase(Ease.OutBack).SetTarget(rect)
            .SetUnscaledTime(unscaled);
    }

    /// <summary>Fades out and switches off; the height stays until the next preparation.</summary>
    protected virtual void Fold(bool unscaled)
    {
        if (PanelCanvasGroup is not { } group)
        {
            GameObject.SetActive(false);
            return;
        }

        Tween.KillTweensOf(group);
        group.TweenFade(0f, FadeSeconds).SetUnscaledTime(unscaled).OnComplete(() => GameObject.SetActive(false));
    }

    protected override void Awake()
    {
        fullHeight = PanelRect?.SizeDelta.Y ?? 0f;
        SetHeight(0f);
        GameObject.SetActive(false);
    }

    private void SetHeight(float height) => PanelRect?.SizeDelta = PanelRect.SizeDelta with { Y = height };
}
