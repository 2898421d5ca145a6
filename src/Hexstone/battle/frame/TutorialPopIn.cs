/*
 * Show animates from the target's present pose, so Hide must run first to set the small, turned
 * start; Hide leaves the object active.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.InGame;

/// <summary>How the tutorial's words and character appear: from a turned, zero-size rest, on real time.</summary>
internal static class TutorialPopIn
{
    public static void Show(Transform target, Vector2 scale, float seconds, bool immediate)
    {
        target.KillTweens();
        target.GameObject.SetActive(true);
        if (immediate)
        {
            (target.LocalScale, target.LocalRotation) = (scale, 0f);
            return;
        }

        // Unscaled, so the pop-in still plays while a step holds the time scale at 0.
        target.TweenScale(scale, seconds).SetEase(Ease.OutBack).SetUnscaledTime();
        target.TweenLocalRotate(0f, seconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    public static void Hide(Transform target, float rotation)
    {
        // A pop-in still running would otherwise grow the target back.
        target.KillTweens();
        (target.LocalScale, target.LocalRotation) = (Vector2.Zero, rotation);
    }
}
