/*
 * Times the first rendering of the game's sounds in this process, then the median of five later
 * ones after a warm-up call, and prints the first against the target.
 */
using Hexstone.Framework.Sound;

namespace Hexstone.Bench;

/// <summary>Synthesizing every game sound as start-up does; the target is under 500 ms on first render.</summary>
public sealed class SoundBenchmark : IBenchmark
{
    private const double TargetMs = 500;

    public string Name => "sounds";

    public void Run(string[] args)
    {
        // Nothing may render sounds before this call, or the figure would no longer include
        // first-use costs such as compilation.
        var coldMs = Measure.TimeMs(GameSounds.Render, out var clips);
        var warmMs = Measure.MedianMs(warmup: 1, samples: 5, () => GameSounds.Render());

        Console.WriteLine($"sounds: {clips.Count} clips, {clips.Values.Sum(c => c.LengthSeconds):F1} s of sound in all");
        Console.WriteLine($"sounds: first render {coldMs:F1} ms, median of later renders {warmMs:F1} ms");
        Console.WriteLine($"sounds: first render / target {coldMs / TargetMs:F2} (target {TargetMs} ms, below 1 passes)");
    }
}
