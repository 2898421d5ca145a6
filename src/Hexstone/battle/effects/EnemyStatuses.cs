using System.Collections;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Effects;

/// <summary>
/// Poison: ticks its damage every second of scaled time while the battle plays, past the enemy's defence. Only a
/// stronger poison replaces it, and restarts the rhythm.
/// </summary>
public class Status_Poison : Status
{
    private const float TickSeconds = 1f;

    private float tickDamage;
    private Enemy? target;
    private Routine? tickRoutine;

    public float TickDamage => tickDamage;

    public override void ApplyToEnemy(Enemy enemy, Hero source)
    {
        sourceHero = source;
        target = enemy;
        var damage = source.GetDamage(source.GetEffectValue1());
        if (damage <= tickDamage)
        {
            return;
        }

        tickDamage = damage;
        StopRoutine(tickRoutine);
        tickRoutine = GameObject.ActiveInHierarchy ? StartRoutine(Tick()) : null;
    }

    private IEnumerator Tick()
    {
        EnemyPeers.PlaySfx(SoundNames.Poison);
        var heroType = sourceHero!.GetHeroType();
        while (true)
        {
            yield return new WaitForSeconds(TickSeconds);
            if (EnemyPeers.IsPlaying())
            {
                target!.TakeDamage(heroType, tickDamage, isCritical: false, isPoison: true, playSound: false);
            }
        }
    }
}

/// <summary>Break: the enemy takes more damage; the strongest break so far stays until the enemy is set up again.</summary>
public class Status_Break : Status
{
    private float breakRate = 1f;

    public override void ApplyToEnemy(Enemy enemy, Hero source)
    {
        sourceHero = source;
        var rate = 1f + (source.GetEffectValue1() * 0.01f);
        if (breakRate < rate)
        {
            breakRate = rate;
            enemy.BreakRate = rate;
        }
    }
}

/// <summary>Gas: an enemy that dies with it leaves a gas cloud where it fell; one that reaches the heart leaves none.</summary>
public class Status_Gas : Status
{
    private float cloudDamage;
    private float cloudDuration;
    private Enemy? target;

    public override void ApplyToEnemy(Enemy enemy, Hero source)
    {
        target = enemy;
        var damage = source.GetDamage(source.GetEffectValue1());
        var duration = source.GetEffectValue2();
        if (damage > cloudDamage && duration > cloudDuration)
        {
            cloudDamage = damage;
            cloudDuration = duration;
        }
    }

    protected override void OnDestroy()
    {
        if (target is not null && target.IsDead)
        {
            EnemyPeers.EnemyManager?.PlaceGas(Transform.Position, cloudDamage, cloudDuration);
        }
    }
}

/// <summary>Stun: the enemy stands still for the longest stun time still to run; a shorter one is ignored.</summary>
public class Status_Stun : Status
{
    private float remainingTime;
    private Enemy? target;
    private Routine? stunRoutine;

    public float RemainingTime => remainingTime;

    public override void ApplyToEnemy(Enemy enemy, Hero source)
    {
        sourceHero = source;
        target = enemy;
        var time = source.GetEffectValue2();
        enemy.StatusShow?.SetIconValue(source.GetHeroType(), time);
        if (time <= remainingTime)
        {
            return;
        }

        remainingTime = time;
        StopRoutine(stunRoutine);
        stunRoutine = GameObject.ActiveInHierarchy ? StartRoutine(Stun()) : null;
    }

    protected override void OnDestroy() => target?.IsStunned = false;

    private IEnumerator Stun()
    {
        target!.IsStunned = true;
        while (remainingTime > 0f)
        {
            yield return null;
            remainingTime -= Time.DeltaTime;
        }

        target.IsStunned = false;
        target.SetStatusIcon(sourceHero!.GetHeroType(), false);
    }
}

/// <summary>An ice status that slows its enemy; no hero applies it, since ice slows through its areas.</summary>
public class Status_Ice : Status
{
    private Enemy? target;

    public override void ApplyToEnemy(Enemy enemy, Hero source)
    {
        sourceHero = source;
        target = enemy;
        enemy.IceSlowRate -= source.GetEffectValue1() * 0.01f;
        enemy.RefreshAnimatorSpeed();
    }

    protected override void OnDestroy() => target?.IceSlowRate = 1f;
}
