/*
 * Drives the banner that announces a boss wave. SetUp fills in the texts and the picture and
 * resets the banner; Show then unfolds it, waits and folds it again. Hide ends that early, and a
 * Show while one is running does nothing, because IsShowing guards it.
 */
using System.Numerics;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Modes.Wave;

/// <summary>The banner of a boss wave: the wave, the boss and its time limit.</summary>
public sealed class BossStartPanel : WaveBanner
{
    public Text? WaveText { get; set; }

    public Text? LimitTimeText { get; set; }

    public Image? BossIcon { get; set; }

    public void SetUp(int wave, BossType bossType)
    {
        WaveText?.Value = WaveInfoPanel.WaveLine(wave);
        LimitTimeText?.Value = FormatTime(GameConstants.BossWaveTime);
        Prepare();
        if (BossIcon is { } icon)
        {
            // A scale tween left over from an earlier banner would fight the reset to zero.
            icon.Transform.KillTweens();
            icon.Transform.LocalScale = Vector2.Zero;
            icon.Sprite = Battle.Frame.ManagerTable.GetResourceManager()?.GetBossSprite(bossType);
        }

        IsShowing = false;
    }

    public void Show() => Showing().Forget();

    public void Hide()
    {
        StopHold();
        Fold(false);
        IsShowing = false;
    }

    protected override void Fold(bool unscaled)
    {
        BossIcon?.Transform.TweenScale(0f, 0.2f).SetEase(Ease.InBack);
        base.Fold(unscaled);
    }

    private async Task Showing()
    {
        if (IsShowing)
        {
            return;
        }

        NewHold();
        var token = HoldToken;
        IsShowing = true;
        // The icon grows only after the banner has unfolded, which is why the wait below covers
        // the unfolding as well as the hold.
        Unfold(false)?.OnComplete(() => BossIcon?.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack));
        await GameTask.Delay(UnfoldSeconds + HoldSeconds, ct: token);
        Fold(false);
        IsShowing = false;
    }
}
