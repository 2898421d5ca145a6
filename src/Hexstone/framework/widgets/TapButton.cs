using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Widgets;

/// <summary>One tab's button and the reactions the scene gives its selected and unselected looks.</summary>
public sealed class TapButton : Component
{
    private Button? button;

    /// <summary>Run when the tab becomes selected; set in the scene.</summary>
    // The lobby's tab bar shows its state through its own list of buttons.
    [OptionalWire]
    public UiEvent? OnActive { get; set; }

    /// <summary>Run when the tab is not selected; set in the scene.</summary>
    [OptionalWire]
    public UiEvent? OnInactive { get; set; }

    /// <summary>The first button on the object or its children, found once.</summary>
    public Button? GetButton() => button ??= GetComponentInChildren<Button>(includeInactive: true);

    public void SetActiveState(bool isActive) => (isActive ? OnActive : OnInactive)?.Invoke();

    public UiEvent? GetOnActive() => OnActive;

    public UiEvent? GetOnInactive() => OnInactive;
}
