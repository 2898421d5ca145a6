using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// A battle object's event table while it is active: subscribing refills the table from the object's register step
/// and subscribes its one listener; both steps do nothing once the global event manager is gone (scene shutdown).
/// </summary>
public sealed class SubscribedHandlers
{
    private readonly EventActionTable table = new();

    public void Subscribe(Action<EventActionTable> register)
    {
        ArgumentNullException.ThrowIfNull(register);
        if (GlobalManagerTable.EventManager is not { } bus)
        {
            return;
        }

        table.Unsubscribe(bus);
        table.Clear();
        register(table);
        table.Subscribe(bus);
    }

    public void Unsubscribe()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            table.Unsubscribe(bus);
        }
    }
}
