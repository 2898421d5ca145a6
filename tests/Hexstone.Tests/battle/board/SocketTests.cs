/*
 * Drives the sockets of a built board with simulated clicks, drags and dispatched events, then
 * reads back the Raised log, the selection and drag flags and the alpha of the socket images. The
 * constructor enchants cell (1, 1), so that cell, the stone at (2, 2) and a plain cell such as (2,
 * 1) stand for the three kinds of socket a press tells apart. Input and fades take effect as the
 * host steps, so the tests step before they assert on them, while dispatched events act at once.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.GlobalEventType;

namespace Hexstone.Tests.Battle.Board;

public sealed class SocketTests : BoardFixture
{
    private readonly HeroManager board;

    public SocketTests()
    {
        board = BuildBoard();
        // The seeded Random gives the same enchant on each run. The press row for (1, 1) relies on
        // this socket being enchanted.
        board.GetSocketsByCell()[new Vector2(1, 1)].GetData()!.AddEnchantEffect(false, random: new Random(1));
        Host.Step();
    }

    /// <summary>
    /// A row holds the pressed cell, the expected events in order, the payload at the same index as
    /// its event, and the cell left marked as two floats, or an empty array for no mark.
    /// </summary>
    public static TheoryData<float, float, GlobalEventType[], object?[], float[]> Presses => new()
    {
        // The stone opens its panel and closes the socket panel.
        { 2, 2, [PickDownHero, InactiveInGameHeroInfoPanel, ActiveInGameStoneInfoPanel, InactiveInGameSocketInfoPanel],
            [null, null, new Vector2(2, 2), null], [2, 2] },
        // An enchanted socket opens the socket panel without a hero and closes the stone panel.
        { 1, 1, [PickDownHero, InactiveInGameHeroInfoPanel, ActiveInGameSocketInfoPanelWithoutHero, InactiveInGameStoneInfoPanel],
            [null, null, new Vector2(1, 1), null], [1, 1] },
        // A plain socket only closes both panels.
        { 2, 1, [PickDownHero, InactiveInGameHeroInfoPanel, InactiveInGameSocketInfoPanel, InactiveInGameStoneInfoPanel],
            [null, null, new Vector2(2, 1), null], [] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_opens_the_panel_of_its_kind_and_closes_the_other(float x, float y, GlobalEventType[] events,
        object?[] payloads, float[] markedCell)
    {
        Host.Input.Click(ScreenOf(WorldOf(new Vector2(x, y))));
        Host.Step(2);

        Assert.Equal(events, Raised.Select(e => e.Type));
        Assert.Equal(payloads, Raised.Select(e => e.Payload));
        // An empty markedCell expects no selected socket at all; otherwise exactly one socket, at
        // the cell built from the two floats, may be selected.
        Assert.Equal(markedCell.Length == 0 ? [] : [new Vector2(markedCell[0], markedCell[1])],
            board.SocketList.Where(s => s.IsSelected).Select(s => s.Grid));
    }

    [Fact]
    public void A_press_that_lands_on_the_interface_only_deselects()
    {
        var canvas = UiBuild.Canvas("hud", 0);
        // The image fills the canvas, so the screen point of the socket is covered by the
        // interface too.
        UiBuild.Image(UiBuild.Fill(canvas.Transform, "cover"), Hexstone.Engine.Color.White);
        var socket = board.GetSocketsByCell()[new Vector2(1, 1)];
        socket.SetSelected(true);
        // The pointer has to rest over the cover before the handler runs, and the log is cleared
        // afterwards so that it holds nothing but what the handler raises.
        Host.Input.Move(ScreenOf(WorldOf(socket.Grid)));
        Host.Step(2);
        Raised.Clear();

        socket.OnPointerDown(new Hexstone.Engine.PointerEventData());

        Assert.Equal([(InactiveInGameSocketInfoPanel, (object?)null)], Raised);
        Assert.False(socket.IsSelected);
    }

    [Fact]
    public void Panel_events_move_the_marker_to_their_cell_and_closing_clears_it()
    {
        var socket = board.GetSocketsByCell()[new Vector2(3, 2)];
        Events.Dispatch(ActiveInGameSocketInfoPanelWithHero, null, new Vector2(3, 2));
        Assert.Equal([socket], board.SocketList.Where(s => s.IsSelected));

        Events.Dispatch(ActiveInGameSocketInfoPanelWithoutHero, null, new Vector2(1, 2));
        Assert.Equal([new Vector2(1, 2)], board.SocketList.Where(s => s.IsSelected).Select(s => s.Grid));

        // The stone's marker replaces the one on (1, 2). It survives the closing of the socket
        // panel and goes with InactiveStoneSelectSprite, so the two closing events are not
        // interchangeable.
        board.StoneSocket!.SelectAsStone();
        Events.Dispatch(InactiveInGameSocketInfoPanel);
        Assert.Equal([board.StoneSocket], board.SocketList.Where(s => s.IsSelected));
        Events.Dispatch(InactiveStoneSelectSprite);
        Assert.DoesNotContain(board.SocketList, s => s.IsSelected);
    }

    [Fact]
    public void Selecting_the_stone_by_the_game_ignores_background_presses_for_a_moment_and_opens_the_stone_panel()
    {
        board.StoneSocket!.SelectAsStone();

        // The comparison is ordered: the ignore request goes out first with its seconds as
        // payload, and the stone panel follows with the stone's cell.
        Assert.Equal([(IgnoreClickSocketBackCollider, (object?)Socket.IgnoreBackPressSeconds), (ActiveInGameStoneInfoPanel, new Vector2(2, 2))],
            Raised);
        Assert.True(board.StoneSocket.IsSelected);
    }

    [Fact]
    public void A_drag_counts_once_the_pointer_moved_past_the_threshold_and_a_forced_release_clears_it()
    {
        var socket = board.GetSocketsByCell()[new Vector2(2, 1)];
        var from = ScreenOf(WorldOf(socket.Grid));
        Host.Input.Press(from);
        // Moves are measured from the press point and do not add up: 15 stays under the threshold
        // even after three steps, while 30 passes it.
        Host.Input.Move(from + new Vector2(10, 0));
        Host.Input.Move(from + new Vector2(15, 0));
        Host.Step(3);
        Assert.False(socket.IsDragged);

        Host.Input.Move(from + new Vector2(30, 0));
        Host.Step();
        Assert.True(socket.IsDragged);

        Events.Dispatch(ForceMouseUp);
        Assert.False(socket.IsDragged);
    }

    /// <summary>
    /// With RandomDamage the empty cell (3, 2) stays at alpha 1; with Fire it dims just like (2,
    /// 1), which Ice occupies. The picked hero's own cell stays lit in both rows.
    /// </summary>
    [Theory]
    [InlineData(HeroType.RandomDamage, true)]
    [InlineData(HeroType.Fire, false)]
    public void Picking_up_a_hero_dims_the_sockets_it_cannot_land_on(HeroType type, bool freeSocketsStayLit)
    {
        var picked = Put(board, type, new Vector2(1, 1));
        Put(board, HeroType.Ice, new Vector2(2, 1));

        Events.Dispatch(PickUpHero, null, picked);
        // The fade needs time to run; 0.2 s is enough for the alpha to match its end value to four
        // decimals, both here and after the hero is put down.
        Host.StepSeconds(0.2f);

        Assert.Equal(1f, Alpha(new Vector2(1, 1)), 4);
        Assert.Equal(Socket.DimmedAlpha, Alpha(new Vector2(2, 1)), 4);
        Assert.Equal(freeSocketsStayLit ? 1f : Socket.DimmedAlpha, Alpha(new Vector2(3, 2)), 4);

        Events.Dispatch(PickDownHero);
        Host.StepSeconds(0.2f);
        Assert.All(board.GetSocketsByCell().Keys, c => Assert.Equal(1f, Alpha(c), 4));
    }

    [Fact]
    public void A_created_socket_drops_into_place_with_the_put_effect()
    {
        var socket = board.GetSocketsByCell()[new Vector2(2, 1)];
        // The moving part is a child of the socket, so its local position is the offset from the
        // resting place: above zero after one step, exactly zero 0.3 s later.
        socket.SocketTrans = new Hexstone.Engine.GameObject("moving", socket.Transform).Transform;

        _ = socket.Create(new Hexstone.Profile.SocketElementData(new Vector2(2, 1)));
        Host.Step();
        Assert.True(socket.SocketTrans.LocalPosition.Y > 0);
        Host.StepSeconds(0.3f);

        Assert.Equal(Vector2.Zero, socket.SocketTrans.LocalPosition);
        // The last object taken from the pools is the put effect, and it must appear where the
        // moving part came to rest.
        Assert.Equal(socket.SocketTrans.Position, Pools.LastSpawned!.Transform.Position);
        Assert.True(socket.GetData()!.HasNoEnchant());
    }

    /// <summary>
    /// A click on the plain cell (2, 1) raises four events when let through and none when held.
    /// Normal mode holds it at step 3 and lets it through at step 4; Wave mode lets it through at
    /// step 3 already.
    /// </summary>
    [Theory]
    [InlineData(InGameType.Normal, 3, 0)]
    [InlineData(InGameType.Normal, 4, 4)]
    [InlineData(InGameType.Wave, 3, 4)]
    public void The_stage_tutorial_holds_socket_presses_on_its_explaining_steps(InGameType mode, int step, int events)
    {
        var flow = new Hexstone.Engine.GameObject("flow").AddComponent<FlowManager>();
        flow.InGameType = mode;
        var tutorial = new Hexstone.Engine.GameObject("tutorial").AddComponent<TutorialManager_Stage>();
        tutorial.TutorialSetList = [.. Enumerable.Range(0, 20).Select(_ => new TutorialSet())];
        Host.StepSeconds(0.5f);
        // Half a second passes after each completed step so that the next one can begin. The
        // assertion after the loop makes sure the tutorial really stands on the step of the row
        // before the click.
        for (var i = 0; i < step; i++)
        {
            tutorial.CompleteCurrentStep();
            Host.StepSeconds(0.5f);
        }

        Assert.Equal(step, tutorial.CurrentStep);
        Raised.Clear();
        Host.Input.Click(ScreenOf(WorldOf(new Vector2(2, 1))));
        Host.Step(2);

        // ForceMouseUp is left out, so the number compares with the four panel and pick-down
        // events of a press.
        Assert.Equal(events, Raised.Count(e => e.Type != ForceMouseUp));
    }

    private float Alpha(Vector2 cell) => board.GetSocketsByCell()[cell].SocketImage!.Color.A;
}
