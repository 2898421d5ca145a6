using System.Numerics;
using System.Runtime.InteropServices;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Draws each frame — world sprites by sorting layer, order and atlas through the main camera into the frame's own
/// list, then screen layers by sort order from the lists they keep — through <see cref="Backend"/>. Layers refresh
/// even without a backend, so headless runs lay out and hit-test the same way.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private static readonly Comparison<WorldRenderer> ByDrawOrder = CompareRenderers;

    // The live renderers in draw order. A removed one leaves a hole that drawing steps over until holes are a quarter
    // of the list, and new ones wait in their own list to be merged in, so pooled sprites switching on and off cost
    // no search and no full sort. The list is re-sorted only after a sort key changed (renderers flag it).
    private readonly List<WorldRenderer?> _renderers = [];
    private readonly List<WorldRenderer> _added = [];
    // The part of the list a merge goes over, from its first change on.
    private readonly List<WorldRenderer?> _merged = [];
    private int _holes;
    private int _firstHole = int.MaxValue;
    private bool _unordered;
    private int _sortingLayersVersion = -1;
    private readonly List<IScreenLayer> _layers = [];

    // The world's commands. A layer's list is drawn where it lies, not copied behind the world's: an unchanged canvas
    // then costs neither a copy nor new batches. The whole frame in one list is put together only when asked for.
    private readonly DrawList _world = new();
    private readonly List<IScreenLayer> _drawnLayers = [];
    private readonly DrawList _wholeFrame = new();
    private bool _wholeFrameBuilt;
    private bool _worldDrawn;
    private bool _prepared;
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

    /// <summary>What the last frame drew, in one list: the world, then each layer.</summary>
    public DrawList LastFrame
    {
        get
        {
            if (!_wholeFrameBuilt)
            {
                DrawWorld();
                _wholeFrame.Clear();
                _wholeFrame.Append(_world);
                foreach (var layer in _drawnLayers)
                {
                    _wholeFrame.Append(layer.DrawList);
                }

                _wholeFrameBuilt = true;
            }

            return _wholeFrame;
        }
    }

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

    /// <summary>
    /// Room for a world of this many sprites and mesh vertices, made now rather than by the crowd that first needs it,
    /// whose frame would otherwise copy the whole list into a larger one.
    /// </summary>
    public void ReserveWorld(int sprites, int vertices)
    {
        _world.Reserve(sprites, vertices);
        _renderers.EnsureCapacity(sprites);
        _merged.EnsureCapacity(sprites);
    }

    public void Step()
    {
        if (!_prepared)
        {
            Refresh();
        }

        _prepared = false;
        // Without a window nothing reads the lists unless asked (LastFrame): a headless crowd's frame then costs no
        // walk over its thousand sprites and no paint of its health bars and numbers.
        if (Backend is not { } backend)
        {
            return;
        }

        DrawWorld();
        backend.BeginFrame(new RenderFrame(ViewSize, MainCamera?.BackgroundColor ?? ClearColor, Textures));
        DrawBatches(backend, _world);
        // The GPU starts on the world while the screens are painted and drawn: a software rasteriser would otherwise
        // sit idle until the frame's end.
        backend.Submit();
        foreach (var layer in _drawnLayers)
        {
            DrawBatches(backend, layer.DrawList);
        }

        backend.EndFrame();
    }

    /// <summary>
    /// Makes the coming frame's lists now (renderers ordered, layers laid out and painted, the world's list) and
    /// leaves only their drawing to its render phase: a window prepares them right after the update, while the GPU
    /// still draws the frame before. What changes between this and the render phase shows a frame later.
    /// </summary>
    public void Prepare()
    {
        Refresh();
        DrawWorld();
        foreach (var layer in _drawnLayers)
        {
            _ = layer.DrawList;
        }

        _prepared = true;
    }

    /// <summary>The frame's renderers put in order and its layers laid out; their lists are made when read.</summary>
    private void Refresh()
    {
        _world.Clear();
        _worldDrawn = false;
        _drawnLayers.Clear();
        _wholeFrameBuilt = false;
        OrderRenderers();
        SortLayers();
        foreach (var layer in _layers)
        {
            layer.Refresh(ViewSize);
            _drawnLayers.Add(layer);
        }
    }

    private static void DrawBatches(IRenderBackend backend, DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            backend.DrawBatch(list, batch);
        }
    }

    internal void AddRenderer(WorldRenderer renderer)
    {
        renderer.RegistrationOrder = _nextRegistration++;
        renderer.DrawIndex = -1;
        _added.Add(renderer);
    }

    internal void RemoveRenderer(WorldRenderer renderer)
    {
        if (renderer.DrawIndex >= 0)
        {
            _firstHole = Math.Min(_firstHole, renderer.DrawIndex);
            _renderers[renderer.DrawIndex] = null;
            renderer.DrawIndex = -1;
            _holes++;
        }
        else
        {
            _added.Remove(renderer);
        }
    }

    /// <summary>A renderer's layer, order or atlas changed: the next frame puts it back in place.</summary>
    internal void MarkUnordered() => _unordered = true;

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

    /// <summary>The world's commands for this frame, once a frame.</summary>
    private void DrawWorld()
    {
        if (_worldDrawn || MainCamera is not { } camera)
        {
            return;
        }

        _worldDrawn = true;
        var worldToView = camera.WorldToView(ViewSize);
        foreach (var renderer in _renderers)
        {
            renderer?.Draw(_world, worldToView);
        }
    }

    /// <summary>
    /// Only when something changed: puts back in place the few renderers whose layer, order or atlas changed (an
    /// insertion sort is one pass over a list that is already in order), then closes the holes and merges the new
    /// ones in, in one pass from the first place that changes.
    /// </summary>
    private void OrderRenderers()
    {
        if (_sortingLayersVersion != SortingLayers.Version)
        {
            // A name that sorted as the default may have become a layer of its own.
            _sortingLayersVersion = SortingLayers.Version;
            _unordered = true;
        }

        if (!_unordered && _added.Count == 0 && _holes * 4 < _renderers.Count)
        {
            return;
        }

        _added.Sort(ByDrawOrder);
        if (_unordered)
        {
            _renderers.RemoveAll(static r => r is null);
            SortRenderers();
            _unordered = false;
            MergeAdded(0);
        }
        else
        {
            MergeAdded(FirstChange());
        }
    }

    /// <summary>
    /// Where the merge has to start: before the first hole and before the place of the first new renderer nothing
    /// moves, and that stretch has no holes, so the place is found by halving.
    /// </summary>
    private int FirstChange()
    {
        var end = Math.Min(_firstHole, _renderers.Count);
        if (_added.Count == 0)
        {
            return end;
        }

        var (low, high) = (0, end);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (CompareRenderers(_added[0], _renderers[middle]!) < 0)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }

    private void SortRenderers()
    {
        for (var i = 1; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i]!;
            var j = i - 1;
            while (j >= 0 && CompareRenderers(_renderers[j]!, renderer) > 0)
            {
                _renderers[j + 1] = _renderers[j];
                j--;
            }

            _renderers[j + 1] = renderer;
        }
    }

    /// <summary>
    /// One pass over the list from <paramref name="from"/> on that steps over the holes, merges the new renderers in
    /// and numbers the places of the renderers it puts back; those before it keep theirs.
    /// </summary>
    private void MergeAdded(int from)
    {
        _merged.Clear();
        _merged.AddRange(CollectionsMarshal.AsSpan(_renderers)[from..]);
        _renderers.RemoveRange(from, _renderers.Count - from);
        var added = 0;
        foreach (var renderer in _merged)
        {
            if (renderer is null)
            {
                continue;
            }

            while (added < _added.Count && CompareRenderers(_added[added], renderer) < 0)
            {
                Place(_added[added++]);
            }

            Place(renderer);
        }

        while (added < _added.Count)
        {
            Place(_added[added++]);
        }

        _added.Clear();
        _merged.Clear();
        _holes = 0;
        _firstHole = int.MaxValue;
    }

    private void Place(WorldRenderer renderer)
    {
        renderer.DrawIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    /// <summary>Layer, then order, then atlas (so equal-order sprites of one atlas batch together), then age.</summary>
    private static int CompareRenderers(WorldRenderer a, WorldRenderer b)
    {
        if (a.SortingLayerIndex != b.SortingLayerIndex)
        {
            return a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        var textureA = a.TextureId;
        var textureB = b.TextureId;
        return textureA != textureB ? textureA.CompareTo(textureB) : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    }
}
