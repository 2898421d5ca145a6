using Hexstone.Framework.Startup;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Rewards;

/// <summary>How the lobby offers a rewarded ad: the click is logged with its placement, then the ad is shown.</summary>
public static class RewardedAds
{
    public static void Show(RewardAdsType placement)
    {
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.AdClick, [new AnalyticsParam(ParamNames.AdsRewardType, placement.ToString())]);
        GlobalManagerTable.AdManager?.ShowRewarded(placement);
    }
}
