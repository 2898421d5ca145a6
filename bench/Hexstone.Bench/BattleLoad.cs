using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Wave;
using Hexstone.Profile;

namespace Hexstone.Bench;

/// <summary>
/// The heaviest Wave game a player reaches: the last chapter, every socket held by a level-20 hero (half of them
/// legendary), four turrets and a path kept at about a hundred and ten enemies with bosses among them, the heroes'
/// statuses landing on them as they do in play. Built in the real Wave scene on the current host. The enemies come on
/// one at a time, as far apart as the game's own spawner puts them: a hundred let out in one frame would walk the
/// path as one clump, which no game reaches, and every area dropped at a corner would touch all of them at once.
/// </summary>
public sealed class BattleLoad
{
    public const int Chapter = 21;
    public const int HeroLevel = 20;
    public const int LegendaryCount = 12;
    public const int TurretCount = 4;
    public const int AliveTarget = 110;
    public const int BossCount = 3;
    private const int EnemyHp = 50_000_000;
    private const float FillSecondsLimit = 120f;

    private static readonly EnemyType[] Walkers =
        [EnemyType.Standard, EnemyType.SpeedType, EnemyType.HpType, EnemyType.SpotHealRange, EnemyType.SpotDefenseUpRange];

    private readonly Random random = new(21);
    private BattleScene battle = null!;
    private int spawned;
    private int framesPerSpawn;
    private int framesSinceSpawn;

    public Hexstone.Modes.Wave.EnemyManager Enemies => (Hexstone.Modes.Wave.EnemyManager)battle.Enemies;

    public Battle.Board.HeroManager Board => battle.Board;

    /// <summary>
    /// Starts the game as launching it does, up to its persistent managers and resources, then gives it a player
    /// who has everything and loads the Wave scene at the load.
    /// </summary>
    public static BattleLoad Build(HeadlessHost host)
    {
        var registry = StartGame(host, Chapter);

        // The map's cells come from a first build of the scene, whose sockets stand on every cell of the board.
        var load = new BattleLoad { framesPerSpawn = (int)Math.Ceiling((GameConstants.WaveSpawnInterval / host.FrameDelta) - 1e-4) };
        SceneManager.Register("battle-cells", () => load.battle = WaveSceneBuilder.BuildBattle());
        SceneManager.LoadScene("battle-cells");
        host.Step();
        var cells = load.battle.Board.SocketList.Select(s => s.Grid).Where(c => !BoardGrid.IsStoneCell(c)).ToList();
        registry.UserData.LoadFromJson(PlayerWithEverything(registry, cells), null);

        // As in the game, another scene comes between two battles, so the battle's managers are found anew.
        SceneManager.Register("between", () => { });
        SceneManager.LoadScene("between");
        host.Step();

        SceneManager.Register("battle", () => load.battle = WaveSceneBuilder.BuildBattle());
        SceneManager.LoadScene("battle");
        host.Step();
        // The countdown before the first wave.
        host.StepSeconds(Hexstone.Modes.Wave.FlowManager.ReadyCountdown + 1f);
        load.Fill(host);
        return load;
    }

    /// <summary>
    /// Starts the game as launching it does, up to its persistent managers and resources, with an empty save and the
    /// chapter chosen; the load scene's way on to the login is taken away, since a benchmark goes to its battle.
    /// </summary>
    public static GlobalDataManager StartGame(HeadlessHost host, int chapter)
    {
        Hexstone.Program.RegisterScenes();
        SceneManager.LoadScene(0);
        host.Step();
        GameObject.Destroy(GameObject.Find("Startup")!);
        if (!host.StepUntil(() => GameObject.FindObjectOfType<GameResourceLoader>()?.IsLoaded == true))
        {
            throw new InvalidOperationException("the game resources never loaded");
        }

        var registry = GlobalManagerTable.DataManager ?? throw new InvalidOperationException("the game data did not load");
        registry.UserData.CreateParts();
        GlobalManagerTable.GameManager!.SetChapter(chapter);
        return registry;
    }

