using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>How the HUD's info panels come and go: they glide to their shown place and jump back when hidden.</summary>
public static class PanelSlide
{
    public const float SlideSeconds = 0.2f;

    public static void Show(Component panel, bool show, Vector2 before, Vector2 after, bool unscaled, float seconds = SlideSeconds)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (panel.Transform is not RectTransform rect)
        {
            return;
        }

        rect.KillTweens();
        if (show)
        {
            panel.GameObject.SetActive(true);
            Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, after, seconds).SetEase(Ease.OutCubic)
                .SetUnscaledTime(unscaled).SetTarget(rect);
        }
        else
        {
            rect.AnchoredPosition = before;
            panel.GameObject.SetActive(false);
        }
    }
}
