using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Lobby.Rewards;

/// <summary>Helpers for the reward screens' event tables on the global bus, which may be absent.</summary>
public static class BusEvents
{
    /// <summary>Adds a handler that runs only for an argument of the expected kind.</summary>
    public static void On<T>(this EventActionTable events, GlobalEventType type, Action<T> handler) =>
        events.Set(type, argument =>
        {
            if (argument is T value)
            {
                handler(value);
            }
        });

    public static void SubscribeGlobal(this EventActionTable events)
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            events.Subscribe(bus);
        }
    }

    public static void UnsubscribeGlobal(this EventActionTable events)
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            events.Unsubscribe(bus);
        }
    }
}
