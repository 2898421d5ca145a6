using Hexstone.Framework;

namespace Hexstone.InGame;

/// <summary>The board's components subscribe to the bus the same way: the table is emptied, filled anew and subscribed.</summary>
public static class BusSubscription
{
    public static GlobalEventManager? Bus => GlobalManagerTable.EventManager;

    /// <summary>Drops the table's old subscription, lets the owner register its handlers and subscribes them all.</summary>
    public static void Resubscribe(EventActionTable table, Action register)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(register);
        if (Bus is not { } bus)
        {
            return;
        }

        table.Unsubscribe(bus);
        table.Clear();
        register();
        table.Subscribe(bus);
    }

    public static void Unsubscribe(EventActionTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (Bus is { } bus)
        {
            table.Unsubscribe(bus);
        }
    }
}
