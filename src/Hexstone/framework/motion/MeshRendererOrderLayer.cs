using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Motion;

/// <summary>Pins its object's renderer to a sorting layer and order, putting them back whenever something moves them.</summary>
public sealed class MeshRendererOrderLayer : Component
{
    private SpriteRenderer? meshRenderer;

    /// <summary>Set in the scene.</summary>
    public string LayerName { get; set; } = ResourceKeys.SortingLayerNames.Default;

    public int Order { get; set; }

    /// <summary>Applies the settings at once, as after editing them.</summary>
    public void Apply()
    {
        meshRenderer ??= GetComponent<SpriteRenderer>();
        if (meshRenderer is null)
        {
            return;
        }

        if (meshRenderer.SortingLayerName != LayerName)
        {
            meshRenderer.SortingLayerName = LayerName;
        }

        if (meshRenderer.SortingOrder != Order)
        {
            meshRenderer.SortingOrder = Order;
        }
    }

    protected override void Awake() => Apply();

    protected override void Update() => Apply();
}
