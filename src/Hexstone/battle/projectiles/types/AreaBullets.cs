using Hexstone.Battle.Enemies;
using Hexstone.Framework;
using Hexstone.Framework.Ui;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>Leaves a short fire where it strikes that burns the other enemies it touches.</summary>
public class Bullet000_Fire : Bullet
{
    protected override void OnBeforeHit(Enemy? target)
    {
        if (target is null || ownerHero is not { } hero)
        {
            return;
        }

        Enemies?.PlaceFire(target, GameUtil.RoundToInt(hero.GetDamage(hero.GetEffectValue1())));
    }
}

/// <summary>Leaves an ice area where it strikes that slows the enemies in it.</summary>
public class Bullet004_Ice : Bullet
{
    protected override void OnBeforeHit(Enemy? target)
    {
        if (target is not null && ownerHero is { } hero)
        {
            Enemies?.PlaceIce(target.Position, hero);
        }
    }

    protected override void Attack(Enemy? target)
    {
        base.Attack(target);
        if (target is not null)
        {
            UiSounds.Play(ResourceKeys.SoundNames.Ice);
        }
    }
}
