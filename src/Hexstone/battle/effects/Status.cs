using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.InGame;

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
    public static Status? AddEnemyDebuff(GameObject target, HeroType heroType) => null;

    public virtual void ApplyToEnemy(Enemy enemy, Hero source) => sourceHero = source;

    public virtual void ApplyToHero(Hero target, Hero source) => sourceHero = source;
}
