using System.Collections;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Enemies;

/// <summary>Shuffles the heroes of the board at every corner.</summary>
public class Boss003_ActiveChangeHeroLocation : Enemy
{
    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        EnemyPeers.ChangeHeroLocation();
    }
}

/// <summary>Turns every hero of the board into a new random one at every corner.</summary>
public class Boss004_ActiveChangeHeroType : Enemy
{
    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        EnemyPeers.ChangeHeroTypes();
    }
}

/// <summary>Removes heroes from the board at every corner; the little and the many kinds differ by the count.</summary>
public class Boss005_ActiveRemoveHero : Enemy
{
    public int RemoveCount { get; set; } = 1;

    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        EnemyPeers.RemoveRandomHeroes(RemoveCount);
    }
}

/// <summary>
/// Heals instead of taking a critical hit. Any other hit lands as a plain one, so even a poison tick is reduced by
/// its defence and sounds like a hit.
/// </summary>
public class Boss007_PassiveHealInCritical : Enemy
{
    public float HealRate { get; set; } = 0.05f;

    public override void TakeDamage(HeroType heroType, float damage, bool isCritical = false, bool isPoison = false, bool playSound = true)
    {
        if (!isCritical)
        {
            base.TakeDamage(heroType, damage);
            return;
        }

        PlaySkillEffect();
        Heal(HealRate);
        OnCriticalHealed();
    }

    protected virtual void OnCriticalHealed()
    {
    }
}

/// <summary>Heals and speeds up instead of taking a critical hit.</summary>
public class Boss008_PassiveHealAndSpeedUpInCritical : Boss007_PassiveHealInCritical
{
    public float SpeedEffect { get; set; } = 0.3f;

    protected override void OnCriticalHealed() => AddSpeed(SpeedEffect);
}

/// <summary>A boss whose skill fires on a timer of scaled time while it lives; the first use comes one period in.</summary>
public abstract class TimedSkillBoss : Enemy
{
    public override void Init(Transform[] destinationSpot, EnemySpawnData enemyData)
    {
        base.Init(destinationSpot, enemyData);
        StartTimers();
    }

    protected abstract void StartTimers();

    protected IEnumerator Every(float period, Action skill)
    {
        while (!isDead)
        {
            yield return new WaitForSeconds(period);
            if (isDead)
            {
                yield break;
            }

            PlaySkillEffect();
            skill();
        }
    }
}

/// <summary>Heals a share of its HP every few seconds.</summary>
public class Boss011_PassiveHeal : TimedSkillBoss
{
    public float HealTime { get; set; } = 5f;

    public float HealRate { get; set; } = 0.05f;

    protected override void StartTimers() => StartRoutine(Every(HealTime, () => Heal(HealRate)));
}

/// <summary>Heals and speeds up on two timers of the same period.</summary>
public class Boss012_PassiveHealAndSpeedUp : TimedSkillBoss
{
    public float HealAndSpeedUpTime { get; set; } = 5f;

    public float HealRate { get; set; } = 0.05f;

    public float SpeedEffect { get; set; } = 0.1f;

    protected override void StartTimers()
    {
        StartRoutine(Every(HealAndSpeedUpTime, () => Heal(HealRate)));
        StartRoutine(Every(HealAndSpeedUpTime, () => AddSpeed(SpeedEffect)));
    }
}

/// <summary>Removes one hero from the board on every cooldown; the little and the many kinds differ by the period.</summary>
public class Boss019_PassiveRemoveHero : TimedSkillBoss
{
    public float Cooltime { get; set; } = 10f;

    protected override void StartTimers() => StartRoutine(Every(Cooltime, () => EnemyPeers.RemoveRandomHeroes(1)));
}

/// <summary>Removes every field install at every corner.</summary>
public class Boss015_ActiveRemoveAllInstall : Enemy
{
    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        EnemyPeers.EnemyManager?.RemoveAllInstalls();
    }
}

/// <summary>Removes every field install at every corner and takes no debuff at all.</summary>
public class Boss016_ActiveRemoveAllInstallAndAvoidDebuff : Boss015_ActiveRemoveAllInstall
{
    public override void ApplyHeroDebuff(Hero hero)
    {
    }
}

/// <summary>Heals whenever a debuff reaches it, then takes the debuff as usual.</summary>
public class Boss017_PassiveHealInDebuff : Enemy
{
    public float HealRate { get; set; } = 0.05f;

    public override void ApplyHeroDebuff(Hero hero)
    {
        PlaySkillEffect();
        Heal(HealRate);
        OnDebuffHealed();
        base.ApplyHeroDebuff(hero);
    }

    protected virtual void OnDebuffHealed()
    {
    }
}

/// <summary>Heals and speeds up whenever a debuff reaches it, then takes the debuff.</summary>
public class Boss018_PassiveHealAndSpeedUpInDebuff : Boss017_PassiveHealInDebuff
{
    public float SpeedEffect { get; set; } = 0.1f;

    protected override void OnDebuffHealed() => AddSpeed(SpeedEffect);
}
