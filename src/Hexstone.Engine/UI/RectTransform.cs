using System.Numerics;

namespace Hexstone.Engine.UI;

/// <summary>
/// A transform laid out in its parent's rectangle. The anchors (normalized, (0,0) bottom-left) mark a region of the
/// parent; <see cref="SizeDelta"/> is how much larger than that region this rectangle is, and
/// <see cref="AnchoredPosition"/> moves the pivot away from the anchors' reference point. Units are canvas pixels
/// and y points up. Setting <see cref="Transform.LocalPosition"/> directly (a tween does) moves the anchored
/// position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;

    private int _inputs;
    private int _computedInputs = -1;
    private Transform? _computedParent;
    private int _computedParentVersion = -1;
    private Rect _rect;
    private Vector2 _anchorReference;
    private Vector2 _writtenPosition;

    /// <summary>Grows whenever <see cref="Rect"/> changes, so children and caches know to recompute.</summary>
    public int Version { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            UpdateRect();
            return _anchoredPosition;
        }
        set
        {
            UpdateRect();
            Set(ref _anchoredPosition, value, movesOnly: true);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>This rectangle in its own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            UpdateRect();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The axis-aligned bounds of this rectangle in canvas space.</summary>
    public Rect WorldRect
    {
        get
        {
            var rect = Rect;
            var m = LocalToWorldMatrix;
            var a = Vector2.Transform(rect.Min, m);
            var b = Vector2.Transform(rect.Max, m);
            var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
            var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSize(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var i = (int)axis;
        var delta = _sizeDelta;
        SetComponent(ref delta, i, size - (Component(parentSize, i) * (Component(_anchorMax, i) - Component(_anchorMin, i))));
        SizeDelta = delta;
    }

    /// <summary>Anchors both corners to the parent's corners with the given margins (stretching).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    public bool ContainsWorldPoint(Vector2 canvasPoint)
    {
        var local = InverseTransformPoint(canvasPoint);
        var rect = Rect;
        return rect.Width > 0 && rect.Height > 0 && rect.Contains(local);
    }

    /// <summary>Recomputes the rectangle and position when an input or the parent's rectangle changed.</summary>
    internal void UpdateRect()
    {
        var parent = Parent as RectTransform;
        var parentVersion = parent?.RefreshedVersion() ?? 0;
        if (_computedInputs == _inputs && _computedParent == Parent && _computedParentVersion == parentVersion
            && LocalPosition == _writtenPosition)
        {
            return;
        }

        if (_computedInputs >= 0 && LocalPosition != _writtenPosition)
        {
            _anchoredPosition = LocalPosition - _anchorReference;
        }

        var parentRect = parent?._rect ?? default;
        var region = parentRect.Size * (_anchorMax - _anchorMin);
        var size = region + _sizeDelta;
        _anchorReference = parentRect.Min + (parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect != _rect)
        {
            // A parent's new size reaches the child only here, so the canvas learns of it from this subtree.
            _rect = rect;
            Version++;
            MarkTreeChanged();
        }

        _computedInputs = _inputs;
        _computedParent = Parent;
        _computedParentVersion = parentVersion;
        _writtenPosition = _anchorReference + _anchoredPosition;
        if (LocalPosition != _writtenPosition)
        {
            LocalPosition = _writtenPosition;
        }
    }

    private int RefreshedVersion()
    {
        UpdateRect();
        return Version;
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + (_sizeDelta * _pivot);
    }

    private void Set(ref Vector2 field, Vector2 value, bool movesOnly = false)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        _inputs++;
        if (movesOnly)
        {
            MarkMoved();
        }
        else
        {
            MarkTreeChanged();
        }

        UpdateRect();
    }

    private static float Component(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    private static void SetComponent(ref Vector2 v, int i, float value)
    {
        if (i == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
