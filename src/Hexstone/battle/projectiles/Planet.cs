/*
 * Turns a centre transform every frame while the battle plays and handles the contacts of the
 * planets around it. Contacts arrive either from this object's own trigger or from a
 * PlanetElement, which checks IsPlaying before passing them on; both end in OnContact. SetValues
 * supplies the speed and the damage percent, which are zero until it is called.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// The planets that orbit the Planet hero while the battle plays; each one that touches an enemy cuts a percent of
/// its current HP and punches.
/// </summary>
public sealed class Planet : Component, ITriggerEnter2DHandler
{
    private const float PunchTime = 0.3f;

    private float rotationSpeed;
    private float damagePercent;

    public Transform? PlanetCenter { get; set; }

    public List<Transform> PlanetElementTransList { get; set; } = [];

    public float GetRotationSpeed() => rotationSpeed;

    public void SetValues(float degreesPerSecond, float percent)
    {
        rotationSpeed = degreesPerSecond;
        damagePercent = percent;
    }

    public void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    /// <summary>A contact on a planet or on the Planet's own collider.</summary>
    public void OnContact(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.Tag != ResourceKeys.TagNames.Enemy || other.GetComponentInParent<Enemy>() is not { } enemy)
        {
            return;
        }

        // The damage comes first and does not depend on a planet being found; without one, only
        // the punch and the burst are left out.
        enemy.TakeCurrentHpPercentDamage(HeroType.Planet, damagePercent, false);
        var position = enemy.Transform.Position;
        var nearest = PlanetElementTransList.Where(p => p is { IsDestroyed: false })
            .OrderBy(p => Vector2.DistanceSquared(p.Position, position)).FirstOrDefault();
        if (nearest is null)
        {
            return;
        }

        // A second contact can come during a punch, so the old tween is ended and the scale reset;
        // otherwise the new punch would start from a swollen size.
        nearest.KillTweens();
        nearest.LocalScale = Vector2.One;
        nearest.TweenPunchScale(Vector2.One, PunchTime, 1, 1f);
        if (ManagerTable.GetPoolManager()?.Spawn<EnemyDamagedEffect>(
                ResourceKeys.PoolKeys.EffectPoolKeys.EnemyDamagedRoundEffect, (position + nearest.Position) * 0.5f) is { } burst
            && ManagerTable.GetResourceManager() is { } resources)
        {
            burst.SetColor(resources.GetHeroBulletEffectColor(HeroType.AttackSummon));
        }
    }

    protected override void Update()
    {
        if (PlanetCenter is { } center && IsPlaying())
        {
            // A positive speed lowers the angle: 90 degrees per second over a 0.02 second frame
            // subtracts 1.8.
            center.LocalRotation -= rotationSpeed * Time.DeltaTime;
        }
    }

    internal static bool IsPlaying() => ManagerTable.GetFlowManager()?.IsPlaying() == true;
}
