namespace Hexstone.Engine.UI;

/// <summary>
/// A pointer area whose reactions are wired per moment (enter, exit, down, up, click) rather than written as a
/// script. Like any handler, it takes the moments it implements from the handlers of the objects above it.
/// </summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler
{
    private readonly Dictionary<EventTriggerType, UiEvent<PointerEventData>> _entries = [];

    /// <summary>The reactions of one moment, made on first use.</summary>
    public UiEvent<PointerEventData> Entry(EventTriggerType type)
    {
        if (!_entries.TryGetValue(type, out var entry))
        {
            entry = new UiEvent<PointerEventData>();
            _entries[type] = entry;
        }

        return entry;
    }

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    protected override void Awake() => UiObject.RectTransformOf(GameObject);

    private void Raise(EventTriggerType type, PointerEventData eventData)
    {
        if (_entries.TryGetValue(type, out var entry))
        {
            entry.Invoke(eventData);
        }
    }
}
