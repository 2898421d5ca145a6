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

    protected override void Awake() => Transform.LocalScale = Closed;

    protected override void OnEnable() => StartRoutine(Flash());

    private IEnumerator Flash()
    {
        Transform.KillTweens();
        Transform.TweenScale(Open, 0.3f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(0.5f);
        Transform.TweenScale(Closed, 0.2f).SetEase(Ease.OutExpo);
        yield return new WaitForSeconds(0.2f);
        GameObject.SetActive(false);
    }
}
