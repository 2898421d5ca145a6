using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Widgets;

/// <summary>A short press-down scale for anything pressable; it runs on unscaled time so it works while paused.</summary>
public sealed class ControlScaleOnClick : Component, IPointerDownHandler, IPointerExitHandler, IPointerClickHandler
{
    private const float Duration = 0.1f;

    public float PunchScale { get; set; } = 0.95f;

    /// <summary>The transform to scale; the object's own when not set in the scene.</summary>
    [OptionalWire]
    public Transform? TargetTrans { get; set; }

    /// <summary>The resting scale; zero takes the target's scale at creation.</summary>
    public Vector2 IdleScale { get; set; }

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(IdleScale * PunchScale);

    public void OnPointerExit(PointerEventData eventData) => ResetScale();

    public void OnPointerClick(PointerEventData eventData) => ResetScale();

    public void ResetScale() => ScaleTo(IdleScale);

    protected override void Awake()
    {
        TargetTrans ??= Transform;
        if (IdleScale.LengthSquared() < 1e-10f)
        {
            IdleScale = TargetTrans.LocalScale;
        }
    }

    private void ScaleTo(Vector2 scale)
    {
        if (TargetTrans is not { IsDestroyed: false } target)
        {
            return;
        }

        Tween.KillTweensOf(target);
        target.TweenScale(scale, Duration).SetUnscaledTime();
    }
}
