using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class PushKeyTests
{
    private static readonly DateTimeOffset Start = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_key_made_a_millisecond_later_sorts_after_by_any_generator()
    {
        var clock = new ManualClock(Start);
        var first = new PushKeyGenerator(clock);
        var earlier = Enumerable.Range(0, 500).Select(_ => first.Next()).ToList();

        clock.Now = Start.AddMilliseconds(1);
        var laterProcess = new PushKeyGenerator(clock).Next();

        Assert.All(earlier, key => Assert.True(string.CompareOrdinal(key, laterProcess) < 0, $"{key} !< {laterProcess}"));
    }

    [Fact]
    public void Keys_of_one_millisecond_still_grow_and_never_repeat()
    {
        var generator = new PushKeyGenerator(new ManualClock(Start));

        var keys = Enumerable.Range(0, 5000).Select(_ => generator.Next()).ToList();

        Assert.Equal(keys, keys.Order(StringComparer.Ordinal));
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(keys, key => Assert.Equal(20, key.Length));
        Assert.Single(keys.Select(k => k[..8]).Distinct());
    }

    [Fact]
    public void A_clock_that_steps_back_does_not_make_keys_sort_earlier()
    {
        var clock = new ManualClock(Start.AddSeconds(10));
        var generator = new PushKeyGenerator(clock);
        var before = generator.Next();

        clock.Now = Start;
        var after = generator.Next();

        Assert.True(string.CompareOrdinal(before, after) < 0);
    }

    [Fact]
    public void Keys_are_valid_database_keys_that_read_back_in_creation_order()
    {
        var clock = new ManualClock(Start);
        var generator = new PushKeyGenerator(clock);
        var keys = new List<string>();
        for (var i = 0; i < 64; i++)
        {
            clock.Now = Start.AddMilliseconds(i * 37 % 5);
            keys.Add(generator.Next());
        }

        Assert.All(keys, key => DatabasePath.ValidateKey(key, key));
        Assert.Equal(keys, keys.Order(KeyOrder.Keys));
    }
}
