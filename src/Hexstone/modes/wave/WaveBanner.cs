using System.Globalization;
using Hexstone.BattleUi.Hud;
using Hexstone.Framework;

namespace Hexstone.Modes.Wave;

/// <summary>
/// A banner of the Wave HUD: it unfolds, holds, and folds. A show while it is up is ignored, so a banner never
/// restarts itself.
/// </summary>
public abstract class WaveBanner : UnfoldingBanner
{
    public const float HoldSeconds = 2f;

    private CancellationTokenSource? holdSource;

    public bool IsShowing { get; protected set; }

    /// <summary>Minutes and seconds, as both Wave timers show them; 75 reads 01:15.</summary>
    public static string FormatTime(int seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    protected CancellationToken HoldToken => holdSource?.Token ?? CancellationToken.None;

    protected void NewHold() => GameUtil.ResetCancellation(ref holdSource);

    protected void StopHold() => GameUtil.CancelAndDispose(ref holdSource);

    protected override void OnDestroy() => StopHold();
}
