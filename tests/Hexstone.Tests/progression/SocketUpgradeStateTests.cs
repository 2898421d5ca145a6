/*
 * Tests how an upgrade row's state is worked out from the fixture's tables and when that state
 * allows a purchase. No screen or player is involved: the counts and levels are passed in.
 */
using Hexstone.Framework.Data;
using Hexstone.Progression.Sockets;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Progression;

public class SocketUpgradeStateTests
{
    private static readonly GlobalDataManager Registry = DataFixture.FixtureRegistry();

    /// <summary>
    /// The expected state reads: current value, next value, at maximum, required level, price. At
    /// the maximum the last two are -1 and 0, while the next value differs by type: 8, 0 and 6.
    /// </summary>
    public static TheoryData<SocketUpgradeType, int, int, int, SocketUpgradeState> Rows => new()
    {
        // The fixture's player levels open the seventh socket at level 2 for 500 coins; its last row holds seven.
        { SocketUpgradeType.CreateSocket, 6, 1, 3, new(6, 7, false, 2, 500) },
        { SocketUpgradeType.CreateSocket, 7, 1, 3, new(7, 8, true, -1, 0) },
        { SocketUpgradeType.MergeUp, 6, 1, 3, new(10, 20, false, 3, 300) },
        { SocketUpgradeType.MergeUp, 6, 2, 3, new(20, 0, true, -1, 0) },
        { SocketUpgradeType.StartSummon, 6, 1, 3, new(3, 4, false, 2, 300) },
        { SocketUpgradeType.StartSummon, 6, 1, 5, new(5, 6, true, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_reads_its_values_and_next_step_from_the_tables(SocketUpgradeType type, int sockets, int mergeUp,
        int startSummon, SocketUpgradeState expected) =>
        Assert.Equal(expected, SocketUpgradeState.Of(type, Registry, sockets, mergeUp, startSummon));

    /// <summary>
    /// Level 2 and 500 coins are just enough; one less of either fails. A row at its maximum
    /// refuses even 9999 coins.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 500, true)]
    [InlineData(false, 1, 500, false)]
    [InlineData(false, 2, 499, false)]
    [InlineData(true, 9, 9999, false)]
    public void A_row_can_be_bought_only_below_its_maximum_at_the_level_and_with_the_coins(bool max, int level, int coins, bool canBuy) =>
        Assert.Equal(canBuy, new SocketUpgradeState(6, 7, max, 2, 500).CanBuy(level, coins));
}
