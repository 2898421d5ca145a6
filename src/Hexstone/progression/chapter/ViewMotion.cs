using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.Progression.Chapter;

/// <summary>The small motions the lobby's collection views share.</summary>
public static class ViewMotion
{
    /// <summary>A redrawn text or button: its running tweens stop, its scale resets and it gives a short punch.</summary>
    public static void Punch(Transform? transform)
    {
        if (transform is null)
        {
            return;
        }

        transform.KillTweens();
        transform.LocalScale = Vector2.One;
        transform.TweenPunchScale(new Vector2(0.1f), 0.1f, 1, 1f);
    }

    /// <summary>
    /// The level-up arrow: back at its placed position at 1.2 while idle; at 1 and bouncing without end while the
    /// cards for a level-up are there.
    /// </summary>
    public static void SetLevelUpArrow(Transform? arrow, Vector2 placedPosition, bool show, bool pulse)
    {
        if (arrow is null)
        {
            return;
        }

        arrow.KillTweens();
        arrow.LocalScale = new Vector2(1.2f);
        arrow.LocalPosition = placedPosition;
        arrow.GameObject.SetActive(show);
        if (pulse)
        {
            arrow.LocalScale = Vector2.One;
            arrow.TweenPunchScale(new Vector2(0.3f, 0.4f), 0.8f, 2, 1f).SetLoops(-1);
            arrow.TweenPunchPosition(new Vector2(0, 10), 0.8f, 1, 1f).SetLoops(-1);
        }
    }
}
