/*
 * Plays the battle through its input, from the summon button to drags and clicks, and reads the
 * outcome from the board. The constructor loads a complete wave scene once per test and runs it
 * for a second. Each test then sends input, steps the host long enough for delayed effects, and
 * asserts. Pointer positions are world positions converted through the main camera, so they depend
 * on where the camera stands by then.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Tests.Battle.Frame;

namespace Hexstone.Tests.Battle.Board;

/// <summary>A scripted player on the common battle scene: summons with the button and merges by dragging.</summary>
public sealed class BoardPlayTests : BattleFrameFixture
{
    private readonly BattleScene battle;

    public BoardPlayTests()
    {
        BattleScene? built = null;
        LoadScene("board", () =>
        {
            // The scene is created inside the load callback and handed out through `built`, so
            // `LoadScene` has to run the callback before it returns.
            built = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.Battle.Frame.UIManager, Stone>(InGameType.Wave);
            SocketBackCollider.AddBehind<SocketBackCollider>(built.Board, new Vector2(9, 9));
        });
        battle = built!;
        battle.Board.SetUp(false);
        HeroPoolTemplates.AddTo(battle);
        // A fixed seed keeps the board's random draws the same from run to run.
        battle.Board.Random = new Random(11);
        battle.Camera.MoveToPlayView();
        Host.StepSeconds(1f);
    }

    [Fact]
    public void The_summon_button_puts_a_deck_hero_on_a_free_socket_and_spends_a_count()
    {
        battle.Board.AddSummonCountNow(false, 2);
        // Read after the two counts are added, so the expected drop of one is the summon alone.
        var before = battle.Board.GetSummonCount();
        Host.Step();

        battle.Hud.CreateHeroButton!.OnClick.Invoke();
        Host.StepSeconds(0.5f);

        var hero = Assert.Single(battle.Board.GetHeroesByCell().Values);
        Assert.Contains(hero.GetHeroType(), battle.Board.GetDeckHeroData().Select(d => d.heroType));
        Assert.Equal(before - 1, battle.Board.GetSummonCount());
    }

    [Fact]
    public void Dragging_a_hero_onto_its_twin_merges_them_and_raises_the_stone_level()
    {
        var fire = Registry.heroDataTable[HeroType.Fire];
        var cells = battle.Board.FreeCells();
        var dragged = battle.Board.CreateHero(fire, cells[0], false)!;
        var target = battle.Board.CreateHero(fire, cells[1], false)!;
        Host.StepSeconds(0.5f);

        Host.Input.Drag(ScreenOf(dragged.Transform.Position), ScreenOf(target.Transform.Position), 8);
        // The level rises a moment after the merge itself, so checking straight after the drag
        // would still see level 0.
        Host.StepSeconds(0.6f);

        Assert.True(dragged.IsDestroyed && target.IsDestroyed);
        // The merged hero stands on the target's cell, and the dragged hero's cell is left empty.
        Assert.Equal([cells[1]], battle.Board.GetHeroesByCell().Keys);
        Assert.Equal(1, battle.Board.GetLevel());
        Assert.Equal(5, battle.Board.GetAttackBonusValue());
    }

    [Fact]
    public void A_hero_dragged_quickly_onto_its_twin_merges_when_the_finger_rests_there_before_lifting()
    {
        var fire = Registry.heroDataTable[HeroType.Fire];
        // Two sockets far apart, so a hero left behind the finger lands nowhere near its twin.
        var sockets = battle.Board.GetSocketsByCell();
        // Tries all ordered pairs of sockets, including a socket with itself, whose distance of 0
        // loses to any real pair.
        var (near, far) = sockets.Keys.SelectMany(a => sockets.Keys.Select(b => (a, b)))
            .MaxBy(p => Vector2.Distance(sockets[p.a].Transform.Position, sockets[p.b].Transform.Position));
        var dragged = battle.Board.CreateHero(fire, near, false)!;
        var target = battle.Board.CreateHero(fire, far, false)!;
        Host.StepSeconds(0.5f);
        var (from, to) = (ScreenOf(dragged.Transform.Position), ScreenOf(target.Transform.Position));

        Host.Input.Press(from);
        Host.Step();
        Host.Input.Move(Vector2.Lerp(from, to, 0.5f));
        Host.Step();
        // The pointer covers the whole way in two jumps, and the hero has to catch up during the
        // frames in which no move arrives.
        Host.Input.Move(to);
        // The finger rests on the target: no more moves until it lifts.
        Host.Step(30);
        Host.Input.Release(to);
        Host.StepSeconds(0.6f);

        Assert.True(dragged.IsDestroyed && target.IsDestroyed);
        Assert.Equal(1, battle.Board.GetLevel());
    }

    [Fact]
    public void A_press_on_a_socket_reaches_the_socket_and_one_beside_the_sockets_the_back_collider()
    {
        var recorded = new List<GlobalEventType>();
        Events.Subscribe([GlobalEventType.ActiveInGameStoneInfoPanel, GlobalEventType.InactiveInGameStoneInfoPanel],
            (type, _, _) => recorded.Add(type));

        Host.Input.Click(ScreenOf(battle.Board.StoneSocket!.Transform.Position));
        Host.StepSeconds(2f);
        Host.Input.Click(ScreenOf(battle.Board.StoneSocket.Transform.Position + new Vector2(0, 3.5f)));
        Host.Step(2);

        // Compares the whole list, so a missing, repeated or swapped event fails as well.
        Assert.Equal([GlobalEventType.ActiveInGameStoneInfoPanel, GlobalEventType.InactiveInGameStoneInfoPanel], recorded);
    }

    /// <summary>
    /// Needs a main camera and a current render system. The result holds for the camera's position
    /// at the time of the call.
    /// </summary>
    private static Vector2 ScreenOf(Vector2 world) => Camera2D.Main!.WorldToViewPoint(world, RenderSystem.Current.ViewSize);
}
