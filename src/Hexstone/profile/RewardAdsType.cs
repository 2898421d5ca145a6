/*
 * Numbers each placement explicitly, so reordering the members changes no value; an unset variable
 * is 0, which is Revive and not Empty.
 */
namespace Hexstone.Profile;

/// <summary>The placement a rewarded ad is shown for.</summary>
public enum RewardAdsType
{
    Empty = -1,
    Revive = 0,
    GetFreeDailyPackage = 1,
    UpdateDailySales = 2,
    GetFreeEnergy = 3,
    AddRuneChangeCount = 4,
    DailySaleCoin = 5,
    DailySaleEnergy = 6,
    DailySaleGem = 7,
    SilverChest = 8,
    GoldChest = 9,
    SupportChest = 10,
    RerollSelection = 11,
    AdditionalGameResultCoin = 12,
}
