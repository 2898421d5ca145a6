using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Builds each frame's draw list — world sprites by sorting layer, order and atlas through the main camera, then
/// screen layers by sort order — and hands it to <see cref="Backend"/>. Layers refresh even without a backend, so
/// headless runs lay out and hit-test the same way.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private static readonly Comparison<SpriteRenderer> ByDrawOrder = CompareRenderers;

    private readonly List<SpriteRenderer> _renderers = [];
    private readonly List<IScreenLayer> _layers = [];
    private readonly DrawList _frame = new();
    private int _nextRegistration;

    public static RenderSystem Current => EngineRuntime.Current.GetOrAddSystem<RenderSystem>();

    public FramePhase Phase => FramePhase.Render;

    public int Order => 0;

    /// <summary>The window's renderer; nothing is drawn while it is null.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>The view in reference pixels, the space of pointer positions.</summary>
    public Vector2 ViewSize { get; set; } = new(1080, 1920);

    /// <summary>Used when there is no camera.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public ISpriteProvider Textures { get; set; } = Sprites.Registry;

    /// <summary>The list drawn in the last frame.</summary>
    public DrawList LastFrame => _frame;

    public Camera2D? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    internal List<Camera2D> Cameras { get; } = [];

    /// <summary>The screen layers in drawing order: by sort order, then by when they were added.</summary>
    public IReadOnlyList<IScreenLayer> Layers
    {
        get
        {
            SortLayers();
            return _layers;
        }
    }

    public void AddLayer(IScreenLayer layer)
    {
        if (!_layers.Contains(layer))
        {
            _layers.Add(layer);
        }
    }

    public void RemoveLayer(IScreenLayer layer) => _layers.Remove(layer);

    public void Step()
    {
        _frame.Clear();
        DrawWorld();
        SortLayers();
        foreach (var layer in _layers)
        {
            layer.Refresh(ViewSize);
            _frame.Append(layer.DrawList);
        }

        if (Backend is not { } backend)
        {
            return;
        }

        backend.BeginFrame(new RenderFrame(ViewSize, MainCamera?.BackgroundColor ?? ClearColor, Textures));
        foreach (ref readonly var batch in _frame.Batches)
        {
            backend.DrawBatch(_frame, batch);
        }

        backend.EndFrame();
    }

    internal void AddRenderer(SpriteRenderer renderer)
    {
        renderer.RegistrationOrder = _nextRegistration++;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(SpriteRenderer renderer) => _renderers.Remove(renderer);

    /// <summary>A stable insertion sort: sort orders rarely change, so this is one pass without allocating.</summary>
    private void SortLayers()
    {
        for (var i = 1; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            var j = i - 1;
            while (j >= 0 && _layers[j].SortOrder > layer.SortOrder)
            {
                _layers[j + 1] = _layers[j];
                j--;
            }

            _layers[j + 1] = layer;
        }
    }

    private void DrawWorld()
    {
        if (MainCamera is not { } camera || _renderers.Count == 0)
        {
            return;
        }

        var worldToView = camera.WorldToView(ViewSize);
        _renderers.Sort(ByDrawOrder);
        foreach (var renderer in _renderers)
        {
            renderer.Draw(_frame, worldToView);
        }
    }

    /// <summary>Layer, then order, then atlas (so equal-order sprites of one atlas batch together), then age.</summary>
    private static int CompareRenderers(SpriteRenderer a, SpriteRenderer b)
    {
        if (a.SortingLayerIndex != b.SortingLayerIndex)
        {
            return a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        var textureA = a.Sprite?.TextureId ?? -1;
        var textureB = b.Sprite?.TextureId ?? -1;
        return textureA != textureB ? textureA.CompareTo(textureB) : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    }
}
