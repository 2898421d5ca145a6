/*
 * Runs the areas and objects that heroes leave on the field to slow, hurt or block enemies. Init
 * or Set stores the numbers and starts the effect, mostly a timed routine, while contacts arrive
 * separately through OnEnemyEnter and OnEnemyExit. A contact install that reaches its natural end
 * first has the enemy manager remove it and then switches its object off. Several types reset
 * their scale in OnDisable, because the next start only tweens from the scale it finds. Mine has
 * no timer: its first contact ends it and asks the manager for the explosion.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Effects;

/// <summary>Restarts each particle system for a new life of the given length.</summary>
internal static class InstallParticles
{
    /// <summary>
    /// Stops and clears each emitter before its Duration changes, so the new length belongs to a
    /// fresh run. A null lifetime leaves the emitter's own StartLifetime in place.
    /// </summary>
    public static void Restart(List<ParticleEmitter> particles, float duration, float? lifetime = null)
    {
        foreach (var particle in particles)
        {
            particle.Stop(clear: true);
            particle.Duration = duration;
            if (lifetime is { } seconds)
            {
                particle.StartLifetime = seconds;
            }

            particle.Play();
        }
    }
}

/// <summary>An ice patch left by an ice shot: enemies on it walk slower for its 1.5 s.</summary>
public class Ice : ContactInstall
{
    private const float LifeSeconds = 1.5f;

    /// <summary>
    /// Null until Init; contacts are ignored while it is null, since both the slow rate and the
    /// install's hero type come from the owner.
    /// </summary>
    private Hero? ownerHero;

    public List<ParticleEmitter> ParticleList { get; } = [];

    public void Init(Hero owner)
    {
        ownerHero = owner;
        StartRoutine(Life());
    }

    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (ownerHero is null)
        {
            return;
        }

        enemy.EnterHeroInstall(ownerHero.GetHeroType(), this);
        // The effect value is a percentage taken off a full rate of 1: a value of 30 gives 1 - 30
        // * 0.01 = 0.7.
        enemy.IceSlowRate = 1f - (ownerHero.GetEffectValue1() * 0.01f);
    }

    protected override void OnEnemyExit(Enemy enemy)
    {
        if (ownerHero is not null)
        {
            enemy.ExitHeroInstall(ownerHero.GetHeroType(), this);
        }
    }

    private IEnumerator Life()
    {
        InstallParticles.Restart(ParticleList, LifeSeconds, LifeSeconds);
        yield return new WaitForSeconds(LifeSeconds);
        EnemyPeers.EnemyManager?.RemoveInstall(this);
        GameObject.SetActive(false);
    }
}

/// <summary>
/// A blizzard over the whole field: every live enemy walks slower for 3 s, re-applied every 0.3 s so enemies that
/// appear meanwhile are caught too.
/// </summary>
public class Blizzard : Install
{
    private const int Ticks = 10;
    private const float LengthSeconds = 3f;

    public List<ParticleEmitter> ParticleList { get; } = [];

    /// <summary>
    /// Returns to the caller at the first wait. The task is discarded, so RunAsync has to catch its
    /// own exceptions or they would go unobserved.
    /// </summary>
    public void Init(Hero hero) => _ = RunAsync(hero);

    private async Task RunAsync(Hero hero)
    {
        try
        {
            var linger = 0f;
            foreach (var particle in ParticleList)
            {
                // Finds the longest particle lifetime, so that particles emitted at the very end
                // of the 3 s can live out before the object is switched off. An empty list gives
                // 0.
                linger = MathF.Max(linger, particle.StartLifetime.Max);
            }

            InstallParticles.Restart(ParticleList, LengthSeconds);
            EnemyPeers.EnemyManager?.ApplyBlizzard(hero, this);
            // Together with the call before the loop this makes 11 applications: at 0 s, then
            // after each of the ten 0.3 s waits, the last at about 3 s.
            for (var i = 0; i < Ticks; i++)
            {
                await GameTask.Delay(LengthSeconds / Ticks);
                EnemyPeers.EnemyManager?.ApplyBlizzard(hero, this);
            }

            await GameTask.Delay(linger);
            EnemyPeers.EnemyManager?.RemoveBlizzard(this);
            GameObject.SetActive(false);
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }
}

/// <summary>
/// An earthquake that caps the speed of the enemies inside and hurts them every second; a big one at the stone hits
/// each enemy once, from 0.5 s on.
/// </summary>
public class Earthquake : ContactInstall
{
    private const float DamageInterval = 1.0f;
    private const float ShakeSeconds = 0.3f;
    private const float GrowSeconds = 0.2f;
    private const float StartSeconds = 0.5f;
    private const float ShrinkSeconds = 0.2f;

    /// <summary>
    /// Runs parallel to enemiesInside: the timer at an index belongs to the enemy at the same
    /// index, so both lists must be added to, removed from and cleared together.
    /// </summary>
    private readonly List<float> hitTimers = [];
    private readonly List<Enemy> enemiesInside = [];
    private float damage;
    /// <summary>
    /// Gates the damage in Update only; enemies are still listed and slowed on contact while it is
    /// false.
    /// </summary>
    private bool isDealing;
    private bool isBig;

    public List<ParticleEmitter> ParticleList { get; } = [];

    public Transform? ParticleTrans { get; set; }

    public IReadOnlyList<Enemy> EnemiesInside => enemiesInside;

    /// <summary>
    /// Stores isBig and damage before starting Life, which picks the shake strength and the start
    /// of the damage from isBig. Clearing both lists drops enemies left from an earlier use.
    /// </summary>
    public void Set(float damage, float duration, bool big)
    {
        ResetInstall();
        isBig = big;
        hitTimers.Clear();
        enemiesInside.Clear();
        this.damage = damage;
        InstallParticles.Restart(ParticleList, duration);
        StartRoutine(Life(duration));
    }

    /// <summary>
    /// Replaces the base's tinted wait with a 0.2 s shrink. Running scale tweens are killed first
    /// so they don't pull against it, and the object goes off only when the shrink completes.
    /// </summary>
    public override void Remove()
    {
        Transform.KillTweens();
        Transform.TweenScale(0f, ShrinkSeconds).OnComplete(() => GameObject.SetActive(false));
    }

    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (isRemoving)
        {
            return;
        }

        enemy.EnterHeroInstall(HeroType.Earthquake, this);
        // A repeated enter for a listed enemy keeps its running timer, so it neither gets a second
        // slot nor an early hit.
        if (!enemiesInside.Contains(enemy))
        {
            enemiesInside.Add(enemy);
            // A timer of zero makes the enemy due in the next Update that deals damage, without a
            // first full interval.
            hitTimers.Add(0f);
        }
    }

    protected override void OnEnemyExit(Enemy enemy)
    {
        enemy.ExitHeroInstall(HeroType.Earthquake, this);
        var index = enemiesInside.IndexOf(enemy);
        // The index is -1 for an enemy that was never listed; otherwise the same index leaves both
        // lists, which keeps the pairs aligned.
        if (index >= 0)
        {
            enemiesInside.RemoveAt(index);
            hitTimers.RemoveAt(index);
        }
    }

    protected override void Update()
    {
        if (!isDealing)
        {
            return;
        }

        for (var i = 0; i < enemiesInside.Count; i++)
        {
            hitTimers[i] -= Time.DeltaTime;
            if (hitTimers[i] > 0f)
            {
                continue;
            }

            // A small quake restarts at a full second and drops any overshoot, so a timer at -0.02
            // becomes 1, not 0.98. For a big one, subtracting frame times from float.MaxValue
            // never brings it back to zero, which leaves one hit per stay in the list.
            hitTimers[i] = isBig ? float.MaxValue : DamageInterval;
            enemiesInside[i].TakeDamage(HeroType.Earthquake, damage);
        }
    }

    /// <summary>
    /// Scale zero lets the next Life grow the quake from nothing, and the lists must not carry
    /// enemies into another use.
    /// </summary>
    protected override void OnDisable()
    {
        Transform.LocalScale = Vector2.Zero;
        hitTimers.Clear();
        enemiesInside.Clear();
    }

    private IEnumerator Life(float duration)
    {
        if (ParticleTrans is not null)
        {
            ParticleTrans.KillTweens();
            // The endless shake can be killed at any offset, so the particles are centred again
            // before a new one starts.
            ParticleTrans.LocalPosition = Vector2.Zero;
            ParticleTrans.TweenShakePosition(ShakeSeconds, isBig ? 0.2f : 0.07f, 10, 500f, snapping: false, fadeOut: false).SetLoops(-1);
        }

        // A small quake hurts from the start; a big one waits for the 0.5 s below.
        isDealing = !isBig;
        Transform.KillTweens();
        Transform.TweenScale(1f, GrowSeconds);
        yield return new WaitForSeconds(StartSeconds);
        isDealing = true;
        // Expects a duration of at least 0.5 s. The three waits add up to duration + 0.5: for 3 s
        // they are 0.5 + 2.5 + 0.5 = 3.5 s, and damage goes on through the last one.
        yield return new WaitForSeconds(duration - StartSeconds);
        yield return new WaitForSeconds(StartSeconds);
        // The shake loops without end, so only a kill stops it.
        ParticleTrans?.KillTweens();
        EnemyPeers.EnemyManager?.RemoveInstall(this);
        GameObject.SetActive(false);
    }
}

/// <summary>A gas cloud where a gassed enemy died: it hurts every enemy once per entry.</summary>
public class Gas : ContactInstall
{
    private const float ScaleSeconds = 0.2f;

    private float damage;

    public List<ParticleEmitter> ParticleList { get; } = [];

    public void Set(float damage, float duration)
    {
        ResetInstall();
        this.damage = damage;
        InstallParticles.Restart(ParticleList, duration, duration);
        StartRoutine(Life(duration));
    }

    public override void Remove()
    {
        Transform.KillTweens();
        Transform.TweenScale(0f, ScaleSeconds).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>
    /// There is no timer and no list of enemies inside: staying in the cloud costs nothing more,
    /// but leaving and entering again hurts again.
    /// </summary>
    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (!isRemoving)
        {
            enemy.TakeDamage(HeroType.Gas, damage);
        }
    }

    protected override void OnDisable() => Transform.LocalScale = Vector2.Zero;

    private IEnumerator Life(float duration)
    {
        Transform.KillTweens();
        Transform.TweenScale(1f, ScaleSeconds);
        // The closing shrink is taken out of the wait, so the whole life equals the duration: 2 s
        // is 1.8 s of waiting plus 0.2 s of shrinking. Durations below 0.2 s don't fit this split.
        yield return new WaitForSeconds(duration - ScaleSeconds);
        Transform.KillTweens();
        Transform.TweenScale(0f, ScaleSeconds);
        yield return new WaitForSeconds(ScaleSeconds);
        EnemyPeers.EnemyManager?.RemoveInstall(this);
        GameObject.SetActive(false);
    }
}

/// <summary>Moves a thrown install to its target at 10 units a second.</summary>
internal static class InstallThrow
{
    private const float SecondsPerUnit = 0.1f;
    private const float PopSeconds = 0.05f;

    /// <summary>
    /// Starts the pop to full size and the flight together and returns without waiting. The flight
    /// time is measured from the current position, so the object must already stand at its starting
    /// point: 4 units take 0.4 s.
    /// </summary>
    public static void To(Transform transform, Vector2 target)
    {
        transform.KillTweens();
        transform.TweenScale(1f, PopSeconds);
        transform.TweenMove(target, Vector2.Distance(transform.Position, target) * SecondsPerUnit);
    }
}

/// <summary>A mine thrown onto the path: the first enemy to touch it sets it off, even while it still flies.</summary>
public class Mine : ContactInstall
{
    private float damage;
    private float maxHpPercent;
    /// <summary>
    /// Latches on the first contact, so a second enemy touching the mine in the same physics step
    /// can't place another explosion.
    /// </summary>
    private bool isExploded;

    /// <summary>A special mine's explosion takes a share of the maximum HP instead of flat damage.</summary>
    public bool IsSpecialMine { get; set; }

    public void Set(float damage, Vector2 target, float maxHpPercent)
    {
        ResetInstall();
        isExploded = false;
        this.damage = damage;
        this.maxHpPercent = maxHpPercent;
        InstallThrow.To(Transform, target);
    }

    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (isRemoving || isExploded)
        {
            return;
        }

        isExploded = true;
        var registry = EnemyPeers.EnemyManager;
        // Passes flat damage and HP percent alike; the special flag goes along to tell which of
        // them counts.
        registry?.PlaceMineExplosion(Transform.Position, damage, maxHpPercent, IsSpecialMine);
        registry?.RemoveInstall(this);
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector2.Zero;
}

/// <summary>The blast of a mine: for its first 0.5 s it hits every enemy whose contact begins, once.</summary>
public class MineExplosion : Component, ITriggerEnter2DHandler
{
    private const float ActiveSeconds = 0.5f;
    private const float LingerSeconds = 1f;

    private float damage;
    private float maxHpPercent;
    /// <summary>
    /// Contacts count only while this is true. An enemy already touching when the window closes
    /// gets no further hit, because damage comes from enter events alone.
    /// </summary>
    private bool isActive;

    public bool IsSpecialMine { get; set; }

    public void Set(float damage, float maxHpPercent)
    {
        this.damage = damage;
        this.maxHpPercent = maxHpPercent;
        StartRoutine(Life());
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isActive || ContactInstall.AsEnemy(other) is not { } enemy)
        {
            return;
        }

        if (IsSpecialMine)
        {
            enemy.TakeMaxHpPercentDamage(HeroType.Mine, maxHpPercent);
        }
        else
        {
            enemy.TakeDamage(HeroType.Mine, damage);
        }
    }

    private IEnumerator Life()
    {
        isActive = true;
        yield return new WaitForSeconds(ActiveSeconds);
        isActive = false;
        // Keeps the object on for another second after the damage window, so the blast lives 1.5 s
        // in all.
        yield return new WaitForSeconds(LingerSeconds);
        GameObject.SetActive(false);
    }
}

/// <summary>A block on the path: enemies touching it stand still. It blocks from 0.2 s after it is placed.</summary>
public class Obstacle : ContactInstall
{
    private const float FadeSeconds = 0.2f;
    private const float GrowSeconds = 0.5f;
    private const float StartScale = 1.5f;

    public GameObject? Particle { get; set; }

    public Transform? SpriteTrans { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Collider2D? Collider2d { get; set; }

    public void Set(float duration)
    {
        ResetInstall();
        SpriteTrans?.Rotation = 0f;
        StartRoutine(Life(duration));
    }

    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (!isRemoving)
        {
            enemy.EnterHeroInstall(HeroType.Obstacle, this);
        }
    }

    protected override void OnEnemyExit(Enemy enemy) => enemy.ExitHeroInstall(HeroType.Obstacle, this);

    /// <summary>
    /// Sets up the state Life starts from: transparent, oversized at 1.5 and with its collider off.
    /// Without this a reused obstacle would block before its fade-in is over.
    /// </summary>
    protected override void OnDisable()
    {
        Particle?.SetActive(false);
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.Color = SpriteRenderer.Color with { A = 0f };
        }

        Transform.LocalScale = new Vector2(StartScale);
        Collider2d?.Enabled = false;
    }

    private IEnumerator Life(float duration)
    {
        SpriteRenderer?.KillTweens();
        SpriteRenderer?.TweenFade(1f, FadeSeconds);
        Transform.KillTweens();
        // Shrinks from the 1.5 left by OnDisable to 1, so the block seems to settle onto the path;
        // this takes 0.5 s and outlasts the fade.
        Transform.TweenScale(1f, GrowSeconds);
        yield return new WaitForSeconds(FadeSeconds);
        // Contacts can begin only from here, and the collider stays on through the fade-out. A
        // duration of 3 s gives 0.2 + 3 + 0.2 = 3.4 s of life, of which 3.2 s block.
        Collider2d?.Enabled = true;
        Particle?.SetActive(true);
        yield return new WaitForSeconds(duration);
        SpriteRenderer?.KillTweens();
        SpriteRenderer?.TweenFade(0f, FadeSeconds);
        yield return new WaitForSeconds(FadeSeconds);
        EnemyPeers.EnemyManager?.RemoveInstall(this);
        GameObject.SetActive(false);
    }
}

/// <summary>A thorn patch thrown onto the path: it stings every enemy whose contact begins.</summary>
public class Prickle : ContactInstall
{
    private const float ShrinkSeconds = 0.5f;

    private float damage;

    public void Set(float damage, float duration, Vector2 target)
    {
        ResetInstall();
        this.damage = damage;
        StartRoutine(Life(duration, target));
    }

    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (isRemoving)
        {
            return;
        }

        enemy.TakeDamage(HeroType.Prickle, damage);
        // Places the sting effect halfway between the patch and the enemy, tinted in the hero's
        // bullet colour, or white when there is no resource manager.
        var midpoint = (Transform.Position + enemy.Position) * 0.5f;
        var effect = EnemyPeers.Spawn<EnemyDamagedEffect>(PoolKeys.EffectPoolKeys.EnemyDamagedKnifeEffect, midpoint);
        effect?.SetColor(ManagerTable.GetResourceManager()?.GetHeroBulletEffectColor(HeroType.Prickle) ?? Color.White);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector2.Zero;

    private IEnumerator Life(float duration, Vector2 target)
    {
        InstallThrow.To(Transform, target);
        // The duration counts from the throw, so flight time is part of it; with the shrink, 5 s
        // gives a life of 5.5 s.
        yield return new WaitForSeconds(duration);
        // Ends the pop and also a flight still under way, so the patch shrinks where it is.
        Transform.KillTweens();
        Transform.TweenScale(0f, ShrinkSeconds);
        yield return new WaitForSeconds(ShrinkSeconds);
        EnemyPeers.EnemyManager?.RemoveInstall(this);
        GameObject.SetActive(false);
    }
}
