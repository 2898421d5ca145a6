using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Ui;

/// <summary>
/// The base of every dialog: it scales its panel in and fades the dimming image and the panel's group when it
/// opens, fades them out when it closes and switches itself off a moment later. All of it runs on real time, so
/// pop-ups animate while the game is paused.
/// </summary>
public class PopUp : Component
{
    public const float ClosedScale = 0.7f;
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.1f;
    public const float BackImageOpacity = 0.7f;

    /// <summary>Every pop-up that has been opened and not destroyed, so screens outside its scene can ask whether one is up.</summary>
    private static readonly List<PopUp> Opened = [];

    private ScheduledCall? closeTimer;

    /// <summary>Raising it opens the pop-up without an argument.</summary>
    public UiEvent OpenRequest { get; } = new();

    /// <summary>Subclasses connect it to their own open.</summary>
    public UiEvent<object?> OpenWithArgumentRequest { get; } = new();

    public UiEvent CloseRequest { get; } = new();

    /// <summary>The panel that scales in.</summary>
    // A pop-up that shows itself its own way (a toast, a full-screen choice) has no common panel, fade or dimming.
    [OptionalWire]
    public Transform? PopUpTrans { get; set; }

    [OptionalWire]
    public CanvasGroup? PopUpCanvasGroup { get; set; }

    /// <summary>The dimming image behind the panel.</summary>
    [OptionalWire]
    public Image? PopUpBackImage { get; set; }

    /// <summary>Tapping the dimmed background.</summary>
    // Only a pop-up the player may dismiss has these two.
    [OptionalWire]
    public Button? BackImageButton { get; set; }

    [OptionalWire]
    public Button? CloseButton { get; set; }

    /// <summary>The back key never closes this pop-up, and it stops the back-key search of the scene.</summary>
    public bool IsIgnoreBackKey { get; set; }

    /// <summary>The record of the latest open that carried one.</summary>
    public PopUpArgs? Args { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Whether a pop-up that dims what is behind it is open in any loaded scene, leaving out those
    /// <paramref name="except"/> accepts.
    /// </summary>
    public static bool IsAnyDimmingOpen(Func<PopUp, bool>? except = null)
    {
        Opened.RemoveAll(popUp => popUp.IsDestroyed);
        return Opened.Exists(popUp => popUp is { IsOpen: true, PopUpBackImage: not null } && except?.Invoke(popUp) != true);
    }

    /// <summary>Stores a present record; a present argument of another kind clears it; none leaves it.</summary>
    public void SetArgs(object? argument)
    {
        if (argument is not null)
        {
            Args = argument as PopUpArgs;
        }
    }

    public virtual void OpenPopUp(object? argument = null)
    {
        closeTimer?.Cancel();
        closeTimer = null;
        SetArgs(argument);
        IsOpen = true;
        if (!Opened.Contains(this))
        {
            Opened.Add(this);
        }
        GameObject.SetActive(true);
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.TweenFade(BackImageOpacity, OpenSeconds).SetUnscaledTime();
        }

        if (PopUpTrans is { } panel)
        {
            panel.KillTweens();
            panel.TweenScale(1f, OpenSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
        }

        if (PopUpCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.TweenFade(1f, OpenSeconds).SetUnscaledTime();
        }
    }

    public virtual void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        PlayCloseSound();
        IsOpen = false;
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.TweenFade(0f, CloseSeconds).SetUnscaledTime();
        }

        if (PopUpCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.TweenFade(0f, CloseSeconds).SetUnscaledTime();
        }

        closeTimer?.Cancel();
        closeTimer = After(CloseSeconds, FinishClose, unscaled: true);
    }

    public void PlayClickSound() => UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);

    public void PlayCloseSound() => UiSounds.Play(ResourceKeys.SoundNames.PopUpClose);

    protected override void Awake()
    {
        OpenRequest.AddListener(() => OpenPopUp());
        CloseRequest.AddListener(ClosePopUp);
        if (PopUpTrans is { } panel)
        {
            panel.LocalScale = new Vector2(ClosedScale);
        }

        if (PopUpBackImage is { } back)
        {
            back.Color = back.Color with { A = 0f };
        }

        if (PopUpCanvasGroup is { } group)
        {
            group.Alpha = 0f;
        }

        Connect(BackImageButton, ClosePopUp);
        Connect(CloseButton, OnCloseButton);
    }

    /// <summary>Hides a pop-up placed active in its scene from its first frame, unless it was opened before that.</summary>
    protected override void Start()
    {
        if (!IsShowing)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Makes the action the button's only reaction set by code.</summary>
    protected static void Connect(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>Connects the open-with-argument request to this pop-up's own open.</summary>
    protected void ConnectOpenWithArgument()
    {
        OpenWithArgumentRequest.RemoveAllListeners();
        OpenWithArgumentRequest.AddListener(OpenPopUp);
    }

    /// <summary>Shows or hides the pop-up at once, with no fade and no sound.</summary>
    protected void ShowAtOnce(bool open)
    {
        closeTimer?.Cancel();
        closeTimer = null;
        IsOpen = open;
        GameObject.SetActive(open);
    }

    /// <summary>True while the pop-up is on screen by its own open, which its first frame must not undo.</summary>
    public virtual bool IsShowing => IsOpen;

    protected virtual void OnCloseButton() => ClosePopUp();

    private void FinishClose()
    {
        closeTimer = null;
        if (PopUpTrans is { } panel)
        {
            panel.LocalScale = new Vector2(ClosedScale);
        }

        GameObject.SetActive(false);
    }
}
