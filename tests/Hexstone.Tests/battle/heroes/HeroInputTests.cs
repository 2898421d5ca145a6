/*
 * Drives a placed hero through OnPressed, OnDragged and OnReleased by hand and judges the outcome
 * by the events heard, the local offset of its sprite and the state of its attack range object.
 * Where the interface matters, a test moves Host.Input and steps the host before it calls the
 * hero, because the coordinates passed to the hero and the host's pointer are separate inputs. The
 * last test leaves the pointer aside and moves the hero with MoveToSocket.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.Battle.Heroes;

public sealed class HeroInputTests : HeroFixture
{
    private static readonly Vector2 Press = new(500, 900);

    /// <summary>
    /// The threshold scales with the screen height: 20 pixels at 1920, and 20 * 960 / 1920 = 10 at
    /// 960. Each pair of rows stands one pixel either side of it.
    /// </summary>
    [Theory]
    [InlineData(1920f, 21f, true)]
    [InlineData(1920f, 19f, false)]
    [InlineData(960f, 11f, true)]
    [InlineData(960f, 9f, false)]
    public void A_drag_begins_past_twenty_reference_pixels_of_the_screen_height(float screenHeight, float moved, bool drags)
    {
        // The factor 0.5625 is 9/16, so the heights 1920 and 960 give widths of 1080 and 540.
        RenderSystem.Current.ViewSize = new Vector2(screenHeight * 0.5625f, screenHeight);
        var hero = PlaceHero(Data_(HeroType.Wind));

        hero.OnPressed(Press);
        hero.OnDragged(Press + new Vector2(0, moved));

        Assert.Equal(drags, hero.IsDragging());
        // The press alone raises PickUpHero once; the start of a drag raises it a second time.
        Assert.Equal(drags ? 2 : 1, CountHeard(GlobalEventType.PickUpHero));
    }

    [Fact]
    public void A_short_press_is_a_tap_that_opens_the_panels_and_moves_nothing()
    {
        // The hero stands off the origin, so a position wrongly reset to zero would show up below.
        var hero = PlaceHero(Data_(HeroType.Wind), new Vector2(1, 1));

        hero.OnPressed(Press);
        hero.OnDragged(Press + new Vector2(3, 0));
        hero.OnReleased();

        Assert.Equal(2, CountHeard(GlobalEventType.ActiveInGameHeroInfoPanel));
        Assert.Equal(0, CountHeard(GlobalEventType.PickDownHero));
        Assert.Equal(new Vector2(1, 1), hero.Transform.Position);
        Assert.True(hero.AttackRangeObj!.ActiveSelf);

        // The tap raised no PickDownHero, so the range is still showing; sending the event by hand
        // proves that the hero hides it in answer.
        Events.Dispatch(GlobalEventType.PickDownHero);
        Assert.False(hero.AttackRangeObj.ActiveSelf);
    }

    [Fact]
    public void A_drag_that_crosses_the_interface_drops_the_hero_there_and_ignores_the_rest_of_the_press()
    {
        var canvas = UiBuild.Canvas("hud", 0);
        // The button lies under (540, 960) but not under (100, 100), which gives the test one
        // blocked and one free pointer position.
        UiBuild.Image(UiBuild.Node(canvas.Transform, "button", new Vector2(200, 200)), Color.White);
        var hero = PlaceHero(Data_(HeroType.Wind));
        Host.Input.Move(new Vector2(100, 100));
        Host.Step();
        hero.OnPressed(new Vector2(100, 100));
        hero.OnDragged(new Vector2(100, 300));
        Assert.True(hero.IsDragging());

        Host.Input.Move(new Vector2(540, 960));
        Host.Step();
        hero.OnDragged(new Vector2(540, 960));
        // The pointer returns to free ground and the next drag is long enough to pass the
        // threshold, yet it must not lift the hero again within the same press.
        Host.Input.Move(new Vector2(100, 100));
        Host.Step();
        hero.OnDragged(new Vector2(100, 500));

        Assert.False(hero.IsDragging());
        Assert.Equal(1, CountHeard(GlobalEventType.PickDownHero));
        Assert.Equal(Vector2.Zero, hero.HeroTrans!.LocalPosition);
    }

    [Fact]
    public void A_press_over_the_interface_picks_nothing_up()
    {
        var canvas = UiBuild.Canvas("hud", 0);
        UiBuild.Image(UiBuild.Node(canvas.Transform, "button", new Vector2(200, 200)), Color.White);
        var hero = PlaceHero(Data_(HeroType.Wind));
        Host.Input.Move(new Vector2(540, 960));
        Host.Step();

        hero.OnPressed(new Vector2(540, 960));

        Assert.Equal(0, CountHeard(GlobalEventType.PickUpHero));
        Assert.False(hero.AttackRangeObj!.ActiveSelf);
    }

    [Fact]
    public void A_press_shows_the_range_only_for_an_attacking_hero()
    {
        var giver = PlaceHero(Data_(HeroType.BuffAttackSpeed) with { isAttack = false });

        giver.OnPressed(Press);

        Assert.False(giver.AttackRangeObj!.ActiveSelf);
        // The range object is scaled to 3 on both axes even though it stays hidden, so its size
        // does not depend on its being shown.
        Assert.Equal(new Vector2(3f), giver.AttackRangeObj.Transform.LocalScale);
    }

    [Fact]
    public void A_drop_nowhere_puts_the_sprite_back_and_closes_the_panels()
    {
        var hero = PlaceHero(Data_(HeroType.Wind));
        hero.OnPressed(Press);
        hero.OnDragged(Press + new Vector2(0, 200));
        hero.OnDragged(Press + new Vector2(0, 400));
        // Without this check the return to zero below would also pass for a sprite that had never
        // moved.
        Assert.NotEqual(Vector2.Zero, hero.HeroTrans!.LocalPosition);

        hero.OnReleased();

        Assert.False(hero.IsDragging());
        Assert.Equal(Vector2.Zero, hero.HeroTrans.LocalPosition);
        Assert.Equal(Vector2.One, hero.HeroTrans.LocalScale);
        Assert.All(new[] { GlobalEventType.PickDownHero, GlobalEventType.InactiveInGameHeroInfoPanel,
            GlobalEventType.InactiveInGameSocketInfoPanel, GlobalEventType.InactiveInGameStoneInfoPanel },
            type => Assert.Equal(1, CountHeard(type)));
        Assert.Equal(ResourceKeys.SortingLayerNames.Default, hero.HeroRenderer!.SortingLayerName);
    }

    [Fact]
    public void A_move_jumps_to_the_new_socket_raised_and_restarts_the_attack_when_it_lands()
    {
        // The enemy is one unit from the landing point (3, 0), so a range of 2 reaches it from
        // there; the empty list after two frames shows that it was out of reach before the move.
        Still(new Vector2(3, 1));
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind, range: 2, speed: 0.1f));
        Host.Step(2);
        Assert.Empty(hero.Shots);
        var arrived = false;

        // The first vector becomes the hero's grid cell and the second its position. At 0.2
        // seconds the hero is still in flight and counts as dragging; by 0.5 seconds it has
        // landed.
        hero.MoveToSocket(new Vector2(2, 0), new Vector2(3, 0), false, () => arrived = true);
        Host.StepSeconds(0.2f);
        Assert.True(hero.IsDragging());
        Assert.Equal(ResourceKeys.SortingLayerNames.OverUI, hero.HeroRenderer!.SortingLayerName);

        Host.StepSeconds(0.3f);
        Assert.True(arrived);
        Assert.False(hero.IsDragging());
        Assert.Equal(new Vector2(2, 0), hero.GetGrid());
        Assert.Equal(3f, hero.Transform.Position.X, 3);
        Assert.NotEmpty(hero.Shots);
    }
}
