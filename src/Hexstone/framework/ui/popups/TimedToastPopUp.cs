using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Ui.PopUps;

/// <summary>
/// A short message that grows open, stays for its time on real time and fades by itself. It never counts as open,
/// so the back key passes it by; a new message replaces the one showing and its time counts from then.
/// </summary>
public abstract class TimedToastPopUp : PopUp
{
    public const float GrowSeconds = 0.1f;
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
        var (message, seconds) = ReadArgs();
        StopRoutine(display);
        display = StartRoutine(Display(message, seconds));
    }

    public override void ClosePopUp()
    {
        StopRoutine(display);
        display = null;
        GameObject.SetActive(false);
    }

    public override bool IsShowing => display is not null;

    /// <summary>The message and how many real seconds it stays, from the stored arguments.</summary>
    protected abstract (string Message, float Seconds) ReadArgs();

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        fullHeight = ToastRectTrans?.SizeDelta.Y ?? 0f;
    }

    private IEnumerator Display(string message, float seconds)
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

        yield return new WaitForSecondsRealtime(seconds);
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
