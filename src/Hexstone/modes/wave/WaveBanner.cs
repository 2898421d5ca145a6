using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;

namespace Hexstone.Wave;

/// <summary>
/// A banner of the Wave HUD: it unfolds by its height, holds, and folds by fading out. A show while it is up is
/// ignored, so a banner never restarts itself.
/// </summary>
public abstract class WaveBanner : Component
{
    public const float UnfoldSeconds = 0.5f;
    public const float FadeSeconds = 0.3f;
    public const float HoldSeconds = 2f;

    private float fullHeight;
    private CancellationTokenSource? holdSource;

    public RectTransform? PanelRect { get; set; }

    public CanvasGroup? PanelCanvasGroup { get; set; }

    public bool IsShowing { get; protected set; }

    /// <summary>Minutes and seconds, as both Wave timers show them; 75 reads 01:15.</summary>
    public static string FormatTime(int seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    protected CancellationToken HoldToken => holdSource?.Token ?? CancellationToken.None;

    /// <summary>Ready to unfold: opaque, folded flat and active.</summary>
    protected void Prepare()
    {
        if (PanelCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.Alpha = 1f;
        }

        SetHeight(0f);
        GameObject.SetActive(true);
    }

    protected void NewHold() => GameUtil.ResetCancellation(ref holdSource);

    protected void StopHold() => GameUtil.CancelAndDispose(ref holdSource);

    protected Tween? Unfold(bool unscaled)
    {
        if (PanelRect is not { } rect)
        {
            return null;
        }

        rect.KillTweens();
        return Tween.To(() => rect.SizeDelta.Y, SetHeight, fullHeight, UnfoldSeconds).SetEase(Ease.OutBack).SetTarget(rect)
            .SetUnscaledTime(unscaled);
    }

    /// <summary>Fades out and switches off; the height stays until the next preparation.</summary>
    protected virtual void Fold(bool unscaled)
    {
        if (PanelCanvasGroup is not { } group)
        {
            GameObject.SetActive(false);
            return;
        }

        Tween.KillTweensOf(group);
        group.TweenFade(0f, FadeSeconds).SetUnscaledTime(unscaled).OnComplete(() => GameObject.SetActive(false));
    }

    protected override void Awake()
    {
        fullHeight = PanelRect?.SizeDelta.Y ?? 0f;
        SetHeight(0f);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => StopHold();

    private void SetHeight(float height) => PanelRect?.SizeDelta = PanelRect.SizeDelta with { Y = height };
}
