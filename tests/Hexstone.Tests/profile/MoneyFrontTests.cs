using Hexstone.Backend.Ads;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class MoneyFrontTests : ProfileFixture
{
    private readonly List<(GlobalEventType type, object? argument)> events = [];
    private readonly GlobalAdManager ads;
    private readonly GlobalIapManager store;

    public MoneyFrontTests()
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
        Assert.True(WaitFor(() => User.GetProfile().IsNoAds()));

        ads.ShowRewarded(RewardAdsType.GetFreeEnergy);
        ads.ShowInterstitial();

        Assert.Equal([(GlobalEventType.ProcessRewardAds, (object?)RewardAdsType.GetFreeEnergy)], events);
        Assert.Equal(RewardAdsType.Empty, ads.CurrentPlacement);
        Assert.DoesNotContain("Showing interstitial ad.", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_watched_rewarded_ad_raises_its_placement()
    {
        StartSignedIn();
        Assert.True(WaitFor(RewardedReady));

        ads.ShowRewarded(RewardAdsType.SilverChest);

        Assert.True(WaitFor(() => events.Count == 1));
        Assert.Equal((GlobalEventType.ProcessRewardAds, (object?)RewardAdsType.SilverChest), events[0]);
    }

    [Theory]
    [InlineData(AdPresentationOutcome.ClosedEarly)]
    [InlineData(AdPresentationOutcome.FailedToShow)]
    public void A_rewarded_ad_without_a_reward_tells_the_caller(AdPresentationOutcome outcome)
    {
        StartSignedIn();
        Assert.True(WaitFor(RewardedReady));
        AdPresenter.Outcome = outcome;
        var failed = 0;

        ads.ShowRewarded(RewardAdsType.Revive, () => failed++);

        Assert.True(WaitFor(() => failed == 1));
        Assert.Empty(events);
    }

    [Fact]
    public void A_rewarded_ad_that_is_not_ready_fails_at_once_and_loads_only_once()
    {
        var failed = 0;

        ads.ShowRewarded(RewardAdsType.UpdateDailySales, () => failed++);
        ads.ShowRewarded(RewardAdsType.UpdateDailySales, () => failed++);

        Assert.Equal(2, failed);
        Assert.Equal(2, Lines(LogLevel.Error).Count(l => l == "Rewarded ad is not ready yet."));
    }

    [Fact]
    public void A_purchase_is_handed_to_the_grant_once_and_stays_open_until_the_grant_is_written()
    {
        StartSignedIn();
        Assert.True(WaitFor(() => store.GetProduct(store.GetProductId(IapProductType.Gem1)) is not null));

        store.Buy(IapProductType.Gem1);
        store.Buy(IapProductType.Gem2);
        Assert.True(WaitFor(() => events.Any(e => e.type == GlobalEventType.ProcessIapProduct)));

        Assert.Equal([GlobalEventType.StartIapProduct, GlobalEventType.ProcessIapProduct], events.Select(e => e.type));
        Assert.Contains("Please wait, purchase in progress", Lines(LogLevel.Error));
        Assert.Single(Redelivered());

        Global.GetComponent<GlobalEventManager>()!.Dispatch(GlobalEventType.CompleteIapProduct, null, IapProductType.Gem1);
        Assert.Empty(Redelivered());
        Assert.Single(events, e => e.type == GlobalEventType.ProcessIapProduct);
    }

    // What the store would deliver again at the next start: the transactions not yet confirmed.
    private List<PurchasedProduct> Redelivered()
    {
        var recorder = new RecordingListener();
        Services.Store.Initialize([.. store.productList.Select(p => new ProductDefinition(p.productId, p.productConsumeType))], recorder);
        Assert.True(WaitFor(() => recorder.Initialized));
        Host.Step(3);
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
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(PurchaseFailure failure)
        {
        }
    }
}
