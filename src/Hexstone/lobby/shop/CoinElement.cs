/*
 * Sells one coin pack for gems. SetProduct must come first, because it supplies the pack that
 * OnClickBuy offers. A click checks the connection and the gems, then opens a confirmation whose
 * button calls the public Purchase; that one checks what it needs and runs the private overload,
 * which makes the changes.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Shop;

/// <summary>A pack of coins bought with gems, after the player confirms.</summary>
public class CoinElement : Component
{
    public Button? BuyCoinButton { get; set; }

    public Text? NameText { get; set; }

    public Text? PriceText { get; set; }

    /// <summary>
    /// Null until SetProduct is called; until then a click buys nothing.
    /// </summary>
    public CoinProductData? Product { get; private set; }

    public void SetProduct(CoinProductData product)
    {
        Product = product;
        NameText?.Value = product.amount.ToString(CultureInfo.InvariantCulture);
        PriceText?.Value = product.price.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickBuy()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (ManagerTable.GetLobbyUIManager() is not { } ui || !ui.CheckInternet(true) || Product is not { } product
            || LobbySave.User is not { } user)
        {
            return;
        }

        // Affordability is tested before the player is asked, so the question appears only if the
        // gems suffice. The callback holds the pack that was clicked, so a later SetProduct cannot
        // change what is bought.
        user.GetAsset().CheckAffordable(AssetType.Gem, product.price,
            () => ui.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
                GameWords.Get(ResourceKeys.LocalizationKeys.PopupNoticeCoinPurchaseContent),
                GameWords.Get(ResourceKeys.LocalizationKeys.PopupNoticePurchaseButton), () => Purchase(product), true)),
            () => ui.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Gem)));
    }

    /// <summary>Pays the gems and grants the coins in one batch.</summary>
    public static void Purchase(CoinProductData product)
    {
        // Both are fetched before anything is spent, so no gems are taken when the reward manager
        // is missing.
        if (LobbySave.User is not { } user || ManagerTable.GetItemRewardManager() is not { } rewards)
        {
            return;
        }

        SaveWrites.RunOnce("coin-product", () => Purchase(product, user, rewards), cover: true);
    }

    private static void Purchase(CoinProductData product, UserData user, ItemRewardManager rewards)
    {
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.PurchaseCoin,
        [
            new AnalyticsParam(ParamNames.UseAssetType, nameof(AssetType.Gem)), new AnalyticsParam(ParamNames.UseAssetAmount, product.price),
            new AnalyticsParam(ParamNames.GainedAmount, product.amount),
        ]);
        // A purchase also counts one step towards the daily quest; the quest and achievement lists
        // are told to refresh from the callback.
        user.GetQuest().AddDailyQuestProgress(DailyQuestType.PurchaseSale, 1, () =>
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateDailyQuestList);
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAchievementList);
        }, false);
        // The price is negated because ChangeAsset takes a difference: a price of 50 is passed as
        // -50.
        user.GetAsset().ChangeAsset(AssetType.Gem, -product.price, true, null, false);
        // Leftover rewards are cleared so that only this pack's coins are granted.
        rewards.ClearRewards();
        rewards.AddReward(new RewardBundle(new RewardData(RewardType.Coin, product.amount)));
        rewards.GrantRewards(null, false);
    }
}
