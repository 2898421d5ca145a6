using System.Numerics;

namespace Hexstone.Engine.UI;

/// <summary>
/// A scroll view: dragging or the wheel moves <see cref="Content"/> inside <see cref="Viewport"/> (the scroll view's
/// own rectangle unless set), a released drag glides on and slows down, and the edges hold the content by
/// <see cref="MovementType"/>. The content is a child of the viewport; a <see cref="Mask"/> on the viewport clips it.
/// Normalized positions run from 0 at the left or bottom to 1 at the right or top. Motion runs on unscaled time so
/// scroll views in pop-ups work while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>An elastic spring-back this close to the edge (canvas pixels) snaps onto it.</summary>
    private const float SettleDistance = 0.5f;

    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _velocity;
    private Vector2? _reportedPosition;
    private Canvas? _canvas;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long (seconds) an elastic view takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas pixels per second the content moves at while gliding.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>Raised in the frame the content moved, with <see cref="NormalizedPosition"/>.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? UiObject.RectTransformOf(GameObject);

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    /// <summary>Stops a glide or a spring-back where the content is now.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>The content's lower-left and upper-right corners in the viewport's space.</summary>
    public (Vector2 Min, Vector2 Max) ContentBounds()
    {
        if (Content is not { } content)
        {
            return default;
        }

        var rect = content.Rect;
        var scale = content.LocalScale;
        var position = content.LocalPosition;
        var a = (rect.Min * scale) + position;
        var b = (rect.Max * scale) + position;
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is not { } content)
        {
            return;
        }

        _velocity = Vector2.Zero;
        _dragStartPointer = PointerInViewport(eventData.Position);
        _dragStartContent = content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is not { } content)
        {
            return;
        }

        var target = _dragStartContent + (PointerInViewport(eventData.Position) - _dragStartPointer);
        var current = content.AnchoredPosition;
        target = new Vector2(Horizontal ? target.X : current.X, Vertical ? target.Y : current.Y);
        var offset = Offset(target - current);
        target += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = ViewRect.Rect.Size;
            target -= new Vector2(RubberDelta(offset.X, view.X), RubberDelta(offset.Y, view.Y));
        }

        content.AnchoredPosition = target;
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not { } content || eventData.ScrollDelta == 0f)
        {
            return;
        }

        // Wheel up shows what lies above (or to the left); the wheel never stretches an edge.
        var step = eventData.ScrollDelta * ScrollSensitivity;
        var current = content.AnchoredPosition;
        var target = Vertical ? current with { Y = current.Y - step } : Horizontal ? current with { X = current.X + step } : current;
        if (MovementType != ScrollMovement.Unrestricted)
        {
            target += Offset(target - current);
        }

        _velocity = Vector2.Zero;
        content.AnchoredPosition = target;
    }

    protected override void Awake() => UiObject.RectTransformOf(GameObject);

    protected override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }

        var deltaTime = Time.UnscaledDeltaTime;
        var position = content.AnchoredPosition;
        if (!IsDragging && Input.GetPointerDown() && TouchesView(Input.PointerPosition))
        {
            // A touch on a gliding list stops it where it is, as a finger would.
            _velocity = Vector2.Zero;
        }

        if (IsDragging)
        {
            TrackDragVelocity(position, deltaTime);
        }
        else if (deltaTime > 0f)
        {
            Glide(content, position, deltaTime);
        }

        Report(content.AnchoredPosition);
    }

    private void TrackDragVelocity(Vector2 position, float deltaTime)
    {
        if (Inertia && deltaTime > 0f && _reportedPosition is { } previous)
        {
            var measured = (position - previous) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1f, deltaTime * 10f));
        }
    }

    private void Glide(RectTransform content, Vector2 position, float deltaTime)
    {
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero)
        {
            return;
        }

        var x = GlideAxis(position.X, offset.X, ref _velocity.X, deltaTime);
        var y = GlideAxis(position.Y, offset.Y, ref _velocity.Y, deltaTime);
        var target = new Vector2(x, y);
        if (MovementType == ScrollMovement.Clamped)
        {
            target += Offset(target - position);
        }

        content.AnchoredPosition = target;
    }

    private float GlideAxis(float position, float offset, ref float velocity, float deltaTime)
    {
        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            if (MathF.Abs(offset) < SettleDistance)
            {
                velocity = 0f;
                return position + offset;
            }

            var moved = Damping.SmoothDamp(position, position + offset, ref velocity, Elasticity, deltaTime);
            if (MathF.Abs(velocity) < 1f)
            {
                velocity = 0f;
            }

            return moved;
        }

        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }

        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(velocity) < 1f)
        {
            velocity = 0f;
        }

        return position + (velocity * deltaTime);
    }

    private void Report(Vector2 position)
    {
        if (_reportedPosition == position)
        {
            return;
        }

        var first = _reportedPosition is null;
        _reportedPosition = position;
        if (!first)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside the edges.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var view = ViewRect.Rect;
        var pivot = Content.Pivot;
        return new Vector2(
            Horizontal ? AxisOffset(min.X, max.X, view.X, view.X + view.Width, pivot.X) : 0f,
            Vertical ? AxisOffset(min.Y, max.Y, view.Y, view.Y + view.Height, pivot.Y) : 0f);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        // Content smaller than the view is held as if it filled the view, staying at its pivot's side.
        var excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        return max < viewMax ? viewMax - max : 0f;
    }

    /// <summary>How far a stretch past an edge shows: less and less of each extra pixel, never more than the view.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        overStretch == 0f || viewSize <= 0f
            ? 0f
            : (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);

    private float GetNormalized(Axis axis)
    {
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        var contentMin = LayoutUtility.Along(min, axis);
        var hidden = LayoutUtility.Along(max, axis) - contentMin - LayoutUtility.Along(view.Size, axis);
        var viewMin = LayoutUtility.Along(view.Min, axis);
        if (hidden <= 0f)
        {
            // Content that fits sits at the side of its pivot, which is both its start and its end.
            return Content is { } content ? LayoutUtility.Along(content.Pivot, axis) : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(Axis axis, float value)
    {
        if (Content is not { } content)
        {
            return;
        }

        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        var contentMin = LayoutUtility.Along(min, axis);
        var hidden = LayoutUtility.Along(max, axis) - contentMin - LayoutUtility.Along(view.Size, axis);
        if (hidden <= 0f)
        {
            return;
        }

        var shift = LayoutUtility.Along(view.Min, axis) - (value * hidden) - contentMin;
        var position = content.AnchoredPosition;
        content.AnchoredPosition = axis == Axis.Horizontal ? position with { X = position.X + shift } : position with { Y = position.Y + shift };
    }

    private bool TouchesView(Vector2 viewPoint)
    {
        _canvas ??= GetComponentInParent<Canvas>();
        return ViewRect.ContainsWorldPoint(_canvas?.ViewToCanvas(viewPoint) ?? viewPoint);
    }

    private Vector2 PointerInViewport(Vector2 viewPoint)
    {
        _canvas ??= GetComponentInParent<Canvas>();
        var canvasPoint = _canvas?.ViewToCanvas(viewPoint) ?? viewPoint;
        return ViewRect.InverseTransformPoint(canvasPoint);
    }
}
