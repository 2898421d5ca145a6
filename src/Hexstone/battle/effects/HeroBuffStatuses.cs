using Hexstone.Battle.Heroes;

namespace Hexstone.Battle.Effects;

/// <summary>
/// A buff that adds an amount to one bonus of its hero, replacing what it added before; when destroyed it takes the
/// amount back from a hero that still exists.
/// </summary>
public abstract class HeroBonusStatus : Status
{
    private Hero? target;
    private float amount;

    public float Amount => amount;

    public override void ApplyToHero(Hero target, Hero source)
    {
        RecordSource(source);
        this.target = target;
        var next = AmountFor(target, source);
        if (!Replaces(next, amount))
        {
            return;
        }

        SetBonus(target, GetBonus(target) - amount + next);
        amount = next;
    }

    protected virtual void RecordSource(Hero source) => sourceHero = source;

    protected abstract float AmountFor(Hero target, Hero source);

    /// <summary>Most buffs keep the strongest amount seen; some follow every application.</summary>
    protected virtual bool Replaces(float next, float current) => next > current;

    protected abstract float GetBonus(Hero hero);

    protected abstract void SetBonus(Hero hero, float value);

    protected override void OnDestroy()
    {
        if (target is not null && !target.IsDestroyed)
        {
            SetBonus(target, GetBonus(target) - amount);
        }
    }
}

/// <summary>Faster attacks from a neighbouring attack-speed giver: a percent of the hero's base speed.</summary>
public class Status_BuffAttckSpeed : HeroBonusStatus
{
    protected override float AmountFor(Hero target, Hero source) =>
        ((1f + (source.GetEffectValue1() * 0.01f)) * target.GetBaseAttackSpeed()) - target.GetBaseAttackSpeed();

    protected override float GetBonus(Hero hero) => hero.GetBonusAttackSpeed();

    protected override void SetBonus(Hero hero, float value) => hero.SetBonusAttackSpeed(value);
}

/// <summary>Critical chance points from a neighbouring giver.</summary>
public class Status_BuffCriticalProb : HeroBonusStatus
{
    protected override float AmountFor(Hero target, Hero source) => source.GetEffectValue1();

    protected override float GetBonus(Hero hero) => hero.GetBonusCriticalProb();

    protected override void SetBonus(Hero hero, float value) => hero.SetBonusCriticalProb(value);
}

/// <summary>Instant-kill chance points from a neighbouring giver; the giver is not recorded.</summary>
public class Status_BuffDeathAttack : HeroBonusStatus
{
    protected override void RecordSource(Hero source)
    {
    }

    protected override float AmountFor(Hero target, Hero source) => source.GetEffectValue1();

    protected override float GetBonus(Hero hero) => hero.GetBonusDeathProb();

    protected override void SetBonus(Hero hero, float value) => hero.SetBonusDeathProb(value);
}

/// <summary>The centre hero's own attack power buff; it follows the base power at every application.</summary>
public class Status_CenterStrong : HeroBonusStatus
{
    protected override float AmountFor(Hero target, Hero source) => source.GetEffectValue1() * target.GetBaseAttackPower() * 0.01f;

    protected override bool Replaces(float next, float current) => true;

    protected override float GetBonus(Hero hero) => hero.GetBonusAttackPower();

    protected override void SetBonus(Hero hero, float value) => hero.SetBonusAttackPower(value);
}

/// <summary>The outer hero's own attack speed buff; it follows the base speed at every application.</summary>
public class Status_Outsider : HeroBonusStatus
{
    protected override float AmountFor(Hero target, Hero source) => target.GetEffectValue1() * target.GetBaseAttackSpeed() * 0.01f;

    protected override bool Replaces(float next, float current) => true;

    protected override float GetBonus(Hero hero) => hero.GetBonusAttackSpeed();

    protected override void SetBonus(Hero hero, float value) => hero.SetBonusAttackSpeed(value);
}

/// <summary>Marks a hero linked to a connection giver; it changes no stat.</summary>
public class Status_Connection : Status
{
}
