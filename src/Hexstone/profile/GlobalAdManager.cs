/*
 * Keeps ads loaded ahead of use and turns their callbacks into rewards or failure reports. Update
 * waits for the backend and starts the network; its completion callback loads the first
 * interstitial and rewarded ad, and each ad loads its successor when it closes or fails to open.
 * ShowRewarded records the placement and the failure callback, and whichever of OnRewardEarned,
 * Closed or FailedToOpen comes first uses that callback up. Load callbacks that arrive after the
 * component is destroyed are ignored.
 */
using Hexstone.Backend.Ads;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>
/// The one front to the ad network: a banner, one interstitial and one rewarded ad kept loaded, and rewarded ads
/// by placement. It grants nothing: an earned placement is raised as <see cref="GlobalEventType.ProcessRewardAds"/>.
/// A player who bought no-ads sees no interstitials and gets rewarded placements at once.
/// </summary>
public sealed class GlobalAdManager : Component
{
    /// <summary>
    /// Static, so both flags outlast the component: a second manager in the same run does not
    /// initialize the network again.
    /// </summary>
    private static bool networkInitialized;
    private static bool initializationRequested;
    private BannerView? banner;
    private InterstitialAd? interstitial;
    private RewardedAd? rewarded;
    /// <summary>
    /// True from the request until OnRewardedLoaded, whether the load succeeds or fails;
    /// ReloadRewarded reads it to avoid overlapping requests.
    /// </summary>
    private bool rewardedLoading;
    /// <summary>
    /// Failure callback of the ad being shown. It is null once the reward is earned or the failure
    /// is reported, so it runs at most once per show.
    /// </summary>
    private Action? rewardedFailed;

    /// <summary>Use the test unit ids instead of the real ones.</summary>
    public bool isTestAdsId { get; set; }

    /// <summary>Rewarded placements are granted at once, without an ad.</summary>
    public bool isTestPass { get; set; }

    /// <summary>
    /// Holds the placement between the show and the reward, because the ad's callback brings only
    /// an AdReward and no placement.
    /// </summary>
    public RewardAdsType CurrentPlacement { get; private set; } = RewardAdsType.Empty;

    public bool IsRewardedLoading => rewardedLoading;

    public bool IsRewardedReady => rewarded?.CanShowAd() == true;

    public static bool IsNetworkInitialized => networkInitialized;

    /// <summary>
    /// Reading GameBackend.Services starts the backend on first use, so IsStarted is asked first;
    /// polling this each frame must not trigger that start.
    /// </summary>
    private static AdService? Network => GameBackend.IsStarted ? GameBackend.Services.Ads : null;

    public string BannerUnitId => Ids(s => isTestAdsId ? s.BannerTestIdAos : s.BannerUnitIdAos);

    public string InterstitialUnitId => Ids(s => isTestAdsId ? s.InterstitialTestIdAos : s.InterstitialUnitIdAos);

    public string RewardedUnitId => Ids(s => isTestAdsId ? s.RewardedTestIdAos : s.RewardedUnitIdAos);

    // The network starts once per run, as soon as the backend is there.
    protected override void Update()
    {
        if (initializationRequested || Network is not { } network)
        {
            return;
        }

        // Set before the call, so neither a later frame nor a completion callback that runs inside
        // Initialize can lead to a second start.
        initializationRequested = true;
        Log.Info("Local ad network: initialization starts.");
        network.Initialize(OnInitializationComplete);
    }

    public void OnInitializationComplete(AdInitializationStatus? status)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (status is null)
        {
            Log.Error("Local ad network: initialization failed.");
            return;
        }

        foreach (var (name, adapter) in status.Adapters)
        {
            Log.Info($"Adapter {name} is {adapter.State}");
        }

