namespace Hexstone.Engine.UI;

/// <summary>The pointer moments an <see cref="EventTrigger"/> can react to.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
}
