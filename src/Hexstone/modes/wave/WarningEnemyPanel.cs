using System.Globalization;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The warning that the enemies alive near the limit, with the live count against the limit as it stands now. It runs on real time, except while
/// the tutorial explains it, and stays quiet for 5 seconds after it has folded.
/// </summary>
public sealed class WarningEnemyPanel : WaveBanner
{
    public const float WarningHoldSeconds = 1f;
    public const float QuietSeconds = 5f;

    public Text? EnemyCountText { get; set; }

    /// <summary>True while the tutorial shows its alive-count step, which holds the warning on game time.</summary>
    public Func<bool> IsHeldOnGameTime { get; set; } = () => false;

    public void Show() => Showing().Forget();

    public void Hide()
    {
        StopHold();
        Fold(true);
        IsShowing = false;
    }

    protected override void Update()
    {
        if (IsShowing && ManagerTable.GetEnemyManager() is { } enemies)
        {
            EnemyCountText?.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", enemies.GetAliveCount(),
                enemies.GetAliveLimit());
        }
    }

    private async Task Showing()
    {
        if (IsShowing)
        {
            return;
        }

        NewHold();
        var token = HoldToken;
        Prepare();
        IsShowing = true;
        Unfold(true);
        await GameTask.Delay(UnfoldSeconds, ignoreTimeScale: true, token);
        var gameTime = IsHeldOnGameTime();
        await GameTask.Delay(WarningHoldSeconds, ignoreTimeScale: !gameTime, token);
        Fold(true);
        await GameTask.Delay(FadeSeconds + QuietSeconds, ignoreTimeScale: !gameTime, token);
        IsShowing = false;
    }
}
