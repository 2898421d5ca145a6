namespace Hexstone.Bench;

/// <summary>
/// Headless frames of a busy battle against an empty frame of the same run, at one and two times the load;
/// the target is under 2 ms a frame, growing linearly with the load.
/// </summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const double TargetMs = 2.0;
    private const int Turns = 20;
    private const int FramesPerTurn = 60;

    // An empty frame is below the clock's resolution, so it is timed a hundred frames at a time.
    private const int EmptyFramesPerSample = 100;

    public string Name => "engine";

    public void Run(string[] args)
    {
        // The loads run side by side, a second of frames each in turn, so that whatever else the machine
        // does meanwhile weighs on all of them alike.
        using var empty = new EngineBattle(0);
        using var single = new EngineBattle(1);
        using var doubled = new EngineBattle(2);
        EngineBattle[] battles = [empty, single, doubled];
        foreach (var battle in battles) battle.Run(samples: 120, timed: false);
        GC.Collect();
        for (var turn = 0; turn < Turns; turn++)
        {
            empty.Run(FramesPerTurn, timed: true, EmptyFramesPerSample);
            single.Run(FramesPerTurn, timed: true);
            doubled.Run(FramesPerTurn, timed: true);
        }

        var emptyMs = empty.MedianMs();
        var singleMs = single.MedianMs();
        Console.WriteLine($"engine: empty frame, median {emptyMs * 1e6:F0} ns");
        Report(single, emptyMs);
        Report(doubled, emptyMs);
        Console.WriteLine($"engine: doubled load / load {doubled.MedianMs() / singleMs:F2} (2 grows linearly, 4 quadratically)");
        Console.WriteLine($"engine: load frame / target {singleMs / TargetMs:F2} (target {TargetMs} ms, below 1 passes)");
        Console.WriteLine($"ratio: {singleMs / emptyMs:F1}");
    }

    private static void Report(EngineBattle battle, double emptyMs)
    {
        var factor = battle.Factor;
        Console.WriteLine(
            $"engine: load x{factor} ({EngineBattle.Walkers * factor} walkers with trigger colliders, " +
            $"{EngineBattle.Bullets * factor} moving triggers, {EngineBattle.Tweens * factor} tweens, " +
            $"{EngineBattle.Routines * factor} routines; {battle.HitsPerFrame:F1} trigger enters a frame): " +
            $"median {battle.MedianMs():F3} ms a frame, p99 {battle.P99Ms():F3} ms, {battle.MedianMs() / emptyMs:F1} x the empty frame, " +
            $"{battle.BytesPerFrame:F0} bytes allocated a frame");
    }
}
