namespace Hexstone.Backend.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

public enum AdPosition
{
    Top,
    Bottom,
}

public enum AdErrorCode
{
    /// <summary>The network had no ad to give.</summary>
    NoFill,

    /// <summary>No network (the offline switch is on).</summary>
    NetworkError,

    /// <summary>The unit id is not one of the configured ones.</summary>
    InvalidRequest,

    /// <summary>The network was used before its initialization completed.</summary>
    NotInitialized,

    /// <summary>A full-screen ad was shown already; each is shown once.</summary>
    AdAlreadyUsed,

    /// <summary>The game could not put the ad on screen.</summary>
    PresentationFailed,
}

public sealed record AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

/// <summary>What a rewarded ad grants when it is watched to the end.</summary>
public sealed record AdReward(string Type, double Amount);

public enum AdapterState
{
    NotReady,
    Ready,
}

public sealed record AdapterStatus(AdapterState State, string Description);

/// <summary>The network's answer to its initialization: the state of every ad source.</summary>
public sealed record AdInitializationStatus(IReadOnlyDictionary<string, AdapterStatus> Adapters);

/// <summary>What the game puts on screen for a full-screen ad: a clear "Ad" screen with a countdown of Seconds.</summary>
public sealed record FullScreenAdRequest(AdFormat Format, string UnitId, string ResponseId, int Seconds);

public enum AdPresentationOutcome
{
    /// <summary>The countdown ran out and the player closed the ad.</summary>
    WatchedToEnd,

    /// <summary>The player closed the ad before the end; a rewarded ad then grants nothing.</summary>
    ClosedEarly,

    /// <summary>The ad could not be shown.</summary>
    FailedToShow,
}

/// <summary>The game's screens for ads: full-screen ads in the window, and the banner strip.</summary>
public interface IAdPresenter
{
    Task<AdPresentationOutcome> PresentAsync(FullScreenAdRequest request, CancellationToken cancellation);

    void ShowBanner(string unitId, AdPosition position);

    void HideBanner(string unitId);
}

/// <summary>A presenter for tests and headless runs: every full-screen ad ends as told; banners are only tracked.</summary>
public sealed class AutomaticAdPresenter(AdPresentationOutcome outcome = AdPresentationOutcome.WatchedToEnd) : IAdPresenter
{
    private volatile string? _visibleBanner;

    public AdPresentationOutcome Outcome { get; set; } = outcome;

    /// <summary>The unit id of the banner on screen, or null.</summary>
    public string? VisibleBanner => _visibleBanner;

    public Task<AdPresentationOutcome> PresentAsync(FullScreenAdRequest request, CancellationToken cancellation) =>
        Task.FromResult(Outcome);

    public void ShowBanner(string unitId, AdPosition position) => _visibleBanner = unitId;

    public void HideBanner(string unitId)
    {
        if (_visibleBanner == unitId) _visibleBanner = null;
    }
}
