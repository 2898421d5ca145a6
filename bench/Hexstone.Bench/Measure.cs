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

    /// <summary>
    /// Two actions run in turns, so load on the machine falls on both alike: the median and 99th percentile of each
    /// and the bytes each call allocated on average.
    /// </summary>
    public static (Timing First, Timing Second) InTurns(int warmup, int samples, Action first, Action second)
    {
        for (var i = 0; i < warmup; i++)
        {
            first();
            second();
        }
        var firstTimes = new double[samples];
        var secondTimes = new double[samples];
        long firstBytes = 0, secondBytes = 0;
        for (var i = 0; i < samples; i++)
        {
            firstTimes[i] = TimeMs(first, ref firstBytes);
            secondTimes[i] = TimeMs(second, ref secondBytes);
        }
        return (Timing.Of(firstTimes, firstBytes), Timing.Of(secondTimes, secondBytes));
    }

    public static double TimeMs(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double TimeMs(Action action, ref long allocated)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var ms = TimeMs(action);
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        return ms;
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

/// <summary>What the timed calls of one action came to: median and 99th percentile, and bytes allocated per call.</summary>
public readonly record struct Timing(double MedianMs, double P99Ms, double BytesPerCall)
{
    public static Timing Of(double[] times, long allocated) =>
        new(Measure.Median(times), Measure.Percentile(times, 0.99), allocated / (double)times.Length);
}
