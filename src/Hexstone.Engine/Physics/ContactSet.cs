namespace Hexstone.Engine.Physics;

/// <summary>
/// The overlapping pairs of this step against those of the last: a pair new in this step has entered, one
/// in both stays, one only in the last has exited. Entered and lasting pairs come in the order they were added,
/// ended ones in the order they were added in the last step. One table names every pair of the last step and this
/// one, so a lasting pair — most of them in a crowd — costs one look-up a step.
/// </summary>
internal sealed class ContactSet<T> where T : class
{
    // A pair's place: in this step's list once added in it, else in the last step's list.
    private readonly PairTable<Place> known = new();
    private List<Found> previous = [];
    private List<Found> current = [];
    private bool[] previousSeen = [];
    private int step;

    /// <summary>Room for this many pairs in a step, in the table and in both steps' lists.</summary>
    public void Reserve(int pairs)
    {
        known.Reserve(pairs);
        previous.EnsureCapacity(pairs);
        current.EnsureCapacity(pairs);
        if (previousSeen.Length < pairs)
        {
            Array.Resize(ref previousSeen, pairs);
        }
    }

    public void Add(int idA, T a, int idB, T b)
    {
        var key = idA < idB ? Key(idA, idB) : Key(idB, idA);
        var contact = new Contact<T>(key, a, b);
        ref var place = ref known.GetOrAdd(key, out var exists);
        if (exists && place.Step == step)
        {
            // Added again in this step: it keeps its first place and takes the latest pair.
            var again = current[place.Index];
            current[place.Index] = again with { Contact = contact };
            return;
        }

        var stays = exists;
        if (stays)
        {
            previousSeen[place.Index] = true;
        }

        place = new Place(step, current.Count);
        current.Add(new Found(contact, stays, Dropped: false));
    }

    /// <summary>Sorts this step's pairs; the lists are cleared first.</summary>
    public void Diff(List<Contact<T>> entered, List<Contact<T>> stayed, List<Contact<T>> exited)
    {
        entered.Clear();
        stayed.Clear();
        exited.Clear();
        foreach (var found in current)
        {
            (found.Stays ? stayed : entered).Add(found.Contact);
        }

        for (var i = 0; i < previous.Count; i++)
        {
            var found = previous[i];
            if (!found.Dropped && !previousSeen[i])
            {
                exited.Add(found.Contact);
                known.Remove(found.Contact.Key, out _);
            }
        }
    }

    /// <summary>Drops a pair from this step, as if it had not touched (its enter was never delivered).</summary>
    public void Drop(in Contact<T> contact)
    {
        if (known.Remove(contact.Key, out var place) && place.Step == step)
        {
            current[place.Index] = current[place.Index] with { Dropped = true };
        }
    }

    /// <summary>This step becomes the last one.</summary>
    public void Commit()
    {
        (previous, current) = (current, previous);
        current.Clear();
        if (previousSeen.Length < previous.Count)
        {
            previousSeen = new bool[Math.Max(previous.Count, previousSeen.Length * 2)];
        }
        else
        {
            Array.Clear(previousSeen, 0, previous.Count);
        }

        step++;
    }

    private static long Key(int low, int high) => ((long)low << 32) | (uint)high;

    private readonly record struct Place(int Step, int Index);

    private readonly record struct Found(Contact<T> Contact, bool Stays, bool Dropped);
}

internal readonly record struct Contact<T>(long Key, T A, T B);
