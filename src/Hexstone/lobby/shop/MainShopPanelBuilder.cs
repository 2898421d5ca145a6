using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.OutGame;

/// <summary>Builds the Shop tab's scroll view: no-ads, chests, gem packs, coin packs and the restore button.</summary>
public static class MainShopPanelBuilder
{
    public const float Width = 1000;
    private static readonly Vector2 PackCell = new(310, 390);
    private static readonly Vector2 ChestCell = new(480, 620);

    public static MainTapPanel Build(RectTransform root)
    {
        var panel = root.GameObject.AddComponent<MainShopPanel>();
        var (scroll, content) = CollectionUi.VerticalScroll(root, "Scroll", 24);
        panel.ScrollRect = scroll;
        UiBuild.Node(content, "Top", new Vector2(Width, 8));
        panel.NoAdsProductElement = NoAds(content);
        Title(content, RewardWords.ShopChestHeader);
        var chests = UiBuild.Node(content, "Chests", new Vector2(Width, ChestCell.Y));
        panel.ChestShopElements = [Chest(chests, ChestType.SilverChest, -250), Chest(chests, ChestType.GoldChest, 250)];
        var registry = GlobalManagerTable.DataManager;
        Title(content, RewardWords.ShopGemHeader);
        var gems = CollectionUi.Grid(content, "Gems", Width, PackCell, new Vector2(24, 24), 3);
        panel.GemShopElements = [.. Enumerable.Range(0, registry?.gemDataList.Count ?? 0).Select(i => Gem(gems, i))];
        Title(content, RewardWords.ShopCoinHeader);
        var coins = CollectionUi.Grid(content, "Coins", Width, PackCell, new Vector2(24, 24), 3);
        panel.CoinShopElements = [.. Enumerable.Range(0, registry?.coinDataList.Count ?? 0).Select(i => Coin(coins, i))];
        var restoreRow = UiBuild.Node(content, "RestoreRow", new Vector2(Width, 150));
        panel.RestoreButton = CollectionUi.Button(restoreRow, "RestoreButton", new Vector2(440, 110), Vector2.Zero,
            RewardWords.ShopRestore, UiImages.ButtonGray, UiPalette.Secondary).Button;
        return panel;
    }

    private static void Title(RectTransform content, string wordId)
    {
        var row = UiBuild.Node(content, "Title", new Vector2(Width, 96));
        UiBuild.Image(UiBuild.Node(row, "Ribbon", new Vector2(560, 86)), UiPalette.Header, UiImages.PanelHeader).RaycastTarget = false;
        CollectionUi.Text(row, "Text", new Vector2(520, 80), Vector2.Zero, 46, UiPalette.HeaderText, wordId, outline: true);
    }

    private static NoAdsProductElement NoAds(RectTransform content)
    {
        var card = CollectionUi.Card(content, "NoAdsProduct", new Vector2(Width - 20, 340), Vector2.Zero).RectTransform;
        var cell = card.GameObject.AddComponent<NoAdsProductElement>();
        cell.NameText = CollectionUi.Text(card, "Name", new Vector2(560, 80), new Vector2(-170, 110), 50, UiPalette.BodyText);
        cell.ValueBenefitText = CollectionUi.Text(card, "Value", new Vector2(300, 60), new Vector2(300, 120), 34, UiPalette.Danger);
        cell.ItemElementList = [.. Enumerable.Range(0, 3).Select(i =>
            ItemElementBuilder.Create(card, "Item" + i, new Vector2(150, 150), new Vector2(-330 + (i * 170), -40)))];
        var (buy, price) = UiBuild.Button(card, "PurchaseButton", new Vector2(300, 120), new Vector2(300, -40), UiPalette.Header, "",
            UiImages.ButtonBlue);
        price.Settings = price.Settings with { Size = 40 };
        cell.PurchaseButton = buy;
        cell.PriceText = price;
        buy.OnClick.AddListener(cell.OnClickPurchase);
        return cell;
    }

