using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.OutGame;

/// <summary>
/// Grants what a finished store purchase gives, counted for the purchase quest and achievement, then logs it and
/// records it in the purchase history; the small loading cover shows while the store works.
/// </summary>
public class IapManager : Component
{
    private readonly EventActionTable events = new();

    protected override void Start()
    {
        events.Clear();
        events.Set(GlobalEventType.StartIapProduct, _ => GlobalManagerTable.UIManager?.ShowSubLoading());
        events.Set(GlobalEventType.FailedIapProduct, _ => GlobalManagerTable.UIManager?.HideSubLoading());
        events.On<IapProductType>(GlobalEventType.ProcessIapProduct, OnPurchaseProcessed);
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, OnPurchaseCompleted);
        events.SubscribeGlobal();
    }

    protected override void OnDestroy() => events.UnsubscribeGlobal();

    public void OnPurchaseProcessed(IapProductType product)
    {
        if (LobbySave.User is not { } user
            || ManagerTable.GetItemRewardManager() is not { } rewards)
        {
            return;
        }

        var id = ProductId(product);
        void Completed() => RaisePurchaseCompleted(product);
        var quest = user.GetQuest();
        quest.AddDailyQuestProgress(DailyQuestType.PurchaseIap, 1, null, false);
        quest.AddAchievementProgress(AchievementType.PurchaseIap, 1, null, false);
        rewards.ClearRewards();
        var registry = user.Registry;
        switch (product)
        {
            case >= IapProductType.Gem1 and <= IapProductType.Gem6:
                if (registry.gemDataList.FirstOrDefault(gem => gem.iapProductType == product) is { } pack)
                {
                    var first = !user.GetPurchase().HasPurchased(id);
                    rewards.AddReward(new RewardBundle(new RewardData(RewardType.Gem, pack.amount * (first ? 2 : 1))));
                }

                break;
            case IapProductType.SuperPass:
                user.GetProfile().SetActivePremiumPass(true, () =>
                {
                    Completed();
                    GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.BuySuperPass, this);
                }, true);
                return;
            case IapProductType.NoAds:
                if (registry.etcProductDataTable.TryGetValue(IapProductType.NoAds, out var noAds))
                {
                    rewards.AddRewards(noAds.GetRewardBundles());
                }

                user.GetProfile().SetNoAds(true, null, false);
                CountPurchase(user, id);
                rewards.GrantRewards(() =>
                {
                    Completed();
                    GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompleteIapProduct, this, IapProductType.NoAds);
                }, false);
                return;
            case >= IapProductType.LegendaryProduct_Grow and <= IapProductType.LegendaryProduct_Mine:
                if (registry.dailyProductDataTable.Values.FirstOrDefault(p => p.iapProductType == product) is { } daily)
                {
                    daily.ApplyPurchase(null, false);
                    rewards.AddRewards(daily.GetRewardBundles());
                }

                break;
            case >= IapProductType.DailyPackage1 and <= IapProductType.DailyPackage3:
                // Paid for, so granted even when the package was already taken today.
                if (registry.dailyPackageDataTable.Values.FirstOrDefault(p => p.iapProductType == product) is { } package)
                {
                    package.ApplyPurchase(null, false);
                    rewards.AddRewards(package.GetRewardBundles());
                }

                break;
            case >= IapProductType.ChapterProduct01 and <= IapProductType.ChapterProduct20:
                if (registry.chapterProductDataTable.Values.FirstOrDefault(p => p.iapProductType == product) is { } chapter)
                {
                    rewards.AddRewards(chapter.GetRewardBundles());
                }

                break;
            default:
                return;
        }

        if (rewards.HasPendingRewards())
        {
            CountPurchase(user, id);
            rewards.GrantRewards(Completed, false);
        }
    }

    public void OnPurchaseCompleted(IapProductType product)
    {
        GlobalManagerTable.UIManager?.HideSubLoading();
        var id = ProductId(product);
        var count = LobbySave.User?.GetPurchase().GetPurchasedCount(id) ?? 0;
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.PurchaseProduct,
            [new AnalyticsParam(ParamNames.IapProductId, id), new AnalyticsParam(ParamNames.CumulativePurchaseCount, count)]);
        GlobalManagerTable.FirebaseManager?.RecordIapHistory(id, "");
    }

    private static string ProductId(IapProductType product) => GlobalManagerTable.IapManager?.GetProductId(product) ?? "";

    private static void CountPurchase(UserData user, string id)
    {
        if (id.Length > 0)
        {
            user.GetPurchase().AddPurchasedProduct(id, null, false);
        }
    }

    private void RaisePurchaseCompleted(IapProductType product)
    {
        var bus = GlobalManagerTable.EventManager;
        bus?.Dispatch(GlobalEventType.CompleteIapProduct, this, product);
        bus?.Dispatch(GlobalEventType.UpdateDailyQuestList, this);
        bus?.Dispatch(GlobalEventType.UpdateAchievementList, this);
    }
}
