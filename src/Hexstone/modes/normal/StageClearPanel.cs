using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Profile;

namespace Hexstone.Normal;

/// <summary>The banner of a cleared stage: it slides in across the middle with the stage and its summon reward, then fades.</summary>
public class StageClearPanel : Component
{
    public const float SlideSeconds = 0.3f;
    public const float FadeSeconds = 0.3f;
    public const float HiddenX = -1400f;

    public RectTransform? PanelRect { get; set; }

    public CanvasGroup? PanelCanvasGroup { get; set; }

    public Text? StageText { get; set; }

    public Text? RewardText { get; set; }

    public bool IsShowing => PanelRect?.GameObject.ActiveSelf == true;

    public void SetContent(int chapter, int stage, int summonReward)
    {
        _ = chapter;
        StageText?.Value = Say.Word(NormalWords.StageClear).Replace("{a}", stage.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        RewardText?.Value = "+" + summonReward.ToString(CultureInfo.InvariantCulture);
    }

    public void SlideIn()
    {
        if (PanelRect is not { } rect)
        {
            return;
        }

        rect.GameObject.SetActive(true);
        rect.KillTweens();
        rect.AnchoredPosition = new Vector2(HiddenX, rect.AnchoredPosition.Y);
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(0f, rect.AnchoredPosition.Y), SlideSeconds)
            .SetEase(Ease.OutBack).SetTarget(rect);
        if (PanelCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.Alpha = 1f;
        }
    }

    public void FadeOut()
    {
        if (PanelCanvasGroup is not { } group)
        {
            PanelRect?.GameObject.SetActive(false);
            return;
        }

        Tween.KillTweensOf(group);
        group.TweenFade(0f, FadeSeconds).OnComplete(() => PanelRect?.GameObject.SetActive(false));
    }
}
