/*
 * Checks which two heroes the merge hand links when it is switched on, and that its movement
 * repeats. BoardWith saves sockets for just the given cells, starts the board and puts the heroes
 * in the order given.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Board;

/// <summary>The merge step's drag hand on a board of heroes.</summary>
public sealed class TutorialDragMergeTests : BoardFixture
{
    private TutorialDragMerge NewHand()
    {
        var holder = new GameObject("merge hand");
        // The holder is off while the component is set up, because the hand looks for its pair
        // when it is switched on, and the tests do that once the heroes stand.
        holder.SetActive(false);
        var drag = holder.AddComponent<TutorialDragMerge>();
        drag.HandTrans = holder.Transform;
        return drag;
    }

    private HeroManager BoardWith(params (HeroType Type, Vector2 Cell)[] heroes)
    {
        SaveSocketBoard([.. heroes.Select(h => h.Cell)]);
        var board = StartBoard();
        foreach (var (type, cell) in heroes)
        {
            Put(board, type, cell);
        }

        return board;
    }

    [Fact]
    public void The_hand_drags_from_the_upper_hero_of_the_pair_to_the_other_and_loops()
    {
        var board = BoardWith((HeroType.Fire, Cell(1, 3)), (HeroType.Ice, Cell(3, 2)), (HeroType.Fire, Cell(1, 1)));
        var drag = NewHand();

        // The Fire on (1, 3) was put first, yet the drag starts at (1, 1): the smaller y is the
        // upper row, and the row outranks the order.
        drag.GameObject.SetActive(true);

        Assert.Same(board.GetSocketsByCell()[Cell(1, 1)].Transform, drag.BeforePos);
        Assert.Same(board.GetSocketsByCell()[Cell(1, 3)].Transform, drag.AfterPos);
        Host.StepSeconds(TutorialDragMerge.MoveSeconds / 2);
        var halfway = drag.HandTrans!.Position;
        Assert.NotEqual(drag.BeforePos!.Position, halfway);
        Assert.NotEqual(drag.AfterPos!.Position, halfway);
        // One and a half moves have now passed; a hand that ran once would rest on AfterPos.
        Host.StepSeconds(TutorialDragMerge.MoveSeconds);
        Assert.NotEqual(drag.AfterPos.Position, drag.HandTrans.Position);
    }

    [Fact]
    public void On_one_row_the_drag_starts_at_the_first_hero_of_the_type_and_the_last_pair_wins()
    {
        // Both pairs share a row, Fire on 2 and Ice on 1. Ice wins, and its drag starts at (3, 1),
        // where the first Ice was put.
        var board = BoardWith((HeroType.Fire, Cell(1, 2)), (HeroType.Ice, Cell(3, 1)), (HeroType.Fire, Cell(3, 2)), (HeroType.Ice, Cell(1, 1)));
        var drag = NewHand();

        drag.GameObject.SetActive(true);

        Assert.Same(board.GetSocketsByCell()[Cell(3, 1)].Transform, drag.BeforePos);
        Assert.Same(board.GetSocketsByCell()[Cell(1, 1)].Transform, drag.AfterPos);
    }

    [Fact]
    public void A_board_without_a_pair_leaves_the_drag_where_it_was()
    {
        var board = BoardWith((HeroType.Fire, Cell(1, 2)), (HeroType.Ice, Cell(3, 2)));
        var drag = NewHand();
        var (start, end) = (new GameObject("start").Transform, new GameObject("end").Transform);
        (drag.BeforePos, drag.AfterPos) = (start, end);

        drag.GameObject.SetActive(true);

        Assert.Same(start, drag.BeforePos);
        Assert.Same(end, drag.AfterPos);
        Assert.Equal(2, board.GetHeroesByCell().Count);
    }
}
