/*
 * Assembles a playable timed-round game in its constructor and gives tests the means to drive it.
 * The order matters: game data goes into the global table first, then the HUD, enemy registry,
 * pools, optional board and flow are created. The ranked variants are used through the Challenge
 * types, so a test handles both modes alike. The flow stays inactive until Start or StartAtRound
 * wakes it, after which time moves only as the host is stepped. KillAll and PlayRounds keep the
 * field clear between steps.
 */
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Challenge;
using Hexstone.Tests.Battle;
using Hexstone.Tests.Data;
using EnemyManager = Hexstone.Modes.Challenge.EnemyManager;
using FlowManager = Hexstone.Modes.Challenge.FlowManager;
using HeroManager = Hexstone.Modes.Challenge.HeroManager;
using UIManager = Hexstone.Modes.Challenge.UIManager;

namespace Hexstone.Tests.Modes.Challenge;

/// <summary>
/// A headless timed-round game on a bare field: the committed tier tables, the player's tier, the mode's flow,
/// registry and HUD, a board when asked, and every enemy and boss made from a plain template.
/// </summary>
public sealed class TimedRoundField : BattleFieldFixture
{
    public TimedRoundField(bool rankGame, TierType tier, bool withBoard = false, int seed = 7)
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        // This table is static, so the registry set here outlives the object unless Dispose clears
        // it.
        GlobalManagerTable.DataManager = registry;
        registry.UserData.CreateParts();
        registry.UserData.GetRankData().Load(new JsonObject { ["tier"] = (int)tier, ["topRound"] = 0 });
        var canvas = UiBuild.Canvas("TimedUI", 10);
        // The canvas is off while the builder fills in the HUD, so the HUD is first activated with
        // its parts wired.
        canvas.GameObject.SetActive(false);
        Hud = rankGame ? canvas.GameObject.AddComponent<Hexstone.Modes.RankGame.UIManager>() : canvas.GameObject.AddComponent<UIManager>();
        TimedRoundHudBuilder.Build(Hud, canvas.Transform);
        canvas.GameObject.SetActive(true);
        var enemies = new GameObject("TimedEnemies");
        enemies.SetActive(false);
        Enemies = rankGame ? enemies.AddComponent<Hexstone.Modes.RankGame.EnemyManager>() : enemies.AddComponent<EnemyManager>();
        Enemies.DestinationSpot = Registry.DestinationSpot;
        // A fixed seed makes path points and boss picks repeat from run to run.
        Enemies.Random = new Random(seed);
        enemies.SetActive(true);
        // The base fixture's registry has given up its destination spot by now. Removing it leaves
        // the registry built here as the one in use, so this must come after the spot is read.
        GameObject.Destroy(Registry.GameObject);
        var pools = new GameObject("Pools");
        foreach (var type in Enum.GetValues<EnemyType>().Where(t => t != EnemyType.Boss))
        {
            new GameObject("pool", pools.Transform).AddComponent<ObjectPool>()
                .Setup(ResourceKeys.EnemyResourceKeys.GetEnemyKey(type), PlainEnemy, 4);
        }

        // Bosses come from this template list, not from the pools above, which is why the loop
        // leaves the Boss type out.
        pools.AddComponent<PoolManager>().BossTemplateList =
            [.. Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss).Select(b => new BossTemplate(b, PlainEnemy))];
        if (withBoard)
        {
            Board = rankGame ? new GameObject("Board").AddComponent<Hexstone.Modes.RankGame.HeroManager>() : new GameObject("Board").AddComponent<HeroManager>();
        }

        var flow = new GameObject("TimedFlow");
        flow.SetActive(false);
        Flow = rankGame ? flow.AddComponent<Hexstone.Modes.RankGame.FlowManager>() : flow.AddComponent<FlowManager>();

        Host.Step();
    }

    public HeadlessHost GameHost => Host;

    public UIManager Hud { get; }

    public EnemyManager Enemies { get; }

    public FlowManager Flow { get; }

    public HeroManager? Board { get; }

    /// <summary>Starts the scene's flow and its play.</summary>
    public void Start()
    {
        Flow.GameObject.SetActive(true);
        Host.Step();
        Flow.StartPlay();
        Host.Step();
    }

    /// <summary>Starts the scene's flow and plays from the given round on.</summary>
    public void StartAtRound(int round)
    {
        // Unlike Start, this does not step after starting the round, so the caller must advance
        // time before looking for spawned enemies.
        Flow.GameObject.SetActive(true);
        Host.Step();
        Flow.RestartFromRound(round);
    }

    /// <summary>Kills every enemy on the path, as heroes would.</summary>
    public void KillAll()
    {
        // The loop runs over a copy because a death may take the enemy out of the list being read.
        foreach (var enemy in Enemies.GetEnemyList().ToArray())
        {
            enemy.TakeUnrecordedDamage(enemy.MaxHp * 2f, playSound: false);
        }
    }

    /// <summary>Plays rounds with every enemy killed a moment before the next round starts, so the limit is never met.</summary>
    public void PlayRounds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var round = Flow.GetRound();
            // An ordinary round takes 20 × 2 + 5 + 1 = 46 seconds and a boss round 1 × 2 + 5 + 1 =
            // 8. The length is worked out anew on each pass because it depends on the round about
            // to be played.
            var roundSeconds = (EnemyManager.GetRoundEnemyCount(round) * FlowManager.SpawnInterval) + GameConstants.RoundCountdown + 1;
            Host.StepSeconds(roundSeconds - 0.5f);
            KillAll();
            Host.StepSeconds(0.5f);
        }
    }

    private static GameObject PlainEnemy() => new GameObject("Enemy").AddComponent<TestEnemy>().GameObject;

    protected override void Dispose(bool disposing)
    {
        // Clears the static table so the next test does not find this game's data.
        GlobalManagerTable.DataManager = null;
        base.Dispose(disposing);
    }
}
