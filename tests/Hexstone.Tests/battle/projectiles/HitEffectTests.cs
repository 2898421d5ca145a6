/*
 * Checks the lasting effects around shots: the glow of a strong bullet, the fire left on the
 * ground, and the planets that circle a hero. The glow is built by hand with two emitters, the
 * fire comes from its pool template, and the planets come with their hero. Fire tests depend on
 * elapsed time, so their steps add up from the last lighting. Planet tests switch the battle's
 * playing state through Flow.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Battle.Projectiles;

public sealed class HitEffectTests : HeroFixture
{
    /// <summary>
    /// Strength is clamped to 0..1 and then blended between two lifetimes. At 0.5 the beam gets
    /// 0.05 + 0.5 × 0.1 = 0.1 and the smoke 0.3 + 0.5 × 0.2 = 0.4; a strength of 2 acts as 1, and
    /// -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.15f, 0.5f)]
    [InlineData(1f, 0.15f, 0.5f)]
    [InlineData(-1f, 0.05f, 0.3f)]
    [InlineData(0.5f, 0.1f, 0.4f)]
    public void The_glow_strength_sets_the_lifetimes_clamped_to_their_range(float strength, float beam, float smoke)
    {
        var glow = Glow();

        glow.SetStrength(strength);

        Assert.Equal(beam, glow.Beam!.StartLifetime.Min, 4);
        Assert.Equal(smoke, glow.Smoke!.StartLifetime.Min, 4);
    }

    [Fact]
    public void A_glow_hidden_and_shown_again_keeps_its_size()
    {
        var glow = Glow();

        glow.SetSize(1.6f);
        // Hiding works by setting the scale to zero, so the chosen size has to be remembered apart
        // from the transform or it would be lost here.
        glow.SetVisible(false);
        Assert.Equal(Vector2.Zero, glow.Transform.LocalScale);
        glow.SetVisible(true);

        Assert.Equal(new Vector2(1.6f), glow.Transform.LocalScale);
    }

    [Fact]
    public void Fire_burns_other_enemies_for_half_a_second_and_is_gone_after_eight_tenths()
    {
        var struck = Touchable(new Vector2(0, 0));
        var fire = PlaceFire(struck, 7);
        var walker = Touchable(new Vector2(3, 0));

        Host.StepSeconds(0.1f);
        Assert.Equal(1000, struck.Hp);
        Host.StepSeconds(0.5f);
        // At 0.6 s the burning is over but the fire is still there, so an enemy stepping into it
        // now must stay unhurt. The last wait reaches 0.85 s, past the fire's end.
        walker.Transform.Position = Vector2.Zero;
        Host.StepSeconds(0.1f);

        Assert.Equal(1000, walker.Hp);
        Host.StepSeconds(0.15f);
        Assert.False(fire.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Lit again at 0.3 s, the fire should burn until 0.8 s and vanish at 1.1 s. The checks fall at
    /// 0.7, 0.85, 1.05 and 1.15 s; a timer left over from the first lighting would stop the burning
    /// at 0.5 s or remove the fire at 0.8 s.
    /// </summary>
    [Fact]
    public void A_fire_lit_again_while_it_burns_burns_and_dies_down_on_the_time_of_the_second_lighting()
    {
        var struck = Touchable(new Vector2(0, 0));
        var fire = PlaceFire(struck, 7);
        Host.StepSeconds(0.3f);
        fire.Init(struck, 7);

        Host.StepSeconds(0.4f);
        Assert.True(fire.IsBurning());
        Host.StepSeconds(0.15f);
        Assert.False(fire.IsBurning());
        Assert.True(fire.GameObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.True(fire.GameObject.ActiveSelf);
        Host.StepSeconds(0.1f);
        Assert.False(fire.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fire_burns_an_enemy_it_overlaps_when_placed()
    {
        // The enemy handed to Init is spared by the fire, which is why it keeps 1000 while its
        // neighbour loses 7.
        var struck = Touchable(new Vector2(0, 0));
        var bystander = Touchable(new Vector2(0.3f, 0));

        var fire = PlaceFire(struck, 7);
        Host.StepSeconds(0.1f);

        Assert.True(fire.IsBurning());
        Assert.Equal(993, bystander.Hp);
        Assert.Equal(1000, struck.Hp);
    }

    [Fact]
    public void A_planet_takes_its_percent_of_the_current_health_only_while_the_battle_plays()
    {
        var hero = PlaceHero<Hero205_Planet>(Data_(HeroType.Planet, value1: 90, value2: 5));
        var planet = hero.Planet!;
        var element = planet.PlanetElementTransList[0].GetComponent<PlanetElement>()!;
        var enemy = Touchable(new Vector2(5, 5));
        var body = enemy.GetComponent<Hexstone.Engine.Physics.Collider2D>()!;

        // The trigger is called directly, with the enemy far from the hero, so the orbit cannot
        // add hits of its own. Five percent of 1000 is 50, which leaves 950.
        element.OnTriggerEnter2D(body);
        Assert.Equal(950, enemy.Hp);

        Flow.SetPlaying(false);
        element.OnTriggerEnter2D(body);
        Assert.Equal(950, enemy.Hp);
        Assert.Equal(90f, planet.GetRotationSpeed());
    }

    [Fact]
    public void The_planets_turn_clockwise_while_the_battle_plays_and_stop_when_it_does_not()
    {
        var planet = PlaceHero<Hero205_Planet>(Data_(HeroType.Planet, value1: 90, value2: 5)).Planet!;

        Host.StepSeconds(1f);
        var turned = planet.PlanetCenter!.LocalRotation;
        Flow.SetPlaying(false);
        Host.StepSeconds(1f);

        // A speed of 90 degrees a second gives about -90 after one second, negative being
        // clockwise; the margin of 5 allows for whole frames.
        Assert.InRange(turned, -95f, -85f);
        Assert.Equal(turned, planet.PlanetCenter.LocalRotation);
    }

    private Fire PlaceFire(Enemy struck, float damage)
    {
        var made = HeroPoolTemplates.All().First(p => p.Name == ResourceKeys.PoolKeys.InstallPoolKeys.Fire).Template();
        // The fire is put in place before it is switched on and lit, so that it meets the enemies
        // already standing there and not those at the template's position.
        made.Transform.Position = struck.Position;
        made.SetActive(true);
        var fire = made.GetComponent<Fire>()!;
        fire.Init(struck, damage);
        return fire;
    }

    private static StrongBulletEffect Glow()
    {
        var made = new GameObject("glow");
        var glow = made.AddComponent<StrongBulletEffect>();
        glow.Beam = new GameObject("beam", made.Transform).AddComponent<ParticleEmitter>();
        glow.Smoke = new GameObject("smoke", made.Transform).AddComponent<ParticleEmitter>();
        return glow;
    }
}
