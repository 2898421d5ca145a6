/*
 * Puts a transform into its shown or hidden pose for TutorialCharacter and TutorialText, which
 * hide themselves in Awake so that a later Show has a pose to animate from.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.Framework.Tutorial;

/// <summary>How the tutorials' words and guide appear: from a turned, zero-size rest, on real time.</summary>
internal static class TutorialPopIn
{
    public static void Show(Transform target, float scale, float seconds, bool isImmediate)
    {
        // Tweens left from an earlier Show would keep writing scale and rotation over the new
        // pose.
        target.KillTweens();
        target.GameObject.SetActive(true);
        if (isImmediate)
        {
            (target.LocalScale, target.LocalRotation) = (new Vector2(scale), 0f);
            return;
        }

        target.TweenScale(scale, seconds).SetEase(Ease.OutBack).SetUnscaledTime();
        target.TweenLocalRotate(0f, seconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    /// <summary>
    /// Leaves the object active; only the zero scale hides it.
    /// </summary>
    public static void Hide(Transform target, float rotation)
    {
        target.KillTweens();
        (target.LocalScale, target.LocalRotation) = (Vector2.Zero, rotation);
    }
}
