using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// A hero's shot: a pooled projectile that homes on its target every physics step and on contact runs the hit
/// sequence (hook before, the instant-kill and critical rolls with the damage, hook after, the finish). It owns no
/// stats: it reads the firing hero's at the moment of the hit. The per-type projectiles override the hooks.
/// </summary>
public partial class Bullet : Component
{
    public const float BaseSpeed = 10f;
    public const float TurnRate = 10f;
    public const float TrailTime = 0.3f;
    private const float HitFinishWait = 0.5f;
    private const float MissShrinkTime = 0.2f;
    private const float TrailShrinkTime = 0.1f;
    private const float MinDistance = 0.00001f;
    private const float MinDirection = 1e-10f;

    private readonly EventActionTable eventHandlers = new();
    private bool eventsRegistered;

    protected Enemy? targetEnemy;
    protected Hero? ownerHero;
    protected float speed = 5f;
    protected Vector2 direction;
    protected bool hasHit;
    private float trailStartWidth;
    // Kept and played again by every shot the pooled projectile fires.
    private Tween? trailStartShrink;
    private Tween? trailEndShrink;
    private Tween? contentShrink;

    /// <summary>Which hit particles the projectile shows.</summary>
    public BulletEffectType BulletEffectType { get; set; } = BulletEffectType.Round;

    /// <summary>The sprite that turns along the flight, "BulletSprite" in the template.</summary>
    // The thunder bolt is a drawn line with no sprite to turn.
    [OptionalWire]
    public Transform? SpriteTrans { get; set; }

    /// <summary>Turn the sprite along the flight direction every physics step.</summary>
    public bool IsLookTarget { get; set; } = true;

    /// <summary>The optional trail, "BulletTrail" in the template.</summary>
    [OptionalWire]
    public BulletTrail? TrailRenderer { get; set; }

    /// <summary>The visible content, shrunk when the projectile ends, "SpriteContent" in the template.</summary>
    public Transform? SpriteContentTrans { get; set; }

    /// <summary>How projectiles roll their dice; the battle's shared source unless a test fixes one.</summary>
    public static Random Dice { get; set; } = Random.Shared;

    public Enemy? GetTargetEnemy() => targetEnemy;

    public Vector2 GetDirection() => direction;

    public bool HasHit() => hasHit;

    /// <summary>Arms the projectile for one shot; called right after it was taken from its pool.</summary>
    public virtual void Init(Enemy? target, Hero owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        hasHit = false;
        direction = Vector2.Zero;
        targetEnemy = target;
        ownerHero = owner;
        StopFinish();
        ContentTransform().LocalScale = Vector2.One;
        if (TrailRenderer is { } trail)
        {
            trail.KillTweens();
            trail.StartWidth = trailStartWidth;
            trail.EndWidth = 0;
        }

        RefreshTrail();
    }

    /// <summary>One physics step: turn towards the target, hit it when close enough, else fly on.</summary>
    protected virtual void FlightStep()
    {
        if (hasHit)
        {
            return;
        }

        var distance = float.MaxValue;
        var target = targetEnemy is { IsDestroyed: false } ? targetEnemy : null;
        if (target is not null)
        {
            var v = target.Transform.Position - Transform.Position;
            var length = v.Length();
            var d = length > MinDistance ? v / length : Vector2.Zero;
            direction = direction.LengthSquared() >= MinDirection
                ? direction + (d - direction) * Math.Clamp(Time.DeltaTime * TurnRate, 0f, 1f)
                : d;
            distance = length;
        }

        if (IsLookTarget && SpriteTrans is { } sprite && direction.LengthSquared() >= MinDirection)
        {
            sprite.Rotation = LookRotation(direction);
        }

        if (target is null || distance <= target.GetHitRadius())
        {
            OnBeforeHit(target);
            Attack(target);
            OnAfterHit(target);
            Finish(target is not null);
            return;
        }

        Transform.Position += direction * (Time.DeltaTime * speed);
    }

    /// <summary>The rolls and the damage: an instant kill spares the damage; a boss is never killed outright.</summary>
    protected virtual void Attack(Enemy? target)
    {
        if (target is null || ownerHero is not { } hero)
        {
            return;
        }

        hasHit = true;
        if (RollPercent() < hero.GetDeathProb() && !target.IsBoss)
        {
            target.InstantKill();
            return;
        }

        var critical = RollPercent() < hero.GetCriticalProb();
        var damage = GetDamage();
        if (critical)
        {
            damage = hero.ApplyCritical(damage);
        }

        target.TakeDamage(hero.GetHeroType(), damage, critical, false, true);
        if (critical)
        {
            hero.OnCritical();
        }
    }

    /// <summary>The damage of a normal hit.</summary>
    protected virtual float GetDamage() => ownerHero?.GetAttackPower() ?? 0f;

    protected virtual void OnBeforeHit(Enemy? target)
    {
    }

    protected virtual void OnAfterHit(Enemy? target)
    {
    }

