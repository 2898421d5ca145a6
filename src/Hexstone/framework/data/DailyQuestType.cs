/*
 * Keys daily quest progress; ChestOpening, for instance, advances OpenChest by the number of
 * chests opened.
 */
namespace Hexstone.Framework.Data;

/// <summary>Daily quest kinds.</summary>
public enum DailyQuestType
{
    LogIn = 1000,
    GamePlay = 1001,
    UpgradeHero = 1002,
    SummonHero = 1003,
    KillBoss = 1004,
    KillEnemy = 1005,
    OpenChest = 1006,
    PurchaseSale = 1007,
    PurchaseIap = 1008,
    ShowAds = 1009,
}
