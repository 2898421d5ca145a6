/*
 * Builds the shop page in code as one scrolling column of sections, attaching each cell's
 * component and assigning its texts, images and buttons. Build puts a MainShopPanel on the given
 * root and runs the section methods in turn; each returns its cells or stores them on the panel.
 * Those methods share helpers for purchase buttons, badges, covers and pack cards. Names, amounts
 * and prices are created empty for the cell components to fill, and clicks on the cells go to
 * handlers on those components. Game data is read here for just the number of gem and coin packs.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell.Tabs;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shop;

/// <summary>Builds the Shop tab's scroll view: no-ads, chests, gem packs, coin packs and the restore button.</summary>
public static class MainShopPanelBuilder
{
    /// <summary>
    /// Common width of the section rows and grids. A grid row of n cells needs n cell widths plus n
    /// - 1 gaps of 24 to stay within it.
    /// </summary>
    public const float Width = 1000;
    /// <summary>
    /// Three across take 3 * 310 + 2 * 24 = 978 of the 1000 units, so a cell can widen by 7 at most
    /// before the row overflows.
    /// </summary>
    private static readonly Vector2 PackCell = new(310, 390);
    /// <summary>
    /// The two chests stand at x -250 and 250 without a grid, spanning -490 to -10 and 10 to 490.
    /// Wider than 500, they would overlap.
    /// </summary>
    private static readonly Vector2 ChestCell = new(480, 620);
    private static readonly Vector2 SaleCell = new(310, 400);
    /// <summary>
    /// Size of both the card and its masked view, and the base of the slide distance and the arrow
    /// positions, so a change here moves them together.
    /// </summary>
    private static readonly Vector2 ChapterCell = new(820, 460);
    /// <summary>
    /// Two across take 2 * 480 + 24 = 984 of the 1000 units.
    /// </summary>
    private static readonly Vector2 PackageCell = new(480, 440);
    /// <summary>
    /// Four of these with gaps of 8 take 4 * 96 + 3 * 8 = 408 of the 440-wide strip in
    /// DailyPackage; a fifth would need 512.
    /// </summary>
    private static readonly Vector2 PackageItemCell = new(96, 120);
    /// <summary>
    /// A fixed count, not taken from the sale data. At three per row it fills two rows; 7 would
    /// start a third with a single cell.
    /// </summary>
    private const int SaleCellCount = 6;

    /// <summary>
    /// Sections are appended to the same scroll content, so the order of the calls below is their
    /// order on the page. The panel component sits on the root's own object and is returned as its
    /// base type.
    /// </summary>
    public static MainTapPanel Build(RectTransform root)
    {
        var panel = root.GameObject.AddComponent<MainShopPanel>();
        var (scroll, content) = UiBuild.VerticalScroll(root, "Scroll", 24);
        panel.ScrollRect = scroll;
        // An empty strip that keeps the first section off the top edge.
        UiBuild.Node(content, "Top", new Vector2(Width, 8));
        ChapterProducts(content, panel);
        panel.DailyProductElement = DailyProduct(content);
        panel.NoAdsProductElement = NoAds(content);
        Title(content, RewardWords.ShopDailyPackageHeader);
        var packages = UiBuild.Grid(content, "DailyPackages", Width, PackageCell, new Vector2(24, 24), 2);
        // One card per enum value, in ascending numeric value, so a new DailyPackageType member
        // gets a card without a change here.
        panel.DailyPackageElements = [.. Enum.GetValues<DailyPackageType>().Select(type => DailyPackage(packages, type))];
        Title(content, RewardWords.ShopDailySaleHeader);
        DailySales(content, panel);
        Title(content, RewardWords.ShopChestHeader);
        var chests = UiBuild.Node(content, "Chests", new Vector2(Width, ChestCell.Y));
        // Placed by hand in a plain row rather than a grid; a third chest would need new x
        // positions.
        panel.ChestShopElements = [Chest(chests, ChestType.SilverChest, -250), Chest(chests, ChestType.GoldChest, 250)];
        var registry = GlobalManagerTable.DataManager;
        Title(content, RewardWords.ShopGemHeader);
        var gems = UiBuild.Grid(content, "Gems", Width, PackCell, new Vector2(24, 24), 3);
        // Without a data manager the count is 0 and the grid stays empty instead of failing. The
        // number of cards is settled now: records added to the list later get none from this
        // builder.
        panel.GemShopElements = [.. Enumerable.Range(0, registry?.gemDataList.Count ?? 0).Select(i => Gem(gems, i))];
        Title(content, RewardWords.ShopCoinHeader);
        var coins = UiBuild.Grid(content, "Coins", Width, PackCell, new Vector2(24, 24), 3);
        panel.CoinShopElements = [.. Enumerable.Range(0, registry?.coinDataList.Count ?? 0).Select(i => Coin(coins, i))];
        var restoreRow = UiBuild.Node(content, "RestoreRow", new Vector2(Width, 150));
        // No click handler is attached here to the restore, sale refresh and arrow buttons; the
        // panel just receives the references.
        panel.RestoreButton = UiBuild.WordButton(restoreRow, "RestoreButton", new Vector2(440, 110), Vector2.Zero,
            RewardWords.ShopRestore, UiImages.ButtonGray, UiPalette.Secondary).Button;
        return panel;
    }

    /// <summary>
    /// Adds one header row. Each row has the same object name, "Title", so a lookup by name cannot
    /// tell the headers apart.
    /// </summary>
    private static void Title(RectTransform content, string wordId)
    {
        var row = UiBuild.Node(content, "Title", new Vector2(Width, 96));
        // The ribbon is decoration, so it is taken out of raycasts and cannot catch a touch meant
        // for something else.
        UiBuild.Image(UiBuild.Node(row, "Ribbon", new Vector2(560, 86)), UiPalette.Header, UiImages.PanelHeader).RaycastTarget = false;
        UiBuild.Text(row, "Text", new Vector2(520, 80), Vector2.Zero, 46, UiPalette.HeaderText, wordId, outline: true);
    }

    /// <summary>The chapter packages, one at a time, slid in from the side by the arrows.</summary>
    private static void ChapterProducts(RectTransform content, MainShopPanel panel)
    {
        // The section holds the view and both arrows, so switching off ChapterProductPanel hides
        // the whole block. The arrows are children of the section, not of the view, which keeps
        // the mask from cutting them.
        var section = UiBuild.Node(content, "ChapterProductPanel", new Vector2(Width, ChapterCell.Y));
        var view = UiBuild.Node(section, "View", new Vector2(ChapterCell.X, ChapterCell.Y));
        // Gives the masked object an image of its own, at an alpha so low that it does not visibly
        // tint the cards.
        UiBuild.Image(view, Color.White.WithAlpha(0.001f)).RaycastTarget = false;
        view.GameObject.AddComponent<Mask>();
        panel.ChapterProductPanel = section.GameObject;
        panel.ChapterProductElementCenterPos = Vector2.Zero;
        // A resting place fully outside the view: a card centred at x 860 spans 450 to 1270, while
        // the view ends at 410. The extra 40 is the gap between the two.
        panel.ChapterProductElementRightPos = new Vector2(ChapterCell.X + 40, 0);
        panel.ChapterProductElementLeftPos = new Vector2(-ChapterCell.X - 40, 0);
        // Two cards are built whatever the data holds, and both start at the centre, one over the
        // other; putting one aside is left to the panel.
        panel.ChapterProductElementList = [ChapterProduct(view, 0), ChapterProduct(view, 1)];
        (panel.ChapterProductLeftButton, panel.ChapterProductLeftArrow) = Arrow(section, "Left", "<", -(ChapterCell.X / 2) - 20);
        (panel.ChapterProductRightButton, panel.ChapterProductRightArrow) = Arrow(section, "Right", ">", (ChapterCell.X / 2) + 20);
    }

    /// <summary>
    /// Returns the button together with its own transform as the arrow, so moving the arrow also
    /// moves the area that takes the click. With a centre at 430 and a width of 70, it covers x 395
    /// to 465, inside the section's 500.
    /// </summary>
    private static (Button, Transform) Arrow(RectTransform section, string name, string mark, float x)
    {
        var (button, label) = UiBuild.Button(section, "ChapterProduct" + name + "Button", new Vector2(70, 120), new Vector2(x, 0),
            UiPalette.Header, mark, UiImages.ButtonBlue);
        // Swaps in a copy of the settings that differs in size alone, which keeps the font choices
        // made by UiBuild.Button.
        label.Settings = label.Settings with { Size = 56 };
        return (button, button.Transform);
    }

    private static ChapterProductElement ChapterProduct(RectTransform view, int index)
    {
        // The index goes into the object name and nowhere else; the cell is not told which package
        // it shows.
        var card = UiBuild.Card(view, "ChapterProduct" + index, ChapterCell, Vector2.Zero).RectTransform;
        var cell = card.GameObject.AddComponent<ChapterProductElement>();
        cell.BackgroundImage = card.GetComponent<Image>();
        cell.FirstBackgroundColor = UiPalette.Cream;
        // Spread into a new list, so a change to one cell's list does not reach the shared
        // palette.
        cell.BackgroundColorList = [.. UiPalette.ShopCellBacks];
        cell.NameText = UiBuild.Text(card, "Name", new Vector2(560, 70), new Vector2(-60, 160), 46, UiPalette.BodyText);
        // Prices, items and the buy button go under this node, while the name, label and cover
        // hang on the card itself. Hiding ContentObject therefore leaves those three in place.
        var contentRect = UiBuild.Fill(card, "Content");
        cell.ContentObject = contentRect.GameObject;
        cell.ValueBenefitText = UiBuild.Text(contentRect, "Value", new Vector2(200, 90), new Vector2(300, 150), 30, UiPalette.Danger,
            outline: true);
        // Centres fall at x -270, -95, 80 and 255: a step of 175 for icons 150 wide leaves gaps of
        // 25. The last icon ends at 330, inside the card's half width of 410.
        cell.ItemElementList = [.. Enumerable.Range(0, 4).Select(i =>
            ItemElementBuilder.Create(contentRect, "Item" + i, new Vector2(150, 150), new Vector2(-270 + (i * 175), 10)))];
        cell.OriginPriceText = UiBuild.Text(contentRect, "OriginPrice", new Vector2(260, 46), new Vector2(-180, -150), 30, UiPalette.Secondary);
        (cell.PurchaseButton, cell.PriceText) = PurchaseButton(contentRect, new Vector2(300, 110), new Vector2(170, -150), cell.OnClickPurchase);
        var label = Badge(card, "Label", new Vector2(200, 54), new Vector2(-290, 205), RewardWords.ShopChapterPackage);
        cell.LabelObject = label.GameObject;
        // Added last so that it lies over everything else on the card, and hidden until the
        // package is sold out.
        var cover = SoldOutCover(card, new Vector2(400, 90), 52, hidden: true);
        cell.CoverObject = cover.GameObject;
        return cell;
    }

    /// <summary>Today's six offers in two rows, the time to the next draw and the ad that draws them anew.</summary>
    private static void DailySales(RectTransform content, MainShopPanel panel)
    {
        var bar = UiBuild.Node(content, "DailySaleBar", new Vector2(Width, 100));
        panel.DailySaleRemainTimeText = UiBuild.Text(bar, "RemainTime", new Vector2(420, 80), new Vector2(-260, 0), 40,
            UiPalette.HeaderText, outline: true);
        panel.DailySaleRefreshButton = UiBuild.WordButton(bar, "DailySaleRefreshButton", new Vector2(360, 96), new Vector2(300, 0),
            RewardWords.ShopDailySaleRefresh, UiImages.ButtonYellow, UiPalette.Amber).Button;
        // Uses the same three-column sum as the packs: 978 of 1000 units.
        var grid = UiBuild.Grid(content, "DailySales", Width, SaleCell, new Vector2(24, 24), 3);
        panel.DailySaleElements = [.. Enumerable.Range(0, SaleCellCount).Select(i => Sale(grid, i))];
    }

    /// <summary>
    /// Builds one offer cell. Its buy button carries three alternative captions, the price with a
    /// coin icon, the ad text and the free text; all are created active in overlapping places, and
    /// the cell holds a reference to each so it can pick.
    /// </summary>
    private static DailySaleElement Sale(RectTransform grid, int index)
    {
        var card = UiBuild.Card(grid, "DailySale" + index, SaleCell, Vector2.Zero).RectTransform;
        var cell = card.GameObject.AddComponent<DailySaleElement>();
        cell.ItemElement = ItemElementBuilder.Create(card, "Item", new Vector2(170, 170), new Vector2(0, 70));
        cell.NameText = UiBuild.Text(card, "Name", new Vector2(280, 56), new Vector2(0, -50), 34, UiPalette.BodyText);
        var (buy, price) = UiBuild.Button(card, "BuySaleButton", new Vector2(260, 96), new Vector2(0, -135), UiPalette.Primary, "");
        cell.BuyAssetImage = AssetPanelBuilder.AssetIcon(buy.RectTransform, "AssetIcon", new Vector2(56, 56), new Vector2(-80, 0), AssetType.Coin);
        // The uneven insets push the price away from the coin icon at the button's left.
        price.RectTransform.Stretch(60, 0, 8, 0);
        cell.PriceText = price;
        cell.AdsText = UiBuild.Text(buy.RectTransform, "Ads", new Vector2(240, 80), Vector2.Zero, 36, UiPalette.ButtonText, outline: true);
        var free = UiBuild.Text(buy.RectTransform, "Free", new Vector2(240, 80), Vector2.Zero, 40, UiPalette.ButtonText,
            RewardWords.ShopFree, outline: true);
        cell.FreeTextObject = free.GameObject;
        cell.BuySaleButton = buy;
        buy.OnClick.AddListener(cell.OnClickBuy);
        var badge = Badge(card, "New", new Vector2(110, 50), new Vector2(-90, 165), RewardWords.ShopNew);
        cell.NewObject = badge.GameObject;
        // Unlike the other covers this one starts visible, so the offer reads as sold out until
        // something hides it.
        var cover = SoldOutCover(card, new Vector2(260, 80), 44, hidden: false);
        cell.CoverImage = cover.GameObject;
        return cell;
    }

    private static DailyProductElement DailyProduct(RectTransform content)
    {
        // Slightly narrower than the column: 980 units, or 490 to each side of the centre, which
        // the x offsets below are measured from.
        var card = UiBuild.Card(content, "DailyProduct", new Vector2(Width - 20, 420), Vector2.Zero).RectTransform;
        var cell = card.GameObject.AddComponent<DailyProductElement>();
        var back = UiBuild.Node(card, "BackContent", new Vector2(300, 300), new Vector2(-310, 20));
        UiBuild.Image(back, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        cell.BackContentImage = UiBuild.Picture(back, "Hero", new Vector2(260, 260), Vector2.Zero);
        cell.NameText = UiBuild.Text(card, "Name", new Vector2(440, 70), new Vector2(50, 150), 42, UiPalette.BodyText);
        cell.ValueBenefitText = UiBuild.Text(card, "Value", new Vector2(160, 90), new Vector2(380, 150), 30, UiPalette.Danger, outline: true);
        // Centres fall at x -10, 150 and 310, so the row spans -80 to 380 and stays clear of the
        // hero picture, which ends at -160.
        cell.ItemElementList = [.. Enumerable.Range(0, 3).Select(i =>
            ItemElementBuilder.Create(card, "Item" + i, new Vector2(140, 140), new Vector2(-10 + (i * 160), 30)))];
        cell.OriginPriceText = UiBuild.Text(card, "OriginPrice", new Vector2(260, 46), new Vector2(-20, -100), 30, UiPalette.Secondary);
        (cell.PurchaseButton, cell.PriceText) = PurchaseButton(card, new Vector2(300, 110), new Vector2(300, -110), cell.OnClickPurchase);
        cell.RemainTimeText = UiBuild.Text(card, "RemainTime", new Vector2(300, 50), new Vector2(-310, -165), 32, UiPalette.BodyText);
        // Its top edge is at 185 + 27 = 212 while the card ends at 210, so the badge juts out by
        // 2.
        var label = Badge(card, "TodayOnly", new Vector2(200, 54), new Vector2(-360, 185), RewardWords.ShopTodayOnly);
        cell.LabelObject = label.GameObject;
        var cover = SoldOutCover(card, new Vector2(400, 90), 52, hidden: true);
        cell.CoverObject = cover.GameObject;
        return cell;
    }

    /// <summary>
    /// A daily package: the gift box and its name over a row of its contents, the ad or price button, and the cover
    /// with the time until it comes back once taken.
    /// </summary>
    private static DailyPackageElement DailyPackage(RectTransform grid, DailyPackageType type)
    {
        var card = UiBuild.Card(grid, "DailyPackage_" + type, PackageCell, Vector2.Zero).RectTransform;
        // The card stays inactive while it is wired, so that whatever the component runs on
        // enabling finds its type, texts, pool and button already set. The matching activation
        // must remain the last step before the return.
        card.GameObject.SetActive(false);
        var cell = card.GameObject.AddComponent<DailyPackageElement>();
        cell.DailyPackageType = type;
        var gift = UiBuild.Picture(card, "Gift", new Vector2(110, 110), new Vector2(-165, 140));
        // When the gift sprite is not found the picture simply has none, and the rest of the card
        // is still built.
        gift.Sprite = UiBuild.TryGetSprite(UiImages.Gift, out var sprite) ? sprite : null;
        cell.NameText = UiBuild.Text(card, "Name", new Vector2(300, 90), new Vector2(55, 140), 36, UiPalette.BodyText);
        var items = UiBuild.Node(card, "Items", new Vector2(440, PackageItemCell.Y), new Vector2(0, 10));
        UiBuild.Image(items, UiPalette.Board.WithAlpha(0.12f), UiImages.GaugeBack).RaycastTarget = false;
        var row = items.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion a package with one or two items keeps them together in the
        // middle, instead of spreading them over the strip.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        cell.ItemParent = items;
        // The pool is assigned before Setup because the factory reads pool.Transform to parent new
        // cells. It lives on its own child of the card, apart from the strip held in ItemParent.
        var pool = new GameObject("DailyPackageItemPool", card).AddComponent<ObjectPool>();
        // The type in the key gives each package card a pool name of its own.
        pool.Setup("daily_package_item_" + type, () => PackageItem(pool.Transform), 4);
        cell.DailyPackageItemElementPool = pool;
        // The free package has a yellow button with a smaller label in place of the blue store
        // button. Both branches connect the same handler and fill the same two fields, so the cell
        // need not know which was built.
        if (type == DailyPackageType.FreePackage)
        {
            var (ad, label) = UiBuild.Button(card, "PurchaseButton", new Vector2(320, 100), new Vector2(0, -140), UiPalette.Amber,
                "", UiImages.ButtonYellow);
            label.Settings = label.Settings with { Size = 36 };
            ad.OnClick.AddListener(cell.OnClickPurchase);
            (cell.PurchaseButton, cell.PriceText) = (ad, label);
        }
        else
        {
            (cell.PurchaseButton, cell.PriceText) = PurchaseButton(card, new Vector2(320, 100), new Vector2(0, -140), cell.OnClickPurchase);
        }

        // The word sits at y 30 and the time at y -40, both children of the cover, so they appear
        // and vanish with it.
        var cover = Cover(card, "TakenCover", RewardWords.ShopDailyPackageTaken, new Vector2(420, 80), new Vector2(0, 30), 46, hidden: true);
        cell.RemainTimeText = UiBuild.Text(cover, "RemainTime", new Vector2(420, 56), new Vector2(0, -40), 32, UiPalette.Gold,
            outline: true);
        cell.CoverObject = cover.GameObject;
        card.GameObject.SetActive(true);
        return cell;
    }

    /// <summary>One content cell of a package: the picture with the amount under it.</summary>
    private static GameObject PackageItem(Transform parent)
    {
        var rect = UiBuild.Node(parent, "DailyProductItemElement", PackageItemCell);
        // Switched off before the component is added and returned that way, so a spare cell in the
        // pool shows nothing until it is activated.
        rect.GameObject.SetActive(false);
        var item = rect.GameObject.AddComponent<DailyProductItemElement>();
        // Both pictures are centred on the same point, so they are alternatives: with both shown,
        // one would cover the other.
        item.AssetImage = UiBuild.Picture(rect, "AssetImage", new Vector2(80, 80), new Vector2(0, 14));
        item.HeroImage = UiBuild.Picture(rect, "HeroImage", new Vector2(88, 88), new Vector2(0, 14));
        item.AmountText = UiBuild.Text(rect, "Amount", new Vector2(96, 40), new Vector2(0, -40), 28, UiPalette.HeaderText, outline: true);
        return rect.GameObject;
    }

    /// <summary>A store product's buy button, its label the price.</summary>
    private static (Button, Text) PurchaseButton(RectTransform parent, Vector2 size, Vector2 position, Action onClick)
    {
        // The label starts empty and is returned with the button, so that the caller can store it
        // as the cell's price text.
        var (buy, price) = UiBuild.Button(parent, "PurchaseButton", size, position, UiPalette.Header, "", UiImages.ButtonBlue);
        price.Settings = price.Settings with { Size = 40 };
        // The handler is a method of the cell, which is why callers add the cell component before
        // they ask for this button.
        buy.OnClick.AddListener(onClick);
        return (buy, price);
    }

    /// <summary>A red badge with a word, over a card's corner.</summary>
    private static RectTransform Badge(RectTransform parent, string name, Vector2 size, Vector2 position, string wordId)
    {
        var badge = UiBuild.Node(parent, name, size, position);
        // Raycasts are off so that the badge does not take clicks from what it overlaps.
        UiBuild.Image(badge, UiPalette.Danger, UiImages.ButtonRed).RaycastTarget = false;
        // The text box is a little smaller than the badge: 200 by 54 becomes 190 by 48, leaving 5
        // at each side and 3 above and below.
        UiBuild.Text(badge, "Text", size - new Vector2(10, 6), Vector2.Zero, 28, UiPalette.ButtonText, wordId, outline: true);
        return badge;
    }

    /// <summary>The dark "sold out" cover over a whole card.</summary>
    private static RectTransform SoldOutCover(RectTransform card, Vector2 textSize, float fontSize, bool hidden) =>
        Cover(card, "SoldOut", RewardWords.ShopSoldOut, textSize, Vector2.Zero, fontSize, hidden);

    /// <summary>A dark cover over a whole card with a word on it.</summary>
    private static RectTransform Cover(RectTransform card, string name, string wordId, Vector2 textSize, Vector2 textPosition, float fontSize,
        bool hidden)
    {
        var cover = UiBuild.Fill(card, name);
        // Unlike the badge and ribbon images, this one is not taken out of raycasts.
        UiBuild.Image(cover, UiPalette.Cover.WithAlpha(0.72f));
        UiBuild.Text(cover, "Text", textSize, textPosition, fontSize, UiPalette.HeaderText, wordId, outline: true);
        // Only the starting state is set here; later changes go through the object the cell keeps.
        cover.GameObject.SetActive(!hidden);
        return cover;
    }

    private static NoAdsProductElement NoAds(RectTransform content)
    {
        var card = UiBuild.Card(content, "NoAdsProduct", new Vector2(Width - 20, 340), Vector2.Zero).RectTransform;
        var cell = card.GameObject.AddComponent<NoAdsProductElement>();
        cell.NameText = UiBuild.Text(card, "Name", new Vector2(560, 80), new Vector2(-170, 110), 50, UiPalette.BodyText);
        cell.ValueBenefitText = UiBuild.Text(card, "Value", new Vector2(300, 60), new Vector2(300, 120), 34, UiPalette.Danger);
        // Centres fall at x -330, -160 and 10. The last icon ends at 85, and the purchase button
        // begins at 150.
        cell.ItemElementList = [.. Enumerable.Range(0, 3).Select(i =>
            ItemElementBuilder.Create(card, "Item" + i, new Vector2(150, 150), new Vector2(-330 + (i * 170), -40)))];
        (cell.PurchaseButton, cell.PriceText) = PurchaseButton(card, new Vector2(300, 120), new Vector2(300, -40), cell.OnClickPurchase);
        return cell;
    }

    /// <summary>
    /// Builds one chest card with its picture, description and ways to open it. The type picks the
    /// key icon and names the object, and x sets its place in the row.
    /// </summary>
    private static ChestElement Chest(RectTransform row, ChestType chestType, float x)
    {
        var card = UiBuild.Card(row, chestType.ToString(), ChestCell, new Vector2(x, 0)).RectTransform;
        var cell = card.GameObject.AddComponent<ChestElement>();
        cell.ChestType = chestType;
        cell.NameText = UiBuild.Text(card, "Name", new Vector2(440, 70), new Vector2(0, 260), 44, UiPalette.BodyText);
        var thumb = UiBuild.Picture(card, "Thumbnail", new Vector2(250, 250), new Vector2(0, 100));
        // The picture doubles as the info button, so it has to receive raycasts.
        thumb.RaycastTarget = true;
        cell.Thumbnail = thumb;
        var info = thumb.GameObject.AddComponent<Button>();
        info.TargetGraphic = thumb;
        info.PressedScale = 0.95f;
        info.OnClick.AddListener(cell.OnClickInfo);
        cell.InfoButton = info;
        cell.DescriptionText = UiBuild.Text(card, "Description", new Vector2(440, 80), new Vector2(0, -60), 30, UiPalette.BodyText);

        var (key, keyLabel) = UiBuild.Button(card, "KeyBuyButton", new Vector2(210, 110), new Vector2(-115, -190), UiPalette.Primary, "");
        // The icon follows the chest type, so each chest shows the key that belongs to it.
        AssetPanelBuilder.AssetIcon(key.RectTransform, "KeyIcon", new Vector2(60, 60), new Vector2(-60, 0), ChestWords.KeyOf(chestType));
        keyLabel.RectTransform.Stretch(70, 0, 8, 0);
        cell.KeyBuyButton = key;
        cell.KeyAmountText = keyLabel;
        cell.KeyBuyButtonObj = key.GameObject;
        key.OnClick.AddListener(cell.OnClickKeyBuy);

        // Occupies exactly the same place as the key button. Both are created active, and the cell
        // gets each one's object so that it can show one at a time.
        var (gem, price) = UiBuild.Button(card, "GemBuyButton", new Vector2(210, 110), new Vector2(-115, -190), UiPalette.Header, "",
            UiImages.ButtonBlue);
        AssetPanelBuilder.AssetIcon(gem.RectTransform, "GemIcon", new Vector2(60, 60), new Vector2(-60, 0), AssetType.Gem);
        price.RectTransform.Stretch(70, 0, 8, 0);
        cell.GemBuyButton = gem;
        cell.PriceText = price;
        cell.GemBuyButtonObj = gem.GameObject;
        // Shares the thumbnail's handler, so a tap on the gem price and a tap on the picture do
        // the same thing.
        gem.OnClick.AddListener(cell.OnClickInfo);

        var (ads, _) = UiBuild.WordButton(card, "AdsButton", new Vector2(210, 110), new Vector2(115, -190), RewardWords.ShopFree,
            UiImages.ButtonYellow, UiPalette.Amber);
        cell.AdsButton = ads;
        ads.OnClick.AddListener(cell.OnClickAds);
        // As a child of the ad button with the same 210 by 110 size, it hides the button's face
        // completely and puts the remaining time in its place. It starts visible.
        var cover = UiBuild.Node(ads.RectTransform, "FreeCover", new Vector2(210, 110));
        UiBuild.Image(cover, UiPalette.Secondary, UiImages.ButtonGray);
        cell.FreeRemainTimeText = UiBuild.Text(cover, "Time", new Vector2(190, 80), Vector2.Zero, 34, UiPalette.ButtonText, outline: true);
        cell.FreeCoverObj = cover.GameObject;
        return cell;
    }

    /// <summary>
    /// The index only names the object. The cell is not given its record here, so its position in
    /// GemShopElements is what matches it to gemDataList.
    /// </summary>
    private static GemElement Gem(RectTransform grid, int index)
    {
        var (card, name, buy, price) = PackCard(grid, "Gem" + index, AssetType.Gem);
        var cell = card.GameObject.AddComponent<GemElement>();
        cell.NameText = name;
        // Its left edge lies at -55 - 100 = -155, flush with the card's edge at half of 310.
        var label = Badge(card, "FirstPurchaseLabel", new Vector2(200, 54), new Vector2(-55, 160), RewardWords.ShopFirstPurchaseBonus);
        cell.FirstPurchaseLabel = label.GameObject;
        cell.BuyGemButton = buy;
        cell.PriceText = price;
        buy.OnClick.AddListener(cell.OnClickBuy);
        return cell;
    }

    /// <summary>
    /// Follows the gem card's pattern, with position in CoinShopElements as the link to
    /// coinDataList.
    /// </summary>
    private static CoinElement Coin(RectTransform grid, int index)
    {
        var (card, name, buy, price) = PackCard(grid, "Coin" + index, AssetType.Coin);
        var cell = card.GameObject.AddComponent<CoinElement>();
        cell.NameText = name;
        // The card pictures coins but its button carries a gem, since coin packs are priced in
        // gems. Gem packs have a plain text price and need no icon.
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
        // Lays out the visuals alone; the caller adds its own component type and connects the
        // click, so a card used without that step has a dead button.
        var card = UiBuild.Card(grid, name, PackCell, Vector2.Zero).RectTransform;
        AssetPanelBuilder.AssetIcon(card, "Thumbnail", new Vector2(170, 170), new Vector2(0, 60), asset);
        var amount = UiBuild.Text(card, "Name", new Vector2(280, 60), new Vector2(0, -55), 40, UiPalette.BodyText);
        var (buy, price) = UiBuild.Button(card, "BuyButton", new Vector2(260, 96), new Vector2(0, -140), UiPalette.Header, "",
            UiImages.ButtonBlue);
        price.Settings = price.Settings with { Size = 36 };
        return (card, amount, buy, price);
    }
}
