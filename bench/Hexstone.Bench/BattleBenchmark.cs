using System.Diagnostics;
using Hexstone.Engine;

namespace Hexstone.Bench;

/// <summary>
/// The real Wave scene at its heaviest load (<see cref="BattleLoad"/>), stepped headless on the fixed clock for a
/// minute of game time after a warm-up: update time per frame (median and 99th percentile), bytes allocated per
/// frame and gen0 collections per minute, each against its target. The last line is the worst ratio to a target.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const double MedianTargetMs = 0.8;
    private const double P99TargetMs = 2.0;
    private const double BytesTarget = 1024;
    private const double Gen0Target = 0;
    private const float WarmupSeconds = 10f;
    private const float MeasuredSeconds = 60f;

    public string Name => "battle";

    public void Run(string[] args)
    {
        using var host = new HeadlessHost();
        var load = BattleLoad.Build(host);
        var warmup = (int)(WarmupSeconds / host.FrameDelta);
        for (var i = 0; i < warmup; i++)
        {
            load.KeepAlive();
            host.Step();
        }

        var frames = (int)(MeasuredSeconds / host.FrameDelta);
        var times = new double[frames];
        long allocated = 0;
        var alive = 0L;
        GC.Collect();
        var gen0Before = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            load.KeepAlive();
            alive += load.Enemies.GetAliveCount();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        var gen0PerMinute = (GC.CollectionCount(0) - gen0Before) * (60f / MeasuredSeconds);
        if (!load.IsPlaying)
        {
            throw new InvalidOperationException("the game ended during the measurement; the load is not what it should be");
        }

        var median = Measure.Median((double[])times.Clone());
        var p99 = Measure.Percentile(times, 0.99);
        var bytesPerFrame = allocated / (double)frames;
        Console.WriteLine($"battle: chapter {BattleLoad.Chapter}, {load.Board.GetHeroesByCell().Count} heroes at level {BattleLoad.HeroLevel} " +
                          $"({BattleLoad.LegendaryCount} legendary), {BattleLoad.TurretCount} turrets, {alive / (double)frames:F0} enemies alive on average");
        Console.WriteLine($"battle: headless update median {median:F3} ms (target {MedianTargetMs}), p99 {p99:F3} ms (target {P99TargetMs})");
        Console.WriteLine($"battle: {bytesPerFrame:F0} bytes allocated per frame (target under {BytesTarget}), {gen0PerMinute:F1} gen0 collections a minute (target {Gen0Target})");
        double[] ratios =
        [
            median / MedianTargetMs,
            p99 / P99TargetMs,
            bytesPerFrame / BytesTarget,
            gen0PerMinute > Gen0Target ? 1 + gen0PerMinute : 0,
        ];
        Console.WriteLine($"ratio: {ratios.Max():F2} (the worst figure against its target; at or below 1 passes)");
    }
}
