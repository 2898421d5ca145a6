namespace Hexstone.Engine.Animation;

/// <summary>
/// A move to another state when every condition holds. <paramref name="From"/> null means from any state.
/// With an exit time the move waits until the current state has played through once.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool HasExitTime = false);
