using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Tutorial;

namespace Hexstone.Lobby.Shell.Tutorial;

/// <summary>One tutorial step's presentation: its overlay, the pointing hand, the text and the character.</summary>
public sealed class TutorialSet
{
    public GameObject? TutorialPanel { get; set; }

    public float ShowDelay { get; set; }

    // A step that points at nothing has no hand, and only the hero card's hand passes taps on.
    [OptionalWire]
    public GameObject? HandObj { get; set; }

    public float ShowHandDelay { get; set; }

    /// <summary>Supplies the real control the hand stands for.</summary>
    [OptionalWire]
    public TutorialInvokeButton? InvokeButtonGetter { get; set; }

    /// <summary>A tap on it is passed to the control from <see cref="InvokeButtonGetter"/>.</summary>
    [OptionalWire]
    public Button? HandButton { get; set; }

    public bool IsTutorialTextImmediate { get; set; }

    public TutorialText? TutorialText { get; set; }

    public TutorialCharacter? TutorialCharacter { get; set; }

    /// <summary>The tab the step speaks on; on any other tab it stays out of sight. None: every tab.</summary>
    public LobbyTab? Tab { get; set; }

    /// <summary>The pop-up the step speaks over; any other pop-up open over the lobby hides the step.</summary>
    [OptionalWire]
    public Type? HostPopUp { get; set; }

    public void Hide()
    {
        TutorialPanel?.SetActive(false);
        HandObj?.SetActive(false);
        TutorialText?.Hide();
        TutorialCharacter?.Hide();
    }
}

/// <summary>Names the real control under a tutorial's hand.</summary>
public class TutorialInvokeButton : Component
{
    // The hero card's getter finds its button at run time.
    [OptionalWire]
    public Button? InvokeButton { get; set; }

    public virtual Task<Button?> GetInvokeButton() => Task.FromResult(InvokeButton);
}
