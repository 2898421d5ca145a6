using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// Grants what a finished store purchase gives, counted for the purchase quest and achievement, then logs it and
/// records it in the purchase history; the small loading cover shows while the store works. It lives for the whole
/// run, since the store delivers a purchase left unconfirmed by a kill again at start-up, whatever scene is up.
/// </summary>
public class IapManager : Component
{
    private static ItemRewardManager? rewardPath;
    private readonly EventActionTable events = new();
    private readonly Dictionary<IapProductType, Queue<string>> receipts = [];

    /// <summary>The handler on an object of its own that every scene keeps.</summary>
    public static IapManager BuildPersistent()
    {
        var root = new GameObject(nameof(IapManager));
        root.AddComponent<DontDestroy>();
        return root.AddComponent<IapManager>();
    }

    protected override void Start()
    {
        events.Clear();
        events.On(GlobalEventType.StartIapProduct, () => GlobalManagerTable.UIManager?.ShowSubLoading());
        events.On(GlobalEventType.FailedIapProduct, () => GlobalManagerTable.UIManager?.HideSubLoading());
        events.On<IapProductType>(GlobalEventType.ProcessIapProduct, OnPurchaseProcessed);
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, OnPurchaseCompleted);
        events.Subscribe();
    }

    protected override void OnDestroy() => events.Unsubscribe();

    /// <summary>
    /// A product whose grant the game does not know, or whose record is missing, is refused before anything is
    /// queued: the transaction stays open at the store instead of being confirmed for nothing.
    /// </summary>
    public void OnPurchaseProcessed(IapProductType product)
    {
        if (LobbySave.User is not { } user)
        {
            Log.Error($"A purchase of {product} arrived before the save was loaded; it waits at the store.");
            return;
        }

        var registry = user.Registry;
        var id = ProductId(product);
        List<RewardBundle>? bundles = product switch
        {
            >= IapProductType.Gem1 and <= IapProductType.Gem6 =>
                registry.gemDataList.FirstOrDefault(gem => gem.iapProductType == product) is { } pack
                    ? [new RewardBundle(new RewardData(RewardType.Gem, pack.amount * (user.GetPurchase().HasPurchased(id) ? 1 : 2)))]
                    : null,
            IapProductType.SuperPass => [],
            IapProductType.NoAds => registry.etcProductDataTable.TryGetValue(IapProductType.NoAds, out var noAds) ? noAds.GetRewardBundles() : [],
            >= IapProductType.LegendaryProduct_Grow and <= IapProductType.LegendaryProduct_Mine =>
                registry.dailyProductDataTable.Values.FirstOrDefault(p => p.iapProductType == product)?.GetRewardBundles(),
            >= IapProductType.DailyPackage1 and <= IapProductType.DailyPackage3 =>
                registry.dailyPackageDataTable.Values.FirstOrDefault(p => p.iapProductType == product)?.GetRewardBundles(),
            >= IapProductType.ChapterProduct01 and <= IapProductType.ChapterProduct20 =>
                registry.chapterProductDataTable.Values.FirstOrDefault(p => p.iapProductType == product)?.GetRewardBundles(),
            _ => null,
        };
        if (bundles is null)
        {
            Refuse(product);
            return;
        }

        // The transaction's mark is queued first, so it goes in the batch of the grant below. The purchase's cover
        // drops if that batch fails; the queue sends it again and the transaction is not handed over twice.
        var delivery = GlobalManagerTable.IapManager?.AcceptDelivery();
        Keep(product, delivery?.Receipt ?? "");
        SaveWrites.RunOnce("store-purchase/" + (delivery?.TransactionId ?? product.ToString()),
            () => Grant(user, product, id, bundles), cover: true);
    }

    private void Grant(UserData user, IapProductType product, string id, List<RewardBundle> bundles)
    {
        void Completed() => RaisePurchaseCompleted(product);
        var registry = user.Registry;
        var quest = user.GetQuest();
        quest.AddDailyQuestProgress(DailyQuestType.PurchaseIap, 1, null, false);
        quest.AddAchievementProgress(AchievementType.PurchaseIap, 1, null, false);
        switch (product)
        {
            case IapProductType.SuperPass:
                user.GetProfile().SetActivePremiumPass(true, () =>
                {
                    Completed();
                    GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.BuySuperPass, this);
                }, true);
                return;
            case IapProductType.NoAds:
                user.GetProfile().SetNoAds(true, null, false);
                break;
            case >= IapProductType.LegendaryProduct_Grow and <= IapProductType.LegendaryProduct_Mine:
                registry.dailyProductDataTable.Values.First(p => p.iapProductType == product).ApplyPurchase(null, false);
                break;
            case >= IapProductType.DailyPackage1 and <= IapProductType.DailyPackage3:
                // Paid for, so granted even when the package was already taken today.
                registry.dailyPackageDataTable.Values.First(p => p.iapProductType == product).ApplyPurchase(null, false);
                break;
        }

        CountPurchase(user, id);
        if (bundles.Count == 0)
        {
            // Nothing to show: the flag and the count complete the purchase once written.
            user.Flush(Completed, null);
            return;
        }

        var rewards = Rewards();
        rewards.ClearRewards();
        rewards.AddRewards(bundles);
        rewards.GrantRewards(Completed, false);
    }

    public void OnPurchaseCompleted(IapProductType product)
    {
        GlobalManagerTable.UIManager?.HideSubLoading();
        var id = ProductId(product);
        var count = LobbySave.User?.GetPurchase().GetPurchasedCount(id) ?? 0;
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.PurchaseProduct,
            [new AnalyticsParam(ParamNames.IapProductId, id), new AnalyticsParam(ParamNames.CumulativePurchaseCount, count)]);
        var receipt = receipts.TryGetValue(product, out var waiting) && waiting.Count > 0 ? waiting.Dequeue() : "";
        GlobalManagerTable.FirebaseManager?.RecordIapHistory(id, receipt);
    }

    private static string ProductId(IapProductType product) => GlobalManagerTable.IapManager?.GetProductId(product) ?? "";

    private static void CountPurchase(UserData user, string id)
    {
        if (id.Length > 0)
        {
            user.GetPurchase().AddPurchasedProduct(id, null, false);
        }
    }

    private static void Refuse(IapProductType product)
    {
        Log.Error($"The game grants nothing for {product}; the purchase is refused and stays open at the store.");
        GlobalManagerTable.UIManager?.HideSubLoading();
        SystemNotices.ShowToast(RewardWords.ProductNotAvailable);
    }

    /// <summary>The scene's reward path; a scene without one, such as the login, gets one for the grant.</summary>
    private static ItemRewardManager Rewards() =>
        Framework.Startup.ManagerLookup.Find(ref rewardPath, includeInactive: true) ?? new GameObject(nameof(ItemRewardManager)).AddComponent<ItemRewardManager>();

    private void Keep(IapProductType product, string receipt)
    {
        if (!receipts.TryGetValue(product, out var waiting))
        {
            receipts[product] = waiting = new Queue<string>();
        }

        waiting.Enqueue(receipt);
    }

    private void RaisePurchaseCompleted(IapProductType product)
    {
        var bus = GlobalManagerTable.EventManager;
        bus?.Dispatch(GlobalEventType.CompleteIapProduct, this, product);
        bus?.Dispatch(GlobalEventType.UpdateDailyQuestList, this);
        bus?.Dispatch(GlobalEventType.UpdateAchievementList, this);
    }
}
