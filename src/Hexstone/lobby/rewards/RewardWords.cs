/*
 * Names localization ids as constants, so that screens refer to a text by its meaning;
 * RewardPopUpBuilder, for one, passes them to UiBuild.Localize. The values are lookup keys and not
 * display text, so a changed value must match an entry in the word data.
 */
namespace Hexstone.Lobby.Rewards;

/// <summary>Word ids of the lobby's reward, economy and shop screens.</summary>
public static class RewardWords
{
    /// <summary>
    /// The prefix is not always part of the constant's name: pop-up ids drop it, while the shop
    /// constants repeat it, as in ShopFree for Shop_Free.
    /// </summary>
    public const string ItemGainHeader = "Popup_ItemGainHeader";
    public const string TapToContinue = "Popup_TapToContinue";
    public const string ChestGainNext = "Popup_ChestGainNext";
    public const string ChestGainShowAll = "Popup_ChestGainShowAll";
    public const string BuyEnergyHeader = "Popup_BuyEnergyHeader";
    public const string WatchAdFree = "Popup_WatchAdFree";
    public const string AssetlessHeader = "Popup_AssetlessHeader";
    public const string GoToShop = "Popup_GoToShop";
    public const string GoGainStars = "Popup_GoGainStars";
    public const string FingerprintChestDescription = "Popup_FingerprintChestDescription";
    public const string ShopChestHeader = "Shop_ChestHeader";
    public const string ShopGemHeader = "Shop_GemHeader";
    public const string ShopCoinHeader = "Shop_CoinHeader";
    public const string ShopRestore = "Shop_Restore";
    public const string ShopFree = "Shop_Free";
    public const string ShopFirstPurchaseBonus = "Shop_FirstPurchaseBonus";
    public const string ShopDailySaleHeader = "Shop_DailySaleHeader";
    public const string ShopDailySaleRefresh = "Shop_DailySaleRefresh";
    public const string ShopNew = "Shop_New";
    public const string ShopSoldOut = "Shop_SoldOut";
    public const string ShopTodayOnly = "Shop_TodayOnly";
    public const string ShopDailyPackageHeader = "Shop_DailyPackageHeader";
    public const string ShopDailyPackageTaken = "Shop_DailyPackageTaken";
    public const string DailyGiftHeader = "Popup_DailyGiftHeader";

    /// <summary>"Time left" with "&amp;x" where the countdown goes.</summary>
    public const string RemainTime = "남은시간";
    /// <summary>
    /// RemainTime above does not follow the prefix pattern, so ids cannot be derived from the
    /// constants' names.
    /// </summary>
    public const string ShopChapterPackage = "Shop_ChapterPackage";
    public const string FirstIapHeader = "Popup_FirstIapHeader";
    public const string Claim = "Popup_Claim";
    /// <summary>
    /// Carries the Toast_ prefix, unlike the pop-up and shop ids around it.
    /// </summary>
    public const string ProductNotAvailable = "Toast_ProductNotAvailable";
}
