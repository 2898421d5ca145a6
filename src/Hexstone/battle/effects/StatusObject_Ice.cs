using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;

namespace Hexstone.Battle.Effects;

/// <summary>The ice icon: appears at once and melts away over a short fade.</summary>
public class StatusObject_Ice : StatusObject
{
    private const float FadeOutSeconds = 0.2f;

    // Kept and played again each time the icon melts.
    private Tween? fade;

    public SpriteRenderer? IceSpriteRenderer { get; set; }

    public override void SetVisible(bool visible)
    {
        fade?.Kill();
        if (visible)
        {
            Content?.SetActive(true);
            if (IceSpriteRenderer is not null)
            {
                IceSpriteRenderer.Color = IceSpriteRenderer.Color with { A = 1f };
            }
        }
        else if (IceSpriteRenderer is not null)
        {
            fade = fade?.PlayAgain() ?? IceSpriteRenderer.TweenFade(0f, FadeOutSeconds).OnComplete(OnFadedOut);
        }
        else
        {
            OnFadedOut();
        }

        isVisible = visible;
    }

    private void OnFadedOut()
    {
        Content?.SetActive(false);
    }
}
