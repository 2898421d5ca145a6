using Hexstone.Engine.Rendering;
using Hexstone.Framework.Images;

namespace Hexstone.Bench;

/// <summary>
/// The six game atlases as a first start gets them (read from the ones the authoring command shipped in the content
/// folder), painting them (what the authoring command and a start without shipped atlases do) and reading them
/// back from the data folder's cache; a first start's atlases have a target of 500 ms.
/// </summary>
public sealed class AtlasBenchmark : IBenchmark
{
    private const double TargetMs = 500;

    public string Name => "atlases";

    private const string ReadCacheArgument = "--read-cache";

    public void Run(string[] args)
    {
        if (args is [ReadCacheArgument, var folder])
        {
            // The child process: a later start of the game reading the cache another process wrote.
            Console.WriteLine(Measure.TimeMs(() => GameAtlases.Build(new SpriteRegistry(), folder)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        var dataFolder = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR")!;
        // First, as in a new process: what a player's first start does.
        var shippedMs = Measure.TimeMs(() => GameAtlases.Build(new SpriteRegistry(), dataFolder, Engine.Application.ContentPath), out var shipped);
        if (shipped.Count == 0 || File.Exists(AtlasCache.PathIn(dataFolder)))
        {
            throw new InvalidOperationException("the content folder has no shipped atlases; run the authoring command");
        }

        var coldMs = Measure.TimeMs(() => GameAtlases.Build(new SpriteRegistry()), out var atlases);
        var warmMs = Measure.MedianMs(warmup: 1, samples: 5, () => GameAtlases.Build(new SpriteRegistry()));
        GameAtlases.Build(new SpriteRegistry(), dataFolder);
        var firstCachedMs = double.Parse(BenchProcess.RunSelf(Name, [ReadCacheArgument, dataFolder]).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var cachedMs = Measure.MedianMs(warmup: 1, samples: 5, () => GameAtlases.Build(new SpriteRegistry(), dataFolder));

        foreach (var atlas in atlases)
        {
            Console.WriteLine($"atlases: {atlas.Name} {atlas.Sprites.Count()} sprites, {atlas.Image.Width}x{atlas.Image.Height}");
        }

        Console.WriteLine($"atlases: a first start reads the shipped atlases in {shippedMs:F1} ms");
        Console.WriteLine($"atlases: first paint {coldMs:F1} ms, median of later paints {warmMs:F1} ms, first read from the cache in a new process {firstCachedMs:F1} ms, median of reads in this one {cachedMs:F1} ms");
        Console.WriteLine($"atlases: first start / target {shippedMs / TargetMs:F2}, first cache read / target {firstCachedMs / TargetMs:F2} (target {TargetMs} ms, below 1 passes)");
    }
}
