/*
 * Starts the game as a child process on a temporary data folder, waits for the line that says it
 * has reached its moment, kills it, and starts a second process on the same folder to report what
 * was kept. RunUntilKilled and Report share Start and WaitForReached and turn the printed line
 * into named numbers. A test then compares the balance before the grant plus the grant with the
 * balance after the restart. The folder is the link between the two processes, so it must live
 * until both have ended.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Hexstone.Tests.Profile;

/// <summary>
/// The game killed with SIGKILL in its own process between a written grant and what follows it, then started again
/// on the same files: the grant is there exactly once and nothing is lost.
/// </summary>
public sealed class KilledGameTests : IDisposable
{
    /// <summary>
    /// One folder per test instance, used by both the killed process and the reporting one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hexstone-killed-").FullName;
    /// <summary>
    /// Filled by the handler that reads the child's error stream, on another thread than the
    /// test's, so each access takes the lock.
    /// </summary>
    private readonly System.Text.StringBuilder errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_purchase_killed_between_its_written_grant_and_the_store_confirmation_is_granted_once_and_confirmed_at_the_next_start()
    {
        var reached = RunUntilKilled(KilledGame.BuyStep);
        Assert.Contains("store.json", Directory.GetFiles(folder).Select(Path.GetFileName));
        // The purchase is still open at the store after the kill, which proves that the process
        // died before the confirmation.
        Assert.Single(PendingAtTheStore());

        var after = Report();

        // The first process prints the balance before the purchase. With gems=10 and grant=200 the
        // report must say 210: 10 would be a lost grant and 410 a double one.
        Assert.Equal(reached["gems"] + reached["grant"], after["gems"]);
        Assert.Equal(1, after["purchases"]);
        Assert.Empty(PendingAtTheStore());
    }

    [Fact]
    public void A_claim_killed_between_its_written_batch_and_its_completion_is_granted_once_and_stays_claimed()
    {
        var reached = RunUntilKilled(KilledGame.ClaimStep);

        var after = Report();

        Assert.Equal(reached["coins"] + reached["grant"], after["coins"]);
        Assert.Equal(1, after["claims"]);
    }

    /// <summary>
    /// Kills the game once it has printed its line. The exit code must not be 0, since 0 would mean
    /// that the process ended by itself.
    /// </summary>
    private Dictionary<string, int> RunUntilKilled(string step)
    {
        using var game = Start(step);
        var line = WaitForReached(game);
        game.Kill();
        Assert.True(game.WaitForExit(10_000), "the killed game never ended");
        Assert.NotEqual(0, game.ExitCode);
        return Values(line);
    }

    /// <summary>
    /// The report step ends by itself after printing, so this waits for the exit instead of
    /// killing; the files are then free to be read or deleted.
    /// </summary>
    private Dictionary<string, int> Report()
    {
        using var game = Start(KilledGame.ReportStep);
        var line = WaitForReached(game);
        Assert.True(game.WaitForExit(30_000), "the game never ended after its report");
        return Values(line);
    }

    /// <summary>
    /// Runs this test assembly through dotnet with the mode and the step as arguments, and points
    /// the game at the test's folder through the environment.
    /// </summary>
    private Process Start(string step)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { typeof(KilledGame).Assembly.Location, KilledGame.Mode, step })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HEXSTONE_DATA_DIR"] = folder;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        // The error stream has to be read all the time: a child that fills the pipe would block in
        // its write and not reach its moment.
        process.BeginErrorReadLine();
        return process;
    }

    private string WaitForReached(Process game)
    {
        // ReadLine blocks without a time limit, so it runs in a task that can be waited on for 120
        // seconds. Other output is skipped, and null means that the stream ended without the line.
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(KilledGame.ReachedLine, StringComparison.Ordinal))
                {
                    return line;
                }
            }

            return null;
        });
        if (!reading.Wait(TimeSpan.FromSeconds(120)) || reading.Result is null)
        {
            // The child is killed before the test fails, so that it does not keep running on the
            // folder.
            game.Kill();
            string written;
            lock (errors)
            {
                written = errors.ToString();
            }

            Assert.Fail("the game never reached its moment; it wrote to stderr:\n" + written);
        }

        return reading.Result!;
    }

    // "REACHED a=1 b=2" into numbers; the scene name is not a number and is left out.
    private static Dictionary<string, int> Values(string line) => line.Split(' ').Skip(1)
        .Select(pair => pair.Split('='))
        .Where(pair => pair.Length == 2 && int.TryParse(pair[1], out _))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

    /// <summary>
    /// A store file without a "pending" entry counts as an empty list.
    /// </summary>
    private List<JsonNode?> PendingAtTheStore() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "store.json")))?["pending"]?.AsArray().ToList() ?? [];
}
