using System.Numerics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.UI;

/// <summary>
/// A long list in a <see cref="ScrollRect"/> on the same object that keeps only the rows in view alive: the content
/// is sized for every row, and as it scrolls the cells leaving the viewport are put aside and handed out again for
/// the rows coming in. The rows come from <see cref="DataSource"/> by index. Scroll positions are canvas pixels from
/// the list's start (the top of a vertical list, the left of a horizontal one).
/// </summary>
public sealed class RecyclingListView : Component
{
    private readonly List<ListCellView> _active = [];
    private readonly List<ListCellView> _recycled = [];
    private float[] _offsets = [];
    private float[] _sizes = [];
    private float _contentSize;
    private ScrollRect? _scroll;
    private Transform? _recycleRoot;
    private Tween? _jump;
    private bool _listening;

    public IListViewDataSource? DataSource { get; set; }

    /// <summary>The scrolling axis; vertical lists run top to bottom, horizontal ones left to right.</summary>
    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>Gap between two rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Room before the first row.</summary>
    public float PaddingStart { get; set; }

    /// <summary>Room after the last row.</summary>
    public float PaddingEnd { get; set; }

    public int CellCount => _sizes.Length;

    /// <summary>The cells on screen, in row order.</summary>
    public IReadOnlyList<ListCellView> ActiveCellViews => _active;

    /// <summary>The first row on screen, or -1 when none is.</summary>
    public int StartDataIndex => _active.Count > 0 ? _active[0].DataIndex : -1;

    /// <summary>The last row on screen, or -1 when none is.</summary>
    public int EndDataIndex => _active.Count > 0 ? _active[^1].DataIndex : -1;

