/*
 * Assembles the objects common to all battle modes and wires them to each other through their
 * properties. Build runs once per scene: it makes the camera, map and path, then the managers, the
 * board with its stone, the gate and the HUD, and gathers them in a BattleScene. The order matters
 * where a later part needs an earlier one, as the map needs the stone's renderer and the pools
 * need the finished BattleScene. The type parameters let a mode put in its own subclasses while
 * the wiring stays the same. InGameSprite and AddRenderer also serve the other builders of this
 * namespace.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The battle scene every mode shares: the camera rig, the chapter maps and the closed rectangular path, the
/// hexagonal board of sockets around the stone, the pools of the heroes' and the enemies' sides, and the heads-up
/// canvas. A mode's scene builder calls it with its own manager classes and finishes the scene.
/// </summary>
public static class BattleSceneBuilder
{
    /// <summary>
    /// Five by five gives 25 cells, the stone's own included, and BuildBoard makes a socket for
    /// each.
    /// </summary>
    public const int BoardColumns = 5;
    public const int BoardRows = 5;

    /// <summary>World units between two rows of the board; columns are one unit apart.</summary>
    public const float RowHeight = 0.87f;

    /// <summary>
    /// Orders around the stone build on these two: sockets at -10, their selection mark at -9, the
    /// death-attack glow at -6, the stone's glow at -5, the stone at -4, its full particle at -3
    /// and the level-up burst at -2.
    /// </summary>
    public const int SocketOrder = -10;
    public const int StoneOrder = -4;

    /// <summary>The path's corners, counter-clockwise from the top left where the enemies come in.</summary>
    public static readonly IReadOnlyList<Vector2> CornerPositions = [new(-3.6f, 3.2f), new(-3.6f, -3.2f), new(3.6f, -3.2f), new(3.6f, 3.2f)];

    public static readonly Vector2 PlayCameraPosition = new(0f, -0.9f);
    /// <summary>
    /// Sizes are half-heights at 1080:1920, so 7.6 shows 4.275 units to each side. The path with
    /// its border reaches 4.13, so a smaller size or a wider path would soon cut it off.
    /// </summary>
    public const float PlayCameraSize = 7.6f;
    public const float OpeningCameraSize = 9.2f;
    public const float FarCameraSize = 8.8f;


    /// <summary>Where a board cell stands: the stone's cell at the origin, odd rows half a cell to the right.</summary>
    public static Vector2 CellToWorld(Vector2 cell) =>
        new(cell.X - GameConstants.StoneCell.X + (cell.Y % 2f == 1f ? 0.5f : 0f), (GameConstants.StoneCell.Y - cell.Y) * RowHeight);

    /// <summary>Builds the common scene into the scene being built, with the mode's manager classes.</summary>
    public static BattleScene Build<TFlow, TBoard, TEnemies, THud, TStone>(InGameType inGameType)
        where TFlow : FlowManager, new()
        where TBoard : HeroManager, new()
        where TEnemies : EnemyManager, new()
        where THud : UIManager, new()
        where TStone : Stone, new()
    {
        var camera = BuildCamera();
        var map = new GameObject("MapCreator").AddComponent<MapCreator>();
        var corners = BuildPath();
        // One parent for boss objects, given to both the pool manager and the enemy manager below
        // so that they work under the same object.
        var bosses = new GameObject("Bosses").Transform;

        var managers = new GameObject("InGameManagers");
        var flow = managers.AddComponent<TFlow>();
        flow.InGameType = inGameType;
        flow.MapCreator = map;
        flow.CameraController = camera;
        var pools = managers.AddComponent<PoolManager>();
        pools.BossObjectsParent = bosses;
        var damage = managers.AddComponent<DamageManager>();
        // The revive, the reroll, the roulette's changes and the result's coins wait for its completion.
        managers.AddComponent<Lobby.Rewards.AdsManager>();
        var resources = managers.AddComponent<ResourceManager>();
        // Runs before the assignments below, so the values set here are the ones that last.
        ResourceManagerContent.Apply(resources);
        resources.HeroBulletEffectColorList = BulletTemplates.HitColors();
        resources.NotEnchantSocketSprite = InGameSprite(BattleFieldArt.Socket);
        resources.EnchantSocketSprite = InGameSprite(BattleFieldArt.EnchantSocket);
        (resources.UpTextColor, resources.DownTextColor) = (UiPalette.Gain, UiPalette.Warning);

        var enemies = new GameObject("EnemyManager").AddComponent<TEnemies>();
        enemies.DestinationSpot = corners;
        enemies.BossObjectsParent = bosses;

        // Has to come before the map's lists are filled, because LoadRendererList takes the
        // renderer of the stone made here.
        var (board, stone, helper) = BuildBoard<TBoard, TStone>();
        // Templates count chapters from 0 and stone sprites from 1, yet both lists hold
        // NormalChapterCount entries in step: position 0 of each belongs to the first chapter.
        map.MapTemplateList = [.. Enumerable.Range(0, GameConstants.NormalChapterCount).Select(BattleMaps.Template)];
        map.LoadSpriteList = [.. Enumerable.Range(1, GameConstants.NormalChapterCount).Select(StoneSprite)];
        map.LoadRendererList = [stone.StoneRenderer!];

        var poolRoot = new GameObject("Pools").Transform;
        var gate = BuildGate();
        var (hudCanvas, hud, popUps) = BattleHudBuilder.Build<THud>();
        var scene = new BattleScene
        {
            Flow = flow,
            Board = board,
            Enemies = enemies,
            Hud = hud,
            Stone = stone,
            Pools = pools,
            Damage = damage,
            Resources = resources,
            Camera = camera,
            Map = map,
            TutorialHelper = helper,
            PoolRoot = poolRoot,
            GateSpot = gate,
            HudCanvas = hudCanvas,
            PopUpRoot = popUps,
        };
        // Comes last because AddPool puts its holders under the scene's PoolRoot, which must
        // already be set.
        AddBattlePools(scene);
        return scene;
    }

    private static CameraController BuildCamera()
    {
        var rig = new GameObject("CameraRig").AddComponent<CameraController>();
        // The rig already stands at its play position, so at the opening only the size differs
        // from the play view unless something moves the rig first.
        rig.Transform.Position = PlayCameraPosition;
        rig.AfterCameraPos = PlayCameraPosition;
        (rig.BeforeCameraSize, rig.AfterCameraSize, rig.FarCameraSize) = (OpeningCameraSize, PlayCameraSize, FarCameraSize);
        // The camera is a child of the rig, so moving or shaking the rig carries it along while
        // its size is changed on the camera itself.
        rig.Camera = new GameObject("Camera", rig.Transform).AddComponent<Camera2D>();
        rig.Camera.BackgroundColor = FieldPalette.Night;
        return rig;
    }

    private static Transform[] BuildPath()
    {
        var path = new GameObject("Path").Transform;
        // The array keeps the order of CornerPositions, and EnemyManager receives it as
        // DestinationSpot, so reordering the corners changes the route.
        return [.. CornerPositions.Select((at, i) =>
        {
            var corner = new GameObject("Corner" + i, path).Transform;
            corner.Position = at;
            return corner;
        })];
    }

    private static Transform BuildGate()
    {
        var gate = new GameObject("Gate").Transform;
        // Stands 0.75 above the first corner, at (-3.6, 3.95), so it follows if that corner is
        // moved.
        gate.Position = CornerPositions[0] + new Vector2(0f, 0.75f);
        AddRenderer(gate, "GateSprite", InGameSprite(BattleFieldArt.Gate), Color.White, StoneOrder);
        return gate;
    }

    private static (TBoard Board, TStone Stone, TutorialHelper Helper) BuildBoard<TBoard, TStone>()
        where TBoard : HeroManager, new()
        where TStone : Stone, new()
    {
        var root = new GameObject("Board");
        var board = root.AddComponent<TBoard>();
        var helper = root.AddComponent<TutorialHelper>();
        var sockets = new GameObject("Sockets", root.Transform).Transform;
        board.SocketsParent = sockets;
        // Rows are the outer loop, so a socket's index in SocketList is row * 5 + column: row 2,
        // column 3 is index 13. The tutorial's list of socket images is filled in the same order.
        for (var row = 0; row < BoardRows; row++)
        {
            for (var column = 0; column < BoardColumns; column++)
            {
                var socket = BuildSocket(sockets, new Vector2(column, row));
                board.SocketList.Add(socket);
                helper.SocketGraphicList.Add(socket.SocketImage!);
                // The stone's cell gets a normal socket that stays in SocketList as well;
                // StoneSocket is an extra reference to it, so code that walks the list meets it
                // too.
                if (BoardGrid.IsStoneCell(socket.GetGrid()))
                {
                    board.StoneSocket = socket;
                }
            }
        }

        var stone = BuildStone<TStone>(root.Transform);
        board.Stone = stone;
        // Inactive children are included because the death-attack glow is already switched off by
        // now and would otherwise be missed.
        helper.StoneGraphicList.AddRange(stone.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        var full = new GameObject("StoneFullParticle", stone.Transform).AddComponent<ParticleEmitter>();
        (full.SpriteName, full.RateOverTime, full.StartLifetime, full.StartSpeed, full.StartSize) =
            (BattleFieldArt.Glow, 14f, 1.1f, 0.9f, 0.35f);
        (full.Radius, full.Spread, full.StartColor, full.PlayOnEnable, full.SortingOrder) =
            (0.5f, 360f, UiPalette.PaleGold, false, StoneOrder + 1);
        // Fades the particle out evenly over its life: a quarter of the way through, its alpha is
        // 0.75.
        full.ColorOverLifetime = t => UiPalette.PaleGold.WithAlpha(1f - t);
        board.StoneFullParticle = full;
        helper.FullSocketParticleList.Add(full);
        return (board, stone, helper);
    }

    private static Socket BuildSocket(Transform parent, Vector2 cell)
    {
        var holder = new GameObject($"Socket {cell.X},{cell.Y}", parent);
        holder.Transform.Position = CellToWorld(cell);
        var socket = holder.AddComponent<Socket>();
        socket.Grid = cell;
        // The visible parts hang under this inner object, so it can be moved or scaled without
        // shifting the holder that carries the grid cell and the collider.
        var body = new GameObject("SocketTrans", holder.Transform).Transform;
        socket.SocketTrans = body;
        socket.SocketImage = AddRenderer(body, "SocketImage", InGameSprite(BattleFieldArt.Socket), Color.White, SocketOrder);
        socket.StrongColor = FieldPalette.Lit;
        var selected = AddRenderer(body, "SocketSelected", InGameSprite(BattleFieldArt.SocketSelected), UiPalette.Glint, SocketOrder + 1);
        // The selection mark starts hidden, and the socket keeps its object to switch it on.
        selected.GameObject.SetActive(false);
        socket.SocketSelectedImage = selected.GameObject;
        // Neighbouring cells are 1 unit apart in a row and about 1.003 across rows, so circles 0.9
        // wide never overlap and a point hits one socket at most.
        holder.AddComponent<CircleCollider2D>().Radius = 0.45f;
        return socket;
    }

    private static TStone BuildStone<TStone>(Transform board)
        where TStone : Stone, new()
    {
        var holder = new GameObject("Stone", board);
        holder.Transform.Position = CellToWorld(GameConstants.StoneCell);
        var stone = holder.AddComponent<TStone>();
        var content = new GameObject("Content", holder.Transform).Transform;
        stone.ContentTrans = content;
        // The glow is made one layer under the stone and larger than it, so its rim shows around
        // the stone.
        AddRenderer(content, "Glow", InGameSprite(BattleFieldArt.Glow), FieldPalette.Lit.WithAlpha(0.55f), StoneOrder - 1)
            .Transform.LocalScale = new Vector2(1.5f);
        // Starts with the first chapter's sprite. The same renderer is later put in the map's
        // LoadRendererList beside the sprites of the other chapters.
        stone.StoneRenderer = AddRenderer(content, "StoneSprite", StoneSprite(1), Color.White, StoneOrder);
        stone.StoneRenderer.Transform.LocalScale = new Vector2(0.95f);
        (stone.OriginColor, stone.StrongColor) = (FieldPalette.Stone, Color.White);
        // Must follow the assignment of OriginColor, since it copies that value as the stone's
        // resting colour.
        stone.StoneRenderer.Color = stone.OriginColor;
        var death = AddRenderer(content, "BuffDeathAttackEffect", InGameSprite(BattleFieldArt.Glow), FieldPalette.DeathGlow.WithAlpha(0.7f), StoneOrder - 2);
        death.Transform.LocalScale = new Vector2(2f);
        death.GameObject.SetActive(false);
        stone.BuffDeathAttackEffectObj = death.GameObject;
        return stone;
    }

    /// <summary>
    /// The pools every battle uses: heroes, their shots and effects, the enemy side (enemies, installs, areas,
    /// turrets and boss templates) and the stone's level-up effects.
    /// </summary>
    private static void AddBattlePools(BattleScene scene)
    {
        // AddPool keeps the first pool of a name, so if a name comes up again in the steps below
        // or in the mode's own builder, the hero pool registered here wins.
        foreach (var pool in HeroPoolTemplates.All())
        {
            scene.AddPool(pool.Name, pool.Template, pool.Size, pool.WarmPerEnemy);
        }

        EnemySidePools.AddTo(scene);
        // The last argument is the pool's size. No copies per enemy are asked for, so neither
        // effect is part of WarmedPools.
        scene.AddPool(PoolKeys.EffectPoolKeys.StoneLevelUpEffect, () => LevelUpEffect(UiPalette.Glint, 14), 3);
        scene.AddPool(PoolKeys.EffectPoolKeys.StoneLevelUpLegendaryEffect, () => LevelUpEffect(FieldPalette.LegendaryLevelUp, 28), 2);
    }

    private static GameObject LevelUpEffect(Color color, int sparks)
    {
        var effect = new GameObject("StoneLevelUpEffect");
        // Switched off before its components are added, and returned that way, so the template is
        // not shown by being built.
        effect.SetActive(false);
        var particle = effect.AddComponent<StoneLevelUpParticle>();
        var burst = effect.AddComponent<ParticleEmitter>();
        (burst.SpriteName, burst.Looping, burst.Duration, burst.RateOverTime, burst.Bursts) =
            (BattleFieldArt.Glow, false, 0.8f, 0f, [new ParticleBurst(0f, sparks)]);
        (burst.StartLifetime, burst.StartSpeed, burst.StartSize, burst.Spread, burst.StartColor) = (0.7f, 2.6f, 0.4f, 360f, color);
        (burst.UseUnscaledTime, burst.SortingOrder) = (true, StoneOrder + 2);
        burst.ColorOverLifetime = t => color.WithAlpha(1f - t);
        // The effect's own component reaches its emitters through this list, so a further emitter
        // has to be added here too.
        particle.ParticleList.Add(burst);
        return effect;
    }

    /// <summary>
    /// Gives null both when the atlas is not there and when it lacks the key, so a missing picture
    /// leaves a renderer without a sprite instead of stopping the build.
    /// </summary>
    internal static Sprite? InGameSprite(string key) => Sprites.GetAtlas(SpriteKeys.InGameAtlas)?.TryGet(key, out var sprite) == true ? sprite : null;

    /// <summary>
    /// Chapters count from 1 here, unlike the index BattleMaps.Template takes. A missing atlas or
    /// key gives null.
    /// </summary>
    private static Sprite? StoneSprite(int chapter) =>
        Sprites.GetAtlas(SpriteKeys.StoneAtlas)?.TryGet(SpriteKeys.GetStoneKey(chapter), out var sprite) == true ? sprite : null;

    /// <summary>
    /// Makes a new child object for each renderer and leaves its position and scale as they are, so
    /// callers set those on the returned renderer's transform.
    /// </summary>
    internal static SpriteRenderer AddRenderer(Transform parent, string name, Sprite? sprite, Color color, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, color, order);
        return renderer;
    }
}
