using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class PairTableTests
{
    // From keys so few that the table is always crowded to keys so many that it keeps growing; room made ahead
    // (before any key, or with keys already in it), never or at the step given.
    public static TheoryData<int, int, int, int> Mixes => new()
    {
        { 1, 50, -1, 0 }, { 2, 2_000, -1, 0 }, { 3, 40_000, -1, 0 }, { 4, 40_000, 0, 60_000 }, { 5, 2_000, 25_000, 30_000 },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Adds_look_ups_and_removals_agree_with_a_dictionary(int seed, int keyRange, int reserveAt, int reserved)
    {
        var random = new Random(seed);
        var table = new PairTable<int>();
        var expected = new Dictionary<long, int>();
        for (var i = 0; i < 50_000; i++)
        {
            if (i == reserveAt)
            {
                table.Reserve(reserved);
            }

            // Keys as contact pairs make them: two ids packed, and runs of neighbours that share a home.
            var key = ((long)random.Next(1, 20) << 32) | (uint)random.Next(1, keyRange);
            if (random.Next(3) == 0)
            {
                Assert.Equal(expected.Remove(key, out var gone), table.Remove(key, out var removed));
                Assert.Equal(gone, removed);
                continue;
            }

            ref var value = ref table.GetOrAdd(key, out var existed);
            Assert.Equal(expected.TryGetValue(key, out var kept), existed);
            Assert.Equal(kept, value);
            value = i;
            expected[key] = i;
        }

        foreach (var (key, value) in expected)
        {
            Assert.Equal(value, table.GetOrAdd(key, out var existed));
            Assert.True(existed);
        }
    }
}
