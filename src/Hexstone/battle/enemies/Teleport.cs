using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.Battle.Enemies;

/// <summary>The flash the teleport effects show: it opens sideways, holds, and closes again.</summary>
public class Teleport : Component
{
    private static readonly Vector2 Closed = new(0f, 1f);
    private static readonly Vector2 Open = new(0.7f, 1f);
    private static readonly WaitForSeconds Held = new(0.5f);
    private static readonly WaitForSeconds Closing = new(0.2f);

    // Pooled flashes show again and again; each keeps its two tweens.
    private Tween? opening;
    private Tween? closing;

    protected override void Awake() => Transform.LocalScale = Closed;

    protected override void OnEnable() => StartRoutine(Flash());

    private IEnumerator Flash()
    {
        Transform.KillTweens();
        opening = opening?.PlayAgain() ?? Transform.TweenScale(Open, 0.3f).SetEase(Ease.OutBack);
        yield return Held;
        closing = closing?.PlayAgain() ?? Transform.TweenScale(Closed, 0.2f).SetEase(Ease.OutExpo);
        yield return Closing;
        GameObject.SetActive(false);
    }
}
