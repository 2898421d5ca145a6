/*
 * Exercises the ad service's loading, full-screen showing and banners against a scripted presenter
 * and a switchable connection. The service answers through callbacks, so Await turns a single
 * answer into a blocking result, while Watch queues an ad's events as short texts that EventsUntil
 * drains in order. Waits are capped at five seconds so that a lost callback fails the test instead
 * of hanging it. xUnit builds a new instance of the class for each test, so the presenter,
 * connection and event queue start fresh.
 */
using System.Collections.Concurrent;
using Hexstone.Backend.Ads;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests.Ads;

public sealed class AdServiceTests
{
    /// <summary>
    /// Shared by the tests, which vary it through "with" copies and leave this instance unchanged.
    /// </summary>
    private static readonly AdSettings Immediate = new() { LoadLatencyMs = 0 };
    private readonly AutomaticAdPresenter _presenter = new();
    private readonly Connectivity _connectivity = new();
    /// <summary>
    /// Thread-safe, so callbacks can add from whichever thread runs them while the test blocks in
    /// TryTake.
    /// </summary>
    private readonly BlockingCollection<string> _events = new();

    /// <summary>
    /// With initialize false the service is returned before Initialize is called, which the "not
    /// initialized" case needs. Otherwise it returns only once initialization has answered.
    /// </summary>
    private AdService NewService(AdSettings? settings = null, bool initialize = true)
    {
        var service = new AdService(settings ?? Immediate, _presenter, _connectivity, WorkerThreadDispatcher.Instance, NullBackendLog.Instance, new Random(1));
        if (!initialize) return service;
        using var done = new ManualResetEventSlim();
        service.Initialize(_ => done.Set());
        Assert.True(done.Wait(5000), "the ad service never finished initializing");
        return service;
    }

    /// <summary>
    /// Start receives the callback to hand to the service. SetResult accepts one answer only; a
    /// second would throw in the thread that delivers it.
    /// </summary>
    private static T Await<T>(Action<Action<T>> start)
    {
        var result = new TaskCompletionSource<T>();
        start(result.SetResult);
        return result.Task.Wait(5000) ? result.Task.Result : throw new TimeoutException("the ad service never answered");
    }

    /// <summary>
    /// The load callback has two arguments and Await takes one, so they travel as a tuple. The
    /// null-forgiving mark checks nothing: a failed load would return null here.
    /// </summary>
    private RewardedAd LoadRewarded(AdService service) =>
        Await<(RewardedAd? Ad, AdError? Error)>(done => service.LoadRewarded(Immediate.RewardedUnitIdAos, (a, e) => done((a, e)))).Ad!;

    /// <summary>
    /// Call this before Show, because events raised earlier would not be queued.
    /// </summary>
    private void Watch(FullScreenAd ad)
    {
        ad.Opened += () => _events.Add("opened");
        ad.Closed += () => _events.Add("closed");
        ad.FailedToOpen += e => _events.Add("failed " + e.Code);
    }

    /// <summary>
    /// Stops at the first event equal to last and leaves later ones queued for the next call. Each
    /// take has its own five seconds, and a timeout lists the events seen so far.
    /// </summary>
    private List<string> EventsUntil(string last)
    {
        var seen = new List<string>();
        while (seen.LastOrDefault() != last)
            seen.Add(_events.TryTake(out var e, 5000) ? e : throw new TimeoutException(string.Join(",", seen)));
        return seen;
    }

    [Theory]
    [InlineData(AdPresentationOutcome.WatchedToEnd, "opened,reward 1,closed")]
    [InlineData(AdPresentationOutcome.ClosedEarly, "opened,closed")]
    [InlineData(AdPresentationOutcome.FailedToShow, "failed PresentationFailed")]
    public void A_rewarded_ad_grants_only_when_watched_to_the_end(AdPresentationOutcome outcome, string expected)
    {
        var ad = LoadRewarded(NewService());
        Watch(ad);
        _presenter.Outcome = outcome;

        // The ad is showable before Show and not afterwards, whichever outcome the presenter
        // gives, a failed showing included.
        Assert.True(ad.CanShowAd());
        ad.Show(reward => _events.Add("reward " + reward.Amount));

        // The last expected item is the one to wait for: "opened,reward 1,closed" waits for
        // "closed", and the joined text then proves the reward came between the two.
        Assert.Equal(expected, string.Join(",", EventsUntil(expected.Split(',')[^1])));
        Assert.False(ad.CanShowAd());
    }

