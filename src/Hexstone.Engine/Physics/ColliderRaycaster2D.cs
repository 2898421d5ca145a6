using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Physics;

/// <summary>
/// Finds the world collider under a pointer through the main camera, below the interface. Added to the event
/// system once the first collider is enabled; only layers in <see cref="Physics2D.PointerLayerMask"/> take part.
/// </summary>
internal sealed class ColliderRaycaster2D(TriggerSystem2D triggers) : IRaycaster
{
    public int Priority => RaycastPriority.World;

    public int LayerMask { get; set; } = Physics2D.AllLayers;

    public bool Raycast(Vector2 screenPoint, out RaycastHit hit)
    {
        var render = EngineRuntime.Current.GetSystem<RenderSystem>();
        if (render?.MainCamera is { } camera
            && triggers.OverlapPoint(camera.ViewToWorldPoint(screenPoint, render.ViewSize), LayerMask) is { } collider)
        {
            hit = new RaycastHit(collider.GameObject, screenPoint);
            return true;
        }

        hit = default;
        return false;
    }
}
