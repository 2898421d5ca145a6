/*
 * Assembles hero cards in code, creating the child nodes and handing them to the properties of the
 * card component on the root. The owned and not-owned cards begin in Root, without a parent and
 * switched off, so the caller has to place them and switch them on. A deck slot is built straight
 * under the parent it is given. Children are created from back to front, and the order of the
 * calls therefore matters for what covers what.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Heroes;

/// <summary>Builds the hero cards: the owned and the not-owned card of the Hero tab and the deck slot.</summary>
public static class HeroCardBuilder
{
    /// <summary>
    /// The positions in both card builders are fixed numbers fitted to this size, so a change here
    /// means moving the parts too. The height of 240 puts the edges 120 from the centre; the lower
    /// plate, 54 high at -90, reaches down to -117 and just stays inside.
    /// </summary>
    public static readonly Vector2 CardSize = new(188, 240);
    public static readonly Vector2 SlotSize = new(150, 190);


    public static GameObject BuildActiveCard()
    {
        var rect = Root("ActiveHeroElement", CardSize);
        var card = rect.GameObject.AddComponent<ActiveHeroElement>();
        card.BackImage = Back(rect);
        card.GradeBackImage = Inner(rect);
        card.HeroImage = UiBuild.Picture(rect, "HeroImage", new Vector2(150, 150), new Vector2(0, 18));
        // Common is just the starting tint. The four grade colours are stored on the card next, so
        // the card component has them at hand.
        card.SubBackImage = UiBuild.Tinted(UiBuild.Node(rect, "SubBack", new Vector2(176, 54), new Vector2(0, -90)),
            ArtStyle.GradeColor(GradeType.Common), UiImages.GaugeBack);
        (card.SubBackCommonColor, card.SubBackRareColor, card.SubBackEpicColor, card.SubBackLegendaryColor) =
            (ArtStyle.GradeColor(GradeType.Common), ArtStyle.GradeColor(GradeType.Rare), ArtStyle.GradeColor(GradeType.Epic),
                ArtStyle.GradeColor(GradeType.Legendary));
        // Shares its centre with the plate before it and the count text after it, so this order
        // keeps the number readable on top of the gauge.
        card.CountGaugeImage = UiBuild.Gauge(rect, "CountGauge", new Vector2(160, 34), new Vector2(0, -90));
        card.FullCountGaugeColor = UiPalette.Primary;
        card.GeneralGaugeColor = UiPalette.Gauge;
        card.CountText = UiBuild.Text(rect, "CountText", new Vector2(160, 34), new Vector2(0, -90), 26, UiPalette.HeaderText,
            outline: true);
        card.LevelText = UiBuild.Text(rect, "LevelText", new Vector2(90, 40), new Vector2(-44, 96), 26, UiPalette.HeaderText,
            alignment: TextAnchor.MiddleLeft, outline: true);
        var arrow = UiBuild.Node(rect, "LevelUpArrow", new Vector2(52, 52), new Vector2(68, 40));
        card.LevelUpArrow = UiBuild.Image(arrow, UiPalette.Primary, UiImages.ButtonGreen);
        // Takes no raycasts, so the arrow image does not catch a press meant for the button on the
        // card's root.
        card.LevelUpArrow.RaycastTarget = false;
        UiBuild.Text(arrow, "Up", new Vector2(52, 52), Vector2.Zero, 30, UiPalette.HeaderText, outline: true).Value = "UP";
        card.EquipPanelObj = Tag(rect, "Equip", new Vector2(0, -8), UiPalette.Header, UiImages.ButtonBlue, ProgressionWords.HeroDeckHeader);
        card.LegendaryObj = Glow(rect);
        card.ElementButton = rect.GameObject.AddComponent<Button>();
        // The back image is the button's target graphic, and unlike the grade back, arrow and glow
        // it keeps its raycasts on.
        card.ElementButton.TargetGraphic = card.BackImage;
        card.ElementButton.PressedScale = 0.95f;
        return rect.GameObject;
    }

    public static GameObject BuildInactiveCard()
    {
        var rect = Root("InactiveHeroElement", CardSize);
        var card = rect.GameObject.AddComponent<InactiveHeroElement>();
        card.BackImage = Back(rect);
        // Back has already painted the panel in its normal colour, so the locked tint has to be
        // set after it. The picture below is dimmed in the same way.
        card.BackImage.Color = UiPalette.Locked;
        card.GradeBackImage = Inner(rect);
        card.HeroImage = UiBuild.Picture(rect, "HeroImage", new Vector2(150, 150), new Vector2(0, 18));
        card.HeroImage.Color = UiPalette.LockedPicture;
        card.LegendaryObj = Glow(rect);
        var price = UiBuild.Node(rect, "Price", new Vector2(176, 50), new Vector2(0, -90));
        UiBuild.Tinted(price, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        UiBuild.Picture(price, "GemIcon", new Vector2(40, 40), new Vector2(-56, 0),
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.Gem)));
        card.LegendaryPriceText = UiBuild.Text(price, "PriceText", new Vector2(110, 44), new Vector2(20, 0), 28,
            UiPalette.HeaderText, outline: true);
        // The whole price node is handed over, so switching this one object hides the plate, the
        // gem icon and the number together.
        card.PricePanelObj = price.GameObject;
        card.ElementButton = rect.GameObject.AddComponent<Button>();
        card.ElementButton.TargetGraphic = card.BackImage;
        card.ElementButton.PressedScale = 0.95f;
        return rect.GameObject;
    }

    /// <summary>
    /// Unlike the two cards, the slot is not switched off here and the component is returned
    /// instead of its object.
    /// </summary>
    public static DeckPanelElement BuildSlot(Transform parent, int slot, Vector2 position)
    {
        var rect = UiBuild.Node(parent, "Slot" + slot, SlotSize, position);
        var card = rect.GameObject.AddComponent<DeckPanelElement>();
        // DeckPanelElement sends this number with ChangeHeroInDeck when pressed in the placement
        // view, so it has to match the slot's place in the saved deck.
        card.IndexInDeck = slot;
        // Kept in a local because it serves just as the button's target graphic.
        var back = UiBuild.Image(UiBuild.Fill(rect, "Back"), UiPalette.Panel, UiImages.Panel);
        card.GradeBackImage = UiBuild.Image(UiBuild.Fill(rect, "GradeBack", 8), Color.White, UiImages.Panel);
        card.GradeBackImage.RaycastTarget = false;
        card.HeroImage = UiBuild.Picture(rect, "HeroImage", new Vector2(130, 130), new Vector2(0, 10));
        card.LevelText = UiBuild.Text(rect, "LevelText", new Vector2(130, 36), new Vector2(0, -70), 26, UiPalette.HeaderText,
            outline: true);
        card.ElementButton = rect.GameObject.AddComponent<Button>();
        card.ElementButton.TargetGraphic = back;
        card.ElementButton.PressedScale = 0.95f;
        return card;
    }

    private static RectTransform Root(string name, Vector2 size)
    {
        var rect = UiBuild.Node(null!, name, size);
        // Switched off before a component is added, so a half-built card is not shown.
        rect.GameObject.SetActive(false);
        return rect;
    }

    private static Image Back(RectTransform card) => UiBuild.Image(UiBuild.Fill(card, "BackImage"), UiPalette.Panel, UiImages.Panel);

    private static Image Inner(RectTransform card)
    {
        var inner = UiBuild.Image(UiBuild.Node(card, "GradeBack", new Vector2(164, 160), new Vector2(0, 22)), Color.White, UiImages.Panel);
        inner.RaycastTarget = false;
        return inner;
    }

    private static GameObject Tag(RectTransform card, string name, Vector2 position, Color face, string sprite, string wordId)
    {
        var tag = UiBuild.Node(card, name, new Vector2(96, 38), position);
        tag.AnchorMin = tag.AnchorMax = new Vector2(1, 1);
        // Counts from the card's top right corner, as the anchors were just moved there. The owned
        // card passes (0, -8), which puts its tag at (-50, -32).
        tag.AnchoredPosition = new Vector2(-50, -24) + position;
        UiBuild.Tinted(tag, face, sprite).RaycastTarget = false;
        UiBuild.Text(tag, "Text", new Vector2(90, 34), Vector2.Zero, 24, UiPalette.HeaderText, wordId, outline: true);
        return tag.GameObject;
    }

    private static GameObject Glow(RectTransform card)
    {
        var glow = UiBuild.Image(UiBuild.Fill(card, "LegendaryGlow", -6), ArtStyle.GradeColor(GradeType.Legendary).WithAlpha(0.9f), UiImages.GaugeBack);
        glow.Color = ArtStyle.GradeColor(GradeType.Legendary).WithAlpha(0.85f);
        glow.RaycastTarget = false;
        // Created last but moved to the front of the child list, so the glow lies behind the card.
        // Its negative margin lets it reach past the edges, where it shows as a rim.
        glow.Transform.SetAsFirstSibling();
        return glow.GameObject;
    }
}
