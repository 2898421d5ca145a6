using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// The root of a screen's widgets, drawn over the world in <see cref="SortOrder"/>. Its rectangle fills the view
/// (scaled by a <see cref="CanvasScaler"/> on the same object when there is one); canvas space has its origin at
/// the bottom-left and y up. Layout runs and the draw list is rebuilt only after something under the canvas changed
/// (its root's tree version moved), and then only over the subtrees that changed. A canvas sits on a root object.
/// </summary>
public sealed class Canvas : Component, IScreenLayer
{
    private int _sortOrder;
    private int _laidVersion;
    private Vector2 _laidViewSize;
    // Layouts run so far, and the one the draw list was painted after (none yet: 0).
    private int _layouts;
    private int _paintedLayout;
    private int _paintedPass = -1;
    private DrawList _drawList = new();

    // The list of the paint before the last: a new paint copies the subtrees that did not change out of the last
    // one, so the two lists take turns.
    private DrawList _spareList = new();

    public int SortOrder
    {
        get => _sortOrder;
        set => _sortOrder = value;
    }

    public float ScaleFactor { get; private set; } = 1f;

    public Vector2 ViewSize { get; private set; } = new(1080, 1920);

    /// <summary>What the canvas draws as its last refresh laid it out, painted when first read after a change.</summary>
    public DrawList DrawList
    {
        get
        {
            Paint();
            return _drawList;
        }
    }

    public RectTransform RectTransform => UiObject.RectTransformOf(GameObject);

    /// <summary>Canvas space (y up) to view space (reference pixels, y down).</summary>
    public Matrix3x2 CanvasToView =>
        Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0, ViewSize.Y);

    public Vector2 ViewToCanvas(Vector2 viewPoint) =>
        new(viewPoint.X / ScaleFactor, (ViewSize.Y - viewPoint.Y) / ScaleFactor);

    /// <summary>
    /// Lays the canvas out for a view of that size. Painting waits for the draw list to be read: headless, nothing
    /// reads it, and a frame's crowd of health bars and numbers costs only its layout.
    /// </summary>
    public void Refresh(Vector2 viewSize)
    {
        Fit(viewSize);
        var root = Transform;
        if (_layouts > 0 && root.TreeVersion == _laidVersion && viewSize == _laidViewSize)
        {
            return;
        }

        // Rectangles follow their parents lazily: bring them up to date before layout reads them and again
        // before painting reads the positions layout moved.
        CanvasWalk.UpdateRects(root);
        LayoutPass.RunChanged(root);
        CanvasWalk.UpdateRects(root);
        (_laidVersion, _laidViewSize) = (root.TreeVersion, viewSize);
        _layouts++;
    }

    /// <summary>
    /// Room for this many commands in both lists the paints take turns in, made now rather than by the first paint that
    /// needs it, which would otherwise copy its whole list into a larger one.
    /// </summary>
    public void Reserve(int commands)
    {
        _drawList.Reserve(commands, 0);
        _spareList.Reserve(commands, 0);
    }

    /// <summary>Paints what the last refresh laid out, unless no layout ran since the last paint.</summary>
    private void Paint()
    {
        if (_paintedLayout == _layouts || IsDestroyed)
        {
            return;
        }

        (_drawList, _spareList) = (_spareList, _drawList);
        _drawList.Clear();
        var pass = CanvasWalk.NextPass();
        CanvasWalk.Paint(new PaintPass(_drawList, _spareList, _paintedPass, pass), Transform, CanvasToView, 1f);
        (_paintedLayout, _paintedPass) = (_layouts, pass);
    }

    /// <summary>The topmost graphic under a view point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 viewPoint) => CanvasWalk.Hit(Transform, ViewToCanvas(viewPoint));

    /// <summary>Sizes the root rectangle to the view; also run on creation so builders see the real size.</summary>
    internal void Fit(Vector2 viewSize)
    {
        ViewSize = viewSize;
        ScaleFactor = GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler
            ? scaler.ScaleFactorFor(viewSize)
            : 1f;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = viewSize / ScaleFactor;
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void Awake() => Fit(RenderSystem.Current.ViewSize);

    protected override void OnEnable()
    {
        RenderSystem.Current.AddLayer(this);
        EventSystem.Current.AddRaycaster(UiRaycaster.Instance);
    }

    protected override void OnDisable() => RenderSystem.Current.RemoveLayer(this);
}
