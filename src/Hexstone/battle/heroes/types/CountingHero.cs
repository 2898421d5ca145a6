using Hexstone.Framework;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// A hero whose attack power grows with a count the battle announces: each counted unit adds the first effect value
/// in percent. The count is 0 until the first announcement after the hero was placed.
/// </summary>
public abstract class CountingHero : Hero
{
    protected int count;

    protected abstract GlobalEventType CountEvent { get; }

    public int GetCount() => count;

    public override float GetAttackPower() => GetDamage(100) + GetDamage(GetEffectValue1() * count);

    protected override void RegisterEvents(EventActionTable handlers)
    {
        base.RegisterEvents(handlers);
        handlers.On<int>(CountEvent, value => count = value);
    }
}

/// <summary>Stronger with every normal summon the player holds.</summary>
public class Hero103_SummonCountAttack : CountingHero
{
    protected override GlobalEventType CountEvent => GlobalEventType.UpdateSummonCount;
}

/// <summary>Stronger with every enemy alive.</summary>
public class Hero204_MonsterCountAttack : CountingHero
{
    protected override GlobalEventType CountEvent => GlobalEventType.UpdateEnemyCount;
}
