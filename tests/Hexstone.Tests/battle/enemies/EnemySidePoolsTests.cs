/*
 * Runs the enemy side inside the full common battle scene, with board, heroes, pools and damage
 * tally working together. Each test loads the scene through one generic helper, which takes the
 * registry type to use, then spawns enemies and lets the host run. One test follows a fight to its
 * end, the other checks where spawned objects are placed and what they are.
 */
using Hexstone.Battle.Board;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Tests.Battle.Frame;
using Hexstone.Tests.Framework.Wiring;

namespace Hexstone.Tests.Battle.Enemies;

/// <summary>The enemy side added to the common battle scene.</summary>
public sealed class EnemySidePoolsTests : BattleFrameFixture
{
    [Fact]
    public void Heroes_on_the_board_shoot_down_walking_enemies_and_the_tally_records_their_damage()
    {
        // Fixed seeds for the dice and, below, for the board make the summoned heroes and their
        // shots the same on each run. The board's seed can be set only once the scene exists.
        Hero.Dice = new Random(11);
        var scene = LoadWithEnemySide<RemovingRegistry>();
        scene.Board.Random = new Random(3);
        scene.Board.SetSummonEnabled(true);
        scene.Board.AddSummonCountNow(false, 6);
        for (var i = 0; i < 6; i++)
        {
            scene.Board.Summon();
        }

        // ToList makes the three spawns happen here and once. Left lazy, the query would spawn new
        // enemies each time it was read.
        var enemies = Enumerable.Range(0, 3)
            .Select(_ => scene.Enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Standard, BossType.NotBoss).WithHp(60))!)
            .ToList();
        Host.StepSeconds(30f);

        Assert.All(enemies, enemy => Assert.True(enemy.IsDead));
        Assert.Equal(3, scene.Enemies.GetKilledEnemyCount());
        Assert.Equal(0, scene.Enemies.GetEnemyCount());
        // Three enemies of 60 hp make 180. The sum may be higher because a hit is tallied in full
        // even when it exceeds the hp left.
        Assert.True(scene.Damage.GetDamageAmounts().Values.Sum() >= 180);
    }

    [Fact]
    public void The_common_scene_with_the_enemy_side_spawns_enemies_at_the_entry_bosses_under_their_parent_and_turrets()
    {
        var scene = LoadWithEnemySide<EnemyManager>();

        var enemy = scene.Enemies.SpawnEnemy(new EnemySpawnData(EnemyType.SpeedType, BossType.NotBoss).WithHp(10))!;
        var boss = scene.Enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Boss, BossType.ActiveDevideOnce).WithHp(100))!;
        var turret = scene.Pools.SpawnTurret<Turret_Missile>(TurretType.Missile, BattleSceneBuilder.CornerPositions[1]);
        Host.StepSeconds(1f);

        Assert.Equal(3.6f, enemy.EnemyData.speed);
        Assert.IsType<Boss009_ActiveDevideOnce>(boss);
        Assert.Same(scene.Pools.BossObjectsParent, boss.Transform.Parent);
        Assert.NotNull(turret);
        // Counts the ordinary enemy and the boss; the turret is not an enemy and stays out of it.
        Assert.Equal(2, scene.Enemies.GetEnemyCount());
        Assert.Empty(MissingWires.WithoutGlobals(Lines(Hexstone.Engine.LogLevel.Error)));
    }

    private BattleScene LoadWithEnemySide<TEnemies>()
        where TEnemies : EnemyManager, new()
    {
        BattleScene? built = null;
        // The enemy pools are added inside the build callback because LoadScene steps the host
        // right after building, and the components start in that frame. The board is set up after
        // it.
        LoadScene("battle", () =>
        {
            built = BattleSceneBuilder.Build<FlowManager, HeroManager, TEnemies, Hexstone.Battle.Frame.UIManager, Stone>(InGameType.Wave);
            EnemySidePools.AddTo(built);
        });
        built!.Board.SetUp(false);
        return built;
    }

    /// <summary>Takes an ended enemy out of the list, as every mode's registry does.</summary>
    private sealed class RemovingRegistry : EnemyManager
    {
        public override void OnEnemyRemoved(Enemy enemy, bool killed)
        {
            base.OnEnemyRemoved(enemy, killed);
            // Runs for killed enemies and for those that left otherwise, since the flag is not
            // looked at. The fight test needs this to see a count of zero.
            enemyList.Remove(enemy);
        }
    }
}