    [Theory]
    [InlineData(AdPresentationOutcome.WatchedToEnd, "opened,closed")]
    [InlineData(AdPresentationOutcome.ClosedEarly, "opened,closed")]
    [InlineData(AdPresentationOutcome.FailedToShow, "failed PresentationFailed")]
    public void An_interstitial_opens_and_closes_or_fails_to_open(AdPresentationOutcome outcome, string expected)
    {
        // The error is discarded; a failed load would give null and break the test at Watch.
        var ad = Await<InterstitialAd?>(done => NewService().LoadInterstitial(Immediate.InterstitialUnitIdAos, (a, _) => done(a)))!;
        Watch(ad);
        _presenter.Outcome = outcome;

        ad.Show();

        Assert.Equal(expected, string.Join(",", EventsUntil(expected.Split(',')[^1])));
    }

    [Fact]
    public void An_ad_screen_that_throws_is_a_failure_to_open()
    {
        // Built by hand because NewService always passes the automatic presenter.
        var service = new AdService(Immediate, new ThrowingPresenter(), _connectivity, WorkerThreadDispatcher.Instance, NullBackendLog.Instance);
        using (var ready = new ManualResetEventSlim())
        {
            service.Initialize(_ => ready.Set());
            Assert.True(ready.Wait(5000), "the ad service never finished initializing");
        }
        var ad = Await<(RewardedAd? Ad, AdError? Error)>(done => service.LoadRewarded(Immediate.RewardedUnitIdAos, (a, e) => done((a, e)))).Ad!;
        Watch(ad);

        ad.Show(_ => _events.Add("reward"));

        Assert.Equal(["failed PresentationFailed"], EventsUntil("failed PresentationFailed"));
    }

    private sealed class ThrowingPresenter : IAdPresenter
    {
        /// <summary>
        /// Throws at the call itself instead of returning a faulted task, so the service must cope
        /// with an exception before it has anything to await.
        /// </summary>
        public Task<AdPresentationOutcome> PresentAsync(FullScreenAdRequest request, CancellationToken cancellation) =>
            throw new InvalidOperationException("no window");

        public void ShowBanner(string unitId, AdPosition position) { }

        public void HideBanner(string unitId) { }
    }

    [Fact]
    public void A_banner_that_cannot_load_offline_says_so_and_a_destroyed_banner_stays_off_screen()
    {
        var banner = NewService().CreateBanner(Immediate.BannerUnitIdAos, AdPosition.Bottom);
        // Set after NewService has finished initializing, so the error comes from the banner's
        // load and not from start-up.
        _connectivity.IsOffline = true;

        var error = Await<AdError>(done =>
        {
            // Subscribed before LoadAd, since with zero latency the answer may come at once.
            banner.LoadFailed += done;
            banner.LoadAd();
        });
        banner.Destroy();
        banner.Show();

        Assert.Equal(AdErrorCode.NetworkError, error.Code);
        Assert.Null(_presenter.VisibleBanner);
    }

    [Fact]
    public void A_shown_ad_cannot_be_shown_again()
    {
        var ad = Await<InterstitialAd?>(done => NewService().LoadInterstitial(Immediate.InterstitialUnitIdAos, (a, _) => done(a)))!;
        Watch(ad);
        ad.Show();
        // Drains the first showing, so the list checked below holds only what the second Show
        // raised.
        EventsUntil("closed");

        ad.Show();
        Assert.Equal(["failed AdAlreadyUsed"], EventsUntil("failed AdAlreadyUsed"));
    }

    /// <summary>
    /// Columns are case name, settings, whether to initialize, whether to go offline, and the
    /// expected code. Each row upsets one condition only, so the code can be tied to that cause.
    /// </summary>
    public static TheoryData<string, AdSettings, bool, bool, AdErrorCode> LoadFailures => new()
    {
        { "no fill", Immediate with { NoFillRate = 1 }, true, false, AdErrorCode.NoFill },
        { "offline", Immediate, true, true, AdErrorCode.NetworkError },
        { "not initialized", Immediate, false, false, AdErrorCode.NotInitialized },
    };

