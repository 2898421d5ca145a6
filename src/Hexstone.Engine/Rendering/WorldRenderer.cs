using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Something drawn in the world through the main camera, in the render system's order: sorting layer, sorting
/// order, atlas, then age. A sprite renderer draws one sprite; an emitter's particles draw as one mesh.
/// </summary>
public abstract class WorldRenderer : Component
{
    private string? _sortingLayerName = SortingLayers.Default;
    private int _sortingLayerIndex;
    private int _sortingLayersVersion = -1;
    private int _sortingOrder;

    // The system this renderer is drawn by while enabled, told when a sort key changes so it sorts only then.
    private RenderSystem? _system;

    public string? SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            if (value != _sortingLayerName)
            {
                _sortingLayerName = value;
                _sortingLayersVersion = -1;
                OrderChanged();
            }
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value != _sortingOrder)
            {
                _sortingOrder = value;
                OrderChanged();
            }
        }
    }

    internal int SortingLayerIndex
    {
        get
        {
            if (_sortingLayersVersion != SortingLayers.Version)
            {
                _sortingLayerIndex = SortingLayers.IndexOf(_sortingLayerName);
                _sortingLayersVersion = SortingLayers.Version;
            }

            return _sortingLayerIndex;
        }
    }

    /// <summary>The atlas drawn from, so equal-order renderers of one atlas batch together; -1 for none.</summary>
    internal abstract int TextureId { get; }

    internal int RegistrationOrder { get; set; }

    /// <summary>Where the render system keeps this renderer in its ordered list; -1 while it waits to join it.</summary>
    internal int DrawIndex { get; set; } = -1;

    internal abstract void Draw(DrawList list, Matrix3x2 worldToView);

    /// <summary>Swaps the sprite a subclass draws; a new atlas moves the renderer among its equals.</summary>
    private protected void SetSprite(ref Sprite? sprite, Sprite? value)
    {
        var texture = sprite?.TextureId ?? -1;
        sprite = value;
        if ((value?.TextureId ?? -1) != texture)
        {
            OrderChanged();
        }
    }

    private void OrderChanged() => _system?.MarkUnordered();

    protected override void OnEnable()
    {
        _system = RenderSystem.Current;
        _system.AddRenderer(this);
    }

    protected override void OnDisable()
    {
        RenderSystem.Current.RemoveRenderer(this);
        _system = null;
    }
}
