using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework.Motion;

namespace Hexstone.Battle.Heroes;

/// <summary>The summon icon that flies along a bent curve from a hero or a point to a summon button.</summary>
public sealed class SummonMoveToButton : Component
{
    private ScheduledCall? expiry;

    public MoveBezierCurve? MoveBezierCurve { get; set; }

    public GameObject? ViewObject { get; set; }

    public void Init(Vector2 startPosition, Transform button, float duration, Action? onArrived)
    {
        ArgumentNullException.ThrowIfNull(button);
        var curve = Begin();
        curve?.MoveFromPosition(startPosition, button, duration, Arrival(onArrived));
        Expire(duration);
    }

    public void Init(Transform start, Transform button, float duration, Action? onArrived)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(button);
        var curve = Begin();
        curve?.MoveFromTransform(start, button, duration, Arrival(onArrived));
        Expire(duration);
    }

    private MoveBezierCurve? Begin()
    {
        ViewObject?.SetActive(true);
        Transform.LocalScale = Vector2.One;
        return MoveBezierCurve ??= GetComponent<MoveBezierCurve>();
    }

    private Action Arrival(Action? onArrived) => () =>
    {
        onArrived?.Invoke();
        ViewObject?.SetActive(false);
    };

    /// <summary>A pooled icon sent again restarts its expiry: the last flight's timer must not end this one.</summary>
    private void Expire(float duration)
    {
        expiry?.Cancel();
        expiry = After(2 * duration, () => GameObject.SetActive(false));
    }
}
