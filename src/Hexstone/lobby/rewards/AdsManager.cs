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
/// Grants what a rewarded ad watched to the end gives, counted for the ad quest and achievement, and tells the
/// waiting views once the grant is written. The lobby and every battle scene hold one: the battle's placements are
/// granted by the pop-ups that wait for the completion.
/// </summary>
public class AdsManager : Component
{
    private readonly EventActionTable events = new();

    protected override void Start()
    {
        events.Clear();
        events.On<RewardAdsType>(GlobalEventType.ProcessRewardAds, OnRewardAdFinished);
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, LogAdReward);
        events.Subscribe();
    }

    protected override void OnDestroy() => events.Unsubscribe();

    public void OnRewardAdFinished(RewardAdsType placement)
    {
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.AdImpression, [new AnalyticsParam(ParamNames.AdsType, "RewardAds")]);
        if (LobbySave.User is not { } user)
        {
            return;
        }

        void Completed() => RaiseAdCompleted(placement);
        var quest = user.GetQuest();
        quest.AddDailyQuestProgress(DailyQuestType.ShowAds, 1, null, false);
        quest.AddAchievementProgress(AchievementType.ShowAds, 1, null, false);
        // Only the lobby has a reward path; a battle's placements grant through their own pop-ups.
        static ItemRewardManager? Rewards() => ManagerTable.GetItemRewardManager();
        switch (placement)
        {
            case RewardAdsType.Revive or RewardAdsType.RerollSelection or RewardAdsType.AdditionalGameResultCoin
                or RewardAdsType.AddRuneChangeCount:
                Completed();
                break;
            case RewardAdsType.UpdateDailySales:
                user.GetDailySale().RefreshOffers(true, Completed, true);
                break;
            case RewardAdsType.GetFreeEnergy:
                var asset = user.GetAsset();
                asset.SetFreeEnergyRemainCount(asset.GetFreeEnergyRemainCount() - 1, null, false);
                Grant(Rewards(), new RewardBundle(new RewardData(RewardType.Energy, GameConstants.AdEnergyAmount)), Completed);
                break;
            case RewardAdsType.DailySaleCoin or RewardAdsType.DailySaleEnergy or RewardAdsType.DailySaleGem:
                BuyFreeSale(user, Rewards(), SaleOf(placement), Completed);
                break;
            case RewardAdsType.SilverChest or RewardAdsType.GoldChest:
                var chest = placement == RewardAdsType.SilverChest ? ChestType.SilverChest : ChestType.GoldChest;
                var key = placement == RewardAdsType.SilverChest ? AssetType.SilverKey : AssetType.GoldKey;
                var opened = new RewardBundle(chest, 1);
                user.Registry.GetChestData(chest).Open(true, key, 1, Completed, false);
                Grant(Rewards(), opened, null);
                break;
            case RewardAdsType.GetFreeDailyPackage:
                TakeFreePackage(user, Rewards(), Completed);
                break;
            case RewardAdsType.SupportChest:
                Grant(Rewards(), new RewardBundle(ChestType.SupportChest, 1), Completed);
                break;
        }
    }

    public static void LogAdReward(RewardAdsType placement) =>
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.AdReward, [new AnalyticsParam(ParamNames.AdsRewardType, placement.ToString())]);

    private static DailySaleType SaleOf(RewardAdsType placement) => placement switch
    {
        RewardAdsType.DailySaleCoin => DailySaleType.Coin,
        RewardAdsType.DailySaleEnergy => DailySaleType.Energy,
        _ => DailySaleType.Gem,
    };

    /// <summary>The day's free offer of the kind is taken as bought; a day without one grants nothing.</summary>
    private static void BuyFreeSale(UserData user, ItemRewardManager? rewards, DailySaleType kind, Action completed)
    {
        if (user.GetDailySale().GetOffers().FirstOrDefault(offer => offer.dailySaleType == kind) is not { } offer)
        {
            Log.Error($"Today's sale has no {kind} offer; the ad grants nothing.");
            return;
        }

        SaveWrites.RunOnce(offer.TakeAction, () =>
        {
            if (offer.Buy(user, completed, false))
            {
                Grant(rewards, offer.GetRewardBundle(), null);
            }
        }, cover: true);
    }

    /// <summary>
    /// The free package is taken once a server day, marked in the same batch as its rewards; an ad watched after
    /// that, or while the take is still being written, grants nothing and only completes.
    /// </summary>
    private static void TakeFreePackage(UserData user, ItemRewardManager? rewards, Action completed)
    {
        if (rewards is null || !user.Registry.dailyPackageDataTable.TryGetValue(DailyPackageType.FreePackage, out var package))
        {
            Log.Error("The free daily package cannot be granted: the lobby has no reward path or the registry no free package.");
            completed();
            return;
        }

        if (!user.GetDailyPackageData().IsTakeable(DailyPackageType.FreePackage))
        {
            Log.Warning("The free daily package was taken today already; the ad grants nothing.");
            completed();
            return;
        }

        package.ApplyPurchase(null, false);
        rewards.ClearRewards();
        rewards.AddRewards(package.GetRewardBundles());
        rewards.GrantRewards(completed, false);
    }

    private static void Grant(ItemRewardManager? rewards, RewardBundle bundle, Action? onDone)
    {
        if (rewards is null)
        {
            return;
        }

        rewards.ClearRewards();
        rewards.AddReward(bundle);
        rewards.GrantRewards(onDone, false);
    }

    private void RaiseAdCompleted(RewardAdsType placement)
    {
        var bus = GlobalManagerTable.EventManager;
        bus?.Dispatch(GlobalEventType.CompleteRewardAds, this, placement);
        bus?.Dispatch(GlobalEventType.UpdateDailyQuestList, this);
        bus?.Dispatch(GlobalEventType.UpdateAchievementList, this);
    }
}
