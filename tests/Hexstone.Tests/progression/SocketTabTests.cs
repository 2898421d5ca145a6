/*
 * Tests the socket tab: moving sockets on the board and buying upgrades from the rows beside it.
 * Board tests place a socket's transform somewhere, call DropSocket and compare the board with the
 * player's saved sockets. Purchase tests save coins and a level, press a button on the panel and
 * wait in real time for the write, then check balance, level, rows and pop-ups. Refused actions
 * must leave the saved data as it was.
 */
using System.Numerics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Sockets;
using Hexstone.Tests.Lobby;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Progression;

public sealed class SocketTabTests : LobbyFixture
{
    private readonly MainSocketPanel panel;

    public SocketTabTests()
    {
        UpgradeResultPopUpBuilder.Build(Canvas.Transform);
        panel = BuildTab<MainSocketPanel>(MainSocketPanelBuilder.Build);
    }

    private SocketBoard Board => panel.SocketBoard!;

    private SocketUpgradePanel Upgrades => panel.SocketUpgradePanel!;

    /// <summary>
    /// Coins and level go into one save, because a purchase depends on both. Rows already on screen
    /// are not redrawn by this, so tests that read them refresh them afterwards.
    /// </summary>
    private void Give(int coins, int level) => Save(() =>
    {
        User.GetAsset().ChangeAsset(AssetType.Coin, coins, false, null, false);
        User.GetProfile().SetLevelAndExp(level, 0, null, false);
    });

    /// <summary>
    /// Positions come from the board's own cells, so the drop tests do not depend on the layout's
    /// measurements.
    /// </summary>
    private Vector2 CellPosition(Vector2 cell) => Board.GetCellTransforms()[cell].Position;

    [Fact]
    public void The_board_shows_one_socket_per_saved_socket_and_a_rebuild_keeps_it_so()
    {
        // The board was already built when the tab opened, so sockets left over from the first
        // build would show up here as extras.
        Board.Rebuild();

        // Both key sets are sorted by row and column, since the order in which a dictionary lists
        // its keys is not something to rely on.
        Assert.Equal(User.GetSocketBoard().GetSockets().Keys.OrderBy(c => (c.Y, c.X)), Board.GetPlacedSockets().Keys.OrderBy(c => (c.Y, c.X)));
        Assert.Equal(MainSocketPanelBuilder.Rows * MainSocketPanelBuilder.Columns, Board.GetCellTransforms().Count);
        Assert.All(Board.GetPlacedSockets(), pair => Assert.Equal(CellPosition(pair.Key), pair.Value.Transform.Position));
    }

    [Fact]
    public void A_drop_on_a_free_cell_moves_the_socket_and_saves_the_board()
    {
        var from = new Vector2(1, 1);
        var to = new Vector2(0, 0);
        var socket = Board.GetPlacedSockets()[from];

        // The drop is a little off the cell's centre, so the board has to find the nearest cell
        // instead of matching a position exactly.
        socket.Transform.Position = CellPosition(to) + new Vector2(20, -10);
        Board.DropSocket(socket);
        FlushAndWait();

        // The same socket object must move to the new key and leave the old one, both on the board
        // and in the saved data.
        Assert.Same(socket, Board.GetPlacedSockets()[to]);
        Assert.False(Board.GetPlacedSockets().ContainsKey(from));
        Assert.NotNull(User.GetSocketBoard().GetSocket(to));
        Assert.Null(User.GetSocketBoard().GetSocket(from));
    }

    [Fact]
    public void A_drop_on_another_socket_swaps_the_two()
    {
        var (a, b) = (new Vector2(1, 1), new Vector2(2, 1));
        var (first, second) = (Board.GetPlacedSockets()[a], Board.GetPlacedSockets()[b]);

        first.Transform.Position = CellPosition(b);
        Board.DropSocket(first);

        Assert.Same(first, Board.GetPlacedSockets()[b]);
        Assert.Same(second, Board.GetPlacedSockets()[a]);
        // The grid stored in each socket's data has to change along with the board's keys, or the
        // two would disagree about who sits where.
        Assert.Equal((b, a), (first.Data!.grid, second.Data!.grid));
    }

