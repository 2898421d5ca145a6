using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Framework;

public sealed record ToastMessagePopUpArgs(string Message) : PopUpArgs;

/// <summary>
/// A short message that grows open, stays a second and fades by itself. It never counts as open, so the back key
/// passes it by; a new message restarts the display.
/// </summary>
public sealed class ToastMessagePopUp : PopUp
{
    public const float GrowSeconds = 0.1f;
    public const float ShowSeconds = 1f;
    public const float FadeSeconds = 0.1f;
    public const float SidePadding = 72f;

    private Routine? display;
    private float fullHeight;

    public RectTransform? ToastRectTrans { get; set; }

    public Text? ContentText { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        GameObject.SetActive(true);
        var message = (Args as ToastMessagePopUpArgs)?.Message ?? "";
        StopRoutine(display);
        display = StartRoutine(Display(message));
    }

    public override void ClosePopUp()
    {
        StopRoutine(display);
        display = null;
        GameObject.SetActive(false);
    }

    public override bool IsShowing => display is not null;

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        fullHeight = ToastRectTrans?.SizeDelta.Y ?? 0f;
    }

    private IEnumerator Display(string message)
    {
        CanvasGroup?.Alpha = 1f;
        ContentText?.Value = message;
        if (CanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
        }

        if (ToastRectTrans is { } rect)
        {
            Tween.KillTweensOf(rect);
            rect.SizeDelta = Vector2.Zero;
        }

        yield return null;
        if (ToastRectTrans is { } toast)
        {
            var width = (ContentText?.PreferredSize.X ?? 0f) + (2 * SidePadding);
            Tween.To(() => toast.SizeDelta, size => toast.SizeDelta = size, new Vector2(width, fullHeight), GrowSeconds)
                .SetTarget(toast).SetUnscaledTime();
        }

        yield return new WaitForSecondsRealtime(ShowSeconds);
        if (CanvasGroup is { } fading)
        {
            Tween.KillTweensOf(fading);
            fading.TweenFade(0f, FadeSeconds).SetUnscaledTime();
        }

        yield return new WaitForSecondsRealtime(FadeSeconds);
        display = null;
        ClosePopUp();
    }
}
