using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Progression.Sockets;

/// <summary>A burst that plays each time its object is switched on: it swells and fades, then switches itself off.</summary>
public sealed class FlashOnEnable : Component
{
    public const float Seconds = 0.6f;

    public Image? Image { get; set; }

    protected override void OnEnable()
    {
        if (Image is not { } image)
        {
            return;
        }

        Tween.KillTweensOf(image);
        Transform.KillTweens();
        image.Color = image.Color with { A = 1f };
        Transform.LocalScale = new Vector2(0.6f);
        Transform.TweenScale(1.4f, Seconds).SetEase(Ease.OutQuad);
        image.TweenFade(0f, Seconds).OnComplete(() => GameObject.SetActive(false));
    }
}
