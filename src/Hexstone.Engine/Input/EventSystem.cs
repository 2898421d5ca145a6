/*
 * Turns the frame's pointer events into calls on component handlers. Step replays the events in
 * order, and Press, Move, Release and Scroll each start with Prepare, which raycasts, refreshes
 * the shared _data and updates the hover. Press finds and stores the handlers for the whole
 * gesture; Move and Release then use those wherever the pointer has gone, and Release clears them.
 * Handlers are called through SafeInvoke, so a throw is logged and the gesture's state still
 * advances.
 */
using System.Numerics;

namespace Hexstone.Engine;

/// <summary>
/// Routes this frame's pointer events to handlers on the topmost object under the pointer, bubbling from the hit
/// object up its parents to the first handler of each kind.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>How far (reference pixels) a pressed pointer moves before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly List<IRaycaster> _raycasters = [];
    /// <summary>
    /// One instance serves all handler calls, so a handler that keeps a reference will see later
    /// events' values in it.
    /// </summary>
    private readonly PointerEventData _data = new();
    private Vector2 _lastPosition;
    private bool _pressed;
    /// <summary>
    /// The gesture targets are found at press and are null between gestures.
    /// </summary>
    private IPointerClickHandler? _clickTarget;
    private IPointerUpHandler? _upTarget;
    private IDragHandler? _dragTarget;
    private IBeginDragHandler? _beginDragTarget;
    private IEndDragHandler? _endDragTarget;
    /// <summary>
    /// Holds the object that owns the hover handler, not the object hit, so moving between two
    /// children of one handler is not a leave.
    /// </summary>
    private GameObject? _hovered;

    /// <summary>The running engine's event system (added on first use).</summary>
    public static EventSystem Current => EngineRuntime.Current.GetOrAddSystem<EventSystem>();

    public FramePhase Phase => FramePhase.Input;

    public int Order => 0;

    public void AddRaycaster(IRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        if (_raycasters.Contains(raycaster))
        {
            return;
        }

        // Inserting before the first lower priority keeps the list descending and equal priorities
        // in the order added: with 100 and 0 present, 50 goes to index 1, while another 0 finds no
        // lower one and goes last.
        var index = _raycasters.FindIndex(existing => existing.Priority < raycaster.Priority);
        _raycasters.Insert(index < 0 ? _raycasters.Count : index, raycaster);
    }

    /// <summary>The topmost hit under the point, asking raycasters by descending priority.</summary>
    public bool Raycast(Vector2 screenPoint, out RaycastHit hit)
    {
        foreach (var raycaster in _raycasters)
        {
            if (raycaster.Raycast(screenPoint, out hit))
            {
                return true;
            }
        }

        hit = default;
        return false;
    }

    public void Step()
    {
        var events = EngineRuntime.Current.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            Dispatch(events[i]);
        }
    }

    private void Dispatch(InputEvent inputEvent)
    {
        // Key and text events match no case and are skipped here; InputState handles them.
        switch (inputEvent.Kind)
        {
            case InputEventKind.PointerDown:
                Press(inputEvent.Position);
                break;
            case InputEventKind.PointerMove:
                Move(inputEvent.Position);
                break;
            case InputEventKind.PointerUp:
                Release(inputEvent.Position);
                break;
            case InputEventKind.Scroll:
                Scroll(inputEvent.Position, inputEvent.Scroll);
                break;
        }
    }

    private GameObject? Prepare(Vector2 position)
    {
        _data.Delta = position - _lastPosition;
        _data.Position = position;
        _lastPosition = position;
        var hitSomething = Raycast(position, out var hit);
        _data.Hit = hitSomething ? hit : null;
        var target = hitSomething ? hit.GameObject : null;
        // Runs once _data is filled, because the exit and enter handlers receive it.
        UpdateHover(target);
        return target;
    }

    private void Press(Vector2 position)
    {
        var target = Prepare(position);
        _pressed = true;
        _data.PressPosition = position;
        _data.Dragging = false;
        // Each kind is looked up separately, so one press can serve several objects: a child may
        // take the click while its parent takes the drag. The lookups finish before OnPointerDown
        // runs, so what that handler changes does not alter the stored targets.
        var down = HandlerLookup.Find<IPointerDownHandler>(target);
        _clickTarget = HandlerLookup.Find<IPointerClickHandler>(target);
        _upTarget = HandlerLookup.Find<IPointerUpHandler>(target);
        _dragTarget = HandlerLookup.Find<IDragHandler>(target);
        _beginDragTarget = HandlerLookup.Find<IBeginDragHandler>(target);
        _endDragTarget = HandlerLookup.Find<IEndDragHandler>(target);
        _data.PointerPress = HandlerLookup.OwnerOf(down) ?? HandlerLookup.OwnerOf(_clickTarget);
        if (down is not null)
        {
            SafeInvoke.Run(static (h, d) => h.OnPointerDown(d), down, _data, "OnPointerDown");
        }
    }

    private void Move(Vector2 position)
    {
        Prepare(position);
        if (!_pressed)
        {
            return;
        }

        // Distance is measured from the press, so small moves add up: pressed at (0, 0), a move to
        // (6, 0) does nothing and one to (10, 0) begins the drag. With no drag or begin-drag
        // target Dragging stays false, and the release can still click.
        if (!_data.Dragging && (_dragTarget is not null || _beginDragTarget is not null)
            && Vector2.Distance(_data.PressPosition, position) >= DragThreshold)
        {
            _data.Dragging = true;
            // The target may have been disabled or destroyed since the press, so it is checked
            // again before use.
            if (HandlerLookup.IsLive(_beginDragTarget))
            {
                SafeInvoke.Run(static (h, d) => h.OnBeginDrag(d), _beginDragTarget!, _data, "OnBeginDrag");
            }
        }

        // The move that begins a drag also delivers its first OnDrag, after OnBeginDrag.
        if (_data.Dragging && HandlerLookup.IsLive(_dragTarget))
        {
            SafeInvoke.Run(static (h, d) => h.OnDrag(d), _dragTarget!, _data, "OnDrag");
        }
    }

    private void Release(Vector2 position)
    {
        var target = Prepare(position);
        // A release with no press before it only updates position and hover.
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        if (HandlerLookup.IsLive(_upTarget))
        {
            SafeInvoke.Run(static (h, d) => h.OnPointerUp(d), _upTarget!, _data, "OnPointerUp");
        }

        // A gesture that dragged ends the drag and does not click. Otherwise the click needs the
        // lookup from the release point to reach the same component as at press, so releasing over
        // another child of one button still counts.
        if (_data.Dragging)
        {
            if (HandlerLookup.IsLive(_endDragTarget))
            {
                SafeInvoke.Run(static (h, d) => h.OnEndDrag(d), _endDragTarget!, _data, "OnEndDrag");
            }
        }
        else if (_clickTarget is not null && HandlerLookup.Find<IPointerClickHandler>(target) == _clickTarget)
        {
            SafeInvoke.Run(static (h, d) => h.OnPointerClick(d), _clickTarget, _data, "OnPointerClick");
        }

        // Cleared only after the calls above, so the handlers can still read Dragging and
        // PointerPress.
        _data.Dragging = false;
        _data.PointerPress = null;
        _clickTarget = null;
        _upTarget = null;
        _dragTarget = null;
        _beginDragTarget = null;
        _endDragTarget = null;
    }

    private void Scroll(Vector2 position, float delta)
    {
        var target = Prepare(position);
        _data.ScrollDelta = delta;
        var handler = HandlerLookup.Find<IScrollHandler>(target);
        if (handler is not null)
        {
            SafeInvoke.Run(static (h, d) => h.OnScroll(d), handler, _data, "OnScroll");
        }

        // Reset because _data is shared, and later pointer events would otherwise carry this
        // scroll.
        _data.ScrollDelta = 0f;
    }

    /// <summary>Tells the hover handlers when the pointer leaves one and enters another.</summary>
    private void UpdateHover(GameObject? target)
    {
        // An object with only an exit handler is tracked too, when no enter handler is found up
        // the parents.
        var hovered = HandlerLookup.OwnerOf(HandlerLookup.Find<IPointerEnterHandler>(target))
            ?? HandlerLookup.OwnerOf(HandlerLookup.Find<IPointerExitHandler>(target));
        if (hovered == _hovered)
        {
            return;
        }

        // A destroyed object gets no exit call: a null start makes the lookup return null.
        var exit = HandlerLookup.Find<IPointerExitHandler>(_hovered is { IsDestroyed: false } ? _hovered : null);
        _hovered = hovered;
        if (exit is not null)
        {
            SafeInvoke.Run(static (h, d) => h.OnPointerExit(d), exit, _data, "OnPointerExit");
        }

        var enter = HandlerLookup.Find<IPointerEnterHandler>(hovered);
        if (enter is not null)
        {
            SafeInvoke.Run(static (h, d) => h.OnPointerEnter(d), enter, _data, "OnPointerEnter");
        }
    }
}
