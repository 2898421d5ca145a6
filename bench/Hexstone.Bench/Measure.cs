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
            times[i] = TimeMs(action);
        return Median(times);
    }

    /// <summary>Medians of two actions run in turns, so load on the machine falls on both alike.</summary>
    public static (double FirstMs, double SecondMs) MedianMsInTurns(int warmup, int samples, Action first, Action second)
    {
        for (var i = 0; i < warmup; i++)
        {
            first();
            second();
        }
        var firstTimes = new double[samples];
        var secondTimes = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            firstTimes[i] = TimeMs(first);
            secondTimes[i] = TimeMs(second);
        }
        return (Median(firstTimes), Median(secondTimes));
    }

    private static double TimeMs(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] times)
    {
        Array.Sort(times);
        var count = times.Length;
        return count % 2 == 1 ? times[count / 2] : (times[count / 2 - 1] + times[count / 2]) / 2;
    }
}
