using System.Diagnostics;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Bench;

/// <summary>Reading and indexing the committed registry file, as start-up does; the target is under 100 ms.</summary>
public sealed class RegistryBenchmark : IBenchmark
{
    private const double TargetMs = 100;

    public string Name => "registry";

    public void Run(string[] args)
    {
        var path = args.Length > 0 ? args[0] : Path.Combine(Application.ContentPath, GameDataFile.FileName);
        var start = Stopwatch.GetTimestamp();
        var registry = GameDataFile.Load(path);
        var coldMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var warmMs = Measure.MedianMs(warmup: 3, samples: 21, () => GameDataFile.Load(path));

        Console.WriteLine($"registry: {path}");
        Console.WriteLine($"registry: {registry.heroDataTable.Count} heroes, {registry.chapterDataTable.Count} chapters, {registry.waveDataTable.Count} wave chapters");
        Console.WriteLine($"registry: first load {coldMs:F1} ms, median of later loads {warmMs:F1} ms");
        Console.WriteLine($"registry: first load / target {coldMs / TargetMs:F2} (target {TargetMs} ms, below 1 passes)");
    }
}
