/*
 * Takes a loaded ad through its single showing. Show in the two subclasses calls Present, which
 * claims the ad by moving _state from 0 to 1 and starts Run. Run awaits the presenter and turns
 * its outcome into events, so Opened and ImpressionRecorded are raised only once the screen has
 * ended, together with Closed. Failures reach the game as FailedToOpen, not as exceptions from
 * Show.
 */
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Ads;

/// <summary>
/// A loaded interstitial or rewarded ad, shown once. Its events are raised through the service's dispatcher.
/// </summary>
public abstract class FullScreenAd
{
    private readonly IAdPresenter _presenter;
    private readonly ICallbackDispatcher _dispatcher;
    private readonly IBackendLog _log;
    private readonly int _seconds;
    /// <summary>
    /// Changed only through Interlocked, and never set back to 0: a used or destroyed ad cannot
    /// become showable again.
    /// </summary>
    private int _state; // 0 loaded, 1 shown, 2 destroyed

    private protected FullScreenAd(AdFormat format, string unitId, int seconds, IAdPresenter presenter,
        ICallbackDispatcher dispatcher, IBackendLog log)
    {
        Format = format;
        UnitId = unitId;
        _seconds = seconds;
        _presenter = presenter;
        _dispatcher = dispatcher;
        _log = log;
        // The Guid tells apart two ads of the same unit; the presenter receives this text as the
        // ResponseId.
        ResponseInfo = $"local {format} {unitId} {Guid.NewGuid():N}";
    }

    public AdFormat Format { get; }
    public string UnitId { get; }

    /// <summary>Describes the answer that filled this ad, for the load log line.</summary>
    public string ResponseInfo { get; }

    public event Action? Opened;
    public event Action? ImpressionRecorded;
    public event Action? Closed;
    public event Action<AdError>? FailedToOpen;

    public bool CanShowAd() => Volatile.Read(ref _state) == 0;

    /// <summary>
    /// Blocks later showings only. Run does not look at the state again, so an ad already on screen
    /// continues and still raises its events.
    /// </summary>
    public void Destroy() => Interlocked.Exchange(ref _state, 2);

    private protected void Present(Action? onWatchedToEnd)
    {
        // Of several concurrent calls just one finds 0 and goes on. The state stays 1 even when
        // the presentation then fails, so a retry needs a newly loaded ad.
        if (Interlocked.CompareExchange(ref _state, 1, 0) != 0)
        {
            Raise(() => FailedToOpen?.Invoke(new AdError(AdErrorCode.AdAlreadyUsed, "The ad was shown already or destroyed.")));
            return;
        }
        _ = Run(onWatchedToEnd);
    }

    private async Task Run(Action? onWatchedToEnd)
    {
        AdPresentationOutcome outcome;
        try
        {
            // Awaited inside the try, so a throw from the call itself and a failed task both
            // become FailedToShow.
            outcome = await _presenter.PresentAsync(new FullScreenAdRequest(Format, UnitId, ResponseInfo, _seconds), CancellationToken.None)
                .ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _log.Error("The ad screen failed", e);
            outcome = AdPresentationOutcome.FailedToShow;
        }
        if (outcome == AdPresentationOutcome.FailedToShow)
        {
            Raise(() => FailedToOpen?.Invoke(new AdError(AdErrorCode.PresentationFailed, "The ad could not be shown.")));
            return;
        }
        // One posted action keeps the events in this order. ClosedEarly raises the same events and
        // skips only onWatchedToEnd.
        Raise(() =>
        {
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            if (outcome == AdPresentationOutcome.WatchedToEnd) onWatchedToEnd?.Invoke();
            Closed?.Invoke();
        });
    }

    private void Raise(Action events) => _dispatcher.Post(() =>
    {
        // A throwing handler ends its batch: the exception is logged and the remaining events of
        // that action are not raised.
        try { events(); }
        catch (Exception e) { _log.Error("An ad event handler failed", e); }
    });
}

public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(string unitId, int seconds, IAdPresenter presenter, ICallbackDispatcher dispatcher, IBackendLog log)
        : base(AdFormat.Interstitial, unitId, seconds, presenter, dispatcher, log) { }

    public void Show() => Present(onWatchedToEnd: null);
}

public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(string unitId, int seconds, AdReward reward, IAdPresenter presenter, ICallbackDispatcher dispatcher, IBackendLog log)
        : base(AdFormat.Rewarded, unitId, seconds, presenter, dispatcher, log) => Reward = reward;

    public AdReward Reward { get; }

    /// <summary>Shows the ad; <paramref name="onRewardEarned"/> runs only when it was watched to the end, before Closed.</summary>
    public void Show(Action<AdReward> onRewardEarned)
    {
        ArgumentNullException.ThrowIfNull(onRewardEarned);
        // The reward was fixed when the ad was loaded, so it is the amount seen in Reward before
        // showing.
        Present(() => onRewardEarned(Reward));
    }
}