    /// <summary>Hit particles of the template's kind, tinted in the hero's hit colour.</summary>
    protected virtual void ShowHitEffect(Vector2 position)
    {
        var pool = BulletEffectType switch
        {
            BulletEffectType.Round => ResourceKeys.PoolKeys.EffectPoolKeys.EnemyDamagedRoundEffect,
            BulletEffectType.Square => ResourceKeys.PoolKeys.EffectPoolKeys.EnemyDamagedSquareEffect,
            BulletEffectType.Knife => ResourceKeys.PoolKeys.EffectPoolKeys.EnemyDamagedKnifeEffect,
            _ => null,
        };
        if (pool is not null)
        {
            ShowTintedHitEffect(pool, position);
        }
        else if (BulletEffectType == BulletEffectType.Raninbow)
        {
            SpawnByName(ResourceKeys.PoolKeys.EffectPoolKeys.EnemyDamagedRainbowEffect, position);
        }
    }

    /// <summary>Ends the shot: after a hit the particles show and the content vanishes; after a miss it shrinks away.</summary>
    protected virtual void Finish(bool hit)
    {
        if (IsActiveAndEnabled)
        {
            finishRoutine = StartRoutine(FinishRoutine(hit));
        }

        targetEnemy = null;
    }

    /// <summary>Re-aims a projectile whose target was destroyed at the nearest enemy the hero would pass on to.</summary>
    protected virtual void OnEnemyDestroyed(Enemy? enemy)
    {
        if (enemy is not null && enemy == targetEnemy)
        {
            targetEnemy = ownerHero?.FindTargetNear(Transform.Position, enemy);
        }
    }

    protected virtual void RegisterEvents(EventActionTable handlers) =>
        handlers.On<Enemy?>(GlobalEventType.DestroyEnemy, OnEnemyDestroyed);

    protected void SubscribeEvents()
    {
        // Filled once: a pooled projectile listens with the same handlers at every shot.
        if (!eventsRegistered)
        {
            RegisterEvents(eventHandlers);
            eventsRegistered = true;
        }

        eventHandlers.Subscribe();
    }

    protected void UnsubscribeEvents() => eventHandlers.Unsubscribe();

    protected override void Awake() => OnCreated();

    protected virtual void OnCreated()
    {
        speed = BaseSpeed;
        if (TrailRenderer is { } trail)
        {
            trailStartWidth = trail.StartWidth;
        }
    }

    protected override void OnEnable() => OnActivated();

    protected virtual void OnActivated() => SubscribeEvents();

    protected override void OnDisable() => OnDeactivated();

    protected virtual void OnDeactivated()
    {
        UnsubscribeEvents();
        if (TrailRenderer is { } trail)
        {
            trail.Clear();
            trail.GameObject.SetActive(false);
        }
    }

    protected override void FixedUpdate() => FlightStep();

    /// <summary>The firing hero's debuff status on the enemy, once, with its icon.</summary>
    protected void ApplyDebuff(Enemy? target)
    {
        if (target is not null && ownerHero is { } hero)
        {
            target.ApplyHeroDebuff(hero);
        }
    }

    /// <summary>A roll in [0, 100], both ends possible, from the projectiles' dice.</summary>
    protected static float RollPercent() => (float)(Dice.NextDouble() * 100.0);

    /// <summary>The rotation in degrees that turns a sprite's up axis along the direction.</summary>
    protected static float LookRotation(Vector2 direction) =>
        MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - 90f;

    protected Transform ContentTransform() => SpriteContentTrans ?? Transform;

    /// <summary>The trail draws only while every enabled socket holds a hero.</summary>
    protected void RefreshTrail()
    {
        if (TrailRenderer is not { } trail)
        {
            return;
        }

        var on = IsBoardFull();
        trail.Time = on ? TrailTime : 0f;
        trail.GameObject.SetActive(on);
    }

    private static readonly WaitForSeconds HitFinishWaiting = new(HitFinishWait);
    private static readonly WaitForSeconds MissShrinkWaiting = new(MissShrinkTime);

    private Routine? finishRoutine;

    private void StopFinish() => StopRoutine(finishRoutine);

    private IEnumerator FinishRoutine(bool hit)
    {
        var content = ContentTransform();
        if (hit)
        {
            ShowHitEffect(Transform.Position);
            ShrinkTrail();
            content.KillTweens();
            content.LocalScale = Vector2.Zero;
            yield return HitFinishWaiting;
        }
        else
        {
            if (hasHit)
            {
                yield break;
            }

            content.KillTweens();
            contentShrink = contentShrink?.PlayAgain() ?? content.TweenScale(0f, MissShrinkTime).SetEase(Ease.OutCubic);
            ShrinkTrail();
            yield return MissShrinkWaiting;
        }

        GameObject.SetActive(false);
    }

    private void ShrinkTrail()
    {
        if (TrailRenderer is not { } trail)
        {
            return;
        }

        trail.KillTweens();
        trailStartShrink = trailStartShrink?.PlayAgain() ?? ShrinkWidth(trail, start: true);
        trailEndShrink = trailEndShrink?.PlayAgain() ?? ShrinkWidth(trail, start: false);
    }

    // Apart, so that the closures over the trail are made with the tweens only, not at every shrink.
    private static Tween ShrinkWidth(BulletTrail trail, bool start) =>
        (start
            ? Tween.To(() => trail.StartWidth, w => trail.StartWidth = w, 0f, TrailShrinkTime)
            : Tween.To(() => trail.EndWidth, w => trail.EndWidth = w, 0f, TrailShrinkTime))
        .SetEase(Ease.OutCubic).SetTarget(trail);
}