    /// <summary>
    /// (2, 2) is the stone's cell and (1, 1) the socket's own; neither counts as a target.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(1f, 1f)]
    public void A_drop_near_only_the_stone_or_its_own_cell_puts_the_socket_back_and_saves_nothing(float x, float y)
    {
        var from = new Vector2(1, 1);
        var socket = Board.GetPlacedSockets()[from];
        var near = CellPosition(new Vector2(x, y)) + new Vector2(10, 10);
        // The whole board is kept as text, so a change to any socket would be noticed, not just
        // one to the socket that was dropped.
        var list = User.GetSocketBoard().ToJson().ToJsonString();

        socket.Transform.Position = near;
        Board.DropSocket(socket);
        FlushAndWait();

        // The socket must return to its exact cell position, not stay 10 units off where it was
        // let go.
        Assert.Equal(CellPosition(from), socket.Transform.Position);
        Assert.Equal(list, User.GetSocketBoard().ToJson().ToJsonString());
        Assert.False(Board.SocketSelectedImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_seventh_socket_opens_on_its_fixed_cell_for_its_price_and_lands_when_its_pop_up_closes()
    {
        Give(1000, 2);
        // The price is looked up for the socket after the initial ones, so the expected balance
        // follows the table.
        var price = Registry.GetSocketUnlock(GameConstants.InitialSocketCount + 1).price;
        // Listening starts before the purchase so that no event is missed.
        var raised = Listen(GlobalEventType.UpdateAssetAmount);

        panel.OnClickCreateSocket();

        var popUp = PopUp<OpenSocketPopUp>();
        StepUntilInRealTime(() => popUp.IsOpen);
        Assert.Equal(1000 - price, User.GetAsset().GetCoin());
        Assert.NotNull(User.GetSocketBoard().GetSocket(GameConstants.FirstExtraSocketCell));
        Assert.True(Board.GetPlacedSockets().ContainsKey(GameConstants.FirstExtraSocketCell));

        popUp.ClosePopUp();

        Assert.Contains((GlobalEventType.UpdateAssetAmount, (object?)AssetType.Coin), raised);
        // The socket is on the board before the pop-up closes but may still be moving to its cell
        // afterwards, so its position is waited for.
        StepUntil(() => Board.GetPlacedSockets()[GameConstants.FirstExtraSocketCell].Transform.Position
            == CellPosition(GameConstants.FirstExtraSocketCell));
    }

    /// <summary>
    /// Zero coins at level 1 still gives the level notice, so level is checked before price. 9999
    /// coins do not help either.
    /// </summary>
    public static TheoryData<SocketUpgradeType, int, int, string> Refusals => new()
    {
        { SocketUpgradeType.CreateSocket, 0, 1, LocalizationKeys.ToastRequiredLevel },
        { SocketUpgradeType.MergeUp, 9999, 1, LocalizationKeys.ToastRequiredLevel },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_upgrade_above_the_player_level_is_refused_and_shows_the_level_it_needs(SocketUpgradeType type, int coins, int level,
        string toast)
    {
        Give(coins, level);
        // The rows are redrawn for the new level, so that the required level takes the place of
        // the price.
        Upgrades.RefreshAll();
        var row = Upgrades.GetRow(type)!;

        (type == SocketUpgradeType.MergeUp ? (Action)panel.OnClickMergeUp : panel.OnClickCreateSocket)();
        Host.Step(2);

        Assert.Equal(toast, SystemNotices.Last);
        Assert.Equal(coins, User.GetAsset().GetCoin());
        Assert.True(row.RequireLevelObject!.ActiveSelf);
        Assert.False(row.PriceObject!.ActiveSelf);
        Assert.False(row.RefreshAlarm());
    }

    [Fact]
    public void A_row_at_its_maximum_refuses_with_its_own_toast_even_without_coins()
    {
        // The extra socket is saved directly, which puts the row at its maximum without a
        // purchase. With no coins given, the notice shows that the maximum is checked before the
        // price.
        Save(() =>
        {
            User.GetSocketBoard().AddSocket(GameConstants.FirstExtraSocketCell, null, false);
            User.GetAsset().ChangeAsset(AssetType.Coin, 0, false, null, false);
        });
        Upgrades.RefreshAll();

        panel.OnClickCreateSocket();

        Assert.Equal(LocalizationKeys.ToastMaxCreateSocket, SystemNotices.Last);
        Assert.True(Upgrades.CreateSocketElement!.MaxObject!.ActiveSelf);
        Assert.True(Upgrades.CreateSocketElement.MaxValueObject!.ActiveSelf);
    }

    [Fact]
    public void A_merge_up_purchase_saves_the_level_pays_and_shows_the_two_powers()
    {
        Give(1000, 3);
        // The price is that of the step to level 2, the one a player at merge level 1 buys next.
        var (_, price) = Registry.GetMergeUpUpgrade(2);

        panel.OnClickMergeUp();

        var popUp = PopUp<MergeAttackUpPopUp>();
        StepUntilInRealTime(() => popUp.IsOpen);
        Assert.Equal(2, User.GetProfile().GetMergeUpLevel());
        Assert.Equal(1000 - price, User.GetAsset().GetCoin());
        // The pop-up compares the power before and after: 10 at merge level 1 and 20 at level 2.
        Assert.Equal(("10", "20"), (popUp.BeforeValueText!.Value, popUp.AfterValueText!.Value));
    }

    [Fact]
    public void A_start_summon_purchase_redraws_its_own_row_with_the_new_count()
    {
        // Plenty of coins and a high level keep both limits out of the way, so only the row's
        // redraw is tested.
        Give(100_000, 10);
        var old = User.GetProfile().GetStartSummonCount();

        panel.OnClickStartSummon();

        StepUntilInRealTime(() => PopUp<StartSummonUpPopUp>().IsOpen);
        Assert.Equal(old + 1, User.GetProfile().GetStartSummonCount());
        // The expected count goes through the same number formatting as the label.
        Assert.Equal(HeroTexts.Number(old + 1), Upgrades.StartSummonElement!.CurrnetValueText!.Value);
    }

    [Fact]
    public void Only_a_coin_change_updates_the_rows_and_the_tab_alarm()
    {
        Give(1000, 2);
        // The alarm is turned off by hand, so it can only be on later if the coin call turned it
        // on.
        panel.AlarmObject!.SetActive(false);

        panel.OnAssetAmountChanged(AssetType.Gem);
        Assert.False(panel.AlarmObject.ActiveSelf);

        // At level 2 with 1000 coins the next socket can be bought, so the refresh has something
        // to report.
        panel.OnAssetAmountChanged(AssetType.Coin);
        Assert.True(panel.AlarmObject.ActiveSelf);
        Assert.True(Upgrades.CreateSocketElement!.AlarmObject!.ActiveSelf);
    }

    [Fact]
    public void With_the_lesson_cell_taken_the_seventh_socket_opens_on_a_free_cell()
    {
        // An existing socket is moved onto the cell that the extra one normally takes, which
        // forces the purchase to pick another.
        var moved = Board.GetPlacedSockets()[new Vector2(1, 1)];
        moved.Transform.Position = CellPosition(GameConstants.FirstExtraSocketCell);
        Board.DropSocket(moved);
        Give(1000, 2);

        panel.OnClickCreateSocket();

        StepUntilInRealTime(() => User.GetSocketBoard().GetSockets().Count == GameConstants.InitialSocketCount + 1);
        Assert.Equal(GameConstants.InitialSocketCount + 1, Board.GetPlacedSockets().Count);
        // The moved socket must keep its place; the new one may not push it out.
        Assert.Same(moved, Board.GetPlacedSockets()[GameConstants.FirstExtraSocketCell]);
    }

    [Fact]
    public void A_refused_purchase_write_takes_the_loading_cover_away()
    {
        // The cover cuts the network when it is shown, which happens after the purchase's own
        // network check. It has to be installed before the press, and the coins saved before it
        // appears.
        var cover = CoverThatCutsTheNetwork();
        GlobalManagerTable.UIManager!.SubLoadingPanel = cover;
        Give(1000, 3);

        panel.OnClickMergeUp();
        Assert.True(cover.ActiveSelf);

        // The cover must go away when the write fails, not just when it succeeds; level and coins
        // keep their old values.
        StepUntilInRealTime(() => !cover.ActiveSelf);
        Assert.Equal(1, User.GetProfile().GetMergeUpLevel());
        Assert.Equal(1000, User.GetAsset().GetCoin());
    }
}
