using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>
/// The base of the five tab panels: hidden by its canvas group until first opened, rebuilt on its first open, and
/// faded in each time its tab is chosen.
/// </summary>
public class MainTapPanel : Component
{
    public const float OpenDelaySeconds = 0.1f;
    public const float FadeSeconds = 0.2f;

    private bool isFirstOpen = true;

    public CanvasGroup? CanvasGroup { get; set; }

    public bool IsFirstOpen => isFirstOpen;

    /// <summary>Rebuilds the panel's content; each tab panel fills it.</summary>
    public virtual void Refresh()
    {
    }

    public virtual void OnOpen()
    {
        if (isFirstOpen)
        {
            Refresh();
        }

        // A short wait lets the panel's first layout settle before it fades in.
        After(OpenDelaySeconds, FadeIn);
        isFirstOpen = false;
    }

    public virtual void OnClose()
    {
    }

    protected override void Awake()
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = 0f;
        }
    }

    private void FadeIn()
    {
        if (CanvasGroup is not { } group || group.IsDestroyed)
        {
            return;
        }

        Tween.KillTweensOf(group);
        group.Alpha = 0f;
        group.TweenFade(1f, FadeSeconds);
    }
}
