using System.Diagnostics;
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework;

/// <summary>
/// A subscribing component's table from event id to handler, with the one listener that serves them all. This is
/// the one way to listen to the bus: fill the table with <see cref="On{T}"/> (or <see cref="On"/> for ids whose
/// argument the handler does not need), call <see cref="Subscribe()"/> when the component becomes active and
/// <see cref="Unsubscribe"/> when it becomes inactive (disabled or destroyed, matching the subscribe).
/// </summary>
public sealed class EventActionTable
{
    private readonly Dictionary<GlobalEventType, EventAction> actions = new(new GlobalEventTypeComparer());
    // Made once: pooled components subscribe and unsubscribe at every activation.
    private readonly GlobalEventManager.OnEvent listener;
    private GlobalEventType[]? ids;
    private GlobalEventManager? bus;
    private bool missedGlobal;

    public EventActionTable() => listener = OnEvent;

    /// <summary>True while the table's listener is on a bus.</summary>
    internal bool IsSubscribed => bus is not null;

    /// <summary>
    /// Handles the id with its argument, typed. The type is checked once here against what the id carries: a
    /// handler that cannot take it is reported with the event and both types, and left out.
    /// </summary>
    public void On<T>(GlobalEventType eventType, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (GlobalEventPayloads.Disagreement(eventType, typeof(T)) is { } disagreement)
        {
            Log.Error($"Event handler not added: {disagreement}.");
            return;
        }

        // The bus lets through only arguments of the declared type, which T can hold.
        Set(eventType, argument => handler((T)argument!));
    }

    /// <summary>Handles the id without looking at its argument.</summary>
    public void On(GlobalEventType eventType, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Set(eventType, _ => handler());
    }

    /// <summary>Empties the table; a subscribed table leaves the bus first.</summary>
    public void Clear()
    {
        Unsubscribe();
        actions.Clear();
        ids = null;
    }

    /// <summary>
    /// Subscribes to the global bus; without one (a scene built on its own) nothing is subscribed, and the miss is
    /// logged naming the component that subscribes.
    /// </summary>
    [StackTraceHidden]
    public void Subscribe()
    {
        if (GlobalManagerTable.EventManager is { } global)
        {
            Subscribe(global);
        }
        else
        {
            missedGlobal = true;
        }
    }

    /// <summary>Subscribes the table's listener to every id it holds, and to ids added while it stays subscribed.</summary>
    public void Subscribe(GlobalEventManager target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Unsubscribe();
        bus = target;
        target.Subscribe(Ids(), listener);
    }

    /// <summary>
    /// Takes the listener off the bus it was subscribed to. A table that found no global bus asks for it once more,
    /// so that a bus missing all along is logged even when the subscribe fell in the frame of a scene change, where
    /// misses go unlogged (most subscribes happen then).
    /// </summary>
    [StackTraceHidden]
    public void Unsubscribe()
    {
        if (bus is not null)
        {
            bus.Unsubscribe(Ids(), listener);
            bus = null;
        }
        else if (missedGlobal)
        {
            _ = GlobalManagerTable.EventManager;
        }

        missedGlobal = false;
    }

    private void Set(GlobalEventType eventType, EventAction action)
    {
        var added = actions.TryAdd(eventType, action);
        if (!added)
        {
            actions[eventType] = action;
            return;
        }

        ids = null;
        bus?.AddListener(eventType, listener);
    }

    private GlobalEventType[] Ids() => ids ??= [.. actions.Keys];

    private void OnEvent(GlobalEventType eventType, object? sender, object? argument)
    {
        if (actions.TryGetValue(eventType, out var action))
        {
            action(argument);
        }
    }
}
