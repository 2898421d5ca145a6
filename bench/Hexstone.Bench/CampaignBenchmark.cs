using System.Diagnostics;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Journeys;

namespace Hexstone.Bench;

/// <summary>
/// Whole Wave games played headless on the fixed clock by the journeys' scripted player, which acts only through
/// taps and drags: the first chapter as a player who finished the lessons starts it, played to its result, and up to
/// five minutes of the tenth, timed from when its path reaches the alive limit and kept there (<see cref="PathCrowd"/>).
/// Each prints game seconds played per wall second against its target. Untimed games of both kinds come first, until
/// the runtime has compiled what a game runs (<see cref="CompileQuiet"/>), so the figures are a warmed-up game's, as
/// the battle benchmark's are.
/// </summary>
public sealed class CampaignBenchmark : IBenchmark
{
    private const float GameSecondsLimit = 1500f;
    private const float CrowdedSeconds = 300f;

    private const double FirstChapterTarget = 200;
    private const double TenthChapterTarget = 50;

    public string Name => "campaign";

    public void Run(string[] args)
    {
        WarmCode();
        var first = Play(1, crowded: false);
        var tenth = Play(10, crowded: true);
        Report("chapter 1", first, FirstChapterTarget);
        Report("chapter 10 at the alive limit", tenth, TenthChapterTarget);
        Console.WriteLine($"ratio: {Math.Max(FirstChapterTarget / first.Speed, TenthChapterTarget / tenth.Speed):F2} (the worse of the two against its target; at or below 1 passes)");
    }

    private static void Report(string game, Outcome outcome, double target) =>
        Console.WriteLine($"campaign: {game}: {outcome.GameSeconds:F0} game seconds in {outcome.WallSeconds:F1} s, " +
            $"{outcome.Speed:F0}× real time (target {target}×), {(outcome.Finished ? "played to its result" : "not finished")}, " +
            $"{outcome.Summons} summons, {outcome.Merges} merges, {outcome.AliveAverage:F0} enemies alive on average");

    /// <summary>
    /// Games of both kinds, untimed, played as the timed ones are, until no method has been compiled for a while: the
    /// tenth chapter's crowd, bosses and deaths run code the first chapter never reaches.
    /// </summary>
    private static void WarmCode()
    {
        var started = Stopwatch.GetTimestamp();
        var quiet = new CompileQuiet();
        var rounds = 0;
        do
        {
            Play(1, crowded: false, quiet);
            Play(10, crowded: true, quiet);
            rounds++;
        }
        while (!quiet.IsQuiet);

        Console.WriteLine($"campaign: warmed up on {rounds} untimed pairs of games (chapter 1, chapter 10 crowded) in {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s");
    }

    /// <param name="warming">Ends the game early once it is quiet, and is told of every look.</param>
    private static Outcome Play(int chapter, bool crowded, CompileQuiet? warming = null)
    {
        using var host = new HeadlessHost();
        var registry = BattleLoad.StartGame(host, chapter);
        registry.UserData.LoadFromJson(new JsonObject { ["state"] = BattleLoad.TutorialsDone() }, null);
        SceneManager.Register("campaign", () => WaveSceneBuilder.BuildBattle());
        SceneManager.LoadScene("campaign");
        host.Step();
        var player = new ScriptedWavePlayer(host);

        // What loading the game compiled counts too: unseen, a slow load would pass for a quiet second.
        warming?.Look();
        var crowd = crowded ? new PathCrowd() : null;
        if (crowd is not null)
        {
            // Untimed: the path filled to the alive limit first, at the pace the game's spawner lets enemies on.
            while (!crowd.IsFull && player.Result is null)
            {
                crowd.Keep();
                player.PlayToResult(ScriptedWavePlayer.LookSeconds);
                warming?.Look();
            }
        }

        // Game time is counted in the frames the host ran: the player's taps and drags run frames of their own between
        // looks (a merge's drag takes three quarters of a second), and those are played too.
        var started = Stopwatch.GetTimestamp();
        var startFrame = Time.FrameCount;
        var played = 0f;
        var aliveSum = 0L;
        var looks = 0;
        var limit = crowded ? CrowdedSeconds : GameSecondsLimit;
        while (played < limit && player.Result is null && warming?.IsQuiet != true)
        {
            crowd?.Keep();
            player.PlayToResult(ScriptedWavePlayer.LookSeconds);
            played = (Time.FrameCount - startFrame) * host.FrameDelta;
            aliveSum += ManagerTable.GetEnemyManager()?.GetAliveCount() ?? 0;
            looks++;
            warming?.Look();
        }

        var wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return new Outcome(played, wall, player.Result is not null, player.Summons, player.Merges, aliveSum / (double)Math.Max(1, looks));
    }

    /// <summary>
    /// Keeps the path at the alive limit, as a player holding the line at its edge has it. The limit is raised out of
    /// the way so that standing at it does not end the game; enemies of the bench's own come on one at a time while the
    /// path is below it, and when the game's own waves push it over, the walkers furthest along die
    /// (<see cref="BattleLoad.KillForemostWalkers"/>). Call <see cref="Keep"/> once a look.
    /// </summary>
    private sealed class PathCrowd
    {
        private const int RaisedLimit = 1000;
        private static readonly int Limit = GameConstants.WaveEnemyLimit;
        private float _sinceSpawn = float.MaxValue;

        public bool IsFull => ManagerTable.GetEnemyManager()?.GetAliveCount() >= Limit;

        public void Keep()
        {
            if (ManagerTable.GetEnemyManager() is not { } enemies)
            {
                return;
            }

            if (enemies.GetAliveLimit() <= Limit)
            {
                enemies.RaiseLimit(RaisedLimit - enemies.GetAliveLimit(), System.Numerics.Vector2.Zero);
            }

            _sinceSpawn += ScriptedWavePlayer.LookSeconds;
            if (enemies.GetAliveCount() < Limit && _sinceSpawn >= GameConstants.WaveSpawnInterval
                && enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Standard, BossType.NotBoss).WithHp(1_000_000)) is not null)
            {
                _sinceSpawn = 0;
            }

            BattleLoad.KillForemostWalkers(enemies, Limit);
        }
    }

    private sealed record Outcome(float GameSeconds, double WallSeconds, bool Finished, int Summons, int Merges, double AliveAverage)
    {
        public double Speed => GameSeconds / WallSeconds;
    }
}
