/*
 * Maps a hero type to the behaviour and the hit look of its projectile through two independent
 * switches. BulletTemplates.Build calls AddBullet first, to put the component on the template
 * root, and then stores the result of EffectOf in that component. Both switches end in a default
 * arm, so a hero type missing from either still gets a working value and raises no error. A new
 * type with its own class or particles therefore has to be entered in each switch by hand.
 */
using Hexstone.Battle.Projectiles.Types;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Projectiles;

/// <summary>Which projectile class a hero type's template carries.</summary>
public static class BulletTypes
{
    /// <summary>
    /// Returns the new component as the base Bullet, so each class named here must derive from it.
    /// A caller that needs the concrete class tests for it, as BulletTemplates does for
    /// Bullet001_Thunder, StrongLookBullet and GrowingBullet.
    /// </summary>
    public static Bullet AddBullet(GameObject root, HeroType type)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Types without an arm fall through to the plain Bullet. HeroType.Rock is one: it has no
        // class of its own here, yet EffectOf lists it and gives it the Square particles, so the
        // two switches need not name the same types.
        return type switch
        {
            HeroType.Fire => root.AddComponent<Bullet000_Fire>(),
            HeroType.Thunder => root.AddComponent<Bullet001_Thunder>(),
            HeroType.Wind => root.AddComponent<Bullet002_Wind>(),
            HeroType.Poison => root.AddComponent<Bullet003_Poison>(),
            HeroType.Ice => root.AddComponent<Bullet004_Ice>(),
            HeroType.Iron => root.AddComponent<Bullet005_Iron>(),
            HeroType.RandomTarget => root.AddComponent<Bullet006_RandomTarget>(),
            HeroType.RandomDamage => root.AddComponent<Bullet007_RandomDamange>(),
            HeroType.StageGainSummon => root.AddComponent<Bullet100_StageGainSummon>(),
            HeroType.SummonCountAttack => root.AddComponent<Bullet103_SummonCountAttack>(),
            HeroType.StrongToWeak => root.AddComponent<Bullet104_StrongToWeak>(),
            HeroType.Bow => root.AddComponent<Bullet106_Bow>(),
            HeroType.Break => root.AddComponent<Bullet107_Break>(),
            HeroType.MergeGainSummon => root.AddComponent<Bullet108_MergeGainSummon>(),
            HeroType.CenterStrong => root.AddComponent<Bullet110_CenterStrong>(),
            HeroType.Outsider => root.AddComponent<Bullet111_Outsider>(),
            HeroType.Death => root.AddComponent<Bullet200_Death>(),
            HeroType.StealSummonCount => root.AddComponent<Bullet201_StealSummonCount>(),
            HeroType.RepeatTransform => root.AddComponent<Bullet202_RepeatTransform>(),
            HeroType.Adaptation => root.AddComponent<Bullet203_Adaptation>(),
            HeroType.MonsterCountAttack => root.AddComponent<Bullet204_MonsterCountAttack>(),
            HeroType.Planet => root.AddComponent<Bullet205_Planet>(),
            HeroType.Connection => root.AddComponent<Bullet206_Connection>(),
            HeroType.Gas => root.AddComponent<Bullet207_Gas>(),
            HeroType.SpeedGun => root.AddComponent<Bullet208_SpeedGun>(),
            HeroType.Switch => root.AddComponent<Bullet209_Switch>(),
            HeroType.Teleport => root.AddComponent<Bullet210_Teleport>(),
            HeroType.Stun => root.AddComponent<Bullet211_Stun>(),
            HeroType.Laser => root.AddComponent<Bullet212_Laser>(),
            HeroType.Grow => root.AddComponent<Bullet300_Grow>(),
            HeroType.Blizzard => root.AddComponent<Bullet301_Blizzard>(),
            HeroType.CriticalStrong => root.AddComponent<Bullet302_CriticalStrong>(),
            HeroType.AttackSummon => root.AddComponent<Bullet304_AttackSummon>(),
            HeroType.BuffDeathAttack => root.AddComponent<Bullet305_BuffDeathAttack>(),
            HeroType.Copy => root.AddComponent<Bullet306_Copy>(),
            HeroType.Obstacle => root.AddComponent<Bullet399_Obstacle>(),
            _ => root.AddComponent<Bullet>(),
        };
    }

    /// <summary>Hit particles by the look of the hero's shot.</summary>
    public static BulletEffectType EffectOf(HeroType type) => type switch
    {
        HeroType.Thunder => BulletEffectType.None,
        HeroType.Iron or HeroType.Break or HeroType.Rock => BulletEffectType.Square,
        HeroType.Bow or HeroType.Wind or HeroType.AttackSummon => BulletEffectType.Knife,
        HeroType.RandomDamage or HeroType.Adaptation or HeroType.Copy => BulletEffectType.Raninbow,
        _ => BulletEffectType.Round,
    };
}