    /// <summary>
    /// Call once a frame: lets one more enemy on when the path is below the target and the last came on the game's
    /// spawn interval ago. The game's own waves come on too; when they push the path over the target, the walkers
    /// furthest along die (<see cref="KillForemostWalkers"/>).
    /// </summary>
    public void KeepAlive()
    {
        var enemies = Enemies;
        KillForemostWalkers(enemies, AliveTarget);
        if (++framesSinceSpawn >= framesPerSpawn && enemies.GetAliveCount() < AliveTarget)
        {
            framesSinceSpawn = 0;
            var boss = enemies.GetEnemyList().Count(e => e.IsBoss) < BossCount;
            var entry = boss
                ? new EnemySpawnData(EnemyType.Boss, (BossType)random.Next(0, 4))
                : new EnemySpawnData(Walkers[spawned % Walkers.Length], BossType.NotBoss);
            enemies.SpawnEnemy(entry.WithHp(EnemyHp));
            spawned++;
        }
    }

    /// <summary>
    /// Brings the path down to <paramref name="keep"/> enemies as stronger heroes would: the walkers furthest along
    /// die first, and bosses are left to the heroes, whose wave they end.
    /// </summary>
    public static void KillForemostWalkers(Hexstone.Modes.Wave.EnemyManager enemies, int keep)
    {
        var path = enemies.GetEnemyList();
        for (var i = 0; i < path.Count && enemies.GetAliveCount() > keep; i++)
        {
            if (path[i] is { IsBoss: false, IsDead: false } foremost)
            {
                foremost.InstantKill();
            }
        }
    }

    /// <summary>Whether the game is still being played (a lost game would measure an idle board).</summary>
    public bool IsPlaying => battle.Flow.IsPlaying();

    private void Fill(HeadlessHost host)
    {
        var board = battle.Board;
        var registry = GlobalManagerTable.DataManager!;
        var legendary = registry.heroDataTable.Values.Where(h => h.gradeType == GradeType.Legendary && h.heroType != HeroType.Obstacle).ToList();
        var deck = board.GetDeckHeroData();
        var free = board.FreeCells();
        for (var i = 0; i < free.Count; i++)
        {
            var data = i < LegendaryCount ? legendary[i % legendary.Count] : deck[i % deck.Count];
            board.CreateHero(data, free[i], false);
        }

        for (var i = 0; i < TurretCount; i++)
        {
            board.SpawnTurret(new SelectionSpawnTurret(i % 2 == 0 ? TurretType.Slow : TurretType.Missile, 30, 2000, 3));
        }

        Enemies.RaiseLimit(1000, Vector2.Zero);
        var frames = (int)(FillSecondsLimit / host.FrameDelta);
        for (var i = 0; i < frames && Enemies.GetAliveCount() < AliveTarget; i++)
        {
            KeepAlive();
            host.Step();
        }

        if (Enemies.GetAliveCount() < AliveTarget)
        {
            throw new InvalidOperationException($"the path held {Enemies.GetAliveCount()} enemies after {FillSecondsLimit} s, not {AliveTarget}");
        }
    }

    /// <summary>The state part of a player who has been through every guided lesson.</summary>
    public static JsonObject TutorialsDone()
    {
        var state = new JsonObject();
        foreach (var done in new[]
                 {
                     "isCompletedWaveGameTutorial", "isCompletedStageGameTutorial", "isCompletedSocketTutorial",
                     "isCompletedChestTutorial", "isCompletedHeroTutorial", "isCompletedUpgradeTutorial",
                 })
        {
            state[done] = true;
        }

        return state;
    }

    private static JsonObject PlayerWithEverything(GlobalDataManager registry, IEnumerable<Vector2> cells)
    {
        var inventory = new JsonObject();
        foreach (var hero in registry.heroDataTable.Keys)
        {
            inventory["hero" + (int)hero] = InventoryHeroEntry.ToJson(hero, HeroLevel, 1);
        }

        return new JsonObject
        {
            ["state"] = TutorialsDone(),
            ["inventory"] = inventory,
            ["socket"] = SocketBoardSaveData.ToJsonArray(cells.Select(c => new SocketElementData(c))),
        };
    }
}
