/*
 * Measures the cost of a battle frame in two passes and reduces it to a single pass mark. Headless
 * plays one untimed game to warm the code, then builds a fresh one and times each step on its own;
 * Rendered hands over to a window game that does its own sampling and leaves a result behind. Both
 * print their raw figures and return them divided by their targets, so unlike units such as
 * milliseconds and bytes can be compared. Run gathers these ratios and prints the largest, which
 * means one missed target is enough to push the last line above 1.
 */
using System.Diagnostics;
using Hexstone.Engine;

namespace Hexstone.Bench;

/// <summary>
/// The real Wave scene at its heaviest load (<see cref="BattleLoad"/>), stepped headless on the fixed clock for a
/// minute of game time after a warm-up: update time per frame (median and 99th percentile), bytes allocated per
/// frame and gen0 collections per minute, each against its target. Then, where there is a display, the same load
/// drawn in a window against raw MonoGame drawing what each frame produced (<see cref="BattleRenderGame"/>). The
/// last line is the worst ratio to a target.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const double MedianTargetMs = 0.8;
    private const double P99TargetMs = 2.0;
    private const double BytesTarget = 1024;
    private const double Gen0Target = 0;
    private const double RenderedRatioTarget = 1.15;
    private const double TailTarget = 2.0;
    /// <summary>
    /// Used twice: as part of the untimed game's minimum length, and as the lead-in of the timed
    /// game before sampling starts.
    /// </summary>
    private const float WarmupSeconds = 10f;
    private const float MeasuredSeconds = 60f;

    public string Name => "battle";

    public void Run(string[] args)
    {
        List<double> ratios = [.. Headless()];
        // Held until Run returns, so it outlasts the window game. Without a display this is null,
        // and only the headless ratios count towards the last line.
        using var display = Engine.MonoGame.Window.DisplayProbe.Hold();
        if (display is not null)
        {
            ratios.AddRange(Rendered());
        }
        else
        {
            Console.WriteLine("battle: " + Engine.MonoGame.Window.DisplayProbe.NoDisplayMessage + " (the rendered figures need one)");
        }

        Console.WriteLine($"ratio: {ratios.Max():F2} (the worst figure against its target; at or below 1 passes)");
    }

    private static double[] Rendered()
    {
        BattleRenderResult result;
        using (var game = new BattleRenderGame())
        {
            game.Run();
            // The game sets its result only after its last sample, so a window closed early leaves
            // null and stops the run instead of reporting partial figures.
            result = game.Result ?? throw new InvalidOperationException("the benchmark window closed before it measured");
        }

        var ratio = result.EngineP50 / result.RawP50;
        Console.WriteLine($"battle: rendered in a {BattleRenderGame.Width}×{BattleRenderGame.Height} window, {result.Batches} batches a frame, "
            + $"{result.EngineDraws:F0} draw calls (raw {result.RawDraws:F0})");
        Console.WriteLine($"battle: engine frame p50 {result.EngineP50:F2} ms, p99 {result.EngineP99:F2} ms; raw MonoGame drawing the same p50 {result.RawP50:F2} ms, p99 {result.RawP99:F2} ms");
        Console.WriteLine($"battle: engine / raw {ratio:F2} (target {RenderedRatioTarget}), engine p99 / p50 {result.EngineP99 / result.EngineP50:F2} (target {TailTarget})");
        Console.WriteLine($"battle: of the engine frame, the render phase p50 {result.RenderP50:F2} ms, then the next frame's update and lists while the GPU draws "
            + $"p50 {result.UpdateP50:F2} ms, then the wait for the GPU p50 {result.WaitP50:F2} ms");
        Console.WriteLine($"battle: before the wait for the GPU, raw's calls p50 {result.RawCallsP50:F2} ms, with the hand-over {result.HandedRawCallsP50:F2} ms");
        Console.WriteLine($"battle: raw MonoGame handing the world to the GPU before the screens, as the engine's backend does, p50 {result.HandedRawP50:F2} ms, "
            + $"p99 / p50 {result.HandedRawP99 / result.HandedRawP50:F2}; engine / that {result.EngineP50 / result.HandedRawP50:F2} (for reference; the target is against plain raw)");
        // Both entries are already ratios and are divided again by their allowed ratio: an engine
        // p50 of 6.9 ms against a raw 6.0 ms is 1.15, which scores exactly 1. The hand-over
        // figures are printed only and don't affect the score.
        return [ratio / RenderedRatioTarget, result.EngineP99 / result.EngineP50 / TailTarget];
    }

    /// <summary>
    /// A first game, untimed, plays what the timed one will and on until no method has been compiled for a while
    /// of real time (<see cref="CompileQuiet"/>).
    /// </summary>
    private static void WarmCode()
    {
        using var host = new HeadlessHost();
        var load = BattleLoad.Build(host);
        var frames = (int)((WarmupSeconds + MeasuredSeconds) / host.FrameDelta);
        var quiet = new CompileQuiet();
        // Runs for at least the length of the timed game, and longer while methods are still being
        // compiled; a game that ends stops the loop whatever the other two say.
        for (var i = 0; load.IsPlaying && (i < frames || !quiet.IsQuiet); i++)
        {
            load.KeepAlive();
            host.Step();
            quiet.Look();
        }
    }

    private static double[] Headless()
    {
        WarmCode();
        using var host = new HeadlessHost();
        var load = BattleLoad.Build(host);
        var warmup = (int)(WarmupSeconds / host.FrameDelta);
        for (var i = 0; i < warmup; i++)
        {
            load.KeepAlive();
            host.Step();
        }

        var frames = (int)(MeasuredSeconds / host.FrameDelta);
        // Allocated before the loop, so storing a sample adds nothing to the bytes being counted.
        var times = new double[frames];
        long allocated = 0;
        var alive = 0L;
        // Clears out what building and warming up left behind, so it can't bring on a collection
        // during the measurement. The count is read afterwards to keep this forced collection out
        // of it.
        GC.Collect();
        var gen0Before = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            // Topping up the path happens before the clock and byte counter are read, so its
            // spawns and kills are in neither figure. The gen0 count spans the whole loop and does
            // include them.
            load.KeepAlive();
            alive += load.Enemies.GetAliveCount();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        // Scales the count to a minute; with 60 measured seconds the factor is 1, with 30 it would
        // be 2.
        var gen0PerMinute = (GC.CollectionCount(0) - gen0Before) * (60f / MeasuredSeconds);
        if (!load.IsPlaying)
        {
            throw new InvalidOperationException("the game ended during the measurement; the load is not what it should be");
        }

        // Median gets its own copy, so the percentile below works on the samples as recorded,
        // whatever Median does to its array.
        var median = Measure.Median((double[])times.Clone());
        var p99 = Measure.Percentile(times, 0.99);
        var bytesPerFrame = allocated / (double)frames;
        Console.WriteLine($"battle: chapter {BattleLoad.Chapter}, {load.Board.GetHeroesByCell().Count} heroes at level {BattleLoad.HeroLevel} " +
                          $"({BattleLoad.LegendaryCount} legendary), {BattleLoad.TurretCount} turrets, {alive / (double)frames:F0} enemies alive on average");
        Console.WriteLine($"battle: headless update median {median:F3} ms (target {MedianTargetMs}), p99 {p99:F3} ms (target {P99TargetMs})");
        Console.WriteLine($"battle: {bytesPerFrame:F0} bytes allocated per frame (target under {BytesTarget}), {gen0PerMinute:F1} gen0 collections a minute (target {Gen0Target})");
        // The gen0 target is zero and can't be a divisor, so that entry is 0 with no collections
        // and 1 plus the rate otherwise: a single collection a minute scores 2 and misses.
        return
        [
            median / MedianTargetMs,
            p99 / P99TargetMs,
            bytesPerFrame / BytesTarget,
            gen0PerMinute > Gen0Target ? 1 + gen0PerMinute : 0,
        ];
    }
}