    public ScrollRect ScrollRect => _scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"'{Name}' needs a scroll view on its object.");

    /// <summary>How far the list has scrolled from its start.</summary>
    public float ScrollPosition
    {
        get
        {
            var position = Content.AnchoredPosition;
            return Direction == Axis.Vertical ? position.Y : -position.X;
        }
        set
        {
            var position = Content.AnchoredPosition;
            Content.AnchoredPosition = Direction == Axis.Vertical ? position with { Y = value } : position with { X = -value };
            RefreshVisibleCells();
        }
    }

    /// <summary>The farthest the list scrolls: the rows' length beyond the viewport, at least 0.</summary>
    public float ScrollSize => Math.Max(0f, _contentSize - ViewportSize);

    /// <summary>0 at the start, 1 at the end.</summary>
    public float NormalizedScrollPosition
    {
        get => ScrollSize > 0f ? ScrollPosition / ScrollSize : 0f;
        set => ScrollPosition = value * ScrollSize;
    }

    /// <summary>The scroll view's content, which holds the cells on screen.</summary>
    public RectTransform Container => Content;

    private RectTransform Content => ScrollRect.Content
        ?? throw new InvalidOperationException($"'{Name}' needs content in its scroll view.");

    private float ViewportSize => LayoutUtility.Along(ScrollRect.ViewRect.Rect.Size, Direction);

    /// <summary>
    /// A cell made by <paramref name="template"/>, reusing one put aside when there is one. The data source calls this
    /// from <see cref="IListViewDataSource.GetCellView"/>.
    /// </summary>
    public T GetCellView<T>(Func<T> template) where T : ListCellView
    {
        ArgumentNullException.ThrowIfNull(template);
        var index = _recycled.FindIndex(cell => Equals(cell.Template, template) && !cell.IsDestroyed);
        if (index >= 0)
        {
            var reused = (T)_recycled[index];
            _recycled.RemoveAt(index);
            return reused;
        }

        var made = template();
        made.Template = template;
        return made;
    }

    /// <summary>Asks the data source again for every row, then scrolls to that share of the list (0 its start, 1 its end).</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        StopJump();
        ScrollRect.StopMovement();
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            Recycle(_active[i]);
        }

        _active.Clear();
        MeasureRows();
        SizeContent();
        ScrollPosition = Math.Clamp(scrollPositionFactor, 0f, 1f) * ScrollSize;
    }

    /// <summary>Lets every cell on screen show its row again.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var cell in _active.ToArray())
        {
            cell.RefreshCellView();
        }
    }

    /// <summary>The cell showing the row, or null when the row is off screen.</summary>
    public ListCellView? GetCellViewAtDataIndex(int dataIndex) => _active.Find(cell => cell.DataIndex == dataIndex);

    /// <summary>
    /// The scroll position that puts the point <paramref name="cellOffset"/> of the way through the row at
    /// <paramref name="scrollerOffset"/> of the way through the viewport, kept within the list. With
    /// <paramref name="useSpacing"/> the row's extent includes half the gap on either side.
    /// </summary>
    public float GetScrollPositionForDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true)
    {
        if (_sizes.Length == 0)
        {
            return 0f;
        }

        var i = Math.Clamp(dataIndex, 0, _sizes.Length - 1);
        var start = _offsets[i];
        var size = _sizes[i];
        if (useSpacing)
        {
            start -= Spacing / 2f;
            size += Spacing;
        }

        return Math.Clamp(start + (cellOffset * size) - (scrollerOffset * ViewportSize), 0f, ScrollSize);
    }

    /// <summary>Scrolls to a row (see <see cref="GetScrollPositionForDataIndex"/>), at once or eased over unscaled time.</summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true,
        Ease ease = Ease.Linear, float tweenTime = 0f, Action? onComplete = null)
    {
        StopJump();
        ScrollRect.StopMovement();
        var target = GetScrollPositionForDataIndex(dataIndex, scrollerOffset, cellOffset, useSpacing);
        if (tweenTime <= 0f)
        {
            ScrollPosition = target;
            if (onComplete is not null)
            {
                SafeInvoke.Run(onComplete, "list jump");
            }

            return;
        }

        var jump = Tween.To(() => ScrollPosition, value => ScrollPosition = value, target, tweenTime)
            .SetEase(ease)
            .SetUnscaledTime()
            .SetTarget(this);
        if (onComplete is not null)
        {
            jump.OnComplete(onComplete);
        }

        _jump = jump;
    }

    protected override void Awake()
    {
        UiObject.RectTransformOf(GameObject);
        var recycled = new GameObject("Recycled", Transform);
        recycled.SetActive(false);
        _recycleRoot = recycled.Transform;
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    protected override void LateUpdate()
    {
        // The scroll view may have been added after the list.
        Listen(true);
        if (_scroll is null)
        {
            return;
        }

        if (_scroll.IsDragging)
        {
            StopJump();
        }

        RefreshVisibleCells();
    }

    private void OnScrolled(Vector2 normalized) => RefreshVisibleCells();

    /// <summary>Follows the scroll view's moves while enabled, so rows come in the frame the content moved.</summary>
    private void Listen(bool listen)
    {
        var scroll = _scroll ??= GetComponent<ScrollRect>();
        if (scroll is null || listen == _listening)
        {
            return;
        }

        if (listen)
        {
            scroll.OnValueChanged.AddListener(OnScrolled);
        }
        else
        {
            scroll.OnValueChanged.RemoveListener(OnScrolled);
        }

        _listening = listen;
    }

    private void StopJump()
    {
        _jump?.Kill();
        _jump = null;
    }

    private void MeasureRows()
    {
        var count = DataSource is { } source ? Math.Max(0, source.GetCellCount(this)) : 0;
        if (_sizes.Length != count)
        {
            _sizes = new float[count];
            _offsets = new float[count];
        }

        var position = PaddingStart;
        for (var i = 0; i < count; i++)
        {
            _offsets[i] = position;
            _sizes[i] = Math.Max(0f, DataSource!.GetCellSize(this, i));
            position += _sizes[i] + (i < count - 1 ? Spacing : 0f);
        }

        _contentSize = position + PaddingEnd;
    }

    private void SizeContent()
    {
        var content = Content;
        if (Direction == Axis.Vertical)
        {
            ScrollRect.Vertical = true;
            ScrollRect.Horizontal = false;
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, _contentSize);
        }
        else
        {
            ScrollRect.Vertical = false;
            ScrollRect.Horizontal = true;
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(_contentSize, 0);
        }

        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Puts aside the cells that left the viewport and asks for the rows that entered it.</summary>
    private void RefreshVisibleCells()
    {
        if (DataSource is not { } source || _sizes.Length == 0 || IsDestroyed)
        {
            return;
        }

        var start = ScrollPosition;
        var first = FirstEndingAfter(start);
        var last = LastStartingBefore(start + ViewportSize);
        if (first > last)
        {
            first = last = -1;
        }

        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (cell.IsDestroyed || cell.DataIndex < first || cell.DataIndex > last)
            {
                _active.RemoveAt(i);
                Recycle(cell);
            }
        }

        if (first < 0)
        {
            return;
        }

        var shownFrom = StartDataIndex;
        var shownTo = EndDataIndex;
        for (var index = first; index <= last; index++)
        {
            if (index >= shownFrom && index <= shownTo && shownFrom >= 0)
            {
                continue;
            }

            var cell = source.GetCellView(this, index, index);
            Place(cell, index);
            _active.Insert(InsertionPoint(index), cell);
        }
    }

    private int InsertionPoint(int dataIndex)
    {
        var at = 0;
        while (at < _active.Count && _active[at].DataIndex < dataIndex)
        {
            at++;
        }

        return at;
    }

    private void Place(ListCellView cell, int index)
    {
        cell.DataIndex = index;
        cell.CellIndex = index;
        var rect = cell.RectTransform;
        rect.SetParent(Content, worldPositionStays: false);
        rect.LocalScale = Vector2.One;
        rect.LocalRotation = 0f;
        if (Direction == Axis.Vertical)
        {
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            rect.SizeDelta = new Vector2(0, _sizes[index]);
            rect.AnchoredPosition = new Vector2(0, -_offsets[index]);
        }
        else
        {
            rect.AnchorMin = new Vector2(0, 0);
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 0.5f);
            rect.SizeDelta = new Vector2(_sizes[index], 0);
            rect.AnchoredPosition = new Vector2(_offsets[index], 0);
        }
    }

    private void Recycle(ListCellView cell)
    {
        cell.DataIndex = -1;
        cell.CellIndex = -1;
        if (cell.IsDestroyed)
        {
            return;
        }

        if (cell.Template is null)
        {
            GameObject.Destroy(cell.GameObject);
            return;
        }

        cell.Transform.SetParent(_recycleRoot, worldPositionStays: false);
        _recycled.Add(cell);
    }

    /// <summary>The first row whose far edge lies past the position (binary search over the row offsets).</summary>
    private int FirstEndingAfter(float position)
    {
        int low = 0, high = _sizes.Length - 1, found = _sizes.Length;
        while (low <= high)
        {
            var mid = (low + high) >>> 1;
            if (_offsets[mid] + _sizes[mid] > position)
            {
                found = mid;
                high = mid - 1;
            }
            else
            {
                low = mid + 1;
            }
        }

        return found;
    }

    /// <summary>The last row whose near edge lies before the position.</summary>
    private int LastStartingBefore(float position)
    {
        int low = 0, high = _sizes.Length - 1, found = -1;
        while (low <= high)
        {
            var mid = (low + high) >>> 1;
            if (_offsets[mid] < position)
            {
                found = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return found;
    }
}
