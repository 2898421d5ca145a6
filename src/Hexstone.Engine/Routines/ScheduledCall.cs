namespace Hexstone.Engine;

/// <summary>
/// One action a component asked to run after a delay (<see cref="Component.After"/>). It runs once, unless it is
/// cancelled first or its component is destroyed.
/// </summary>
public sealed class ScheduledCall
{
    private Action? _action;

    internal ScheduledCall(Component owner, double dueAt, bool unscaled, Action? action)
    {
        Owner = owner;
        DueAt = dueAt;
        Unscaled = unscaled;
        _action = action;
    }

    internal Component Owner { get; }

    /// <summary>True until the action has run or the call was cancelled.</summary>
    public bool IsPending => _action is not null;

    internal double DueAt { get; }

    internal bool Unscaled { get; }

    /// <summary>Keeps the action from running; nothing once it has run.</summary>
    public void Cancel() => _action = null;

    internal void Run()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
    }
}
