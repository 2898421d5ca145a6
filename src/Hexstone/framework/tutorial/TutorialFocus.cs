using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.Framework.Tutorial;

/// <summary>A ring that waits a moment, then closes in on what the step points at.</summary>
public sealed class TutorialFocus : Component
{
    public const float OpenScale = 15f;
    public const float ShrinkSeconds = 0.3f;

    private ScheduledCall? shrink;

    public Transform? FocusTrans { get; set; }

    /// <summary>Scene setting: game seconds before the ring closes in.</summary>
    public float ShowDelayTime { get; set; }

    protected override void Awake()
    {
        if (FocusTrans is { } ring)
        {
            ring.LocalScale = new Vector2(OpenScale);
        }
    }

    protected override void OnEnable()
    {
        shrink?.Cancel();
        shrink = After(ShowDelayTime, Shrink);
    }

    protected override void OnDisable()
    {
        shrink?.Cancel();
        if (FocusTrans is { } ring)
        {
            ring.KillTweens();
            ring.LocalScale = new Vector2(OpenScale);
        }
    }

    private void Shrink()
    {
        if (FocusTrans is { } ring)
        {
            ring.KillTweens();
            ring.TweenScale(1f, ShrinkSeconds).SetEase(Ease.OutCubic);
        }
    }
}
