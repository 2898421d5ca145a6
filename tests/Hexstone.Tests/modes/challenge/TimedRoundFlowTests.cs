/*
 * Follows the timed-round flow through spawning, countdown, boss rounds, defeat and victory by
 * stepping simulated time. Each test builds a TimedRoundField through Game, starts it at the first
 * or a chosen round, steps a computed number of seconds and reads the flow, enemy registry, HUD or
 * board. The waits rest on the round's timetable: an enemy every two seconds from second zero,
 * then a countdown from 5 to 0 with one second per number. A change to the spawn interval,
 * countdown or enemy count therefore shifts most of the literal times here.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Challenge;
using EnemyManager = Hexstone.Modes.Challenge.EnemyManager;

namespace Hexstone.Tests.Modes.Challenge;

public sealed class TimedRoundFlowTests : IDisposable
{
    private TimedRoundField? field;

    /// <summary>
    /// The field is null in cases that check a static rule and build no game.
    /// </summary>
    public void Dispose() => field?.Dispose();

    /// <summary>
    /// Keeps the game in the field so Dispose can tear it down. A second call in one test would
    /// drop the first game undisposed.
    /// </summary>
    private TimedRoundField Game(bool rankGame = false, TierType tier = TierType.Bronze, bool withBoard = false) =>
        field = new TimedRoundField(rankGame, tier, withBoard);

    [Theory]
    [InlineData(1, 20)]
    [InlineData(9, 20)]
    [InlineData(10, 1)]
    [InlineData(20, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 20)]
    [InlineData(50, 1)]
    public void Every_tenth_round_is_one_boss_and_the_others_twenty_enemies(int round, int count) =>
        Assert.Equal(count, EnemyManager.GetRoundEnemyCount(round));

    [Fact]
    public void An_ordinary_round_spawns_twenty_enemies_two_seconds_apart_then_counts_down_to_the_next()
    {
        var game = Game();
        game.Start();
        game.GameHost.Step();
        Assert.Equal("1/20", game.Hud.RoundSpawnEnemyCountText!.Value);
        // The first enemy comes at second 0, so the tenth comes after nine intervals, at second
        // 18. The extra tenth of a second steps past that moment.
        game.GameHost.StepSeconds((2f * 9) + 0.1f);
        Assert.Equal("10/20", game.Hud.RoundSpawnEnemyCountText.Value);
        Assert.Equal("10 / 50", game.Hud.NowEnemyCountText!.Value);

        // About 40.4 seconds have now passed. The last enemy came at second 38 and its interval
        // ended at 40, so the countdown has just begun at 5.
        game.GameHost.StepSeconds((2f * 11) + 0.3f);
        Assert.Equal(20, game.Enemies.GetAliveCount());
        Assert.Equal("20/20", game.Hud.RoundSpawnEnemyCountText.Value);
        Assert.True(game.Hud.SpawnTimePanel!.GameObject.ActiveSelf);
        Assert.Equal("5", game.Hud.RoundSpawnTimeText!.Value);

        // The countdown reaches 0 while round 1 still runs, and round 2 starts a second later. The
        // countdown thus lasts six seconds, not five.
        game.GameHost.StepSeconds(5f);
        Assert.Equal("0", game.Hud.RoundSpawnTimeText.Value);
        Assert.Equal(1, game.Flow.GetRound());
        game.GameHost.StepSeconds(1f);
        Assert.Equal(2, game.Flow.GetRound());
        Assert.Equal(TimedRoundWords.Round + " 2", game.Hud.NowRoundText!.Value);
    }

    [Fact]
    public void Fifty_enemies_alive_lose_at_once_and_stop_the_rounds()
    {
        var game = Game();
        game.Start();
        // Two full rounds leave 40 enemies. In the third, second 17.5 falls after the ninth spawn
        // at 16 and before the tenth at 18, which gives 49.
        game.GameHost.StepSeconds(46f + 46f + (2f * 9) - 0.5f);
        Assert.Equal(3, game.Flow.GetRound());
        Assert.Equal(49, game.Enemies.GetAliveCount());
        Assert.False(game.Flow.IsGameOver());

        game.GameHost.StepSeconds(1f);
        Assert.True(game.Flow.IsGameOver());
        Assert.Equal("50 / 50", game.Hud.NowEnemyCountText!.Value);
        // Defeat empties the list of enemies, while the spawned total checked below stays at 50
        // and shows that nothing more arrived.
        Assert.Equal(0, game.Enemies.GetEnemyCount());
        Assert.Equal(1f, Time.TimeScale);

        game.GameHost.StepSeconds(60f);
        Assert.Equal(3, game.Flow.GetRound());
        Assert.Equal(50, game.Enemies.GetSpawnedEnemyCount());
    }

    [Fact]
    public void Killing_every_enemy_before_the_last_round_does_not_end_the_game()
    {
        var game = Game();
        game.Start();
        game.PlayRounds(3);
        Assert.Equal(4, game.Flow.GetRound());
        Assert.Equal(0, game.Enemies.GetAliveCount());
        Assert.True(game.Flow.IsPlaying());
    }

    [Theory]
    [InlineData(10, BossType.GeneralBoss)]
    [InlineData(20, BossType.GeneralBoss)]
    public void A_tenth_round_brings_one_general_boss_without_announcement(int round, BossType expected)
    {
        var game = Game();
        game.StartAtRound(round);
        game.GameHost.StepSeconds(0.5f);
        var boss = Assert.Single(game.Enemies.GetEnemyList());
        Assert.Equal(expected, boss.EnemyData.bossType);
        Assert.Equal("1/1", game.Hud.RoundSpawnEnemyCountText!.Value);
    }

    [Fact]
    public void A_thirtieth_round_brings_one_boss_of_the_tier_a_moment_after_its_pick()
    {
        var game = Game();
        game.StartAtRound(30);
        game.GameHost.Step();
        // The boss is picked first and appears after the announcement delay, so the field is still
        // empty one step into the round.
        Assert.Empty(game.Enemies.GetEnemyList());
        game.GameHost.StepSeconds(EnemyManager.BossAnnounceDelaySeconds + 0.05f);
        var boss = Assert.Single(game.Enemies.GetEnemyList());
        var tierBosses = GlobalManagerTable.DataManager!.rankGameDataTable[TierType.Bronze].spawnBossType;
        Assert.Contains(boss.EnemyData.bossType, tierBosses);
        Assert.NotEqual(BossType.GeneralBoss, boss.EnemyData.bossType);
    }

    [Fact]
    public void Below_the_top_tier_clearing_the_field_after_round_fifty_wins()
    {
        var game = Game();
        game.StartAtRound(50);
        game.GameHost.StepSeconds(1f);
        // Winning needs two things: the last round has spawned, and nobody is left alive. Here the
        // boss still lives, so play goes on.
        Assert.True(game.Flow.IsLastRoundSpawned());
        Assert.True(game.Flow.IsPlaying());

        game.KillAll();
        game.GameHost.Step();
        Assert.True(game.Flow.IsGameClear());
        Assert.Equal(50, game.Flow.GetRound());
        game.GameHost.StepSeconds(60f);
        Assert.Equal(50, game.Flow.GetRound());
    }

    [Fact]
    public void The_top_tier_plays_on_past_round_fifty()
    {
        var game = Game(tier: TierType.Challenger);
        game.StartAtRound(50);
        Assert.True(game.Flow.IsTopTier());
        game.GameHost.StepSeconds(1f);
        Assert.False(game.Flow.IsLastRoundSpawned());
        game.KillAll();
        game.GameHost.Step();
        Assert.True(game.Flow.IsPlaying());
        // Round 50 is a boss round of 8 seconds: one spawn interval and six seconds of countdown.
        // One second has already passed, so this wait is long enough to reach round 51.
        game.GameHost.StepSeconds(2f + 6f);
        Assert.Equal(51, game.Flow.GetRound());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Challenge_adds_a_summon_after_each_spawn_phase_and_the_ranked_game_does_not(bool rankGame, int added)
    {
        var game = Game(rankGame, withBoard: true);
        game.Start();
        var before = game.Board!.GetSummonCount();
        // Spawning ends at 20 × 2 = 40 seconds. Half a second later the Challenge board has its
        // extra summon, before the next round can add anything.
        game.GameHost.StepSeconds(40f + 0.5f);
        Assert.Equal(before + added, game.Board.GetSummonCount());
    }
}
