/*
 * Unfolds a banner with the wave's number, holds it and folds it away. SetWave comes before Show,
 * which sets no text itself; Hide ends the hold early.
 */
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Wave;

/// <summary>The banner that opens an ordinary wave with its number.</summary>
public sealed class WaveStartPanel : WaveBanner
{
    public Text? WaveText { get; set; }

    public void SetWave(int wave)
    {
        WaveText?.Value = WaveInfoPanel.WaveLine(wave);
        Prepare();
        IsShowing = false;
    }

    public void Show() => Showing().Forget();

    public void Hide()
    {
        StopHold();
        Fold(false);
        IsShowing = false;
    }

    private async Task Showing()
    {
        // A Show during a running one is ignored, so the hold is not restarted.
        if (IsShowing)
        {
            return;
        }

        NewHold();
        var token = HoldToken;
        IsShowing = true;
        Unfold(false);
        await GameTask.Delay(UnfoldSeconds + HoldSeconds, ct: token);
        Fold(false);
        IsShowing = false;
    }
}
