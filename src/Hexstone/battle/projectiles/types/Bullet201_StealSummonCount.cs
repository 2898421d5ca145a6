using Hexstone.Battle.Enemies;
using Hexstone.Framework;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>A kill by its own hit, an instant kill included, grants summons by the hero's first effect value as stored.</summary>
public class Bullet201_StealSummonCount : Bullet
{
    protected override void Attack(Enemy? target)
    {
        if (target is null)
        {
            return;
        }

        var wasAlive = !target.IsDead;
        base.Attack(target);
        if (wasAlive && target.IsDead && ownerHero is { } hero)
        {
            SpawnByName(ResourceKeys.PoolKeys.EffectPoolKeys.StealSummonCountEffect, target.Position);
            Board?.GainSummonCountFromHero(hero.GetHeroData().effectValue1);
        }
    }
}
