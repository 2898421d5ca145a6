/*
 * Drives the panels and banners of the Wave HUD directly, with no flow or enemies behind them. The
 * constructor creates the event manager and the whole HUD. Each test then calls a panel or
 * dispatches an event, steps time past the animation and checks the text and whether the object is
 * active.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Wave;
using WaveUIManager = Hexstone.Modes.Wave.UIManager;

namespace Hexstone.Tests.Modes.Wave;

public sealed class WavePanelTests : EngineTestFixture
{
    private readonly WaveUIManager hud;

    public WavePanelTests()
    {
        // The event bus is made before the HUD, so it exists by the time the HUD's components
        // become active.
        new GameObject("bus").AddComponent<GlobalEventManager>();
        var canvas = UiBuild.Canvas("WaveUI", 10);
        canvas.GameObject.SetActive(false);
        hud = canvas.GameObject.AddComponent<WaveUIManager>();
        WaveHudBuilder.Build(hud, canvas.Transform, canvas.Transform);
        canvas.GameObject.SetActive(true);
        Host.Step();
    }

    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(60, "01:00")]
    [InlineData(5, "00:05")]
    [InlineData(-3, "00:00")]
    public void Both_timers_read_minutes_and_seconds(int seconds, string shown)
    {
        // 75 seconds split into 1 minute and 15 seconds, and a negative time is shown as zero.
        hud.WaveInfoPanel!.SetTimer(seconds);
        hud.WaveInfoPanel.SetBossTimer(seconds);

        Assert.Equal(shown, hud.WaveInfoPanel.TimerText!.Value);
        Assert.Equal(shown, hud.WaveInfoPanel.BossTimerText!.Value);
    }

    [Fact]
    public void A_fresh_panel_shows_no_enemies_of_the_limit_and_hides_the_boss_timer()
    {
        var panel = hud.WaveInfoPanel!;

        Assert.Equal("0 / 100", panel.NowEnemyCountText!.Value);
        Assert.Equal(0f, panel.GaugeFrontImage!.FillAmount);
        Assert.False(panel.BossTimerTrans!.GameObject.ActiveSelf);

        // This call sets the gauge at once, to 25 / 100 = 0.25 with no step in between. Changing
        // the limit to 50 moves it to 0.5 over `GaugeSeconds`, so that check must wait.
        panel.SetAliveCount(25, true);
        Assert.Equal("25 / 100", panel.NowEnemyCountText.Value);
        Assert.Equal(0.25f, panel.GaugeFrontImage.FillAmount, 3);
        panel.SetAliveCountAndLimit(25, 50);
        Host.StepSeconds(WaveInfoPanel.GaugeSeconds + 0.05f);
        Assert.Equal("25 / 50", panel.NowEnemyCountText.Value);
        Assert.Equal(0.5f, panel.GaugeFrontImage.FillAmount, 3);
    }

    [Fact]
    public void A_banner_shown_twice_within_its_hold_shows_once_and_folds_after_it()
    {
        var banner = hud.WaveStartPanel!;
        banner.SetWave(4);
        banner.Show();
        Host.StepSeconds(1f);
        banner.Show();

        Assert.True(banner.IsShowing);
        Assert.EndsWith(" 4", banner.WaveText!.Value);
        // Together with the second already played, this is one full showing plus 0.1 seconds. Had
        // the second `Show` restarted the hold, the banner would still be up.
        Host.StepSeconds(WaveBanner.UnfoldSeconds + WaveBanner.HoldSeconds - 1f + WaveBanner.FadeSeconds + 0.1f);
        Assert.False(banner.IsShowing);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_boss_banner_can_be_stopped_from_outside()
    {
        var banner = hud.BossStartPanel!;
        banner.SetUp(10, BossType.GeneralBoss);
        banner.Show();
        Assert.Equal("01:00", banner.LimitTimeText!.Value);

        // Hiding still plays the fade, so the banner is gone only after `FadeSeconds`.
        banner.Hide();
        Host.StepSeconds(WaveBanner.FadeSeconds + 0.1f);
        Assert.False(banner.IsShowing);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_enemy_warning_runs_on_real_time_and_stays_quiet_for_five_seconds_after_it_folds()
    {
        var warning = hud.WarningEnemyPanel!;
        // Game time stands still, so the warning can fold only if it runs on real time.
        Time.TimeScale = 0f;
        warning.Show();
        Host.StepSeconds(WaveBanner.UnfoldSeconds + WarningEnemyPanel.WarningHoldSeconds + WaveBanner.FadeSeconds + 0.1f);
        Assert.False(warning.GameObject.ActiveSelf);
        // `IsShowing` stays true through the quiet time although the object is already inactive,
        // and a `Show` in that time does nothing.
        Assert.True(warning.IsShowing);

        warning.Show();
        Assert.False(warning.GameObject.ActiveSelf);
        Host.StepSeconds(WarningEnemyPanel.QuietSeconds);
        Assert.False(warning.IsShowing);
        warning.Show();
        Assert.True(warning.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_boss_panel_slides_in_with_a_boss_and_leaves_when_none_is_left()
    {
        // The panel starts inactive, so the search has to include inactive objects to find it.
        var panel = GameObject.FindObjectOfType<Hexstone.BattleUi.Hud.InGameBossInfoPanel>(includeInactive: true)!;
        Assert.False(panel.GameObject.ActiveSelf);

        GlobalManagerTable.EventManager!.Dispatch(GlobalEventType.ActiveInGameBossInfoPanel, null, BossType.ActiveDevideOnce);
        Host.StepSeconds(Hexstone.BattleUi.Hud.PanelSlide.SlideSeconds + 0.05f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("BossDescription_03", panel.DescriptionText!.Value);
        Assert.Equal(panel.AfterPos, ((Hexstone.Engine.UI.RectTransform)panel.Transform).AnchoredPosition);

        // No step follows this event, so the panel must be switched off during the dispatch
        // itself.
        GlobalManagerTable.EventManager.Dispatch(GlobalEventType.InactiveInGameBossInfoPanel, null, null);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
