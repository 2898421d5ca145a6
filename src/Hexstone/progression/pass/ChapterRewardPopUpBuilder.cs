/*
 * Assembles the pass pop-up in code and wires each part to the property that its component reads
 * later. Both public methods go through one generic builder, which lays out the panel, the list
 * with its controller and the bottom buttons. Rows are not made here: the controller receives
 * MakeRow as its factory and hands it to the recycling list when a cell is needed. The pop-up has
 * no reward data until its own Build passes the table to the controller.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Progression.Chapter;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Pass;

/// <summary>
/// Builds the chapter pass: free and premium columns either side of the chapter gauge, a recycling list of rows, and
/// the claim-all and super pass buttons along the bottom.
/// </summary>
public static class ChapterRewardPopUpBuilder
{
    /// <summary>
    /// Matches the list's width: the 1000 panel less 50 on each side.
    /// </summary>
    private const float RowWidth = 900;
    /// <summary>
    /// Offset of the free (negative) and premium (positive) columns from the middle. The headers in
    /// the panel and the parts in the rows share it, so they line up only while the list is centred
    /// in the panel.
    /// </summary>
    private const float ItemX = 270;
    private static readonly Vector2 PanelSize = new(1000, 1580);
    private static readonly Vector2 SlotSize = new(210, 210);

    public static ChapterRewardNormalPopUp Build(Transform popUps) =>
        Build<ChapterRewardNormalPopUp>(popUps, ChapterModeType.Normal, PassWords.Header);

    /// <summary>
    /// The layout is the same as the Normal pass, premium column and buy button included; only the
    /// pop-up type, the mode and the header differ.
    /// </summary>
    public static ChapterRewardChallengePopUp BuildChallenge(Transform popUps) =>
        Build<ChapterRewardChallengePopUp>(popUps, ChapterModeType.Challenge, PassWords.ChallengeHeader);

    private static T Build<T>(Transform popUps, ChapterModeType mode, string headerWord)
        where T : ChapterRewardPopUp, new()
    {
        var popUp = PopUpLayout.Create<T>(popUps, PanelSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, headerWord, FontStyleType.Outline);
        // The layout's own content area is switched off, since the list is placed straight on the
        // panel.
        parts.Content.GameObject.SetActive(false);
        // Positions count from the panel's centre, so this is 1580 / 2 - 180 = 610.
        var top = (PanelSize.Y / 2) - 180;
        UiBuild.Text(parts.Panel, "FreeHeader", new Vector2(300, 70), new Vector2(-ItemX, top), 40, UiPalette.Header,
            PassWords.Free);
        UiBuild.Text(parts.Panel, "PremiumHeader", new Vector2(300, 70), new Vector2(ItemX, top), 40, UiPalette.AmberText,
            PassWords.Premium);

        var area = UiBuild.Fill(parts.Panel, "List");
        area.Stretch(50, 230, 50, 230);
        // An almost invisible graphic that gives the mask its shape and the scroll area something
        // to be dragged by.
        UiBuild.Image(area, Color.White.WithAlpha(0.001f));
        area.GameObject.AddComponent<Mask>();
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = UiBuild.Fill(area, "Content");
        var list = area.GameObject.AddComponent<RecyclingListView>();
        var first = UiBuild.Node(area, "FirstProgressGauge", new Vector2(24, 40));
        // Pins the piece to the middle of the list's top edge; the controller shows it once the
        // first row's stage is reached.
        first.AnchorMin = first.AnchorMax = new Vector2(0.5f, 1f);
        UiBuild.Image(first, UiPalette.Highlight).RaycastTarget = false;
        var controller = area.GameObject.AddComponent<PassRewardController>();
        // The mode and the list must be set before the controller's Awake runs, because it picks
        // its events by GameMode and registers itself as the list's data source there.
        controller.GameMode = mode;
        controller.Scroller = list;
        controller.CellViewPrefab = MakeRow;
        controller.FirstProgressGauge = first.GameObject;
        popUp.ChapterRewardController = controller;

        // This gives -790 + 110 = -680. The two buttons are 400 wide and centred at -220 and 220,
        // which leaves a gap of 40 between them.
        var bottom = (-PanelSize.Y / 2) + 110;
        var (claimAll, _) = UiBuild.WordButton(parts.Panel, "ClaimAllButton", new Vector2(400, 130), new Vector2(-220, bottom),
            PassWords.ClaimAll);
        popUp.ClaimAllButton = claimAll;
        popUp.ClaimAllButtonImage = claimAll.GetComponent<Image>();
        popUp.ClaimAllPossibleButtonSprite = Sprite(UiImages.ButtonGreen);
        popUp.ClaimAllImpossibleButtonSprite = Sprite(UiImages.ButtonGray);

        var (buy, buyLabel) = UiBuild.WordButton(parts.Panel, "OpenBuyPassButton", new Vector2(400, 130), new Vector2(220, bottom),
            PassWords.BuySuperPass, UiImages.ButtonYellow, UiPalette.Highlight);
        // The uneven inset leaves room for the price line, which sits below the middle of the same
        // button.
        buyLabel.RectTransform.Stretch(10, 50, 10, 0);
        var price = UiBuild.Text(buy.RectTransform, "Price", new Vector2(360, 44), new Vector2(0, -34), 30, UiPalette.ButtonText,
            outline: true);
        popUp.OpenBuyPassButton = buy;
        // The base pop-up shows or hides this object by pass ownership, and the price is a child
        // of it, so both go together.
        popUp.BuyPassButtonObject = buy.GameObject;
        popUp.PassPriceText = price;
        return popUp;
    }

    /// <summary>
    /// An unknown key yields null instead of failing, so the pop-up is still built without that
    /// picture.
    /// </summary>
    private static Sprite? Sprite(string key) => UiBuild.TryGetSprite(key, out var sprite) ? sprite : null;

    /// <summary>A row the list sizes and places; built whole and then woken so its parts find each other.</summary>
    private static PassRewardElement MakeRow()
    {
        var gameObject = new GameObject(nameof(PassRewardElement));
        gameObject.SetActive(false);
        var root = gameObject.AddComponent<RectTransform>();
        // The height comes from the same constant the controller reports as the cell size, so rows
        // meet without gaps or overlap.
        root.SizeDelta = new Vector2(RowWidth, PassRewardController.RowSize);
        var row = gameObject.AddComponent<PassRewardElement>();
        row.OpenBackColor = Color.White;
        row.UnopenBackColor = UiPalette.Faded;
        row.LeftBackImage = Column(root, "LeftBack", -ItemX, UiPalette.Frost);
        row.RightBackImage = Column(root, "RightBack", ItemX, UiPalette.Cream);

        // With a row of 280, half is 140: the bars are 140 tall and centred at 70 and -70, so
        // together they span the row and join those of its neighbours.
        var half = PassRewardController.RowSize / 2;
        row.TopGaugeBackObj = Bar(root, "TopGaugeBack", half / 2, UiPalette.BoardEdge);
        row.BottomGaugeBackObj = Bar(root, "BottomGaugeBack", -half / 2, UiPalette.BoardEdge);
        // Made after the back bars and at the same positions, so that the highlight lies over
        // them.
        row.TopGaugeObj = Bar(root, "TopGauge", half / 2, UiPalette.Highlight);
        row.BottomGaugeObj = Bar(root, "BottomGauge", -half / 2, UiPalette.Highlight);

        // Comes after the bars so the marker covers the point where the two halves meet.
        var aim = UiBuild.Node(root, "TargetAim", new Vector2(170, 170));
        row.ChapterBackImage = UiBuild.Image(aim, UiPalette.Board);
        row.ChapterBackImage.RaycastTarget = false;
        row.TargetAimTrans = aim;
        row.TargetChapterAndWave = UiBuild.Text(aim, "ChapterAndStage", new Vector2(150, 80), Vector2.Zero, 44, UiPalette.Gold,
            outline: true);
        row.FreeItemElement = Item(root, "FreeItem", -ItemX);
        row.PremiumItemElement = Item(root, "PremiumItem", ItemX);
        gameObject.SetActive(true);
        return row;
    }

    private static Image Column(RectTransform row, string name, float x, Color color)
    {
        // The column is 24 shorter than the row, leaving 12 above and below. At a width of 330
        // around 270 it spans 105 to 435, clear of the 170-wide marker, which ends at 85, and
        // inside the row's half width of 450.
        var image = UiBuild.Tinted(UiBuild.Node(row, name, new Vector2(330, PassRewardController.RowSize - 24), new Vector2(x, 0)),
            color, UiImages.Panel);
        image.RaycastTarget = false;
        return image;
    }

    private static GameObject Bar(RectTransform row, string name, float y, Color color)
    {
        var rect = UiBuild.Node(row, name, new Vector2(24, PassRewardController.RowSize / 2), new Vector2(0, y));
        // Decoration must not catch presses, or it would get in the way of dragging the list.
        UiBuild.Image(rect, color).RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>
    /// Children are added from back to front: the item, its covers, the lock, the press area and
    /// the receive marker. Changing the order changes what is drawn on top and what takes the
    /// press.
    /// </summary>
    private static PassRewardItemElement Item(RectTransform row, string name, float x)
    {
        var slot = UiBuild.Node(row, name, SlotSize, new Vector2(x, 0));
        var item = slot.GameObject.AddComponent<PassRewardItemElement>();
        item.ItemElement = ItemElementBuilder.Create(slot, "ItemElement", new Vector2(170, 170));

        // An inset of 20 on each side of the 210 slot leaves 170, the size of the item beneath;
        // the completed panel uses the same.
        var cover = UiBuild.Fill(slot, "ReachCover", 20);
        UiBuild.Image(cover, Color.Black.WithAlpha(0.45f)).RaycastTarget = false;
        item.ReachCover = cover.GameObject;

        var completed = UiBuild.Fill(slot, "CompletedPanel", 20);
        UiBuild.Image(completed, UiPalette.Primary.WithAlpha(0.55f)).RaycastTarget = false;
        UiBuild.Text(completed, "Check", new Vector2(160, 60), Vector2.Zero, 36, UiPalette.ButtonText, PassWords.Claimed, outline: true);
        item.CompletedPanel = completed.GameObject;

        item.LockIcon = UiBuild.Picture(slot, "LockIcon", new Vector2(70, 70), new Vector2(60, 60), Sprite(UiImages.Lock)).GameObject;

        var hit = UiBuild.Fill(slot, "RecieveButton");
        var button = hit.GameObject.AddComponent<Button>();
        // A button needs a graphic to be pressed, so the whole slot gets one that is practically
        // transparent.
        button.TargetGraphic = UiBuild.Image(hit, Color.White.WithAlpha(0.001f));
        item.RecieveButton = button;

        // The marker spans 80 to 140 above the centre, so it overhangs the slot's edge at 105 and
        // ends at the row's edge at 140. Its image ignores presses, leaving the button below
        // within reach.
        var marker = UiBuild.Node(slot, "RecieveMarker", new Vector2(190, 60), new Vector2(0, 110));
        UiBuild.Tinted(marker, UiPalette.Danger, UiImages.ButtonRed).RaycastTarget = false;
        UiBuild.Text(marker, "Label", new Vector2(180, 50), Vector2.Zero, 32, UiPalette.ButtonText, PassWords.Receive, outline: true);
        item.RecieveObj = marker.GameObject;
        return item;
    }
}