    private static ChestElement Chest(RectTransform row, ChestType chestType, float x)
    {
        var card = CollectionUi.Card(row, chestType.ToString(), ChestCell, new Vector2(x, 0)).RectTransform;
        var cell = card.GameObject.AddComponent<ChestElement>();
        cell.ChestType = chestType;
        cell.NameText = CollectionUi.Text(card, "Name", new Vector2(440, 70), new Vector2(0, 260), 44, UiPalette.BodyText);
        var thumb = CollectionUi.Picture(card, "Thumbnail", new Vector2(250, 250), new Vector2(0, 100));
        thumb.RaycastTarget = true;
        cell.Thumbnail = thumb;
        var info = thumb.GameObject.AddComponent<Button>();
        info.TargetGraphic = thumb;
        info.PressedScale = 0.95f;
        info.OnClick.AddListener(cell.OnClickInfo);
        cell.InfoButton = info;
        cell.DescriptionText = CollectionUi.Text(card, "Description", new Vector2(440, 80), new Vector2(0, -60), 30, UiPalette.BodyText);

        var (key, keyLabel) = UiBuild.Button(card, "KeyBuyButton", new Vector2(210, 110), new Vector2(-115, -190), UiPalette.Primary, "");
        AssetPanelBuilder.AssetIcon(key.RectTransform, "KeyIcon", new Vector2(60, 60), new Vector2(-60, 0), ChestWords.KeyOf(chestType));
        keyLabel.RectTransform.Stretch(70, 0, 8, 0);
        cell.KeyBuyButton = key;
        cell.KeyAmountText = keyLabel;
        cell.KeyBuyButtonObj = key.GameObject;
        key.OnClick.AddListener(cell.OnClickKeyBuy);

        var (gem, price) = UiBuild.Button(card, "GemBuyButton", new Vector2(210, 110), new Vector2(-115, -190), UiPalette.Header, "",
            UiImages.ButtonBlue);
        AssetPanelBuilder.AssetIcon(gem.RectTransform, "GemIcon", new Vector2(60, 60), new Vector2(-60, 0), AssetType.Gem);
        price.RectTransform.Stretch(70, 0, 8, 0);
        cell.GemBuyButton = gem;
        cell.PriceText = price;
        cell.GemBuyButtonObj = gem.GameObject;
        gem.OnClick.AddListener(cell.OnClickInfo);

        var (ads, _) = CollectionUi.Button(card, "AdsButton", new Vector2(210, 110), new Vector2(115, -190), RewardWords.ShopFree,
            UiImages.ButtonYellow, Color.FromHex("#F4B400"));
        cell.AdsButton = ads;
        ads.OnClick.AddListener(cell.OnClickAds);
        var cover = UiBuild.Node(ads.RectTransform, "FreeCover", new Vector2(210, 110));
        UiBuild.Image(cover, UiPalette.Secondary, UiImages.ButtonGray);
        cell.FreeRemainTimeText = CollectionUi.Text(cover, "Time", new Vector2(190, 80), Vector2.Zero, 34, UiPalette.ButtonText, outline: true);
        cell.FreeCoverObj = cover.GameObject;
        return cell;
    }

    private static GemElement Gem(RectTransform grid, int index)
    {
        var (card, name, buy, price) = PackCard(grid, "Gem" + index, AssetType.Gem);
        var cell = card.GameObject.AddComponent<GemElement>();
        cell.NameText = name;
        var label = UiBuild.Node(card, "FirstPurchaseLabel", new Vector2(200, 54), new Vector2(-55, 160));
        UiBuild.Image(label, UiPalette.Danger, UiImages.ButtonRed).RaycastTarget = false;
        CollectionUi.Text(label, "Text", new Vector2(190, 48), Vector2.Zero, 28, UiPalette.ButtonText, RewardWords.ShopFirstPurchaseBonus,
            outline: true);
        cell.FirstPurchaseLabel = label.GameObject;
        cell.BuyGemButton = buy;
        cell.PriceText = price;
        buy.OnClick.AddListener(cell.OnClickBuy);
        return cell;
    }

    private static CoinElement Coin(RectTransform grid, int index)
    {
        var (card, name, buy, price) = PackCard(grid, "Coin" + index, AssetType.Coin);
        var cell = card.GameObject.AddComponent<CoinElement>();
        cell.NameText = name;
        AssetPanelBuilder.AssetIcon(buy.RectTransform, "GemIcon", new Vector2(56, 56), new Vector2(-80, 0), AssetType.Gem);
        price.RectTransform.Stretch(60, 0, 8, 0);
        cell.BuyCoinButton = buy;
        cell.PriceText = price;
        buy.OnClick.AddListener(cell.OnClickBuy);
        return cell;
    }

    /// <summary>A pack's card: the currency's picture, the amount and the price button.</summary>
    private static (RectTransform Card, Text Name, Button Buy, Text Price) PackCard(RectTransform grid, string name, AssetType asset)
    {
        var card = CollectionUi.Card(grid, name, PackCell, Vector2.Zero).RectTransform;
        AssetPanelBuilder.AssetIcon(card, "Thumbnail", new Vector2(170, 170), new Vector2(0, 60), asset);
        var amount = CollectionUi.Text(card, "Name", new Vector2(280, 60), new Vector2(0, -55), 40, UiPalette.BodyText);
        var (buy, price) = UiBuild.Button(card, "BuyButton", new Vector2(260, 96), new Vector2(0, -140), UiPalette.Header, "",
            UiImages.ButtonBlue);
        price.Settings = price.Settings with { Size = 36 };
        return (card, amount, buy, price);
    }
}
