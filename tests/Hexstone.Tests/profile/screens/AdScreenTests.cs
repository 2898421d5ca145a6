/*
 * Plays the simulated ads in the headless engine and checks what the presenter reports back. Show
 * asks for a full-screen ad from a worker thread and returns its pending outcome once the ad is
 * up; the tests then let time pass, tap or change the scene before they read it. Banners have no
 * outcome to wait for, so they go through OnWorker and are checked by their objects and by
 * ShowsBanner.
 */
using Hexstone.Backend.Ads;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The simulated ads asked from a worker thread: a rewarded ad watched or closed early, an interstitial, the banner.</summary>
public sealed class AdScreenTests : ScreenFixture
{
    /// <summary>
    /// A constant because the theory data below needs one: Seconds + 0.2f gives 5.2 s of watching.
    /// </summary>
    private const int Seconds = 5;
    private readonly ScreenAdPresenter presenter = new();

    private Task<AdPresentationOutcome> Show(AdFormat format) =>
        AskFromWorker(() => presenter.PresentAsync(new FullScreenAdRequest(format, "unit-" + format, "resp-1", Seconds), default),
            nameof(AdScreen));

    [Theory]
    [InlineData(1f, AdPresentationOutcome.ClosedEarly)]
    [InlineData(Seconds + 0.2f, AdPresentationOutcome.WatchedToEnd)]
    public void A_rewarded_ad_counts_as_watched_only_when_closed_after_its_countdown(float watched, AdPresentationOutcome expected)
    {
        var outcome = Show(AdFormat.Rewarded);

        // WaitForScreen has already run 0.3 s with the ad up, so that much is taken off: 1 s needs
        // 0.7 s more, and 5.2 s needs 4.9 s more, which ends just past the countdown.
        Host.StepSeconds(watched - 0.3f);
        Tap(Find<Button>("CloseButton"));

        Assert.Equal(expected, Await(outcome));
        Assert.Null(GameObject.Find(nameof(AdScreen)));
    }

    [Fact]
    public void An_interstitial_shows_its_close_button_only_after_the_short_delay()
    {
        var outcome = Show(AdFormat.Interstitial);
        var screen = Find<AdScreen>(nameof(AdScreen));
        var close = screen.CloseButton!;
        Assert.False(close.GameObject.ActiveSelf);
        Assert.Equal("You can close this in 3 s", screen.CountdownText!.Value);

        // The full delay comes on top of the 0.3 s already run in WaitForScreen, so the button is
        // due with time to spare.
        Host.StepSeconds(AdScreen.InterstitialCloseDelay);
        Assert.True(close.GameObject.ActiveSelf);
        Tap(close);

        Assert.Equal(AdPresentationOutcome.WatchedToEnd, Await(outcome));
    }

    [Fact]
    public void The_ad_draws_above_every_canvas_and_takes_the_touches_meant_for_the_scene_beneath()
    {
        var global = UiBuild.Canvas("GlobalUI", GlobalUIBuilder.SortOrder);
        var (beneath, _) = UiBuild.Button(global.Transform, "Beneath", new(600, 600), default, UiPalette.Primary, "");
        var pressed = 0;
        beneath.OnClick.AddListener(() => pressed++);
        var outcome = Show(AdFormat.Rewarded);

        // Tap clicks at the button's place on the screen instead of raising OnClick, so the ad's
        // canvas gets the chance to take the touch first.
        Tap(beneath);

        Assert.Equal(0, pressed);
        Assert.False(outcome.IsCompleted);
        Assert.True(Find<Canvas>(nameof(AdScreen)).SortOrder > GlobalUIBuilder.SortOrder);
    }

    [Fact]
    public void A_scene_change_under_the_ad_reports_it_failed_to_show()
    {
        var outcome = Show(AdFormat.Rewarded);

        SceneManager.LoadScene(OtherScene);

        Assert.Equal(AdPresentationOutcome.FailedToShow, Await(outcome));
    }

    [Theory]
    [InlineData(AdPosition.Top)]
    [InlineData(AdPosition.Bottom)]
    public void A_banner_shown_from_a_worker_sits_on_its_edge_outlives_the_scene_and_goes_when_hidden(AdPosition position)
    {
        OnWorker(() => presenter.ShowBanner("banner-1", position));
        var strip = (RectTransform)GameObject.Find("Banner banner-1")!.Transform.Find("Strip")!;
        var canvasTop = Find<Canvas>("Banner banner-1").RectTransform.WorldRect;
        // A top banner is compared by its upper edges and a bottom one by its lower edges, with
        // one unit of tolerance.
        Assert.Equal(position == AdPosition.Top ? canvasTop.Max.Y : canvasTop.Min.Y,
            position == AdPosition.Top ? strip.WorldRect.Max.Y : strip.WorldRect.Min.Y, 1f);

        SceneManager.LoadScene(OtherScene);
        Host.Step(2);
        Assert.True(presenter.ShowsBanner("banner-1"));

        // OnWorker runs two frames after the call, which carry out the removal before the checks
        // below.
        OnWorker(() => presenter.HideBanner("banner-1"));
        Assert.False(presenter.ShowsBanner("banner-1"));
        Assert.Null(GameObject.Find("Banner banner-1"));
    }
}
