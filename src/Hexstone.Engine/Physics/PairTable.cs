namespace Hexstone.Engine.Physics;

/// <summary>
/// Values by pair key in one flat array, found by probing from the key's hash: a look-up reads one or two
/// neighbouring entries instead of a bucket array and an entry array far from it, which matters when the table
/// is read hundreds of times a step with the cache cold.
/// </summary>
internal sealed class PairTable<TValue> where TValue : struct
{
    private Entry[] entries = new Entry[64];
    private int count;

    /// <summary>Makes room for at least this many keys, so that adding up to them grows nothing.</summary>
    public void Reserve(int keys)
    {
        var length = entries.Length;
        while ((keys + 1) * 2 > length)
        {
            length *= 2;
        }

        if (length > entries.Length)
        {
            Rehash(length);
        }
    }

    /// <summary>The value kept for the key, added as default when there was none.</summary>
    public ref TValue GetOrAdd(long key, out bool existed)
    {
        if ((count + 1) * 2 > entries.Length)
        {
            Grow();
        }

        var mask = entries.Length - 1;
        for (var i = Home(key, mask); ; i = (i + 1) & mask)
        {
            ref var entry = ref entries[i];
            if (!entry.Used)
            {
                entry = new Entry { Key = key, Used = true };
                count++;
                existed = false;
                return ref entry.Value;
            }

            if (entry.Key == key)
            {
                existed = true;
                return ref entry.Value;
            }
        }
    }

    public bool Remove(long key, out TValue value)
    {
        var mask = entries.Length - 1;
        var i = Home(key, mask);
        while (entries[i].Used && entries[i].Key != key)
        {
            i = (i + 1) & mask;
        }

        if (!entries[i].Used)
        {
            value = default;
            return false;
        }

        value = entries[i].Value;
        count--;
        // Moves back every later entry of the run that may stand in the freed place, so probes never meet a gap
        // before their key.
        for (var next = (i + 1) & mask; entries[next].Used; next = (next + 1) & mask)
        {
            var home = Home(entries[next].Key, mask);
            if (((next - home) & mask) >= ((next - i) & mask))
            {
                entries[i] = entries[next];
                i = next;
            }
        }

        entries[i] = default;
        return true;
    }

    private static int Home(long key, int mask) => PairKeyComparer.Hash(key) & mask;

    private void Grow() => Rehash(entries.Length * 2);

    private void Rehash(int length)
    {
        var old = entries;
        entries = new Entry[length];
        count = 0;
        foreach (var entry in old)
        {
            if (entry.Used)
            {
                GetOrAdd(entry.Key, out _) = entry.Value;
            }
        }
    }

    private struct Entry
    {
        public long Key;
        public bool Used;
        public TValue Value;
    }
}
