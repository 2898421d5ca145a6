using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Tests.Battle.Frame;

namespace Hexstone.Tests.Battle.Enemies;

/// <summary>The enemy side added to the common battle scene.</summary>
public sealed class EnemySidePoolsTests : BattleFrameFixture
{
    [Fact]
    public void The_common_scene_with_the_enemy_side_spawns_enemies_at_the_entry_bosses_under_their_parent_and_turrets()
    {
        BattleScene? built = null;
        LoadScene("battle", () =>
        {
            built = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.InGame.UIManager, Stone>(InGameType.Wave);
            EnemySidePools.AddTo(built);
        });
        var scene = built!;

        var enemy = scene.Enemies.SpawnEnemy(new EnemySpawnData(EnemyType.SpeedType, BossType.NotBoss).WithHp(10))!;
        var boss = scene.Enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Boss, BossType.ActiveDevideOnce).WithHp(100))!;
        var turret = scene.Pools.SpawnTurret<Turret_Missile>(TurretType.Missile, BattleSceneBuilder.CornerPositions[1]);
        Host.StepSeconds(1f);

        Assert.Equal(3.6f, enemy.EnemyData.speed);
        Assert.IsType<Boss009_ActiveDevideOnce>(boss);
        Assert.Same(scene.Pools.BossObjectsParent, boss.Transform.Parent);
        Assert.NotNull(turret);
        Assert.Equal(2, scene.Enemies.GetEnemyCount());
        Assert.Empty(Lines(Hexstone.Engine.LogLevel.Error));
    }
}
