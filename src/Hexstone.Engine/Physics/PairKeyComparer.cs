namespace Hexstone.Engine.Physics;

/// <summary>
/// Hashes keys made of two packed ints. The default hash of a long folds the halves together with an xor,
/// so small grid cells and ids collide in a few buckets; multiplying by a large odd constant spreads them.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static PairKeyComparer Instance { get; } = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => Hash(key);

    public static int Hash(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32);
}
