using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.InGame;

/// <summary>The small defence or poison mark beside a damage number; it follows its number and leaves with it.</summary>
public sealed class DamageStatusIcon : OverlayFollower, IDamageStatusIcon
{
    public const float FadeSeconds = 0.2f;

    private Transform? target;

    public Image? DefenseIcon { get; set; }

    public Image? PosionIcon { get; set; }

    public void Attach(Transform target, DamageStatusKind kind)
    {
        this.target = target;
        DefenseIcon?.GameObject.SetActive(kind == DamageStatusKind.Defense);
        PosionIcon?.GameObject.SetActive(kind == DamageStatusKind.Poison);
        Transform.LocalScale = System.Numerics.Vector2.One;
        Follow();
        PlaceView();
    }

    public void ShowNow()
    {
        foreach (var image in Images())
        {
            Tween.KillTweensOf(image);
            image.Color = image.Color.WithAlpha(1f);
        }
    }

    public void FadeOut()
    {
        foreach (var image in Images())
        {
            image.TweenFade(0f, FadeSeconds);
        }
    }

    public void Inactive() => GameObject.SetActive(false);

    protected override void Follow()
    {
        if (target is null || target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }

        Transform.Position = target.Position;
    }

    protected override void OnDisable()
    {
        target = null;
        foreach (var image in Images())
        {
            Tween.KillTweensOf(image);
            image.Color = image.Color.WithAlpha(0f);
        }

        base.OnDisable();
    }

    private IEnumerable<Image> Images()
    {
        foreach (var image in new[] { DefenseIcon, PosionIcon })
        {
            if (image is not null)
            {
                yield return image;
            }
        }
    }
}
