/*
 * Takes a component from being enabled to being called each frame. Register puts one that has
 * already started straight into the frame lists and queues any other; RunPendingStarts works
 * through that queue and joins those that come out live and started. EngineRuntime runs it before
 * the fixed steps and again before Update, so a component queued during a fixed step need not wait
 * a frame.
 */
namespace Hexstone.Engine;

/// <summary>
/// The live components that take part in the frame loop, one cached list per call-back, and those waiting for
/// their Start.
/// </summary>
internal sealed class ComponentRegistry
{
    /// <summary>
    /// These numbers also index Component.Slots, so each list must be built with the number that
    /// Join passes for it.
    /// </summary>
    private const int UpdateList = 0;
    private const int LateUpdateList = 1;
    private const int FixedUpdateList = 2;

    private readonly ComponentList _update = new(UpdateList);
    private readonly ComponentList _lateUpdate = new(LateUpdateList);
    private readonly ComponentList _fixedUpdate = new(FixedUpdateList);
    private readonly List<Component> _pendingStarts = [];

    public void Register(Component component)
    {
        if (component.Stage == LifeStage.Started)
        {
            Join(component);
        }
        else if (!component.StartPending)
        {
            component.StartPending = true;
            _pendingStarts.Add(component);
        }
    }

    public void Unregister(Component component)
    {
        _update.Remove(component);
        _lateUpdate.Remove(component);
        _fixedUpdate.Remove(component);
    }

    /// <summary>Runs Start for everything enabled since the last call, including what those Starts enable.</summary>
    public void RunPendingStarts()
    {
        // Count is read again on each pass, so a component queued by a running Start is reached in
        // this same loop; a foreach would throw.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            component.RunStart();
            // Checked after the call, since a Start may leave its own component no longer live.
            if (component.Live && component.Stage == LifeStage.Started)
            {
                Join(component);
            }
        }

        _pendingStarts.Clear();
    }

    public void RunUpdate() => _update.ForEach(static c => c.RunUpdate());

    public void RunLateUpdate() => _lateUpdate.ForEach(static c => c.RunLateUpdate());

    public void RunFixedUpdate() => _fixedUpdate.ForEach(static c => c.RunFixedUpdate());

    private void Join(Component component)
    {
        AddOnce(_update, component, ComponentHooks.Update, UpdateList);
        AddOnce(_lateUpdate, component, ComponentHooks.LateUpdate, LateUpdateList);
        AddOnce(_fixedUpdate, component, ComponentHooks.FixedUpdate, FixedUpdateList);
    }

    private static void AddOnce(ComponentList list, Component component, ComponentHooks hook, int slot)
    {
        // A negative slot counts as absent from that list, so registering twice adds no second
        // entry.
        if ((component.FrameHooks & hook) != 0 && component.Slots[slot] < 0)
        {
            list.Add(component);
        }
    }
}
