using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// The global event bus: a raise calls the id's listeners from the latest subscriber to the earliest. A listener
/// added during a raise is first called by the next one; a listener removed during a raise is not called by it
/// any more, and no other listener is skipped or called twice. Main thread only.
/// </summary>
public sealed class GlobalEventManager : Component
{
    /// <summary>A listener: an owner's handler, equal to another when both owner and handler are the same.</summary>
    public delegate void OnEvent(GlobalEventType eventType, object? sender, object? argument);

    private readonly Dictionary<GlobalEventType, ListenerList> lists = new(new GlobalEventTypeComparer());

    public void Subscribe(GlobalEventType[]? eventTypes, OnEvent listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        foreach (var eventType in eventTypes ?? [])
        {
            AddListener(eventType, listener);
        }
    }

    public void Unsubscribe(GlobalEventType[]? eventTypes, OnEvent listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        foreach (var eventType in eventTypes ?? [])
        {
            RemoveListener(eventType, listener);
        }
    }

    public void AddListener(GlobalEventType eventType, OnEvent listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!lists.TryGetValue(eventType, out var list))
        {
            list = new ListenerList();
            lists.Add(eventType, list);
        }

        list.Add(listener);
    }

    /// <summary>Removes the earliest entry equal to the listener; nothing when there is none.</summary>
    public void RemoveListener(GlobalEventType eventType, OnEvent listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (lists.TryGetValue(eventType, out var list))
        {
            list.Remove(listener);
        }
    }

    /// <summary>How many listeners the bus holds for the id, or over all ids; a scene that leaves takes its own away.</summary>
    internal int CountListeners(GlobalEventType? eventType = null) => eventType is { } id
        ? lists.GetValueOrDefault(id)?.Count ?? 0
        : lists.Values.Sum(list => list.Count);

    /// <summary>
    /// Calls the id's listeners, latest first. A listener that throws ends the raise and the error reaches the
    /// raiser; the listeners subscribed before it are not called for this raise. An argument that does not fit
    /// what the id carries (<see cref="GlobalEventPayloads"/>) is reported with the event, both types and the
    /// raiser, and the raise goes to no one: no handler has to guard against it.
    /// </summary>
    public void Dispatch(GlobalEventType eventType, object? sender = null, object? argument = null)
    {
        if (GlobalEventPayloads.Disagreement(eventType, argument) is { } disagreement)
        {
            // Reported, not thrown: an exception would unwind the raiser mid-way (the store's and the ad service's
            // hand-overs among them), so a wrong argument breaks this one raise and nothing around it.
            Log.Error($"Event not raised: {disagreement} (from {sender?.GetType().Name ?? "no sender"}).");
            return;
        }

        if (lists.TryGetValue(eventType, out var list))
        {
            list.Dispatch(eventType, sender, argument);
        }
    }

    public void RemoveAllListeners(GlobalEventType eventType)
    {
        if (lists.Remove(eventType, out var list))
        {
            list.RemoveAll();
        }
    }

    public void Clear()
    {
        foreach (var list in lists.Values)
        {
            list.RemoveAll();
        }

        lists.Clear();
    }

    /// <summary>
    /// The listeners of one id in subscription order. While a raise walks the list, removals only mark entries and
    /// the list is compacted when the outermost raise ends, so indexes stay put under the walk.
    /// </summary>
    private sealed class ListenerList
    {
        private readonly List<Entry> entries = [];
        private int dispatchDepth;
        private bool hasMarkedEntries;

        public int Count => entries.Count(entry => !entry.Removed);

        public void Add(OnEvent listener) => entries.Add(new Entry(listener, false));

        public void Remove(OnEvent listener)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (!entries[i].Removed && entries[i].Listener.Equals(listener))
                {
                    Discard(i);
                    return;
                }
            }
        }

        public void RemoveAll()
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                Discard(i);
            }
        }

        public void Dispatch(GlobalEventType eventType, object? sender, object? argument)
        {
            dispatchDepth++;
            try
            {
                for (var i = entries.Count - 1; i >= 0; i--)
                {
                    var entry = entries[i];
                    if (!entry.Removed)
                    {
                        entry.Listener(eventType, sender, argument);
                    }
                }
            }
            finally
            {
                dispatchDepth--;
                if (dispatchDepth == 0 && hasMarkedEntries)
                {
                    entries.RemoveAll(entry => entry.Removed);
                    hasMarkedEntries = false;
                }
            }
        }

        private void Discard(int index)
        {
            if (dispatchDepth == 0)
            {
                entries.RemoveAt(index);
                return;
            }

            entries[index] = entries[index] with { Removed = true };
            hasMarkedEntries = true;
        }

        // A value, so that pooled objects subscribing at every activation make no entry objects.
        private readonly record struct Entry(OnEvent Listener, bool Removed);
    }
}
