using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// Finds the topmost raycast target of all canvases: the canvas drawn last first, and within a canvas the graphic
/// drawn last, leaving out what masks clip away and what canvas groups let through. Asked before world colliders.
/// </summary>
public sealed class UiRaycaster : IRaycaster
{
    private UiRaycaster()
    {
    }

    public int Priority => RaycastPriority.UI;

    /// <summary>One is enough: it reads the running engine's canvases when asked.</summary>
    public static UiRaycaster Instance { get; } = new();

    public bool Raycast(Vector2 screenPoint, out RaycastHit hit)
    {
        var layers = RenderSystem.Current.Layers;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i] is Canvas { IsActiveAndEnabled: true } canvas && canvas.Raycast(screenPoint) is { } graphic)
            {
                hit = new RaycastHit(graphic.GameObject, screenPoint);
                return true;
            }
        }

        hit = default;
        return false;
    }
}
