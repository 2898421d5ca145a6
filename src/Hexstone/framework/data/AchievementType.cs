/*
 * Keys the achievement series and their progress. The registry stores the names, not the numbers,
 * so renaming a member, even the oddly spelled SumoonRareHero, requires writing the registry anew.
 */
namespace Hexstone.Framework.Data;

/// <summary>Achievement kinds; each groups a series of steps.</summary>
public enum AchievementType
{
    ClearChapter = 1001,
    KillEnemy = 1002,
    KillBoss = 1003,
    PurchaseDailySale = 1004,
    PurchaseIap = 1005,
    ShowAds = 1006,
    SummonCommonHero = 1007,
    SumoonRareHero = 1008,
    SummonEpicHero = 1009,
    SummonLegendaryHero = 1010,
    OpenChest = 1011,
    CollectLegendaryHero = 1012,
    AchieveHeroLevelSum = 1013,
    AchievePlayerLevel = 1014,
    PlayGame = 1015,
    SpendGem = 1016,
    SpendCoin = 1017,
    GainHero = 1018,
    CompleteDailyQuest = 1019,
}
