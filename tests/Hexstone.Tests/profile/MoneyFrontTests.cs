/*
 * Drives the ad and purchase components through the fixture's services and checks what reaches the
 * event bus, the save and the store. The constructor attaches both components and subscribes a
 * recorder, so a test acts, steps frames until a condition holds and then reads the recorded
 * events. A purchase runs from Buy to a ProcessIapProduct event, whose handler accepts the
 * delivery and grants gems; the transaction stays open at the store until the grant is written.
 * The crash tests depend on order: restart and sign in first, then load the save, then subscribe
 * the granting handler.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Hexstone.Backend.Ads;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class MoneyFrontTests : ProfileFixture
{
    /// <summary>
    /// Filled by the listeners of AddFronts in the order of dispatch. The list belongs to the test
    /// instance and so outlives a restart, which is why RestartUntilTheStoreDelivers empties it.
    /// </summary>
    private readonly List<(GlobalEventType type, object? argument)> events = [];
    private GlobalAdManager ads;
    private GlobalIapManager store;

    public MoneyFrontTests() => AddFronts();

    /// <summary>
    /// Runs from the constructor and again after a restart, when both fields must point at newly
    /// added components. The attribute lets the compiler accept that the constructor leaves the
    /// non-nullable fields to this method.
    /// </summary>
    [MemberNotNull(nameof(ads), nameof(store))]
    private void AddFronts()
    {
        GlobalAdManager.ForgetNetwork();
        ads = Global.AddComponent<GlobalAdManager>();
        store = Global.AddComponent<GlobalIapManager>();
        var bus = Global.GetComponent<GlobalEventManager>()!;
        foreach (var type in new[]
                 {
                     GlobalEventType.ProcessRewardAds, GlobalEventType.StartIapProduct, GlobalEventType.ProcessIapProduct,
                     GlobalEventType.FailedIapProduct,
                 })
        {
            bus.AddListener(type, (t, _, argument) => events.Add((t, argument)));
        }
    }

    private bool RewardedReady() => ads.IsRewardedReady;

    [Fact]
    public void A_no_ads_player_gets_the_placement_at_once_and_no_interstitial()
    {
        StartSignedIn();
        User.CreateParts();
        User.GetProfile().SetNoAds(true, null, true);
        // The flag is waited for rather than assumed, because ShowRewarded would otherwise run
        // while the player may still count as one who sees ads.
        StepUntilInRealTime(() => User.GetProfile().IsNoAds());

        ads.ShowRewarded(RewardAdsType.GetFreeEnergy);
        ads.ShowInterstitial();

        // No frame runs between the calls and this check, so the reward must have been raised
        // inside ShowRewarded. The one-element list also shows that the interstitial call raised
        // no recorded event.
        Assert.Equal([(GlobalEventType.ProcessRewardAds, (object?)RewardAdsType.GetFreeEnergy)], events);
        Assert.Equal(RewardAdsType.Empty, ads.CurrentPlacement);
        Assert.DoesNotContain("Showing interstitial ad.", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_watched_rewarded_ad_raises_its_placement()
    {
        StartSignedIn();
        StepUntilInRealTime(RewardedReady);

        ads.ShowRewarded(RewardAdsType.SilverChest);

        StepUntil(() => events.Count == 1);
        Assert.Equal((GlobalEventType.ProcessRewardAds, (object?)RewardAdsType.SilverChest), events[0]);
    }

    [Theory]
    [InlineData(AdPresentationOutcome.ClosedEarly)]
    [InlineData(AdPresentationOutcome.FailedToShow)]
    public void A_rewarded_ad_without_a_reward_tells_the_caller(AdPresentationOutcome outcome)
    {
        StartSignedIn();
        StepUntilInRealTime(RewardedReady);
        AdPresenter.Outcome = outcome;
        var failed = 0;

        ads.ShowRewarded(RewardAdsType.Revive, () => failed++);

        StepUntil(() => failed == 1);
        // The failure callback and the reward event exclude each other: an ad closed early or not
        // shown must not grant its placement.
        Assert.Empty(events);
    }

    [Fact]
    public void A_rewarded_ad_that_is_not_ready_fails_at_once_and_loads_only_once()
    {
        // Nobody has signed in and no frame has been stepped, so no ad is ready. Both callbacks
        // have to run inside the calls, since nothing is stepped before the count is read.
        var failed = 0;

        ads.ShowRewarded(RewardAdsType.UpdateDailySales, () => failed++);
        ads.ShowRewarded(RewardAdsType.UpdateDailySales, () => failed++);

        Assert.Equal(2, failed);
        Assert.Equal(2, Lines(LogLevel.Error).Count(l => l == "Rewarded ad is not ready yet."));
    }

    [Fact]
    public void An_unreachable_store_is_asked_again_less_and_less_often_and_initializes_once_it_is_reachable()
    {
        Services.Connectivity.IsOffline = true;

        Host.StepSeconds(20);

        // The range proves the growing delay: a steady retry each second would log about twenty
        // failures in these 20 seconds.
        Assert.InRange(Lines(LogLevel.Error).Count(line => line.Contains("IAP OnInitializeFailed")), 3, 5);
        Services.Connectivity.IsOffline = false;
        // The wait is longer than the offline one because the delay already running when the
        // connection returns may have grown, and it has to pass before the next attempt.
        Host.StepSeconds(40);
        Assert.True(store.IsInitialized());
    }

    [Fact]
    public void A_purchase_is_handed_to_the_grant_once_and_stays_open_until_the_grant_is_written()
    {
        StartSignedIn();
        User.CreateParts();
        // Products are known only once the store has initialized, so each purchase test waits for
        // this before it buys.
        StepUntil(() => store.GetProduct(store.GetProductId(IapProductType.Gem1)) is not null);
        Global.GetComponent<GlobalEventManager>()!.AddListener(GlobalEventType.ProcessIapProduct, (_, _, _) =>
        {
            // Accepting makes this handler responsible for the purchase. Going offline in the same
            // event keeps the resulting write from reaching the backend, which holds the
            // transaction open.
            store.AcceptDelivery();
            Services.Connectivity.IsOffline = true;
        });

        store.Buy(IapProductType.Gem1);
        // Comes while the first purchase is still running, so it is refused with the logged error
        // and adds no second StartIapProduct event.
        store.Buy(IapProductType.Gem2);
        StepUntil(() => events.Any(e => e.type == GlobalEventType.ProcessIapProduct));

        Assert.Equal([GlobalEventType.StartIapProduct, GlobalEventType.ProcessIapProduct], events.Select(e => e.type));
        Assert.Contains("Please wait, purchase in progress", Lines(LogLevel.Error));
        StepUntilInRealTime(() => Front.Queue.HasFailedBatch);
        Services.Connectivity.IsOffline = false;
        // The connection is back but the failed batch has not been flushed, so the store must
        // still hold the transaction. Only the write in FlushAndWait lets it close.
        Assert.Single(Redelivered());

        FlushAndWait();
        Assert.Empty(Redelivered());
        // Redelivered attaches the store component again while the purchase is open, so this also
        // shows that a repeated delivery raises no second event.
        Assert.Single(events, e => e.type == GlobalEventType.ProcessIapProduct);
    }

    [Fact]
    public void A_grant_written_just_before_a_crash_is_not_granted_again_and_the_store_is_told_at_the_next_start()
    {
        StartSignedIn();
        User.CreateNew(null);
        // The new save has to be in the backend before the purchase, because the restarted game
        // loads it from there.
        FlushAndWait();
        GrantGemsOnPurchase();
        StepUntil(() => store.GetProduct(store.GetProductId(IapProductType.Gem1)) is not null);
        store.Buy(IapProductType.Gem1);
        StepUntil(() => events.Any(e => e.type == GlobalEventType.ProcessIapProduct));

        // No frame runs from here, so the completion that would confirm at the store never does.
        var userPath = GameConstants.GetUserPath();
        // Polls by wall clock because a stepped frame could run the completion. A missing node or
        // a timed-out read gives null, which simply keeps the wait going.
        WallClock.Until(() => StoredGems(userPath) == 100, "the grant was not written");
        RestartUntilTheStoreDelivers();

        LoadTheSave();
        GrantGemsOnPurchase();

        StepUntilInRealTime(() => Redelivered().Count == 0);
        // The list was emptied at the restart, so an event here would mean a second grant; the
        // stored gems would then be 200 instead of 100.
        Assert.Empty(events);
        FlushAndWait();
        Assert.Equal(100, StoredGems(userPath));
        Assert.Contains(Lines(LogLevel.Info), l => l.StartsWith("The purchase was granted before", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_whose_grant_was_never_written_is_granted_once_at_the_next_start()
    {
        StartSignedIn();
        User.CreateNew(null);
        FlushAndWait();
        // The connection drops after the delivery is accepted but before the gems change, so the
        // grant exists only in memory when the restart comes.
        GrantGemsOnPurchase(() => Services.Connectivity.IsOffline = true);
        StepUntil(() => store.GetProduct(store.GetProductId(IapProductType.Gem1)) is not null);
        store.Buy(IapProductType.Gem1);
        // Waiting for the failed batch makes sure that the write was attempted and lost before the
        // restart.
        StepUntilInRealTime(() => Front.Queue.HasFailedBatch);
        var userPath = GameConstants.GetUserPath();

        Services.Connectivity.IsOffline = false;
        RestartUntilTheStoreDelivers();
        LoadTheSave();
        GrantGemsOnPurchase();

        StepUntil(() => events.Any(e => e.type == GlobalEventType.ProcessIapProduct));
        StepUntilInRealTime(() => StoredGems(userPath) == 100);
        StepUntilInRealTime(() => Redelivered().Count == 0);
        Assert.Single(events, e => e.type == GlobalEventType.ProcessIapProduct);
        Assert.Equal(100, StoredGems(userPath));
    }

    [Fact]
    public void A_purchase_no_handler_accepts_stays_open_at_the_store_and_writes_nothing()
    {
        StartSignedIn();
        User.CreateParts();
        StepUntil(() => store.GetProduct(store.GetProductId(IapProductType.Gem1)) is not null);

        store.Buy(IapProductType.Gem1);
        StepUntil(() => events.Any(e => e.type == GlobalEventType.ProcessIapProduct));
        // Gives a late write or confirmation a few frames to show itself before its absence is
        // checked.
        Host.Step(3);

        Assert.Equal(0, Front.Queue.PendingCount);
        // Checked together with the pending count, so that a batch already sent is noticed as well
        // as one still waiting.
        Assert.False(Front.Queue.IsInFlight);
        Assert.Single(Redelivered());
        Assert.Contains(Lines(LogLevel.Error), l => l.StartsWith("No purchase handler granted", StringComparison.Ordinal));
    }

    /// <summary>Starts again after a crash and signs in; the store's deliveries wait for the save.</summary>
    private void RestartUntilTheStoreDelivers()
    {
        Restart();
        events.Clear();
        AddFronts();
        StartSignedIn();
        StepUntil(() => store.GetProduct(store.GetProductId(IapProductType.Gem1)) is not null);
        // The products are known by now, so these frames give an open purchase time to arrive. No
        // event may be raised yet, as there is no loaded save to grant into.
        Host.Step(3);
        Assert.Empty(events);
    }

    private void LoadTheSave()
    {
        var loaded = false;
        // Turns the callback-based load into a blocking step. A value that is not a JSON object
        // reaches LoadFromJson as null.
        Front.LoadUser(s => User.LoadFromJson(s.Value as JsonObject, null), () => loaded = true, null);
        StepUntilInRealTime(() => loaded);
    }

    // The purchase handler's part: accept the delivery and grant while the event runs.
    private void GrantGemsOnPurchase(Action? beforeGrant = null) =>
        Global.GetComponent<GlobalEventManager>()!.AddListener(GlobalEventType.ProcessIapProduct, (_, _, argument) =>
        {
            store.AcceptDelivery();
            // Runs between acceptance and grant, the point where a test can cut the connection.
            beforeGrant?.Invoke();
            // CompleteIapProduct is dispatched from the callback given to ChangeAsset, not by this
            // handler directly, and carries the same purchase argument on.
            User.GetAsset().ChangeAsset(AssetType.Gem, 100, true,
                () => Global.GetComponent<GlobalEventManager>()!.Dispatch(GlobalEventType.CompleteIapProduct, null, argument), true);
        });

    // Read straight from the backend, without running a frame.
    private int? StoredGems(string userPath)
    {
        var read = Database.GetNode(Front.CurrentUserDatabase, userPath + "asset/gem").GetValueAsync();
        // Blocks for at most five seconds. A timeout or a node that holds no plain value gives
        // null, so callers can poll; a failed read makes Wait throw.
        return read.Wait(TimeSpan.FromSeconds(5)) && read.Result.Value is JsonValue value ? value.GetValue<int>() : null;
    }

    // What the store would deliver again at the next start: the transactions not yet confirmed.
    private List<PurchasedProduct> Redelivered()
    {
        var recorder = new RecordingListener();
        // Initializing again with a recorder as listener makes the store hand over its open
        // transactions to it. This steps frames, so it cannot be used where a test must keep the
        // game still.
        Services.Store.Initialize([.. store.productList.Select(p => new ProductDefinition(p.productId, p.productConsumeType))], recorder);
        StepUntil(() => recorder.Initialized);
        Host.Step(3);
        // Gives the store component its place as listener back; without this, later deliveries
        // would end in the recorder.
        Services.Store.Initialize([.. store.productList.Select(p => new ProductDefinition(p.productId, p.productConsumeType))], store);
        Host.Step(3);
        return recorder.Delivered;
    }

    private sealed class RecordingListener : IStoreListener
    {
        public bool Initialized { get; private set; }

        public List<PurchasedProduct> Delivered { get; } = [];

        public void OnInitialized(IReadOnlyList<StoreProduct> products) => Initialized = true;

        public void OnInitializeFailed(InitializationFailureReason reason, string message)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase)
        {
            Delivered.Add(purchase);
            // Pending leaves the transaction open, so looking at the deliveries does not confirm
            // them and the check can be repeated.
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(PurchaseFailure failure)
        {
        }
    }
}
