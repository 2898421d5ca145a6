/*
 * Builds a battle scene with BattleSceneBuilder and checks the managers, sockets, pools, enemy
 * path and camera that come out of it. Build passes five empty subclasses as type arguments, so
 * the tests can tell whether the builder used the mode's classes or the base ones. Each test calls
 * Build first, because that fills the scene field the checks read. The pool tests then add pools
 * of their own to the finished scene.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using UIManager = Hexstone.Battle.Frame.UIManager;

namespace Hexstone.Tests.Battle.Frame;

public sealed class BattleSceneBuilderTests : BattleFrameFixture
{
    private BattleScene scene = null!;

    [Fact]
    public void A_mode_gets_its_own_manager_classes_found_through_the_table()
    {
        Build();

        // IsType demands the exact class, so a plain FlowManager here would fail although ModeFlow
        // derives from it.
        Assert.IsType<ModeFlow>(ManagerTable.GetFlowManager());
        Assert.IsType<ModeBoard>(ManagerTable.GetHeroManager());
        Assert.IsType<ModeEnemies>(ManagerTable.GetEnemyManager());
        Assert.IsType<ModeHud>(ManagerTable.GetUIManager());
        Assert.IsType<ModeStone>(scene.Board.Stone);
        Assert.Same(scene.Pools, ManagerTable.GetPoolManager());
        Assert.Same(scene.Damage, ManagerTable.GetDamageManager());
        Assert.Same(scene.Resources, ManagerTable.GetResourceManager());
        Assert.Equal(InGameType.Wave, scene.Flow.GetInGameType());
        Assert.Same(scene.Camera, scene.Flow.GetCameraController());
        Assert.NotEqual(Color.White, scene.Resources.GetGradeColor(GradeType.Legendary));
        Assert.NotEqual(Color.White, scene.Resources.GetHeroBulletEffectColor(HeroType.Fire));
    }

    [Fact]
    public void The_board_has_a_socket_on_every_cell_with_the_stone_on_the_centre_cell_at_the_origin()
    {
        Build();

        Assert.Equal(BattleSceneBuilder.BoardColumns * BattleSceneBuilder.BoardRows, scene.Board.SocketList.Count);
        Assert.Equal(GameConstants.StoneCell, scene.Board.StoneSocket!.GetGrid());
        Assert.Equal(Vector2.Zero, scene.Stone.Transform.Position);
        // Cell (2, 1) lies one row height above the origin and half a unit to the right.
        Assert.Equal(new Vector2(0.5f, BattleSceneBuilder.RowHeight), BattleSceneBuilder.CellToWorld(new Vector2(2, 1)));
        // The lookup by cell gives 6 sockets on a new board, while SocketList holds one for every
        // cell.
        Assert.Equal(6, scene.Board.GetSocketsByCell().Count);
        Assert.Equal(scene.Board.SocketList.Count, scene.TutorialHelper.SocketGraphicList.Count);
    }

    [Fact]
    public void Both_sides_have_their_pools_once_each_and_the_stone_its_level_up_effects()
    {
        Build();

        var names = GameObject.FindObjectsOfType<ObjectPool>(includeInactive: true).Select(p => p.PoolName).ToList();
        // The two counts are equal only if no pool name occurs twice.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(Registry.heroDataTable.Keys, type =>
        {
            Assert.Contains(ResourceKeys.HeroResourceKeys.GetHeroKey(type), names);
            Assert.Contains(ResourceKeys.HeroResourceKeys.GetBulletKey(type), names);
        });
        Assert.Contains(ResourceKeys.EnemyResourceKeys.GetEnemyKey(EnemyType.Standard), names);
        Assert.NotEmpty(scene.Pools.BossTemplateList);
        Assert.NotNull(scene.Pools.SpawnByName(ResourceKeys.PoolKeys.EffectPoolKeys.StoneLevelUpLegendaryEffect, Vector2.Zero));
    }

    [Fact]
    public void A_pool_name_added_again_keeps_the_first_pool()
    {
        Build();
        var first = scene.AddPool("extra", () => new GameObject("a"), 1);

        // The second factory and the size 3 have no effect: the call hands back the pool already
        // held under that name.
        Assert.Same(first, scene.AddPool("extra", () => new GameObject("b"), 3));
    }

    [Fact]
    public void The_warmed_pools_are_those_that_want_copies_for_each_enemy_sized_for_the_path()
    {
        Build();
        // The scene may warm pools of its own. Their number is taken before the test adds any, so
        // that they can be skipped below; this relies on added pools coming last in the list.
        var already = scene.WarmedPools(0).Count;
        // No warmPerEnemy is given here, which keeps this pool off the warmed list.
        var plain = scene.AddPool("plain", () => new GameObject("a"), 2);
        var crowd = scene.AddPool("crowd", () => new GameObject("b"), 2, warmPerEnemy: 0.35f);
        var few = scene.AddPool("few", () => new GameObject("c"), 4, warmPerEnemy: 0.01f);

        var warmed = scene.WarmedPools(100);

        Assert.Equal([crowd, few], warmed.Skip(already));
        Assert.DoesNotContain(plain, warmed);
        // 100 enemies at 0.35 copies each make 35. For the other pool, 100 at 0.01 make just 1, so
        // its own size of 4 wins.
        Assert.Equal(35, crowd.WarmSize);
        // Never fewer than the copies it keeps anyway.
        Assert.Equal(4, few.WarmSize);
    }

    [Fact]
    public void The_enemies_walk_the_four_corners_from_the_top_left_and_the_camera_starts_in_the_opening_view()
    {
        Build();

        Assert.Equal(BattleSceneBuilder.CornerPositions, scene.Enemies.DestinationSpot.Select(c => c.Position));
        // The expected half-height is worked out for the current view size, because the camera's
        // size depends on the screen's shape. The comparison is to three decimals.
        Assert.Equal(
            CameraController.HalfHeightFor(BattleSceneBuilder.OpeningCameraSize, Hexstone.Engine.Rendering.RenderSystem.Current.ViewSize),
            scene.Camera.Camera!.OrthographicSize, 3);
        // The map is made by a separate call after the build.
        scene.Map.CreateMap();
        Assert.NotNull(scene.Map.CreatedMap);
    }

    /// <summary>
    /// The scene is assigned inside the LoadScene callback, so its objects are created as part of
    /// the scene being loaded. The type arguments go in the order flow, board, enemies, HUD, stone.
    /// </summary>
    private void Build() => LoadScene("battle", () =>
        scene = BattleSceneBuilder.Build<ModeFlow, ModeBoard, ModeEnemies, ModeHud, ModeStone>(InGameType.Wave));

    /// <summary>
    /// The Mode classes add nothing; their distinct types are what the first test checks.
    /// </summary>
    private sealed class ModeFlow : FlowManager;

    private sealed class ModeBoard : HeroManager;

    private sealed class ModeEnemies : EnemyManager;

    private sealed class ModeHud : UIManager;

    private sealed class ModeStone : Stone;
}
