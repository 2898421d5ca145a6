/*
 * Checks the short-lived objects that accompany a hero, such as the summon icon, the appear show,
 * the remove shot and the level-up particles, and how a new hero waits for its appear show. Make
 * builds an effect from its pool template and switches it on, the test starts it, and
 * Host.StepSeconds carries it past its expected end. An effect leaves by switching its own game
 * object off, so ActiveSelf is the usual proof that it has finished. Tests that set Time.TimeScale
 * to zero show which effects run on real time.
 */
using System.Numerics;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Heroes;

public sealed class HeroSideEffectTests : HeroFixture
{
    [Fact]
    public void A_summon_icon_without_a_callback_still_hides_its_icon_on_arrival_and_leaves_after_twice_the_flight()
    {
        var icon = Make<SummonMoveToButton>(ResourceKeys.PoolKeys.UIPoolKeys.SummonMoveToButton);
        var button = new GameObject("button").Transform;
        button.Position = new Vector2(3, -4);

        // A null callback must be accepted. With a flight of 0.5 seconds the view is hidden by
        // 0.6, while the root object stays on until twice the flight, 1.0, has passed.
        icon.Init(Vector2.Zero, button, 0.5f, null);
        Assert.True(icon.ViewObject!.ActiveSelf);
        Host.StepSeconds(0.6f);

        Assert.False(icon.ViewObject.ActiveSelf);
        Assert.True(icon.GameObject.ActiveSelf);
        Host.StepSeconds(0.5f);
        Assert.False(icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_summon_icon_calls_back_once_when_it_lands()
    {
        var icon = Make<SummonMoveToButton>(ResourceKeys.PoolKeys.UIPoolKeys.SummonMoveToButton);
        var landed = 0;

        icon.Init(new GameObject("from").Transform, new GameObject("button").Transform, 0.5f, () => landed++);
        // The 1.2 seconds outlast the icon's whole life of 2 * 0.5 seconds, so a second callback
        // at the moment it leaves would be counted too.
        Host.StepSeconds(1.2f);

        Assert.Equal(1, landed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_appear_show_reveals_a_legendary_hero_and_ends_with_its_own_deactivation(bool legendary)
    {
        var effect = Make<HeroAppearEffect>(ResourceKeys.PoolKeys.EffectPoolKeys.HeroAppearEffect);

        var show = effect.Init(0.3f, legendary, HeroType.Copy);

        // Exactly one of the two reveal objects is on, chosen by the legendary flag.
        Assert.Equal(legendary, effect.RevealObj!.ActiveSelf);
        Assert.Equal(!legendary, effect.NotRevealObj!.ActiveSelf);
        Host.StepSeconds(0.5f);
        Assert.True(show.IsCompletedSuccessfully);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_appear_show_ends_on_real_time_while_the_game_is_paused()
    {
        var effect = Make<HeroAppearEffect>(ResourceKeys.PoolKeys.EffectPoolKeys.HeroAppearEffect);
        // With the scale at zero, scaled time stands still, so the show can only finish if it
        // counts real time.
        Time.TimeScale = 0;

        var show = effect.Init(0.3f, false, HeroType.Fire);
        Host.StepSeconds(0.5f);

        Assert.True(show.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_remove_shot_flies_to_the_hero_for_a_second_then_calls_back_and_leaves()
    {
        var shot = Make<HeroRemoveBullet>(ResourceKeys.PoolKeys.EffectPoolKeys.HeroRemoveBullet);
        var arrived = false;

        shot.Fly(new Vector2(1, 2), () => arrived = true);
        // The checks at 0.9 and 1.1 seconds bracket the one-second flight from both sides.
        Host.StepSeconds(0.9f);
        Assert.False(arrived);
        Host.StepSeconds(0.2f);

        Assert.True(arrived);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void Level_up_particles_leave_after_a_second_of_real_time()
    {
        var particles = Make<HeroMergeParticle>(ResourceKeys.PoolKeys.EffectPoolKeys.HeroMergeEffect);
        Time.TimeScale = 0;

        particles.Play();
        Host.StepSeconds(1.1f);

        Assert.False(particles.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_hero_waits_for_its_appear_show_before_it_attacks()
    {
        // The appear effect needs a pool before the hero is initialised, and its template is
        // looked up in the same list that the tests of single effects use.
        AddPool(ResourceKeys.PoolKeys.EffectPoolKeys.HeroAppearEffect,
            HeroPoolTemplates.All().First(p => p.Name == ResourceKeys.PoolKeys.EffectPoolKeys.HeroAppearEffect).Template);
        Still(new Vector2(0, 1));
        var root = HeroTemplates.Build(HeroType.Wind, r => r.AddComponent<ShotCountingHero>());
        root.SetActive(true);
        var hero = root.GetComponent<ShotCountingHero>()!;
        Host.Step();

        // The last argument asks for the appear show. At 0.2 seconds the sprite is still off and
        // nothing has been shot although an enemy is near; by 0.5 seconds the sprite is on and the
        // first shot has been made.
        hero.Init(Vector2.Zero, Vector2.Zero, Data_(HeroType.Wind), true);
        Host.StepSeconds(0.2f);
        Assert.False(hero.HeroRenderer!.GameObject.ActiveSelf);
        Assert.Empty(hero.Shots);

        Host.StepSeconds(0.3f);
        Assert.True(hero.HeroRenderer.GameObject.ActiveSelf);
        Assert.Single(hero.Shots);
    }

    /// <summary>
    /// Builds one effect straight from its template, without a pool. First throws if no template
    /// has the given name, and the object must be switched on because templates are built inactive.
    /// </summary>
    private static T Make<T>(string poolName)
        where T : Component
    {
        var made = HeroPoolTemplates.All().First(p => p.Name == poolName).Template();
        made.SetActive(true);
        return made.GetComponent<T>()!;
    }
}
