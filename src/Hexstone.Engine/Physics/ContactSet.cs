namespace Hexstone.Engine.Physics;

/// <summary>
/// The overlapping pairs of this step against those of the last: a pair new in this step has entered, one
/// in both stays, one only in the last has exited.
/// </summary>
internal sealed class ContactSet<T> where T : class
{
    private Dictionary<long, Contact<T>> previous = new(PairKeyComparer.Instance);
    private Dictionary<long, Contact<T>> current = new(PairKeyComparer.Instance);

    public void Add(int idA, T a, int idB, T b)
    {
        var key = idA < idB ? Key(idA, idB) : Key(idB, idA);
        current[key] = new Contact<T>(key, a, b);
    }

    /// <summary>Sorts this step's pairs; the lists are cleared first.</summary>
    public void Diff(List<Contact<T>> entered, List<Contact<T>> stayed, List<Contact<T>> exited)
    {
        entered.Clear();
        stayed.Clear();
        exited.Clear();
        foreach (var contact in current.Values)
        {
            if (previous.ContainsKey(contact.Key)) stayed.Add(contact);
            else entered.Add(contact);
        }
        foreach (var contact in previous.Values)
        {
            if (!current.ContainsKey(contact.Key)) exited.Add(contact);
        }
    }

    /// <summary>Drops a pair from this step, as if it had not touched (its enter was never delivered).</summary>
    public void Drop(in Contact<T> contact) => current.Remove(contact.Key);

    /// <summary>This step becomes the last one.</summary>
    public void Commit()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    private static long Key(int low, int high) => ((long)low << 32) | (uint)high;
}

internal readonly record struct Contact<T>(long Key, T A, T B);
