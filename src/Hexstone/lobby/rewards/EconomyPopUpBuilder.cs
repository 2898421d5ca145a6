/*
 * Builds the dialogs for buying energy, missing currency, the first-purchase bonus and its
 * celebration, and the daily packages, entirely in code. Each public method gets a shell from
 * PopUpLayout.Create, fills its panel and assigns the new controls to the pop-up's properties,
 * through which the pop-up later writes texts and toggles objects. Labels created with an empty
 * string get their text that way, while fixed wording is localized here. Controls that stand for
 * alternative states share one position, so the pop-up has to show one and hide the other.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Rewards;

/// <summary>Builds the energy purchase and the missing-currency pop-ups in the shared dialog style.</summary>
public static class EconomyPopUpBuilder
{
    /// <summary>
    /// Two cards centred at -210 and 210 leave a gap of 40 between them and span 800 of the 920
    /// wide panel.
    /// </summary>
    private static readonly Vector2 OfferSize = new(380, 470);

    public static BuyEnergyPopUp AddBuyEnergy(Transform canvas)
    {
        var popUp = PopUpLayout.Create<BuyEnergyPopUp>(canvas, new Vector2(920, 860), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, RewardWords.BuyEnergyHeader, FontStyleType.Outline);
        // The offer cards take the place of the shell's body text.
        parts.Content.GameObject.SetActive(false);
        var gemOffer = Offer(parts.Panel, "GemOffer", -210, out var gemAmount);
        popUp.BuyEneryAmountText = gemAmount;
        var (buy, price) = UiBuild.Button(gemOffer, "BuyEnergyButton", new Vector2(300, 110), new Vector2(0, -165),
            UiPalette.Header, "", UiImages.ButtonBlue);
        AssetPanelBuilder.AssetIcon(buy.RectTransform, "PriceIcon", new Vector2(70, 70), new Vector2(-95, 0), AssetType.Gem);
        // Insets the price text to make room for the gem icon at x -95.
        price.RectTransform.Stretch(80, 0, 0, 0);
        popUp.BuyEnergyButton = buy;
        popUp.BuyEnergyPriceText = price;

        var adOffer = Offer(parts.Panel, "AdOffer", 210, out var adAmount);
        popUp.AdsRewardEnergyAmountText = adAmount;
        var (watch, watchLabel) = UiBuild.Button(adOffer, "EnergyRewardVideoButton", new Vector2(300, 110), new Vector2(0, -165),
            UiPalette.Primary, "");
        UiBuild.Localize(watchLabel, RewardWords.WatchAdFree, FontStyleType.Outline);
        popUp.EnergyRewardVideoButton = watch;
        popUp.GainButtonObj = watch.GameObject;
        // Same size and place as the watch button, so the two can be swapped through GainButtonObj
        // and RemainTimeObj. The button is the one visible at first.
        var waiting = UiBuild.Node(adOffer, "RemainTime", new Vector2(300, 110), new Vector2(0, -165));
        UiBuild.Image(waiting, UiPalette.Secondary, UiImages.ButtonGray).RaycastTarget = false;
        var time = UiBuild.Label(UiBuild.Fill(waiting, "Text", 10), "", 40, UiPalette.ButtonText);
        time.Settings = time.Settings with { Bold = true, Wrap = false };
        popUp.RemainTimeText = time;
        popUp.RemainTimeObj = waiting.GameObject;
        waiting.GameObject.SetActive(false);

        // The cards reach down to 20 - 235 = -215, so this line at -355 sits below them and above
        // the panel's edge at -430.
        var remain = UiBuild.Label(UiBuild.Node(parts.Panel, "RemainFreeEnergyCount", new Vector2(820, 70), new Vector2(0, -355)),
            "", 36, UiPalette.BodyText);
        popUp.RemainFreeEnergyCountText = remain;
        return popUp;
    }

    public static AssetlessPopUp AddAssetless(Transform canvas)
    {
        var popUp = PopUpLayout.Create<AssetlessPopUp>(canvas, new Vector2(900, 760), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, RewardWords.AssetlessHeader, FontStyleType.Outline);
        var icon = UiBuild.Node(parts.Panel, "AssetImage", new Vector2(170, 170), new Vector2(0, 150));
        var image = icon.GameObject.AddComponent<Image>();
        // The sprite is not set here; keeping the aspect lets icons of other proportions fit the
        // square undistorted.
        image.PreserveAspect = true;
        popUp.AssetImage = image;
        // The insets keep the text above the bottom button and start it at the middle of the 760
        // high panel, below the icon, whose lower edge is at 150 - 85 = 65.
        parts.Content.RectTransform.Stretch(60, PopUpLayout.ButtonSize.Y + 80, 60, 380);
        popUp.ContentText = parts.Content;
        var (store, storeLabel) = PopUpLayout.BottomButton(parts.Panel, "GoAssetPurchasePanelButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(storeLabel, RewardWords.GoToShop, FontStyleType.Outline);
        // Sits exactly where the store button is, so it is switched off below; with both active
        // they would overlap.
        var (star, starLabel) = PopUpLayout.BottomButton(parts.Panel, "GoGainStarButton", 0, UiPalette.Header, "", UiImages.ButtonBlue);
        UiBuild.Localize(starLabel, RewardWords.GoGainStars, FontStyleType.Outline);
        // The pop-up gets the button for its clicks and the object for showing or hiding it.
        popUp.GoAssetPurchasePanelButton = store;
        popUp.GoStoreButtonObject = store.GameObject;
        popUp.GoGainStarButton = star;
        popUp.GainStarButtonObject = star.GameObject;
        star.GameObject.SetActive(false);
        return popUp;
    }

    public static FirstIapPopUp AddFirstIap(Transform canvas)
    {
        var popUp = PopUpLayout.Create<FirstIapPopUp>(canvas, new Vector2(880, 780), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, RewardWords.FirstIapHeader, FontStyleType.Outline);
        AssetPanelBuilder.AssetIcon(parts.Panel, "GemIcon", new Vector2(220, 220), new Vector2(0, 150), AssetType.Gem);
        popUp.GemAmountText = UiBuild.Label(UiBuild.Node(parts.Panel, "GemAmount", new Vector2(300, 80), new Vector2(0, 10)), "", 60,
            UiPalette.BodyText);
        popUp.GemAmountText.Settings = popUp.GemAmountText.Settings with { Bold = true, Wrap = false };
        // The top inset of 470 starts the description 80 below the middle of the 780 high panel,
        // under the amount label, which ends at -30.
        parts.Content.RectTransform.Stretch(60, PopUpLayout.ButtonSize.Y + 70, 60, 470);
        popUp.GemDescriptionText = parts.Content;
        var (shop, shopLabel) = PopUpLayout.BottomButton(parts.Panel, "GoShopButton", 0, UiPalette.Header, "", UiImages.ButtonBlue);
        UiBuild.Localize(shopLabel, RewardWords.GoToShop, FontStyleType.Outline);
        // Shares the shop button's place, and both stay active here: FirstIapPopUp.OpenPopUp shows
        // one of them, depending on whether the bonus can be claimed.
        var (claim, claimLabel) = PopUpLayout.BottomButton(parts.Panel, "GainRewardButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(claimLabel, RewardWords.Claim, FontStyleType.Outline);
        popUp.GoShopButton = shop;
        popUp.GoShopButtonObj = shop.GameObject;
        popUp.GainRewardButton = claim;
        popUp.GainRewardButtonObj = claim.GameObject;
        return popUp;
    }

    public static FirstIapGainPopUp AddFirstIapGain(Transform canvas)
    {
        var popUp = PopUpLayout.Create<FirstIapGainPopUp>(canvas, new Vector2(760, 680), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, RewardWords.ItemGainHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        // The icon's transform is kept because the gems fly off from its centre when the pop-up
        // closes.
        popUp.GemElementTrans = AssetPanelBuilder.AssetIcon(parts.Panel, "Gem", new Vector2(260, 260), new Vector2(0, 40), AssetType.Gem).Transform;
        popUp.GemAmountText = UiBuild.Label(UiBuild.Node(parts.Panel, "GemAmount", new Vector2(300, 90), new Vector2(0, -180)), "", 64,
            UiPalette.BodyText);
        popUp.GemAmountText.Settings = popUp.GemAmountText.Settings with { Bold = true, Wrap = false };
        // Transparent until the celebration raises its alpha. It fills the panel, so it takes no
        // pointer hits that are meant for the controls there.
        var flash = UiBuild.Image(UiBuild.Fill(parts.Panel, "Flash"), Color.White.WithAlpha(0f));
        flash.RaycastTarget = false;
        popUp.FadeImage = flash;
        return popUp;
    }

    /// <summary>The daily packages as gift boxes with their names, each under a cover once taken today, and the time left.</summary>
    public static DailyGiftPopUp AddDailyGift(Transform canvas)
    {
        var popUp = PopUpLayout.Create<DailyGiftPopUp>(canvas, new Vector2(900, 980), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, RewardWords.DailyGiftHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var grid = UiBuild.Node(parts.Panel, "Packages", new Vector2(780, 640), new Vector2(0, 10));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Two columns need 2 * 370 + 40 = 780 and two rows 2 * 300 + 40 = 640, exactly the size of
        // the grid node. A third row would outgrow it.
        layout.CellSize = new Vector2(370, 300);
        layout.Spacing = new Vector2(40, 40);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Looked up once for all tiles; if the sprite is missing, each tile gets a null picture.
        var gift = UiBuild.TryGetSprite(UiImages.Gift, out var sprite) ? sprite : null;
        // DailyGiftPopUp casts a list position back to DailyPackageType, so the order of adding
        // matters. GetValues returns the values in ascending order, which matches as long as they
        // count up from 0 without gaps.
        foreach (var type in Enum.GetValues<DailyPackageType>())
        {
            var tile = UiBuild.Card(grid, "Package_" + type, new Vector2(370, 300), Vector2.Zero).RectTransform;
            UiBuild.Picture(tile, "Gift", new Vector2(150, 150), new Vector2(0, 50), gift);
            popUp.PackageNameText.Add(UiBuild.Text(tile, "Name", new Vector2(340, 70), new Vector2(0, -90), 34, UiPalette.BodyText));
            var cover = UiBuild.Fill(tile, "Cover");
            // Partly see-through, so the gift and its name still show beneath.
            UiBuild.Image(cover, UiPalette.Cover.WithAlpha(0.72f)).RaycastTarget = false;
            UiBuild.Text(cover, "Text", new Vector2(340, 80), Vector2.Zero, 40, UiPalette.HeaderText, RewardWords.ShopDailyPackageTaken,
                outline: true);
            // Left active here; DailyGiftPopUp sets each cover when it opens.
            popUp.PackageCover.Add(cover.GameObject);
        }

        // Also drives the countdown, whose loop runs only while this text is set.
        popUp.RemainTimeText = UiBuild.Text(parts.Panel, "RemainTime", new Vector2(700, 70), new Vector2(0, -390), 40, UiPalette.BodyText);
        return popUp;
    }

    /// <summary>A card with a big energy picture and the amount it gives.</summary>
    private static RectTransform Offer(RectTransform panel, string name, float x, out Text amount)
    {
        // The card is returned so that the caller can hang its own button below the amount, which
        // comes back through the out parameter for the pop-up to fill.
        var card = UiBuild.Node(panel, name, OfferSize, new Vector2(x, 20));
        UiBuild.Image(card, UiPalette.PanelEdge).RaycastTarget = false;
        AssetPanelBuilder.AssetIcon(card, "Icon", new Vector2(180, 180), new Vector2(0, 80), AssetType.Energy);
        amount = UiBuild.Label(UiBuild.Node(card, "Amount", new Vector2(300, 70), new Vector2(0, -50)), "", 52, UiPalette.BodyText);
        amount.Settings = amount.Settings with { Bold = true, Wrap = false };
        return card;
    }
}
