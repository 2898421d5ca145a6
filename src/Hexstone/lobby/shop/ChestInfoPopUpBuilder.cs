/*
 * Creates the chest window in code and hands every created part to a ChestInfoPopUp, which later
 * decides what is visible. Build works from top to bottom: chest image, reward grid, notes, then
 * payment rows. Top and Bottom pin the blocks to an edge of the panel, Row makes one reward cell,
 * and BuyRow makes a pair of buttons through BuyButton. Several blocks deliberately share a
 * position, because the pop-up shows only one of them at a time.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shop;

/// <summary>Builds the chest pop-up: the chest, its possible contents, the guarantee note and the purchase buttons.</summary>
public static class ChestInfoPopUpBuilder
{
    /// <summary>
    /// Three cells and two gaps of 20 make the grid 3 × 260 + 40 = 820 wide; two rows and a gap of
    /// 16 make it 2 × 90 + 16 = 196 high. Changing the cell size changes the grid with it.
    /// </summary>
    private static readonly Vector2 RowSize = new(260, 90);
    /// <summary>
    /// The pair sits at -190 and 190, so each button reaches 355 from the centre of an 800 wide
    /// row, with a gap of 50 between them. A wider button needs new offsets in BuyRow.
    /// </summary>
    private static readonly Vector2 BuyButtonSize = new(330, 120);

    /// <summary>
    /// Returns the finished pop-up with its content hidden; nothing here shows it again, that is
    /// left to opening it. The starting height is provisional, as ShowChest resizes the panel for
    /// each chest.
    /// </summary>
    public static ChestInfoPopUp Build(Transform canvas)
    {
        var popUp = PopUpLayout.Create<ChestInfoPopUp>(canvas, new Vector2(900, ChestInfoPopUp.HeightWithButtons), dismissible: true,
            out var parts);
        parts.Content.GameObject.SetActive(false);
        popUp.PopUpRectTrans = parts.Panel;
        popUp.ChestNameText = parts.Title;
        // If the panel has no child called Frame this stays null, and the pop-up then skips the
        // background tint.
        popUp.ChangeColorBackImage = parts.Panel.Find("Frame")?.GetComponent<Image>();
        var panel = parts.Panel;
        // Pinned to the top edge, so the chest and the grid keep their distance from it when the
        // panel changes height.
        var chest = Top(UiBuild.Node(panel, "ChestImage", new Vector2(260, 260)), -270);
        popUp.ChestImage = chest.GameObject.AddComponent<Image>();
        popUp.ChestImage.PreserveAspect = true;

        // Rows of kinds the chest does not hold are hidden, and the grid closes up behind them.
        var rows = Top(UiBuild.Node(panel, "Rewards", new Vector2((RowSize.X * 3) + 40, (RowSize.Y * 2) + 16)), -500);
        var grid = rows.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = RowSize;
        grid.Spacing = new Vector2(20, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // Creation order is display order: coins, gems and common cards fill the first line, then
        // rare, epic and legendary. A hidden cell lets the later ones move up.
        popUp.CoinChestRewardElement = Row(rows, "CoinRow", AssetType.Coin, null);
        popUp.GemChestRewardElement = Row(rows, "GemRow", AssetType.Gem, null);
        popUp.CommonChestRewardElement = Row(rows, "CommonRow", null, ResourceKeys.LocalizationKeys.Common);
        popUp.RareChestRewardElement = Row(rows, "RareRow", null, ResourceKeys.LocalizationKeys.Rare);
        popUp.EpicChestRewardElement = Row(rows, "EpicRow", null, ResourceKeys.LocalizationKeys.Epic);
        popUp.LegendaryChestRewardElement = Row(rows, "LegendaryRow", null, ResourceKeys.LocalizationKeys.Legendary);

        // This note's text stays empty here because it depends on the player's remaining count.
        // The fingerprint note below has the same size and place but a fixed, localized text.
        var confirmed = Bottom(UiBuild.Node(panel, "ConfirmedRewardPanel", new Vector2(800, 70)), 250);
        popUp.ConfirmedRewardPanel = confirmed.GameObject;
        popUp.ConfirmedRewardDescriptionText = UiBuild.Label(UiBuild.Fill(confirmed, "Text"), "", 34, UiPalette.BodyText);
        var keyChest = Bottom(UiBuild.Node(panel, "KeyChestDescriptionPanel", new Vector2(800, 70)), 250);
        UiBuild.Localize(UiBuild.Label(UiBuild.Fill(keyChest, "Text"), "", 34, UiPalette.BodyText),
            RewardWords.FingerprintChestDescription, FontStyleType.Normal);
        popUp.KeyChestDescriptionPanel = keyChest.GameObject;

        // Only a starting icon: the row also serves gold keys, and ShowButtons replaces the
        // picture when it shows the row.
        var keyAsset = AssetType.SilverKey;
        (popUp.KeyBuyButtonObj, popUp.KeyBuyButton, popUp.KeyBuy10Button, popUp.KeyBuyButtonPriceText, popUp.KeyBuy10ButtonPriceText) =
            BuyRow(panel, "Key", keyAsset, UiPalette.Primary, UiImages.ButtonGreen, out var keyIcons);
        // Only the key icons are kept, since gems and fingerprints always show the same picture
        // and their lists are discarded.
        popUp.KeyAssetImageList = keyIcons;
        (popUp.GemBuyButtonObj, popUp.GemBuyButton, popUp.GemBuy10Button, popUp.GemBuyButtonPriceText, popUp.GemBuy10ButtonPriceText) =
            BuyRow(panel, "Gem", AssetType.Gem, UiPalette.Header, UiImages.ButtonBlue, out _);
        (popUp.FingerprintBuyButtonObj, popUp.FingerprintBuyButton, popUp.FingerprintBuy10Button, popUp.FingerprintBuyButtonPriceText,
            popUp.FingerprintBuy10ButtonPriceText) = BuyRow(panel, "Fingerprint", AssetType.Fingerprint, UiPalette.Primary, UiImages.ButtonGreen, out _);
        // Uses the same offset and height as the buy rows, so the ad button appears exactly where
        // the others would.
        var ads = Bottom(UiBuild.Node(panel, "RewardAds", new Vector2(800, BuyButtonSize.Y)), 110);
        var (watch, watchLabel) = UiBuild.Button(ads, "RewardAdsButton", new Vector2(420, BuyButtonSize.Y), Vector2.Zero, UiPalette.Primary, "");
        UiBuild.Localize(watchLabel, RewardWords.WatchAdFree, FontStyleType.Outline);
        popUp.RewardAdsButton = watch;
        popUp.RewardAdsButtonObj = ads.GameObject;
        return popUp;
    }

    /// <summary>
    /// Anchors to the middle of the parent's top edge, so y is normally negative: -270 lies 270
    /// below the edge. The horizontal position is kept.
    /// </summary>
    private static RectTransform Top(RectTransform rect, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        return rect;
    }

    /// <summary>
    /// The counterpart of Top for the bottom edge, where a positive y lies above the edge. Notes
    /// and buttons use it to follow that edge when the height changes.
    /// </summary>
    private static RectTransform Bottom(RectTransform rect, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        return rect;
    }

    /// <summary>One of up to six content rows in three columns under the chest.</summary>
    private static ChestRewardElement Row(RectTransform rows, string name, AssetType? asset, string? gradeWord)
    {
        // Pass either an asset, which gives an icon, or a grade word, which gives a caption. With
        // no asset the word must not be null, since it is used without a check.
        var row = UiBuild.Node(rows, name, RowSize);
        var back = UiBuild.Image(row, UiPalette.PanelEdge);
        // The background is decoration only, so it must not catch touches.
        back.RaycastTarget = false;
        if (asset is { } kind)
        {
            AssetPanelBuilder.AssetIcon(row, "Icon", new Vector2(70, 70), new Vector2(-80, 0), kind);
        }
        else
        {
            var caption = UiBuild.Label(UiBuild.Node(row, "Grade", new Vector2(130, 80), new Vector2(-60, 0)), "", 28, UiPalette.ButtonText);
            caption.Settings = caption.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 14 };
            UiBuild.Outline(caption);
            UiBuild.Localize(caption, gradeWord!, FontStyleType.Outline);
        }

        var amount = UiBuild.Label(UiBuild.Node(row, "Amount", new Vector2(120, 80), new Vector2(62, 0)), "", 32, UiPalette.BodyText);
        amount.Settings = amount.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 16 };
        var element = row.GameObject.AddComponent<ChestRewardElement>();
        element.AmountText = amount;
        element.BackImage = back;
        // The content object is the cell itself, so SetVisible(false) removes the whole cell from
        // the grid instead of leaving an empty box.
        element.ContentObject = row.GameObject;
        return element;
    }

    /// <summary>The ×1 and ×10 buttons of one way of paying, each with the payment's icon and price.</summary>
    private static (GameObject, Button, Button, Text, Text) BuyRow(RectTransform panel, string name, AssetType asset, Color face,
        string sprite, out List<Image> icons)
    {
        // All three payment rows are placed at the same spot, which works only while at most one
        // of them is active.
        var row = Bottom(UiBuild.Node(panel, name + "Buy", new Vector2(800, BuyButtonSize.Y)), 110);
        icons = [];
        var (one, oneIcon, onePrice) = BuyButton(row, name + "BuyButton", -190, asset, face, sprite, "x1");
        var (ten, tenIcon, tenPrice) = BuyButton(row, name + "Buy10Button", 190, asset, face, sprite, "x10");
        icons.Add(oneIcon);
        icons.Add(tenIcon);
        return (row.GameObject, one, ten, onePrice, tenPrice);
    }

    /// <summary>
    /// Builds one button with its count as the label, plus an icon and a price below the centre.
    /// The price starts empty and is filled by the pop-up; it is returned with the icon so the
    /// caller can wire both.
    /// </summary>
    private static (Button, Image, Text) BuyButton(RectTransform row, string name, float x, AssetType asset, Color face, string sprite, string count)
    {
        var (button, label) = UiBuild.Button(row, name, BuyButtonSize, new Vector2(x, 0), face, count, sprite);
        label.RectTransform.Stretch(12, 60, 12, 6);
        label.Settings = label.Settings with { Size = 36 };
        var icon = AssetPanelBuilder.AssetIcon(button.RectTransform, "Icon", new Vector2(54, 54), new Vector2(-50, -24), asset);
        var price = UiBuild.Label(UiBuild.Node(button.RectTransform, "Price", new Vector2(150, 54), new Vector2(40, -24)), "", 34,
            UiPalette.ButtonText);
        // Best fit shrinks longer prices down to size 18 instead of wrapping them.
        price.Settings = price.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 18 };
        UiBuild.Outline(price);
        return (button, icon, price);
    }
}
