using System.Diagnostics;

namespace Hexstone.Bench;

/// <summary>Median timing helper shared by the benchmarks.</summary>
public static class Measure
{
    public static double MedianMs(int warmup, int samples, Action action)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return samples % 2 == 1 ? times[samples / 2] : (times[samples / 2 - 1] + times[samples / 2]) / 2;
    }
}
