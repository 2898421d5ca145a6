using System.Numerics;

namespace Hexstone.Engine;

/// <summary>The topmost object a raycaster finds under a screen point.</summary>
public readonly record struct RaycastHit(GameObject GameObject, Vector2 ScreenPoint);

/// <summary>
/// Finds what lies under a screen point. The event system asks raycasters by descending priority and takes the
/// first hit, so the interface (<see cref="RaycastPriority.UI"/>) sits above world colliders.
/// </summary>
public interface IRaycaster
{
    int Priority { get; }

    bool Raycast(Vector2 screenPoint, out RaycastHit hit);
}

public static class RaycastPriority
{
    public const int UI = 100;
    public const int World = 0;
}
