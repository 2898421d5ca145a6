/*
 * Runs the turrets on the board and the missiles they fire. Init starts an async drop without
 * waiting for it; the drop brings the body down, shows the range, sets isActive and then calls
 * CompleteSpawn, where the missile turret starts its endless volley routine. The slow turret
 * leaves the slowing to a SlowInstall, which works by contact, and only polls it to choose an
 * animation. A missile follows a curve to its enemy and deals its damage when the flight ends, not
 * on contact.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Animation;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Motion;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Effects;

/// <summary>
/// A board piece won from an effect choice: it drops in beside the path with a camera zoom, shows its range and then
/// acts on its own for the rest of the battle.
/// </summary>
public class Turret : Component
{
    public const string IdleState = "Idle";
    public const string AttackState = "Attack";
    public const string ActiveState = "Active";

    private const float DropHeight = 20f;
    private const float DropSeconds = 0.5f;
    private const float RangeSeconds = 0.2f;
    private const float HoldSeconds = 0.2f;
    private const float LandingShake = 0.15f;

    protected TurretType turretType;
    protected bool isActive;

    /// <summary>Radius of the range, also the final scale of the range circle.</summary>
    public float Range { get; set; } = 2f;

    public Transform? AttackRangeTrans { get; set; }

    /// <summary>The body that drops in.</summary>
    public Transform? TurrentTrans { get; set; }

    // No turret template carries animation clips.
    [OptionalWire]
    public Animator? Animator { get; set; }

    public TurretType TurretType => turretType;

    public bool IsActive => isActive;

    /// <summary>Drops the turret in at the position; the slow turret reads its slow percent from the first value.</summary>
    public virtual void Init(TurretType type, float value1, float value2, float value3, Vector2 position) =>
        _ = DropInAsync(type, position);

    /// <summary>Runs once the turret has landed.</summary>
    protected virtual async Task CompleteSpawn() => await GameTask.NextFrame(DestroyCancellationToken);

    /// <summary>
    /// Does nothing without an animator or without a graph in it, so callers needn't check for
    /// either.
    /// </summary>
    protected void PlayState(string state)
    {
        if (Animator?.Graph is not null)
        {
            Animator.Play(state);
        }
    }

    private async Task DropInAsync(TurretType type, Vector2 position)
    {
        // Every tween and delay below takes this token, so destroying the turret ends the sequence
        // at its current wait, and the steps after it don't run.
        var token = DestroyCancellationToken;
        try
        {
            isActive = false;
            turretType = type;
            Transform.Position = position;
            if (AttackRangeTrans is not null)
            {
                AttackRangeTrans.KillTweens();
                AttackRangeTrans.LocalScale = Vector2.Zero;
            }

            TurrentTrans?.KillTweens();
            // Only the body is lifted; the turret itself already stands at its final position,
            // which keeps the range circle on the landing spot.
            TurrentTrans?.LocalPosition = new Vector2(0f, DropHeight);
            var camera = ManagerTable.GetFlowManager()?.GetCameraController();
            camera?.ZoomToFar();
            if (TurrentTrans is not null)
            {
                // Waiting here holds back the vibration, shake, effect and sound until the body
                // lands. Without a body they come at once.
                await TurrentTrans.TweenLocalMoveY(0f, DropSeconds).SetEase(Ease.InQuad).ToTask(token);
            }

            Haptics.Vibrate();
            camera?.Shake(LandingShake);
            EnemyPeers.SpawnByName(PoolKeys.EffectPoolKeys.TurretPutEffect, (TurrentTrans ?? Transform).Position);
            EnemyPeers.PlaySfx(SoundNames.HeroDown);
            if (AttackRangeTrans is not null)
            {
                await AttackRangeTrans.TweenScale(Range, RangeSeconds).ToTask(token);
            }

            await GameTask.Delay(HoldSeconds, ct: token);
            camera?.ZoomToPlay();
            // Set after the 0.5 s drop, 0.2 s range growth and 0.2 s hold, about 0.9 s in all, and
            // before CompleteSpawn, so that code started there already sees an active turret.
            isActive = true;
            await CompleteSpawn();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }
}

/// <summary>Slows every enemy inside its range through its slow area.</summary>
public class Turret_Slow : Turret
{
    private bool isSlowing;

    public SlowInstall? SlowInstall { get; set; }

    public override void Init(TurretType type, float value1, float value2, float value3, Vector2 position)
    {
        // Returns as soon as the drop reaches a wait, so the slow percent is set while the turret
        // is still coming down.
        base.Init(type, value1, value2, value3, position);
        SlowInstall?.SetSlowPercent(value1);
    }

    protected override void Update()
    {
        var slowing = SlowInstall?.HasEnemies() ?? false;
        // Plays a state only when the area turns occupied or empty; playing it every frame would
        // keep requesting the same animation. A missing area counts as empty.
        if (slowing == isSlowing)
        {
            return;
        }

        isSlowing = slowing;
        PlayState(slowing ? ActiveState : IdleState);
    }
}

/// <summary>Fires a volley of homing missiles, one at every enemy in range, then waits its term.</summary>
public class Turret_Missile : Turret
{
    private const float VolleyStep = 0.05f;

    /// <summary>
    /// Refilled at the start of a volley and walked across several frames. Only CollectTargets may
    /// change it, as changing a list during its foreach throws.
    /// </summary>
    private readonly List<Enemy> targetsInRange = [];

    /// <summary>Seconds between volleys.</summary>
    public float AttackTerm { get; set; } = 3f;

    // The volleys run as a routine with kept waits: the turret checks for targets every frame of the battle.
    private static readonly WaitForSeconds VolleyWait = new(VolleyStep);
    private WaitForSeconds? termWait;

    protected override Task CompleteSpawn()
    {
        StartRoutine(Volleys());
        return Task.CompletedTask;
    }

    /// <summary>
    /// Looks again each frame while the battle isn't playing or no enemy is in range, so the first
    /// enemy to arrive is shot at without waiting a term. Four targets take 4 * 0.05 = 0.2 s to
    /// fire at, and the term starts after that.
    /// </summary>
    private IEnumerator Volleys()
    {
        while (true)
        {
            if (!EnemyPeers.IsPlaying())
            {
                yield return null;
                continue;
            }

            CollectTargets();
            if (targetsInRange.Count == 0)
            {
                yield return null;
                continue;
            }

            EnemyPeers.PlaySfx(SoundNames.ShotMissile);
            PlayState(AttackState);
            foreach (var target in targetsInRange)
            {
                EnemyPeers.Spawn<Missile>(PoolKeys.TurretPoolKeys.Missile, Transform.Position)?.Launch(Transform.Position, target);
                yield return VolleyWait;
            }

            yield return WaitForSeconds.Kept(ref termWait, AttackTerm);
        }
    }

    private void CollectTargets()
    {
        targetsInRange.Clear();
        if (EnemyPeers.EnemyManager is not { } registry)
        {
            return;
        }

        foreach (var enemy in registry.GetEnemyList())
        {
            // Skips enemies that are destroyed, dead or still entering; one exactly at the edge of
            // the range counts as inside.
            if (!enemy.IsDestroyed && !enemy.IsDead && !enemy.IsEntering && Vector2.Distance(enemy.Position, Transform.Position) <= Range)
            {
                targetsInRange.Add(enemy);
            }
        }
    }
}

/// <summary>The slow turret's area: enemies inside walk at its slow rate.</summary>
public class SlowInstall : ContactInstall
{
    private readonly List<Enemy> enemiesInside = [];

    /// <summary>
    /// Starts at 1, which is no slowing, until a percent is set.
    /// </summary>
    private float slowRate = 1f;

    public float SlowRate => slowRate;

    /// <summary>
    /// Turns a percentage off into a rate: 30 gives (100 - 30) * 0.01 = 0.7. Enemies take the rate
    /// over when they enter, so those already inside keep the earlier one.
    /// </summary>
    public void SetSlowPercent(float percent) => slowRate = (100f - percent) * 0.01f;

    public bool HasEnemies() => enemiesInside.Count > 0;

    protected override void OnEnemyEnter(Enemy enemy)
    {
        enemy.EnterTurretInstall(TurretType.Slow, this);
        enemy.TurretSlowRate = slowRate;
        if (!enemiesInside.Contains(enemy))
        {
            enemiesInside.Add(enemy);
        }
    }

    protected override void OnEnemyExit(Enemy enemy)
    {
        enemy.ExitTurretInstall(TurretType.Slow, this);
        enemiesInside.Remove(enemy);
    }

    protected override void Update()
    {
        // Drops enemies that died inside without waiting for an exit contact, so HasEnemies
        // doesn't count them. Going backwards keeps RemoveAt from shifting unchecked entries past
        // the index.
        for (var i = enemiesInside.Count - 1; i >= 0; i--)
        {
            if (enemiesInside[i].IsDead)
            {
                enemiesInside.RemoveAt(i);
            }
        }
    }
}

/// <summary>A homing missile: a curved half-second flight onto its enemy, then a blast of unrecorded damage.</summary>
public class Missile : Component
{
    private const float FlightSeconds = 0.5f;
    private const float TurnRate = 20f;
    private const float DamageFactor = 1.5f;

    private Enemy? targetEnemy;
    private Vector2 lastPosition;

    public MoveBezierCurve? MoveBezierCurve { get; set; }

    /// <summary>The missile's look, turned into its direction of travel.</summary>
    public Transform? Body { get; set; }

    public void Launch(Vector2 from, Enemy target)
    {
        targetEnemy = target;
        lastPosition = from;
        // Without a curve there is no flight: the missile explodes at once. Otherwise Explode runs
        // as the callback of the move.
        if (MoveBezierCurve is null)
        {
            Explode();
            return;
        }

        MoveBezierCurve.MoveFromPosition(from, target.Transform, FlightSeconds, Explode);
    }

    protected override void Update()
    {
        var position = Transform.Position;
        var delta = position - lastPosition;
        // A missile that hardly moved gets a zero direction, since normalizing a zero vector would
        // give NaN.
        var direction = delta.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(delta);
        var up = UpOf(Body ?? Transform);
        // Moves the heading part of the way to the travel direction: a 0.02 s frame covers 0.02 *
        // 20 = 0.4 of the gap. The clamp stops long frames from overshooting.
        var turned = up + ((direction - up) * Math.Clamp(Time.DeltaTime * TurnRate, 0f, 1f));
        // A zero vector has no angle, so the old rotation stays. The 90 degrees are subtracted
        // because rotation 0 points up: (0, 1) has an angle of 90 and gives 0.
        if (turned.LengthSquared() > 0f)
        {
            (Body ?? Transform).Rotation = (MathF.Atan2(turned.Y, turned.X) * (180f / MathF.PI)) - 90f;
        }

        lastPosition = position;
    }

    private void Explode()
    {
        // The enemy may be destroyed during the flight; then effect and damage are skipped, but
        // the missile still switches itself off.
        if (targetEnemy is { } target && !target.IsDestroyed)
        {
            EnemyPeers.SpawnByName(PoolKeys.EffectPoolKeys.EnemyDamagedRoundEffect, Transform.Position);
            // Damage follows the average attack power at impact, not at launch: an average of 40
            // gives 60.
            target.TakeUnrecordedDamage(EnemyPeers.AverageAttackPower() * DamageFactor);
        }

        GameObject.SetActive(false);
    }

    /// <summary>
    /// Inverse of the rotation formula in Update: rotation 0 gives (0, 1), and both must keep the
    /// same 90 degree offset.
    /// </summary>
    private static Vector2 UpOf(Transform transform)
    {
        var radians = (transform.Rotation + 90f) * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
