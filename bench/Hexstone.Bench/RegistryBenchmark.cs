/*
 * Times the first load of the registry file in this process and the median of later loads, then
 * prints the first against the target. When no compile profile has been recorded, Run first starts
 * the benchmark again in a child process, which records one, and then measures itself with that
 * profile. The profile folder lies outside the run's own data folder, so it outlasts the run.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Bench;

/// <summary>Reading and indexing the committed registry file, as start-up does; the target is under 100 ms.</summary>
public sealed class RegistryBenchmark : IBenchmark
{
    private const double TargetMs = 100;
    private const string ProfileName = "registry-bench.jitprofile";
    private const string RecordingVariable = "HEXSTONE_BENCH_RECORDING";

    public string Name => "registry";

    public void Run(string[] args)
    {
        var path = args.Length > 0 ? args[0] : Path.Combine(Application.ContentPath, GameDataFile.FileName);
        var profiles = Path.Combine(Path.GetTempPath(), "hexstone-bench-jit");
        Directory.CreateDirectory(profiles);
        // The child has the variable set and skips this branch, so it does not start a child of
        // its own.
        if (Environment.GetEnvironmentVariable(RecordingVariable) is null && !File.Exists(Path.Combine(profiles, ProfileName)))
        {
            RecordProfileInAnotherStart(args);
        }

        // Started before the first load, so that load can profit from the profile.
        var profiled = StartupJitProfile.Start(profiles, ProfileName);
        // This must stay the first load in the process: once it has run, the loading code is
        // compiled and later calls count as warm.
        var coldMs = Measure.TimeMs(() => GameDataFile.Load(path), out var registry);
        var warmMs = Measure.MedianMs(warmup: 3, samples: 21, () => GameDataFile.Load(path));

        Console.WriteLine($"registry: {path}");
        Console.WriteLine($"registry: {registry.heroDataTable.Count} heroes, {registry.chapterDataTable.Count} chapters, {registry.waveDataTable.Count} wave chapters");
        Console.WriteLine(profiled
            ? "registry: measured as a start after the first, which replays the first start's compile profile"
            : "registry: measured as a first start, without a compile profile");
        Console.WriteLine($"registry: first load {coldMs:F1} ms, median of later loads {warmMs:F1} ms");
        Console.WriteLine($"registry: first load / target {coldMs / TargetMs:F2} (target {TargetMs} ms, below 1 passes)");
    }

    /// <summary>A game's first start records the profile its later starts replay; a child process plays that first start.</summary>
    private void RecordProfileInAnotherStart(string[] args) =>
        Console.Write(BenchProcess.RunSelf(Name, args, new Dictionary<string, string> { [RecordingVariable] = "1" })
            .Replace("registry: ", "registry (first start): ", StringComparison.Ordinal));
}
