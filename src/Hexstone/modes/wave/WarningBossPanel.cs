/*
 * Unfolds a boss warning, holds it and folds it again, while Update rewrites the remaining time.
 * IsShowing links the two: it makes Showing ignore a repeated call and lets Update write only
 * while the banner is up.
 */
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Wave;

/// <summary>The warning that the boss timer runs out, showing the live timer while it is up.</summary>
public sealed class WarningBossPanel : WaveBanner
{
    public Text? BossTimerText { get; set; }

    public new void Prepare()
    {
        base.Prepare();
        IsShowing = false;
    }

    public void Show() => Showing().Forget();

    protected override void Update()
    {
        if (IsShowing && ManagerTable.GetFlowManager() is { } flow)
        {
            BossTimerText?.Value = FormatTime(flow.GetWaveRemainTime());
        }
    }

    private async Task Showing()
    {
        if (IsShowing)
        {
            return;
        }

        NewHold();
        // Read after NewHold, so the delay follows this showing's source and not the previous one.
        var token = HoldToken;
        IsShowing = true;
        Unfold(false);
        await GameTask.Delay(UnfoldSeconds + HoldSeconds, ct: token);
        Fold(false);
        IsShowing = false;
    }
}
