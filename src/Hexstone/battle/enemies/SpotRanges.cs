using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Tweens;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// A short-lived area an enemy drops at a corner: it grows over 0.2 s, lasts 0.3 s more and acts once on every
/// enemy whose contact begins meanwhile, the dropping enemy included.
/// </summary>
public abstract class SpotRange : Component, ITriggerEnter2DHandler
{
    private const float GrowSeconds = 0.2f;
    private const float HoldSeconds = 0.3f;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == TagNames.Enemy && other.GetComponent<Enemy>() is { } enemy)
        {
            Apply(enemy);
        }
    }

    protected abstract void Apply(Enemy enemy);

    private static readonly WaitForSeconds Shown = new(GrowSeconds + HoldSeconds);

    // Pooled ranges grow again and again; each keeps its tween.
    private Tween? growing;

    protected void Grow() => StartRoutine(GrowAndEnd());

    protected override void OnDisable() => Transform.LocalScale = Vector2.Zero;

    private IEnumerator GrowAndEnd()
    {
        Transform.KillTweens();
        growing = growing?.PlayAgain() ?? Transform.TweenScale(1f, GrowSeconds);
        yield return Shown;
        GameObject.SetActive(false);
    }
}

public class SpotHealRange : SpotRange
{
    private float healRate = 1f;

    public void Activate(float rate)
    {
        healRate = rate;
        Grow();
    }

    protected override void Apply(Enemy enemy) => enemy.Heal(healRate);
}

public class SpotSpeedUpRange : SpotRange
{
    private float speedEffect = 0.5f;

    public void Activate(float value)
    {
        speedEffect = value;
        Grow();
    }

    protected override void Apply(Enemy enemy) => enemy.AddSpeed(speedEffect);
}

public class SpotDefenceUpRange : SpotRange
{
    private float defenseEffect = 0.2f;

    public void Activate(float value)
    {
        defenseEffect = value;
        Grow();
    }

    protected override void Apply(Enemy enemy) => enemy.AddDefense(defenseEffect);
}

/// <summary>Sends every enemy it touches one side ahead; it starts whenever its object is switched on.</summary>
public class SpotTeleportRange : SpotRange
{
    protected override void OnEnable() => Grow();

    protected override void Apply(Enemy enemy) => enemy.TeleportToNextSpot();
}
