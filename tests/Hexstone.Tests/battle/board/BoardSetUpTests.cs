/*
 * Checks how a board comes out of the player's saved sockets: which ones are enabled, whose data
 * they hold, and when the board counts as complete or fully enchanted. Most tests save a layout
 * first and then call `BuildBoard`, because the board takes its sockets from the saved data while
 * it is built. The last test steps time to follow the growing animation.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Tests.Battle.Board;

public sealed class BoardSetUpTests : BoardFixture
{
    [Fact]
    public void Creation_enables_the_saved_sockets_with_copies_of_their_records_and_hides_the_rest()
    {
        SaveSocketBoard(new(1, 1), new(2, 1), new(4, 0));
        var board = BuildBoard();

        // Sorted by row and then column, so the check does not rest on dictionary order; (4, 0)
        // comes first because its row is 0.
        Assert.Equal([new Vector2(4, 0), new Vector2(1, 1), new Vector2(2, 1)], board.GetSocketsByCell().Keys.Order(CellOrder()));
        // The stone's socket is left out because it is active without being in `GetSocketsByCell`.
        Assert.All(board.SocketList.Where(s => s != board.StoneSocket),
            s => Assert.Equal(board.GetSocketsByCell().ContainsKey(s.Grid), s.GameObject.ActiveSelf));
        Assert.True(board.StoneSocket!.GameObject.ActiveSelf);
        var saved = User.GetSocketBoard().GetSocket(new Vector2(1, 1))!;
        var copy = board.GetSocketsByCell()[new Vector2(1, 1)].GetData()!;
        Assert.NotSame(saved, copy);
        // Changing the board's copy must leave the profile's record untouched.
        copy.AddEnchantEffect(false);
        Assert.True(saved.HasNoEnchant());
    }

    [Fact]
    public void A_board_with_every_socket_but_the_stone_enabled_has_all_sockets()
    {
        // Turns a running index into column and row, then drops the stone's cell, which is not an
        // ordinary socket.
        SaveSocketBoard([.. Enumerable.Range(0, BoardSize * BoardSize).Select(i => Cell(i % BoardSize, i / BoardSize))
            .Where(c => !BoardGrid.IsStoneCell(c))]);
        var board = BuildBoard();

        Assert.True(board.AreAllSocketsEnabled());
        Assert.False(board.GetSocketsByCell().ContainsKey(new Vector2(2, 2)));
        Assert.Equal(BoardSize * BoardSize - 1, board.GetSocketDataList().Count);
    }

    [Fact]
    public void The_default_board_is_not_complete_and_not_fully_enchanted_until_every_socket_holds_four_effects()
    {
        // Nothing is saved here, so the board starts from the default layout.
        var board = BuildBoard();

        Assert.Equal(6, board.GetSocketsByCell().Count);
        Assert.False(board.AreAllSocketsEnabled());
        Assert.False(board.AreAllSocketsFullyEnchanted());
        foreach (var data in board.GetSocketDataList())
        {
            // Goes one call past the maximum, so the board must still count as fully enchanted
            // after a surplus effect.
            for (var i = 0; i < GameConstants.EnchantEffectMax + 1; i++)
            {
                data.AddEnchantEffect(false, random: new Random(i));
            }
        }

        Assert.True(board.AreAllSocketsFullyEnchanted());
    }

    [Fact]
    public void Sockets_grow_in_rings_from_the_stone_a_tenth_of_a_second_per_unit_after_a_fifth_of_a_second()
    {
        SaveSocketBoard(new(2, 1), new(4, 2));
        var board = BuildBoard();
        var near = board.GetSocketsByCell()[new Vector2(2, 1)].Transform;
        var far = board.GetSocketsByCell()[new Vector2(4, 2)].Transform;
        // Starting at half size makes the beginning of the growth visible in the scale.
        near.LocalScale = far.LocalScale = new Vector2(0.5f);
        var stoneObject = new GameObject("stone");
        stoneObject.Transform.Position = WorldOf(GameConstants.StoneCell);
        board.Stone = stoneObject.AddComponent<Stone>();

        board.ShowAllSockets();
        // The near socket has to start between 0.3 and 0.36 seconds, while the far one is still
        // waiting at 0.36.
        Host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(0.5f), near.LocalScale);
        Host.StepSeconds(0.06f);
        Assert.True(near.LocalScale.X > 0.5f);
        Assert.Equal(new Vector2(0.5f), far.LocalScale);
        Host.StepSeconds(1f);
        Assert.Equal(Vector2.One, near.LocalScale);
        Assert.Equal(Vector2.One, far.LocalScale);
    }

    private static IComparer<Vector2> CellOrder() => Comparer<Vector2>.Create((a, b) => (a.Y, a.X).CompareTo((b.Y, b.X)));
}
