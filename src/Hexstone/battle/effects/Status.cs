using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Effects;

/// <summary>
/// A debuff on an enemy or a buff on a hero, one per hero type and unit. It lasts until its unit destroys it and,
/// when destroyed, takes back what it added.
/// </summary>
public class Status : Component
{
    protected Hero? sourceHero;

    /// <summary>The hero whose type the status belongs to: the last one that applied it.</summary>
    public Hero? SourceHero => sourceHero;

    /// <summary>Adds the debuff component of the hero type to the enemy's object; none for a type without one.</summary>
    public static Status? AddEnemyDebuff(GameObject target, HeroType heroType) => heroType switch
    {
        HeroType.Poison => target.AddComponent<Status_Poison>(),
        HeroType.Break => target.AddComponent<Status_Break>(),
        HeroType.Gas => target.AddComponent<Status_Gas>(),
        HeroType.Stun => target.AddComponent<Status_Stun>(),
        _ => null,
    };

    /// <summary>Adds the buff component a buff giver of the hero type hands out to the hero's object; none for other types.</summary>
    public static Status? AddHeroBuff(GameObject target, HeroType heroType) => heroType switch
    {
        HeroType.BuffCriticalProb => target.AddComponent<Status_BuffCriticalProb>(),
        HeroType.BuffAttackSpeed => target.AddComponent<Status_BuffAttckSpeed>(),
        HeroType.CenterStrong => target.AddComponent<Status_CenterStrong>(),
        HeroType.Outsider => target.AddComponent<Status_Outsider>(),
        HeroType.Connection => target.AddComponent<Status_Connection>(),
        HeroType.BuffDeathAttack => target.AddComponent<Status_BuffDeathAttack>(),
        _ => null,
    };

    public virtual void ApplyToEnemy(Enemy enemy, Hero source) => sourceHero = source;

    public virtual void ApplyToHero(Hero target, Hero source) => sourceHero = source;
}
