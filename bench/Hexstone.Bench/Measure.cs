using System.Diagnostics;

namespace Hexstone.Bench;

/// <summary>Median timing helpers shared by the benchmarks.</summary>
public static class Measure
{
    public static double MedianMs(int warmup, int samples, Action action)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[samples];
        for (var i = 0; i < samples; i++) times[i] = TimeMs(action);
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

    public static double TimeMs(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Times one call and hands back what it made, for a first run whose result the benchmark reports.</summary>
    public static double TimeMs<T>(Func<T> make, out T made)
    {
        var start = Stopwatch.GetTimestamp();
        made = make();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The value below which the given share of the samples lie; sorts the array.</summary>
    public static double Percentile(double[] samples, double share)
    {
        Array.Sort(samples);
        return samples[Math.Clamp((int)Math.Ceiling(share * samples.Length) - 1, 0, samples.Length - 1)];
    }

    /// <summary>The middle value; sorts the array.</summary>
    public static double Median(double[] samples)
    {
        Array.Sort(samples);
        var count = samples.Length;
        return count % 2 == 1 ? samples[count / 2] : (samples[count / 2 - 1] + samples[count / 2]) / 2;
    }
}
