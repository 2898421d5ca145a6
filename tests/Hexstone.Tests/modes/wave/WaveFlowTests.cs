/*
 * Runs whole Wave games headlessly and checks when waves start, what ends a game and what the HUD
 * shows at that moment. Each test calls `Field.Start`, which switches the flow on, then moves game
 * time with `Host.StepSeconds` and reads the flow, the enemy manager and the HUD. The nested
 * `Field` builds these objects in its constructor but leaves the flow inactive, so nothing is
 * counted before `Start`. Wave n of the first ten starts 6 + 20 × (n − 1) seconds after it, and
 * the tests step 0.1 seconds to either side of such a moment.
 */
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Battle;
using Hexstone.Tests.Data;
using WaveEnemyManager = Hexstone.Modes.Wave.EnemyManager;
using WaveFlowManager = Hexstone.Modes.Wave.FlowManager;
using WaveUIManager = Hexstone.Modes.Wave.UIManager;

namespace Hexstone.Tests.Modes.Wave;

/// <summary>
/// A Wave game of chapter 1 (20 waves, bosses at 10 and 20) on a bare field: the flow, the Wave registry and the
/// Wave HUD, with enemies made from a plain template.
/// </summary>
public sealed class WaveFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test plays on a field of
    /// its own and `Dispose` tears it down afterwards.
    /// </summary>
    private readonly Field game = new();

    public void Dispose() => game.Dispose();

    private WaveFlowManager Flow => game.Flow;

    private WaveEnemyManager Enemies => game.Enemies;

    private HeadlessHost Host => game.GameHost;

    [Fact]
    public void The_first_wave_starts_after_a_second_and_a_five_second_countdown()
    {
        // One second of waiting and five of countdown put the first wave at 6.0. At 5.9 the wave
        // has no time yet and the remaining 0.1 seconds still reads 00:01, so the countdown text
        // rounds up. At 6.1 the wave is running.
        game.Start();
        Host.StepSeconds(5.9f);
        Assert.Equal(0, Flow.GetWaveRemainTime());
        Assert.Equal("00:01", game.Hud.WaveInfoPanel!.TimerText!.Value);

        Host.StepSeconds(0.2f);
        Assert.Equal(1, Flow.GetWave());
        Assert.Equal(GameConstants.WaveTime, Flow.GetWaveRemainTime());
        Assert.True(game.Hud.WaveStartPanel!.IsShowing);
    }

    [Fact]
    public void Ordinary_waves_follow_every_20_seconds_whatever_is_alive_until_the_boss_wave()
    {
        game.Start();
        Host.StepSeconds(6f + 20f - 0.1f);
        Assert.Equal(1, Flow.GetWave());
        Assert.Equal(GameConstants.WaveEnemyCount, Enemies.GetAliveCount());
        Host.StepSeconds(0.2f);
        Assert.Equal(2, Flow.GetWave());

        // Wave 2 began at 26 and the clock stands at 26.1. Eight rounds of 20 seconds bring it to
        // 186.1, just past the start of wave 10 at 6 + 9 × 20 = 186.
        game.PlayWaves(8);
        Assert.Equal(10, Flow.GetWave());
        Assert.Equal(GameConstants.BossWaveTime, Flow.GetWaveRemainTime());
        Assert.True(game.Hud.WaveInfoPanel!.BossTimerTrans!.GameObject.ActiveSelf);
        Assert.Equal(1, Enemies.GetEnemyCount());
    }

    [Fact]
    public void The_alive_limit_ends_the_game_with_the_enemy_count_notice()
    {
        game.Start();
        // At 45.9 two full waves of 40 are on the path, and the third is due at 46.
        Host.StepSeconds(6f + 40f - 0.1f);
        Assert.Equal(80, Enemies.GetAliveCount());
        Assert.False(Flow.IsGameOver());

        // Twenty spawns of the third wave take 80 to the limit of 100. The spawned total equals
        // the limit too, as nothing was killed and no enemy was made beyond the one that ended the
        // game.
        Host.StepSeconds(20 * GameConstants.WaveSpawnInterval);
        Assert.True(Flow.IsGameOver());
        Assert.Equal(GameConstants.WaveEnemyLimit, Enemies.GetSpawnedTotal());
        // The notice waits for the game over delay. The extra time lets it open and fill in its
        // count.
        Host.StepSeconds(WaveFlowManager.GameOverDelaySeconds + 1.5f);
        var notice = game.Hud.GetPopUp<WaveGameEndPopUp>()!;
        Assert.True(notice.IsOpen);
        Assert.True(notice.EnemyCountOverObj!.ActiveSelf);
        Assert.Equal("100 / 100", notice.EnemyCountText!.Value);
    }

    [Fact]
    public void A_raised_limit_lets_more_enemies_live_and_flies_its_markers_in()
    {
        game.Start();
        // The raise from 100 to 105 comes before any wave, so the 100 enemies that ended the game
        // in the previous test leave it running here, and only the next five spawns end it.
        Enemies.RaiseLimit(5, Vector2Zero);
        Host.StepSeconds(6f + 40f + 0.1f);
        Host.StepSeconds(20 * GameConstants.WaveSpawnInterval);

        Assert.False(Flow.IsGameOver());
        Assert.Equal(105, game.Hud.WaveInfoPanel!.ShownEnemyLimit);
        Host.StepSeconds(5 * GameConstants.WaveSpawnInterval);
        Assert.True(Flow.IsGameOver());
    }

    [Fact]
    public void The_markers_of_a_raised_limit_land_one_each_and_fly_again_at_the_next_raise()
    {
        game.Start();
        var panel = game.Hud.WaveInfoPanel!;
        // Long enough for all the markers of one raise: they leave one gap apart, so the last
        // lands after the gaps plus one flight, with 0.1 seconds to spare.
        var flight = (5 * WaveInfoPanel.MarkerGapSeconds) + WaveInfoPanel.MarkerFlightSeconds + 0.1f;
        Enemies.RaiseLimit(5, Vector2Zero);
        // Half a flight in, no marker has landed and the shown limit is still 100. The shown
        // number follows the landings, not the call to `RaiseLimit`.
        Host.StepSeconds(WaveInfoPanel.MarkerFlightSeconds / 2f);
        Assert.Equal(100, panel.ShownEnemyLimit);
        Host.StepSeconds(flight);
        var landed = Markers(panel);

        Enemies.RaiseLimit(5, Vector2Zero);
        Host.StepSeconds(flight);

        Assert.Equal(110, panel.ShownEnemyLimit);
        Assert.Equal(5, landed.Count);
        // The sets compare objects by reference, so equality means the second raise flew the same
        // five markers again instead of adding five more.
        Assert.True(landed.SetEquals(Markers(panel)), "the second raise made markers of its own");
        Assert.All(landed, marker => Assert.False(marker.ActiveSelf));
    }

    /// <summary>
    /// Collects the panel's direct children by name with no check on whether they are active, so
    /// markers hidden after landing are counted as well.
    /// </summary>
    private static HashSet<GameObject> Markers(WaveInfoPanel panel) =>
        [.. panel.Transform.Children.Where(c => c.Name == "OverEnemyCount").Select(c => c.GameObject)];

    [Fact]
    public void Removing_the_boss_opens_a_break_then_the_next_wave_and_the_last_boss_wins()
    {
        game.Start();
        Host.StepSeconds(6f + 0.1f);
        game.PlayWaves(9);
        Assert.Equal(10, Flow.GetWave());

        // Removing the boss moves the wave number to 11 one step later, but the wave's own time
        // starts only after the break. Half a second before its end the timer reads 00:01, and
        // half a second after it wave 11 is running.
        game.KillAll();
        Host.Step();
        Assert.Equal(11, Flow.GetWave());
        Assert.False(game.Hud.WaveInfoPanel!.BossTimerTrans!.GameObject.ActiveSelf);
        Host.StepSeconds(WaveFlowManager.BossBreakSeconds - 0.5f);
        Assert.Equal("00:01", game.Hud.WaveInfoPanel.TimerText!.Value);
        Host.StepSeconds(1f);
        Assert.Equal(GameConstants.WaveTime, Flow.GetWaveRemainTime());

        // Wave 11 is half a second old here, so nine rounds end half a second into wave 20, whose
        // boss is the last.
        game.PlayWaves(9);
        Assert.Equal(20, Flow.GetWave());
        game.KillAll();
        Host.Step();
        Assert.True(Flow.IsGameClear());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_boss_timer_that_runs_out_loses_with_the_boss_notice_and_its_close_shows_the_result()
    {
        game.Start();
        Host.StepSeconds(6f + 0.1f);
        game.PlayWaves(9);
        // The clock is 0.1 seconds into the boss wave and the boss is alive, because the last kill
        // of `PlayWaves` came before it appeared. Sixty more seconds use up its timer.
        Host.StepSeconds(60f);
        Assert.True(Flow.IsGameOver());
        Host.StepSeconds(WaveFlowManager.GameOverDelaySeconds + 1.6f);
        var notice = game.Hud.GetPopUp<WaveGameEndPopUp>()!;
        Assert.True(notice.BossTimeOverObj!.ActiveSelf);
        Assert.True(notice.IsReadyToClose);
    }

    private static System.Numerics.Vector2 Vector2Zero => System.Numerics.Vector2.Zero;

    /// <summary>The field of the battle tests with the Wave registry, flow and HUD of chapter 1.</summary>
    private sealed class Field : BattleFieldFixture
    {
        public Field()
        {
            GlobalManagerTable.DataManager = DataFixture.FixtureRegistry();
            var managers = new GameObject("managers");
            managers.AddComponent<GlobalEventManager>();
            managers.AddComponent<GlobalGameManager>().SetChapter(1);
            // The HUD is built under an inactive canvas that is switched on afterwards, so its
            // components become active with the whole tree in place.
            var canvas = UiBuild.Canvas("WaveUI", 10);
            canvas.GameObject.SetActive(false);
            Hud = canvas.GameObject.AddComponent<WaveUIManager>();
            WaveHudBuilder.Build(Hud, canvas.Transform, canvas.Transform);
            canvas.GameObject.SetActive(true);
            Enemies = new GameObject("WaveEnemies").AddComponent<WaveEnemyManager>();
            // The Wave enemy manager takes over the path's end from the base fixture's registry,
            // so this must be read before that registry's object is destroyed.
            Enemies.DestinationSpot = Registry.DestinationSpot;
            GameObject.Destroy(Registry.GameObject);
            var pools = new GameObject("Pools");
            foreach (var type in new[] { EnemyType.Standard, EnemyType.SpeedType, EnemyType.HpType })
            {
                // Every pool is a child of `Pools` before the `PoolManager` is added to it, one
                // for each ordinary enemy type listed above.
                new GameObject("pool", pools.Transform).AddComponent<ObjectPool>()
                    .Setup(ResourceKeys.EnemyResourceKeys.GetEnemyKey(type), PlainEnemy, 4);
            }

            pools.AddComponent<PoolManager>().BossTemplateList = [new BossTemplate(BossType.GeneralBoss, PlainEnemy)];
            Flow = new GameObject("WaveFlow").AddComponent<WaveFlowManager>();
            // The flow is off during this first step, so the other objects can start while the
            // wave clock stands still until `Start`.
            Flow.GameObject.SetActive(false);
            Host.Step();
        }

        public HeadlessHost GameHost => Host;

        public WaveUIManager Hud { get; }

        public WaveEnemyManager Enemies { get; }

        public WaveFlowManager Flow { get; }

        public void Start()
        {
            Flow.GameObject.SetActive(true);
            Host.Step();
        }

        /// <summary>Kills every enemy on the path, as heroes would.</summary>
        public void KillAll()
        {
            // Iterates over a copy, since a death may take the enemy out of the live list and
            // changing a list during `foreach` throws. Damage of twice the full health kills at
            // any health left.
            foreach (var enemy in Enemies.GetEnemyList().ToArray())
            {
                enemy.TakeUnrecordedDamage(enemy.MaxHp * 2f, playSound: false);
            }
        }

        /// <summary>Lets the waves run, killing each wave's enemies before the next starts, so the limit is never met.</summary>
        public void PlayWaves(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The two steps make one 20 second wave. Called 0.1 seconds into a wave, the kill
                // lands at 19.6 and the method returns 0.1 seconds into the next one, so a boss
                // that appears in the final half second survives.
                Host.StepSeconds(19.5f);
                KillAll();
                Host.StepSeconds(0.5f);
            }
        }

        /// <summary>
        /// Serves the pools and the boss template alike, so a boss here is the same plain enemy as
        /// the others.
        /// </summary>
        private static GameObject PlainEnemy() => new GameObject("Enemy").AddComponent<TestEnemy>().GameObject;

        /// <summary>
        /// The data manager is static and would outlive this test, so it is cleared before the base
        /// fixture goes.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            GlobalManagerTable.DataManager = null;
            base.Dispose(disposing);
        }
    }
}
