/*
 * Checks that the template builders give each hero type the right classes, names and parts. The
 * two theories run over all values of HeroType and work out the expected class name from the
 * type's number and name, with the two lists below holding the exceptions. The last test builds
 * each pool template once.
 */
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Heroes;

public sealed class HeroTemplateTests : HeroFixture
{
    /// <summary>The types the game data defines that have no behaviour of their own.</summary>
    private static readonly HeroType[] WithoutClass =
        [HeroType.Pinball, HeroType.Rock, HeroType.Snowball, HeroType.Rising, HeroType.SoundWave, HeroType.Ember];

    /// <summary>Heroes that never fire a projectile of their own; their template carries the plain one.</summary>
    private static readonly HeroType[] WithoutBullet =
    [
        HeroType.Prickle, HeroType.BuffCriticalProb, HeroType.Sword, HeroType.BuffAttackSpeed, HeroType.Earthquake,
        HeroType.Mine, .. WithoutClass,
    ];

    /// <summary>
    /// Taken from the enum itself, so a newly added type is tested without any change here.
    /// </summary>
    public static TheoryData<HeroType> Types => [.. Enum.GetValues<HeroType>()];

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_hero_type_template_carries_its_own_class_and_the_named_parts(HeroType type)
    {
        var root = HeroTemplates.Build(type);
        var hero = root.GetComponent<Hero>()!;

        // The number is padded to three digits, so Bow expects Hero106_Bow; a type listed in
        // WithoutClass expects the plain Hero.
        var expected = WithoutClass.Contains(type) ? nameof(Hero) : $"Hero{(int)type:000}_{type}";
        Assert.Equal(expected, hero.GetType().Name);
        Assert.Equal(ResourceKeys.HeroResourceKeys.GetHeroKey(type), root.Name);
        Assert.False(root.ActiveSelf);
        Assert.Equal(HeroTemplates.HeroSpriteName, hero.HeroRenderer!.Name);
        Assert.Equal(HeroTemplates.DragTransName, hero.HeroTrans!.Name);
        Assert.Equal(HeroTemplates.AttackRangeName, hero.AttackRangeObj!.Name);
        Assert.NotNull(hero.StatusShow);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_shooting_type_has_a_projectile_of_its_own_class(HeroType type)
    {
        var bullet = BulletTemplates.Build(type).GetComponent<Bullet>()!;

        // The projectile class for this type is spelled RandomDamange, so the expected name has to
        // follow that spelling and not the enum's.
        var name = type == HeroType.RandomDamage ? "RandomDamange" : type.ToString();
        var expected = WithoutBullet.Contains(type) ? nameof(Bullet) : $"Bullet{(int)type:000}_{name}";
        Assert.Equal(expected, bullet.GetType().Name);
    }

    [Fact]
    public void Every_pool_template_builds_a_switched_off_object_of_its_name()
    {
        var names = new HashSet<string>();
        foreach (var pool in HeroPoolTemplates.All())
        {
            // Add returns false for a name already seen, so two pools may not share one; the name
            // is passed as the message to identify the culprit.
            Assert.True(names.Add(pool.Name), pool.Name);
            var made = pool.Template();
            Assert.False(made.ActiveSelf);
            Assert.Equal(pool.Name, made.Name);
            GameObject.Destroy(made);
        }

        // The loop would pass on an empty list, so two known names are required as well.
        Assert.Contains(ResourceKeys.PoolKeys.EffectPoolKeys.HeroAppearEffect, names);
        Assert.Contains(ResourceKeys.PoolKeys.InstallPoolKeys.Fire, names);
    }
}
