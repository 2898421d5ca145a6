using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.PopUps;

/// <summary>A press-and-hold button: one event when the finger goes down on it, one when it is lifted.</summary>
public sealed class SelectEffectViewButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent Pressed { get; } = new();

    public UiEvent Released { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Pressed.Invoke();

    public void OnPointerUp(PointerEventData eventData) => Released.Invoke();
}
