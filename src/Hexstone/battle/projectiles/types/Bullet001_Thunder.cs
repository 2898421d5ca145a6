/*
 * Strikes a whole chain of enemies at the moment of the shot, then keeps only a visual alive. Init
 * collects the chain, lays the line, starts the line routine and runs the hit steps in the same
 * call. Attack and the routine both work from chainTargets, while linePositions holds one point
 * more, the projectile's own position at index 0. The routine ends the shot by deactivating the
 * object.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Ui;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>
/// Chain lightning: it never flies. At the shot it strikes its target and jumps on to the next two enemies, each
/// the nearest to the one before, chosen before the first strike; a flickering line joins them for half a second.
/// </summary>
public class Bullet001_Thunder : Bullet
{
    public const float LineSeconds = 0.5f;
    public const float ScrollStep = 0.3f;
    private const float ScrollPeriod = 0.05f;
    private const float ScrollJitter = 0.025f;
    private const float FlickerOn = 0.05f;
    private const float FlickerJitter = 0.01f;
    private const float FlickerOff = 0.01f;
    private const float FirstToggle = 0.02f;

    /// <summary>
    /// A slot's index decides its damage share and its line point, so a destroyed enemy leaves a
    /// null in its slot and the later ones do not move up.
    /// </summary>
    private readonly List<Enemy?> chainTargets = [];
    private Vector2[] linePositions = [];

    public BeamLine? LineRenderer { get; set; }

    public IReadOnlyList<Enemy?> GetChainTargets() => chainTargets;

    public override void Init(Enemy? target, Hero owner)
    {
        base.Init(target, owner);
        chainTargets.Clear();
        if (target is not null && Enemies is { } registry)
        {
            chainTargets.AddRange(registry.FindChainTargets(target));
        }

        // The points are taken before the strike: an enemy destroyed by it would leave a null
        // slot, and BeginLine would put that point on the projectile itself.
        BeginLine();
        if (IsActiveAndEnabled)
        {
            StartRoutine(LineRoutine());
        }

        OnBeforeHit(target);
        Attack(target);
        OnAfterHit(target);
    }

    /// <summary>
    /// Left empty to replace the base step, since the hit has already been dealt in Init.
    /// </summary>
    protected override void FlightStep()
    {
    }

    protected override void Attack(Enemy? target)
    {
        base.Attack(target);
        if (target is null || ownerHero is not { } hero)
        {
            return;
        }

        UiSounds.Play(ResourceKeys.SoundNames.Thunder);
        for (var i = 0; i < chainTargets.Count; i++)
        {
            if (chainTargets[i] is not { } enemy)
            {
                continue;
            }

            ShowHitEffect(enemy.Position);
            // Slot 0 gets only the burst here, as base.Attack has already handled the target.
            if (i == 0 || enemy.IsDead)
            {
                continue;
            }

            // The effect values are percents of attack power: 200 power with a value of 30 deals
            // 60.
            var share = i == 1 ? hero.GetEffectValue1() : hero.GetEffectValue2();
            enemy.TakeDamage(hero.GetHeroType(), (float)(hero.GetAttackPower() * (double)share * 0.01), false, false, true);
        }
    }

    protected override void ShowHitEffect(Vector2 position) =>
        SpawnByName(ResourceKeys.PoolKeys.EffectPoolKeys.ThunderDamagedEffect, position);

    protected override void OnEnemyDestroyed(Enemy? enemy)
    {
        base.OnEnemyDestroyed(enemy);
        var index = chainTargets.IndexOf(enemy);
        if (enemy is not null && index >= 0)
        {
            chainTargets[index] = null;
        }
    }

    private void BeginLine()
    {
        if (linePositions.Length != chainTargets.Count + 1)
        {
            linePositions = new Vector2[chainTargets.Count + 1];
        }

        linePositions[0] = Transform.Position;
        for (var j = 1; j < linePositions.Length; j++)
        {
            linePositions[j] = chainTargets[j - 1]?.Position ?? Transform.Position;
        }

        if (LineRenderer is { } line)
        {
            line.TextureOffset = Vector2.Zero;
            line.SetVisible(true);
            line.SetPositions(linePositions);
        }

        ShowHitEffect(Transform.Position);
    }

    private IEnumerator LineRoutine()
    {
        // The three timers count down or up by frame time. The line stays lit for 0.04 to 0.05
        // seconds, then goes dark for 0.01, and its texture shifts by 0.3 at each scroll.
        var (u, toggle, scroll, elapsed) = (0f, FirstToggle, ScrollPeriod, 0f);
        while (true)
        {
            if (elapsed >= LineSeconds)
            {
                GameObject.SetActive(false);
                yield break;
            }

            if (scroll < 0)
            {
                scroll = ScrollPeriod - (float)(Dice.NextDouble() * ScrollJitter);
                u -= ScrollStep;
            }

            if (LineRenderer is { } line)
            {
                line.TextureOffset = new Vector2(u, 0);
                if (toggle < 0)
                {
                    line.SetVisible(!line.IsVisible());
                    toggle = line.IsVisible() ? FlickerOn - (float)(Dice.NextDouble() * FlickerJitter) : FlickerOff;
                }
            }

            var dt = Time.DeltaTime;
            (toggle, scroll, elapsed) = (toggle - dt, scroll - dt, elapsed + dt);
            for (var j = 1; j < linePositions.Length; j++)
            {
                // A dead or inactive enemy no longer moves its point, so the line stays joined to
                // where it was last seen.
                if (chainTargets[j - 1] is { IsDead: false, GameObject.ActiveInHierarchy: true } enemy)
                {
                    linePositions[j] = enemy.Position;
                }
            }

            LineRenderer?.SetPositions(linePositions);
            yield return null;
        }
    }
}
