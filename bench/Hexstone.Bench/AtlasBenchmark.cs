using Hexstone.Engine.Rendering;
using Hexstone.Framework;

namespace Hexstone.Bench;

/// <summary>Painting the six game atlases as the first start does, and reading them back as later starts do; the target is 500 ms.</summary>
public sealed class AtlasBenchmark : IBenchmark
{
    private const double TargetMs = 500;

    public string Name => "atlases";

    public void Run(string[] args)
    {
        var coldMs = Measure.TimeMs(() => GameAtlases.Build(new SpriteRegistry()), out var atlases);
        var warmMs = Measure.MedianMs(warmup: 1, samples: 5, () => GameAtlases.Build(new SpriteRegistry()));
        var dataFolder = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR")!;
        GameAtlases.Build(new SpriteRegistry(), dataFolder);
        var firstCachedMs = Measure.TimeMs(() => GameAtlases.Build(new SpriteRegistry(), dataFolder));
        var cachedMs = Measure.MedianMs(warmup: 1, samples: 5, () => GameAtlases.Build(new SpriteRegistry(), dataFolder));

        foreach (var atlas in atlases)
        {
            Console.WriteLine($"atlases: {atlas.Name} {atlas.Sprites.Count()} sprites, {atlas.Image.Width}x{atlas.Image.Height}");
        }

        Console.WriteLine($"atlases: first paint {coldMs:F1} ms, median of later paints {warmMs:F1} ms, first read from the cache {firstCachedMs:F1} ms, median {cachedMs:F1} ms");
        Console.WriteLine($"atlases: first paint / target {coldMs / TargetMs:F2}, first cache read / target {firstCachedMs / TargetMs:F2} (target {TargetMs} ms, below 1 passes; later starts read the cache)");
    }
}
