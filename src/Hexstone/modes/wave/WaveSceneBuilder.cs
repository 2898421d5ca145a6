using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Wave;

/// <summary>
/// Builds the scene "04.InGame_Wave": the common battle with the Wave managers, the enemies and bosses, the
/// overlays over the map, the enemy gate with its countdown, the stone's charges and the Wave HUD.
/// </summary>
public static class WaveSceneBuilder
{
    public const int EnemyPoolSize = 4;
    private const float ChargeRadius = 0.62f;

    public static void Build() => BuildBattle();

    /// <summary>The scene's content, for the scene and for tests that look at it.</summary>
    public static BattleScene BuildBattle()
    {
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, UIManager, Stone>(InGameType.Wave);
        foreach (var (name, template) in EnemyTemplates.EnemyPools())
        {
            battle.AddPool(name, template, EnemyPoolSize);
        }

        battle.AddPool(PoolKeys.UIPoolKeys.LegendaryHeroElement, SelectLegendaryHeroPopUpBuilder.Element, SelectLegendaryHeroPopUpBuilder.ElementPoolSize);
        battle.Pools.BossTemplateList = EnemyTemplates.BossTemplates();
        var limit = Framework.GameConstants.WaveEnemyLimit;
        var overlay = EnemyOverlayBuilder.Build(battle.PoolRoot, limit, battlePools: battle.WarmedPools(limit));
        BattleScene.ReserveFor(limit);
        var hud = (UIManager)battle.Hud;
        hud.Spawner = Gate(battle.GateSpot, overlay);
        WaveHudBuilder.Build(hud, battle.HudCanvas.Transform, battle.PopUpRoot, LoadSelection());
        Charges((Stone)battle.Stone);
        ((EnemyManager)battle.Enemies).AttackAllEnemyEffect = AttackFlash(battle);
        SocketBackCollider.AddBehind<SocketBackCollider>(battle.Board, SocketBackCollider.BoardSpace);
        WaveTutorialBuilder.Build(battle);
        return battle;
    }

    /// <summary>The effect choice's weights from the content folder; a missing or damaged file leaves the choice out.</summary>
    private static SelectionConfigObject? LoadSelection()
    {
        try
        {
            return SelectionConfigObject.Load(Path.Combine(Application.ContentPath, SelectionConfigObject.ResourcePath));
        }
        catch (GameDataException error)
        {
            Log.Error("[ERROR] The effect choice is left out - " + error.Message);
            return null;
        }
    }

    /// <summary>The gate lets the enemies out and shows its countdown over itself.</summary>
    private static WaveSpawner Gate(Transform gate, WorldOverlay overlay)
    {
        var spawner = gate.GameObject.AddComponent<WaveSpawner>();
        spawner.SpawnerTrans = gate;
        var anchor = new GameObject("GateTimer", gate).AddComponent<OverlayAnchor>();
        anchor.Transform.LocalPosition = new Vector2(0f, 0.9f);
        var view = overlay.CreateView("GateTimer", new Vector2(170, 70));
        anchor.View = view;
        spawner.RemainTimerTrans = view;
        spawner.RemainTimeBack = UiBuild.Image(UiBuild.Fill(view, "Back"), UiPalette.Banner, UiImages.Panel);
        spawner.TimeIcon = UiBuild.Image(UiBuild.Node(view, "TimeIcon", new Vector2(44, 44), new Vector2(-45, 0)), UiPalette.Gold,
            UiImages.ButtonYellow);
        spawner.RemainTimeText = UiBuild.Value(view, "RemainTimeText", new Vector2(90, 60), new Vector2(28, 0), 44,
            UiPalette.ButtonText);
        return spawner;
    }

    /// <summary>The flash over the whole view as the all-enemy attack strikes, on the camera so it covers wherever it looks.</summary>
    private static SpriteRenderer AttackFlash(BattleScene battle)
    {
        var flash = BattleSceneBuilder.AddRenderer(battle.Camera.Transform, "AttackAllEnemyEffect", BattleSceneBuilder.InGameSprite(BattleFieldArt.Tile),
            FieldPalette.AttackFlash, 0);
        flash.SortingLayerName = SortingLayerNames.UI;
        flash.Transform.LocalScale = new Vector2(100f);
        flash.GameObject.SetActive(false);
        return flash;
    }

    /// <summary>Five charge lights in a ring above the stone, lit one per board level.</summary>
    private static void Charges(Stone stone)
    {
        var sprite = BattleSceneBuilder.InGameSprite(BattleFieldArt.Glow);
        for (var i = 0; i < Stone.ChargeCount; i++)
        {
            var angle = MathF.PI * (0.9f - (i * 0.2f));
            var charge = BattleSceneBuilder.AddRenderer(stone.Transform, "Charge" + i, sprite, UiPalette.Gem,
                BattleSceneBuilder.StoneOrder + 3);
            charge.Transform.LocalPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ChargeRadius;
            charge.Transform.LocalScale = new Vector2(0.35f);
            stone.ChargeList.Add(charge);
        }
    }
}
