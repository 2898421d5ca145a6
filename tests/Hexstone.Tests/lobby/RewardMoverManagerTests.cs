/*
 * Plays reward flights on a headless host and checks them by stepping simulated time by set
 * amounts. FlyRewards starts a flight, StepSeconds advances it, and the test then reads its
 * callback counters, IsFlying and the copies in RewardMoverPool. The step sizes put bounds on the
 * timing, so changing a flight's duration means revisiting them.
 */
using System.Numerics;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Tests.Lobby;

public sealed class RewardMoverManagerTests : LobbyFixture
{
    /// <summary>
    /// Gem with a count of 0 lands nothing yet must still finish once, or a caller waiting on the
    /// callback would hang. Hero runs neither callback despite its count of 10.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 10, 10, 1)]
    [InlineData(RewardType.DailyQuestScore, 3, 3, 1)]
    [InlineData(RewardType.Gem, 0, 0, 1)]
    [InlineData(RewardType.Hero, 10, 0, 0)]
    public void Each_icon_lands_once_and_the_flight_finishes_once_while_a_kind_without_an_asset_flies_nothing(
        RewardType kind, int count, int landings, int finishes)
    {
        var landed = 0;
        var finished = 0;
        Movers.FlyRewards(Vector2.Zero, new Vector2(300, 800), kind, count, () => finished++, () => landed++);

        // The finish must fall between 0.65 and 0.75 seconds. The last 0.6 seconds would expose a
        // second finish or a surplus landing.
        Host.StepSeconds(0.65f);
        Assert.Equal(0, finished);
        Host.StepSeconds(0.1f);
        Assert.Equal(finishes, finished);
        Host.StepSeconds(0.6f);

        Assert.Equal((landings, finishes), (landed, finished));
        Assert.False(RewardMoverManager.IsFlying());
    }

    [Fact]
    public void Two_flights_keep_the_lobby_waiting_until_the_second_has_finished()
    {
        Movers.FlyRewards(Vector2.Zero, Vector2.One, RewardType.Coin, 5, null, null);
        Host.StepSeconds(0.3f);
        Movers.FlyRewards(Vector2.Zero, Vector2.One, RewardType.Gem, 5, null, null);

        // The first flight is now 0.8 seconds old and the second only 0.5, so the second alone
        // keeps IsFlying true.
        Host.StepSeconds(0.5f);
        Assert.True(RewardMoverManager.IsFlying());
        Host.StepSeconds(0.3f);
        Assert.False(RewardMoverManager.IsFlying());
    }

    [Fact]
    public void Icons_burst_around_the_start_and_end_on_the_target_then_return_to_the_pool()
    {
        var target = new Vector2(200, 900);
        var landedOnTarget = new List<bool>();
        // The pool is inspected inside the landing callback, while the landing icon is still
        // active and within one unit of the target.
        Movers.FlyRewards(new Vector2(-100, -300), target, RewardType.Energy, 6, null, () => landedOnTarget.Add(
            Movers.RewardMoverPool!.Copies.Any(c => c.ActiveSelf && Vector2.Distance(c.Transform.Position, target) < 1f)));
        Host.StepSeconds(0.2f);
        // ToList copies the positions now, before later frames move the icons on.
        var burst = Movers.RewardMoverPool!.Copies.Where(c => c.ActiveSelf).Select(c => c.Transform.Position).ToList();

        Host.StepSeconds(1.3f);

        Assert.Equal(6, burst.Count);
        Assert.All(burst, p => Assert.InRange(Vector2.Distance(p, new Vector2(-100, -300)), 0, RewardMoverManager.BurstSpread * 1.5f));
        Assert.Equal(Enumerable.Repeat(true, 6), landedOnTarget);
        Assert.DoesNotContain(Movers.RewardMoverPool.Copies, c => c.ActiveSelf);
    }
}