    [Theory]
    [MemberData(nameof(LoadFailures))]
    public void A_load_that_finds_no_ad_says_why(string name, AdSettings settings, bool initialize, bool offline, AdErrorCode expected)
    {
        var service = NewService(settings, initialize);
        _connectivity.IsOffline = offline;

        var (ad, error) = Await<(RewardedAd? Ad, AdError? Error)>(done => service.LoadRewarded(settings.RewardedUnitIdAos, (a, e) => done((a, e))));

        Assert.Null(ad);
        // Assert.True is used so that the case name appears in the failure message.
        Assert.True(expected == error!.Code, name);
    }

    [Fact]
    public void An_unknown_unit_id_is_an_invalid_request()
    {
        var (_, error) = Await<(InterstitialAd? Ad, AdError? Error)>(done => NewService().LoadInterstitial("nobody's unit", (a, e) => done((a, e))));
        Assert.Equal(AdErrorCode.InvalidRequest, error!.Code);
    }

    [Fact]
    public void A_no_fill_rate_between_nothing_and_always_fills_some_loads()
    {
        // One service serves all 40 loads; a new one per load would restart the same seeded random
        // sequence each time.
        var service = NewService(Immediate with { NoFillRate = 0.5 });
        var filled = Enumerable.Range(0, 40).Count(_ =>
            Await<RewardedAd?>(done => service.LoadRewarded(Immediate.RewardedUnitIdAos, (a, _) => done(a))) is not null);
        // Both extremes are excluded: 0 would mean that nothing was filled, 40 that the rate was
        // ignored. At even odds either has a chance of about one in a trillion.
        Assert.InRange(filled, 1, 39);
    }

    [Fact]
    public void A_banner_loads_then_shows_and_hides_through_the_presenter()
    {
        var banner = NewService().CreateBanner(Immediate.BannerUnitIdAos, AdPosition.Bottom);
        var loaded = Await<string>(done =>
        {
            banner.Loaded += done;
            banner.LoadAd();
        });

        banner.Show();
        Assert.Equal(Immediate.BannerUnitIdAos, _presenter.VisibleBanner);
        banner.Hide();
        Assert.Null(_presenter.VisibleBanner);
        // The Loaded text need only contain the unit id, not equal it.
        Assert.Contains(Immediate.BannerUnitIdAos, loaded);
    }

    [Fact]
    public void Loads_answer_after_the_configured_latency()
    {
        var service = NewService(new AdSettings { LoadLatencyMs = 150 });
        // Started after NewService returns, so the initialization time is not counted.
        var started = System.Diagnostics.Stopwatch.StartNew();
        Await<RewardedAd?>(done => service.LoadRewarded(Immediate.RewardedUnitIdAos, (a, _) => done(a)));
        // The bound is 10 ms below the configured 150 to allow for timer granularity.
        Assert.True(started.ElapsedMilliseconds >= 140);
    }

    [Fact]
    public void An_answer_still_on_its_way_when_the_service_stops_is_dropped()
    {
        var dispatcher = new CountingDispatcher();
        var service = new AdService(new AdSettings { LoadLatencyMs = 1000 }, _presenter, _connectivity, dispatcher, NullBackendLog.Instance);
        // The pending answer is the one to Initialize; no load is started.
        service.Initialize(_ => { });
        service.Dispose();

        // Sleeps past the 1000 ms latency, so an answer that was not dropped would have been
        // posted by the time of the check.
        Thread.Sleep(1500);
        Assert.Equal(0, dispatcher.Posts);
    }

    /// <summary>Counts what reaches the game; a game that has closed would throw on each.</summary>
    private sealed class CountingDispatcher : ICallbackDispatcher
    {
        private int _posts;

        public int Posts => Volatile.Read(ref _posts);

        /// <summary>
        /// Counts without running the action. Interlocked here and Volatile in Posts keep the count
        /// right when posts come from another thread.
        /// </summary>
        public void Post(Action action) => Interlocked.Increment(ref _posts);
    }
}
