using System.Diagnostics;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Journeys;

namespace Hexstone.Bench;

/// <summary>
/// Whole Wave games played headless on the fixed clock by the journeys' scripted player, which acts only through
/// taps and drags: the first chapter as a player who finished the lessons starts it, played to its result, and five
/// minutes of the tenth with the path kept as full as the alive limit allows. Each prints game seconds played per
/// wall second against its target. Untimed first-chapter games come first, until the runtime has compiled what a
/// game runs (<see cref="CompileQuiet"/>), so the figures are a warmed-up game's, as the battle benchmark's are.
/// </summary>
public sealed class CampaignBenchmark : IBenchmark
{
    private const float GameSecondsLimit = 1500f;
    private const float CrowdedSeconds = 300f;

    private const int RaisedLimit = 1000;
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
            $"{outcome.Summons} summons, {outcome.Merges} merges");

    /// <summary>First-chapter games, untimed, played as the timed one is, until no method has been compiled for a while.</summary>
    private static void WarmCode()
    {
        var started = Stopwatch.GetTimestamp();
        var quiet = new CompileQuiet();
        var games = 0;
        for (; !quiet.IsQuiet; games++)
        {
            Play(1, crowded: false, quiet);
        }

        Console.WriteLine($"campaign: warmed up on {games} untimed chapter 1 games in {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s");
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
        var started = Stopwatch.GetTimestamp();
        var played = 0f;
        var limit = crowded ? CrowdedSeconds : GameSecondsLimit;
        while (played < limit && player.Result is null && warming?.IsQuiet != true)
        {
            if (crowded && ManagerTable.GetEnemyManager() is { } enemies)
            {
                // The path kept as full as the alive limit lets it be; the limit itself is raised out of the way, so
                // the game's own waves on top of the crowd do not end it.
                if (enemies.GetAliveLimit() <= Hexstone.Framework.GameConstants.WaveEnemyLimit)
                {
                    enemies.RaiseLimit(RaisedLimit, System.Numerics.Vector2.Zero);
                }

                while (enemies.GetAliveCount() < Hexstone.Framework.GameConstants.WaveEnemyLimit && enemies.SpawnEnemy(
                           new Hexstone.Framework.Data.EnemySpawnData(Hexstone.Framework.Data.EnemyType.Standard, Hexstone.Framework.Data.BossType.NotBoss)
                               .WithHp(1_000_000)) is not null)
                {
                }
            }

            player.PlayToResult(ScriptedWavePlayer.LookSeconds);
            played += ScriptedWavePlayer.LookSeconds;
            warming?.Look();
        }

        var wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return new Outcome(played, wall, player.Result is not null, player.Summons, player.Merges);
    }

    private sealed record Outcome(float GameSeconds, double WallSeconds, bool Finished, int Summons, int Merges)
    {
        public double Speed => GameSeconds / WallSeconds;
    }
}
