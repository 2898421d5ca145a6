using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Normal;

/// <summary>
/// Builds the scene "03.InGame_Normal": the common battle with the Normal managers, the enemies and bosses, the
/// goal on the path's top side where enemies take hearts, the gate with its count of enemies still to come, the
/// Normal HUD and pop-ups, and the stage tutorial.
/// </summary>
public static class NormalSceneBuilder
{
    public const int EnemyPoolSize = 4;
    public const float GoalRadius = 0.35f;

    /// <summary>The goal on the top side: enemies walk the left, bottom and right sides and most of the top first.</summary>
    public static readonly Vector2 GoalPosition = new(-1.8f, BattleSceneBuilder.CornerPositions[0].Y);

    public static void Build() => BuildBattle();

    /// <summary>The scene's content, for the scene and for tests that look at it.</summary>
    public static BattleScene BuildBattle()
    {
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, UIManager, Stone>(InGameType.Normal);
        foreach (var (name, template) in EnemyTemplates.EnemyPools())
        {
            battle.AddPool(name, template, EnemyPoolSize);
        }

        battle.Pools.BossTemplateList = EnemyTemplates.BossTemplates();
        // A stage's path has no limit of enemies to warm the overlay for: its pools grow when they run out.
        var overlay = EnemyOverlayBuilder.Build(battle.PoolRoot, pathEnemies: 0);
        var hud = (UIManager)battle.Hud;
        hud.EnemySpawner = Gate(battle.GateSpot, overlay);
        ((EnemyManager)battle.Enemies).EndDestinationSpot = Goal();
        NormalHudBuilder.Build(hud, (FlowManager)battle.Flow, battle.HudCanvas.Transform, battle.PopUpRoot);
        Battle.Board.SocketBackCollider.AddBehind<SocketBackCollider>(battle.Board, Battle.Board.SocketBackCollider.BoardSpace);
        StageTutorialBuilder.Build(battle);
        return battle;
    }

    private static Transform Goal()
    {
        var goal = new GameObject("EndDestinationSpot") { Tag = TagNames.HeartTrigger };
        goal.Transform.Position = GoalPosition;
        goal.AddComponent<CircleCollider2D>().IsTrigger = true;
        goal.GetComponent<CircleCollider2D>()!.Radius = GoalRadius;
        BattleSceneBuilder.AddRenderer(goal.Transform, "GoalSprite", BattleSceneBuilder.InGameSprite(BattleFieldArt.Gate),
            FieldPalette.HeartStone, BattleSceneBuilder.StoneOrder);
        return goal.Transform;
    }

    /// <summary>The gate punches for every enemy it lets out and shows the count still to come over itself.</summary>
    private static StageSpawner Gate(Transform gate, WorldOverlay overlay)
    {
        var spawner = gate.GameObject.AddComponent<StageSpawner>();
        spawner.SpawnerTrans = gate;
        var anchor = new GameObject("GateCount", gate).AddComponent<OverlayAnchor>();
        anchor.Transform.LocalPosition = new Vector2(0f, 0.9f);
        var view = overlay.CreateView("GateCount", new Vector2(170, 70));
        anchor.View = view;
        spawner.EnemyCountBack = UiBuild.Image(UiBuild.Fill(view, "Back"), UiPalette.Banner, UiImages.Panel);
        spawner.EnemyCountText = UiBuild.Value(view, "EnemyCountText", new Vector2(160, 60), Vector2.Zero, 40, UiPalette.ButtonText);
        return spawner;
    }
}
