/*
 * Checks that the sprite atlases come out the same whether they are painted, read from the cache
 * in the data folder or read from the shipped content. Each test calls GameAtlases.Build with a
 * fresh registry and then looks at the atlases, the cache file and the logged warnings. AssertSame
 * does the comparison between two results.
 */
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Images;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

public sealed class AtlasCacheTests : EngineTestFixture
{
    /// <summary>
    /// Compares names in order first, so the index loop can pair the atlases, then pixels, then
    /// sprites by name, since sprite order does not matter.
    /// </summary>
    private static void AssertSame(IReadOnlyList<SpriteAtlas> painted, IReadOnlyList<SpriteAtlas> cached)
    {
        Assert.Equal(painted.Select(a => a.Name), cached.Select(a => a.Name));
        for (var i = 0; i < painted.Count; i++)
        {
            Assert.Equal(painted[i].Image.Pixels, cached[i].Image.Pixels);
            var expected = painted[i].Sprites.ToDictionary(s => s.Name);
            // The count catches sprites missing from the cached atlas; the lookup by name below
            // fails on one the painted atlas lacks.
            Assert.Equal(expected.Count, cached[i].Sprites.Count());
            Assert.All(cached[i].Sprites, s =>
            {
                Assert.Equal(expected[s.Name].Source, s.Source);
                Assert.Equal(expected[s.Name].Border, s.Border);
            });
        }
    }

    [Fact]
    public void Atlases_read_from_the_cache_match_the_painted_ones()
    {
        var painted = GameAtlases.Build(new SpriteRegistry(), DataDir);
        Assert.True(File.Exists(AtlasCache.PathIn(DataDir)));

        // The registry must be new: one that already holds the atlases hands them back without
        // reading the cache.
        var cached = GameAtlases.Build(new SpriteRegistry(), DataDir);

        // A cache that fails to read logs a warning and is painted again, which would also match,
        // so silence is what shows the cache was used.
        Assert.Empty(Lines(LogLevel.Warning));
        AssertSame(painted, cached);
    }

    [Fact]
    public void The_shipped_atlases_are_the_ones_the_game_paints_and_a_start_reads_them_without_a_cache()
    {
        var painted = GameAtlases.Build(new SpriteRegistry());

        var shipped = GameAtlases.Build(new SpriteRegistry(), DataDir, Tests.Data.DataFixture.CommittedContent);

        // Art changed without the authoring command run again shows here: run it and commit content/atlases.bin.
        AssertSame(painted, shipped);
        Assert.False(File.Exists(AtlasCache.PathIn(DataDir)));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void A_cache_that_does_not_read_back_is_painted_again(byte[] garbage)
    {
        var path = AtlasCache.PathIn(DataDir);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, garbage);

        var atlases = GameAtlases.Build(new SpriteRegistry(), DataDir);

        Assert.Equal(SpriteKeys.Atlases, atlases.Select(a => a.Name));
        Assert.Contains(Lines(LogLevel.Warning), line => line.Contains("Painting the atlases again"));
        // The garbage is at most 3 bytes long, so a file above 1000 bytes must have been written
        // anew.
        Assert.True(new FileInfo(path).Length > 1000, "the bad cache is replaced");
    }

    [Fact]
    public void Caching_removes_the_caches_of_other_builds()
    {
        var stale = Path.Combine(DataDir, "cache", "atlases-0000.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllBytes(stale, [0]);

        GameAtlases.Build(new SpriteRegistry(), DataDir);

        Assert.False(File.Exists(stale));
    }
}
