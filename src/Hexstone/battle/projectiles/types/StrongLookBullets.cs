using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>Strong against a boss: the boss takes the first effect value in percent more.</summary>
public class Bullet005_Iron : StrongLookBullet
{
    protected override bool TurnsStrongSprite => true;

    protected override bool IsStrongShot(Enemy? target, Hero owner) => target is { IsBoss: true };

    protected override float GetDamage() =>
        targetEnemy is { IsBoss: true } && ownerHero is { } hero
            ? hero.GetAttackPower() + hero.GetDamage(hero.GetEffectValue1())
            : base.GetDamage();
}

/// <summary>Strong against a target below half HP at the shot; a target that drops below half in flight gives no bonus.</summary>
public class Bullet104_StrongToWeak : StrongLookBullet
{
    protected override bool IsStrongShot(Enemy? target, Hero owner) =>
        target is { MaxHp: > 0 } enemy && enemy.Hp / (float)enemy.MaxHp < 0.5f;

    protected override float GetDamage() =>
        strong && ownerHero is { } hero ? hero.GetAttackPower() + hero.GetDamage(hero.GetEffectValue1()) : base.GetDamage();
}

/// <summary>Strong while its hero stands next to the stone.</summary>
public class Bullet110_CenterStrong : StrongLookBullet
{
    protected override bool IsStrongShot(Enemy? target, Hero owner) => owner.HasBuff(HeroType.CenterStrong);
}

/// <summary>Strong while its hero stands alone.</summary>
public class Bullet111_Outsider : StrongLookBullet
{
    protected override bool IsStrongShot(Enemy? target, Hero owner) => owner.HasBuff(HeroType.Outsider);
}

/// <summary>Strong while its hero is in its transformed state.</summary>
public class Bullet202_RepeatTransform : StrongLookBullet
{
    protected override bool IsStrongShot(Enemy? target, Hero owner) => owner is Hero202_RepeatTransform { } hero && hero.IsStrong();
}

/// <summary>Stronger for every distinct status icon the target shows at the shot.</summary>
public class Bullet208_SpeedGun : StrongLookBullet
{
    private int statusCount;

    protected override bool TurnsStrongSprite => true;

    protected override bool IsStrongShot(Enemy? target, Hero owner)
    {
        statusCount = target?.StatusShow?.CountVisibleIcons() ?? 0;
        return statusCount > 0;
    }

    protected override float GetDamage() =>
        statusCount > 0 && ownerHero is { } hero
            ? hero.GetAttackPower() + hero.GetDamage(hero.GetEffectValue1() * statusCount)
            : base.GetDamage();
}

/// <summary>Extra damage against a target still at full HP when it is struck.</summary>
public class Bullet006_RandomTarget : Bullet
{
    protected override float GetDamage() =>
        targetEnemy is { } enemy && enemy.Hp == enemy.MaxHp && ownerHero is { } hero
            ? hero.GetAttackPower() + hero.GetDamage(hero.GetEffectValue1())
            : base.GetDamage();
}
