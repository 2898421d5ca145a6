namespace Hexstone.Framework;

/// <summary>
/// A subscribing view's table from event id to handler, with the one listener that serves them all: the view fills
/// the table and subscribes when it becomes active, and unsubscribes when it becomes inactive.
/// </summary>
public sealed class EventActionTable
{
    private readonly Dictionary<GlobalEventType, EventAction> actions = new(new GlobalEventTypeComparer());
    private GlobalEventType[] subscribed = [];

    public void Set(GlobalEventType eventType, EventAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        actions[eventType] = action;
    }

    public void Clear() => actions.Clear();

    /// <summary>Subscribes the table's listener to every id it holds now.</summary>
    public void Subscribe(GlobalEventManager bus)
    {
        subscribed = [.. actions.Keys];
        bus.Subscribe(subscribed, OnEvent);
    }

    /// <summary>Unsubscribes from every id the last subscription covered.</summary>
    public void Unsubscribe(GlobalEventManager bus)
    {
        bus.Unsubscribe(subscribed, OnEvent);
        subscribed = [];
    }

    private void OnEvent(GlobalEventType eventType, object? sender, object? argument)
    {
        if (actions.TryGetValue(eventType, out var action))
        {
            action(argument);
        }
    }
}
