/*
 * Simulates an ad network inside the process. Initialize, the full-screen loads and the banner
 * loads all end in Answer, which waits for the configured latency and posts the callback to the
 * dispatcher. Fill runs the checks of LoadError inside that callback, so they see the state at the
 * time of the answer, not of the request. A load asked for just before initialization completes
 * can therefore still succeed. Dispose stops the answers that are still waiting.
 */
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Ads;

/// <summary>
/// The local ad network: loads answer after the configured latency, fail with no fill at the configured rate or
/// without network, and every callback and ad event is raised through the dispatcher the game gives.
/// </summary>
public sealed class AdService : IDisposable
{
    public const string AdapterName = "local";

    private readonly AdSettings _settings;
    private readonly IAdPresenter _presenter;
    private readonly Connectivity _connectivity;
    private readonly ICallbackDispatcher _dispatcher;
    private readonly IBackendLog _log;
    private readonly Random _random;
    private readonly TimeProvider _clock;
    private readonly CancellationTokenSource _stopped = new();
    /// <summary>
    /// Set in a dispatched callback and read from whatever thread asks, hence volatile.
    /// </summary>
    private volatile bool _initialized;

    public AdService(AdSettings settings, IAdPresenter presenter, Connectivity connectivity, ICallbackDispatcher dispatcher,
        IBackendLog log, Random? random = null, TimeProvider? clock = null)
    {
        _settings = settings;
        _presenter = presenter;
        _connectivity = connectivity;
        _dispatcher = dispatcher;
        _log = log;
        _random = random ?? Random.Shared;
        _clock = clock ?? TimeProvider.System;
    }

    public bool IsInitialized => _initialized;

    public void Initialize(Action<AdInitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _ = Answer(() =>
        {
            // Set before onComplete runs, so a load started from that callback passes the
            // initialization check.
            _initialized = true;
            var adapters = new Dictionary<string, AdapterStatus> { [AdapterName] = new(AdapterState.Ready, "Ready") };
            onComplete(new AdInitializationStatus(adapters));
        });
    }

    public void LoadInterstitial(string unitId, Action<InterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        // The ad is built only when error is null, so the caller gets exactly one non-null
        // argument.
        Fill(AdFormat.Interstitial, unitId, (_, error) => onLoaded(
            error is null ? new InterstitialAd(unitId, _settings.InterstitialSeconds, _presenter, _dispatcher, _log) : null, error));
    }

    public void LoadRewarded(string unitId, Action<RewardedAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Fill(AdFormat.Rewarded, unitId, (_, error) => onLoaded(
            error is null
                ? new RewardedAd(unitId, _settings.RewardedSeconds, new AdReward(_settings.RewardType, _settings.RewardAmount), _presenter, _dispatcher, _log)
                : null,
            error));
    }

    public BannerView CreateBanner(string unitId, AdPosition position) => new(this, _presenter, unitId, position);

    /// <summary>Answers a load after the latency: the response text, or why there is no ad.</summary>
    internal void Fill(AdFormat format, string unitId, Action<string?, AdError?> onAnswer) => _ = Answer(() =>
    {
        var error = LoadError(unitId);
        onAnswer(error is null ? $"local {format} {unitId}" : null, error);
    });

    private AdError? LoadError(string unitId)
    {
        // The first failing check decides: an offline load before initialization reports
        // NotInitialized. The random number is drawn last, so loads refused earlier do not use one
        // up from a seeded Random.
        if (!_initialized) return new AdError(AdErrorCode.NotInitialized, "The ad network is not initialized.");
        if (_connectivity.IsOffline) return new AdError(AdErrorCode.NetworkError, "Network error.");
        if (!_settings.AllUnitIds().Contains(unitId)) return new AdError(AdErrorCode.InvalidRequest, $"Unknown ad unit {unitId}.");
        double roll;
        // A Random given by the caller need not be thread-safe.
        lock (_random) roll = _random.NextDouble();
        // NextDouble is at least 0 and below 1, so a rate of 0 always fills and 1 never does; at
        // 0.25 a roll of 0.2 fails and 0.25 fills.
        return roll < _settings.NoFillRate ? new AdError(AdErrorCode.NoFill, "No fill.") : null;
    }

    private async Task Answer(Action callback)
    {
        try
        {
            // With a latency of zero or less nothing is awaited, and Post is called on the
            // caller's thread before the load method returns.
            if (_settings.LoadLatencyMs > 0)
                await Task.Delay(TimeSpan.FromMilliseconds(_settings.LoadLatencyMs), _clock, _stopped.Token).ConfigureAwait(false);
            // An answer due after the services stopped has no game left to hear it.
            if (_stopped.IsCancellationRequested) return;
            _dispatcher.Post(() =>
            {
                // Post may run this after the outer try has been left, so it carries its own
                // catch.
                try { callback(); }
                catch (Exception e) { _log.Error("An ad callback failed", e); }
            });
        }
        catch (OperationCanceledException) when (_stopped.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            _log.Error("An ad answer could not be handed to the game", e);
        }
    }

    /// <summary>Drops the answers still on their way; the services are shutting down.</summary>
    public void Dispose()
    {
        // Ends pending delays; an answer already posted is not withdrawn.
        _stopped.Cancel();
    }
}