        Log.Info("Local ad network: initialization is complete.");
        networkInitialized = true;
        LoadInterstitial();
        LoadRewarded();
    }

    public void ShowBanner()
    {
        // Each show also requests an ad, even for a banner that already exists and was only
        // hidden.
        LoadBanner();
        if (banner is not null)
        {
            Log.Info("Showing banner view.");
            banner.Show();
        }
    }

    public void HideBanner()
    {
        if (banner is not null)
        {
            Log.Info("Hiding banner view.");
            banner.Hide();
        }
    }

    public void CreateBanner()
    {
        if (Network is not { } network)
        {
            return;
        }

        Log.Info("Creating banner view.");
        // The old banner goes first; otherwise it would stay at the bottom with no reference left
        // to hide or destroy it.
        DestroyBanner();
        banner = network.CreateBanner(BannerUnitId, AdPosition.Bottom);
        banner.Loaded += response => Log.Info("Banner view loaded an ad with response : " + response);
        banner.LoadFailed += error => Log.Error("Banner view failed to load an ad with error : " + error);
        Log.Info("Banner view created.");
    }

    public void LoadBanner()
    {
        if (banner is null)
        {
            CreateBanner();
        }

        // Tested again because CreateBanner leaves the field null while the backend is not
        // running.
        if (banner is not null)
        {
            Log.Info("Loading banner ad.");
            banner.LoadAd();
        }
    }

    public void DestroyBanner()
    {
        if (banner is not null)
        {
            Log.Info("Destroying banner view.");
            banner.Destroy();
            banner = null;
        }
    }

    public void DestroyInterstitial()
    {
        if (interstitial is not null)
        {
            Log.Info("Destroying interstitial ad.");
            interstitial.Destroy();
            interstitial = null;
        }
    }

    public void DestroyRewarded()
    {
        if (rewarded is not null)
        {
            Log.Info("Destroying rewarded ad.");
            rewarded.Destroy();
            rewarded = null;
        }
    }

    public void LoadInterstitial()
    {
        // Dropped before the network check, so after this call no earlier ad can be shown, even if
        // no new one could be requested.
        DestroyInterstitial();
        if (Network is not { } network)
        {
            return;
        }

        Log.Info("Loading interstitial ad.");
        network.LoadInterstitial(InterstitialUnitId, OnInterstitialLoaded);
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (error is not null)
        {
            Log.Error("Interstitial ad failed to load an ad with error : " + error);
            return;
        }

        if (ad is null)
        {
            Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
            return;
        }

        Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
        interstitial = ad;
        ad.ImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.Opened += () => Log.Info("Interstitial ad full screen content opened.");
        // Both ways an ad can end lead to LoadInterstitial, which destroys this ad and requests
        // the next one.
        ad.Closed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            LoadInterstitial();
        };
        ad.FailedToOpen += openError =>
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + openError);
            LoadInterstitial();
        };
    }

    public void ShowInterstitial()
    {
        if (IsNoAds())
        {
            return;
        }

        if (interstitial is { } ad && ad.CanShowAd())
        {
            Log.Info("Showing interstitial ad.");
            ad.Show();
            return;
        }

        // This call shows nothing; the load started here only serves a later one.
        Log.Error("Interstitial ad is not ready yet.");
        LoadInterstitial();
    }

    public void LoadRewarded()
    {
        DestroyRewarded();
        if (Network is not { } network)
        {
            return;
        }

        Log.Info("Loading rewarded ad.");
        // Set after the network check, so an early return cannot leave the flag on and block
        // ReloadRewarded. It is set before the request, because a callback that ran inside
        // LoadRewarded would otherwise be overwritten with true.
        rewardedLoading = true;
        network.LoadRewarded(RewardedUnitId, OnRewardedLoaded);
    }

    private void OnRewardedLoaded(RewardedAd? ad, AdError? error)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Cleared before the error checks, so a failed load also frees the flag and the next
        // ShowRewarded can request another ad.
        rewardedLoading = false;
        if (error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            return;
        }

        if (ad is null)
        {
            Log.Error("Unexpected error: Rewarded load event fired with null ad and null error.");
            return;
        }

        Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
        rewarded = ad;
        ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.Opened += () => Log.Info("Rewarded ad full screen content opened.");
        // Closed follows a watched ad as well as an abandoned one. After a reward the callback is
        // already null, so only the reload has an effect; after an early close the callback runs
        // first.
        ad.Closed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            ReportRewardedFailure();
            ReloadRewarded();
        };
        ad.FailedToOpen += openError =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + openError);
            ReportRewardedFailure();
            ReloadRewarded();
        };
    }

    /// <summary>
    /// Shows a rewarded ad for the placement. When no reward comes (not ready, failed to open, closed early) the
    /// caller's <paramref name="onFailed"/> runs, so its loading cover can end.
    /// </summary>
    public void ShowRewarded(RewardAdsType placement, Action? onFailed = null)
    {
        CurrentPlacement = placement;
        if (IsNoAds())
        {
            // The placement is cleared after the dispatch here, so handlers can still read it from
            // CurrentPlacement; GrantReward clears it before. The failure callback is not used on
            // this path.
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ProcessRewardAds, this, placement);
            CurrentPlacement = RewardAdsType.Empty;
            return;
        }

        if (isTestPass)
        {
            GrantReward();
            return;
        }

        if (rewarded is { } ad && ad.CanShowAd())
        {
            Log.Info("Showing rewarded ad.");
            // Stored only when an ad is really shown. The not-ready path below invokes the
            // callback directly and leaves this field alone.
            rewardedFailed = onFailed;
            ad.Show(OnRewardEarned);
            return;
        }

        Log.Error("Rewarded ad is not ready yet.");
        ReloadRewarded();
        onFailed?.Invoke();
    }

    public void OnRewardEarned(AdReward reward)
    {
        Log.Info($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}");
        // Must come before the ad's Closed event is handled, or a player who earned the reward
        // would also be reported as a failure.
        rewardedFailed = null;
        GrantReward();
    }

    public void GrantReward()
    {
        // Copied and cleared before the dispatch, so a handler that calls ShowRewarded again keeps
        // its new placement instead of having it reset afterwards.
        var placement = CurrentPlacement;
        CurrentPlacement = RewardAdsType.Empty;
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ProcessRewardAds, this, placement);
    }

    private void ReportRewardedFailure()
    {
        // Taken out of the field before it runs, so a callback that shows another ad can store its
        // own without it being wiped here.
        var failed = rewardedFailed;
        rewardedFailed = null;
        failed?.Invoke();
    }

    private void ReloadRewarded()
    {
        // Loading again during a pending request would put two ads in flight, and the later
        // arrival would replace the first without destroying it.
        if (!rewardedLoading)
        {
            LoadRewarded();
        }
    }

    /// <summary>
    /// False while the user data is missing or lacks its parts, so until then the player is treated
    /// as one who sees ads.
    /// </summary>
    private static bool IsNoAds() =>
        GlobalManagerTable.DataManager?.UserData is { HasParts: true } user && user.GetProfile().IsNoAds();

    private static string Ids(Func<Hexstone.Backend.Settings.AdSettings, string> pick) =>
        GameBackend.IsStarted ? pick(GameBackend.Services.Settings.Ads) : "";

    /// <summary>Lets a new run of the tests start the network again; the game itself starts it once.</summary>
    internal static void ForgetNetwork() => (networkInitialized, initializationRequested) = (false, false);
}
