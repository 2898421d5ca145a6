namespace Hexstone.Engine.Physics;

/// <summary>
/// Hands a contact to every handler component on both objects. New and lasting contacts reach only
/// active, enabled handlers; an ended contact reaches every handler not destroyed, so whoever saw the
/// enter sees the exit even when its object was just switched off.
/// </summary>
internal sealed class TriggerDispatcher
{
    private readonly List<ITriggerEnter2DHandler> enterHandlers = [];
    private readonly List<ITriggerStay2DHandler> stayHandlers = [];
    private readonly List<ITriggerExit2DHandler> exitHandlers = [];

    public void Enter(Collider2D a, Collider2D b)
    {
        Deliver(a, b, enterHandlers, static (h, other) => h.OnTriggerEnter2D(other), liveOnly: true);
        Deliver(b, a, enterHandlers, static (h, other) => h.OnTriggerEnter2D(other), liveOnly: true);
    }

    /// <summary>Lasting contacts come every step for every pair, so objects without a stay handler are passed over unsearched.</summary>
    public void Stay(Collider2D a, Collider2D b)
    {
        if (a.GameObject.TriggerStayHandlerCount > 0)
            Deliver(a, b, stayHandlers, static (h, other) => h.OnTriggerStay2D(other), liveOnly: true);
        if (b.GameObject.TriggerStayHandlerCount > 0)
            Deliver(b, a, stayHandlers, static (h, other) => h.OnTriggerStay2D(other), liveOnly: true);
    }

    public void Exit(Collider2D a, Collider2D b)
    {
        Deliver(a, b, exitHandlers, static (h, other) => h.OnTriggerExit2D(other), liveOnly: false);
        Deliver(b, a, exitHandlers, static (h, other) => h.OnTriggerExit2D(other), liveOnly: false);
    }

    private static void Deliver<T>(Collider2D self, Collider2D other, List<T> handlers, Action<T, Collider2D> call, bool liveOnly)
        where T : class
    {
        if (self.GameObject.IsDestroyed) return;
        handlers.Clear();
        self.GameObject.CollectComponents(handlers);
        foreach (var handler in handlers)
        {
            var component = (Component)(object)handler;
            if (component.IsDestroyed || (liveOnly && !component.IsActiveAndEnabled)) continue;
            try
            {
                call(handler, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, "trigger callback");
            }
        }
    }
}
