/*
 * Creates the object trees of three hero pop-ups in code and hands the parts each one works with
 * to its properties. Build makes them in turn under one parent; each public builder can also be
 * called alone and returns its pop-up. Every builder starts from PopUpLayout.Create, localizes the
 * title, hides the stock content area and lays its own nodes on the panel. Stat, PriceRow and
 * BeforeAfter build the rows that repeat and return the texts to be filled later. Positions are
 * offsets within the parent node, so moving a node moves what was built under it.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

/// <summary>Builds the hero info, hero level-up and place-into-deck pop-ups under the lobby's pop-up layer.</summary>
public static class HeroPopUpBuilder
{

    public static void Build(Transform popUps)
    {
        BuildInfo(popUps);
        BuildLevelUp(popUps);
        BuildUpdateDeck(popUps);
    }

    /// <summary>
    /// Builds the parts for owned and unowned heroes side by side; the builder itself does not
    /// choose between them, and the pop-up receives the panel objects to switch.
    /// </summary>
    public static HeroInfoPopUp BuildInfo(Transform popUps)
    {
        var popUp = PopUpLayout.Create<HeroInfoPopUp>(popUps, new Vector2(960, 1500), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.HeroInfoHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var content = UiBuild.Fill(parts.Panel, "ContentTrans");
        popUp.ContentTrans = content;

        // The card is a HeroElement assembled by hand: its picture and level text go to the
        // element, while the grade plate and the level panel go to the pop-up.
        var card = UiBuild.Node(content, "HeroCard", new Vector2(300, 320), new Vector2(-250, 450));
        popUp.GradeBackImage = UiBuild.Tinted(UiBuild.Fill(card, "GradeBack"), Color.White, UiImages.Panel);
        var element = card.GameObject.AddComponent<HeroElement>();
        element.HeroImage = UiBuild.Picture(card, "HeroImage", new Vector2(260, 260), new Vector2(0, 10));
        popUp.HeroElement = element;
        var levelPanel = UiBuild.Node(card, "LevelPanel", new Vector2(160, 50), new Vector2(0, -130));
        UiBuild.Tinted(levelPanel, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        element.LevelText = UiBuild.Text(levelPanel, "LevelText", new Vector2(150, 44), Vector2.Zero, 30, UiPalette.HeaderText,
            outline: true);
        popUp.LevelPanelObj = levelPanel.GameObject;

        popUp.NameText = UiBuild.Text(content, "Name", new Vector2(520, 80), new Vector2(170, 560), 52, UiPalette.BodyText,
            alignment: TextAnchor.MiddleLeft);
        popUp.GradeText = UiBuild.Text(content, "Grade", new Vector2(520, 50), new Vector2(170, 490), 36, UiPalette.Header,
            alignment: TextAnchor.MiddleLeft);
        popUp.FakeGradeText = UiBuild.Text(content, "FakeGrade", new Vector2(160, 40), new Vector2(-250, 580), 28,
            UiPalette.HeaderText, outline: true);
        popUp.DescriptionText = UiBuild.Text(content, "Description", new Vector2(520, 200), new Vector2(170, 360), 32,
            UiPalette.BodyText, alignment: TextAnchor.UpperLeft);

        (popUp.AttackPowerBackImage, popUp.AttackPowerText, popUp.AttackPowerRiseAmountText) =
            Stat(content, Words.AttackPower, new Vector2(-215, 170));
        (popUp.AttackSpeedBackImage, popUp.AttackSpeedText, popUp.AttackSpeedRiseAmountText) =
            Stat(content, Words.AttackSpeed, new Vector2(215, 170));
        (popUp.AttackCriticalBackImage, popUp.CriticalDamageText, popUp.CriticalDamageRiseAmountText) =
            Stat(content, Words.CriticalDamage, new Vector2(-215, 70));
        (popUp.AttackTargetBackImage, popUp.CriticalProbText, _) = Stat(content, Words.CriticalProbability, new Vector2(215, 70));
        // Stat paints its plates in PanelEdge, so the general colour given here equals the one
        // they start with. The rise text of critical probability was discarded above, so the
        // pop-up has no reference through which to fill it.
        popUp.StatusBackGeneralColor = UiPalette.PanelEdge;
        popUp.StatusBackUpColor = UiPalette.GainBack;

        // Has the same size and position as InactivePanel below, so the two would overlap if both
        // were shown.
        var active = UiBuild.Node(content, "ActivePanel", new Vector2(880, 480), new Vector2(0, -280));
        popUp.ActivePanel = active.GameObject;
        UiBuild.Text(active, "CardsHeader", new Vector2(200, 50), new Vector2(-330, 200), 32, UiPalette.BodyText,
            ProgressionWords.HeroCards, TextAnchor.MiddleLeft);
        // The gauge and its count text share the centre (0, 140), which puts the number in the
        // middle of the bar. The two colours are handed over for the pop-up to apply.
        popUp.CountGaugeImage = UiBuild.Gauge(active, "CountGauge", new Vector2(760, 56), new Vector2(0, 140));
        popUp.FullCountGaugeColor = UiPalette.Primary;
        popUp.GeneralGaugeColor = UiPalette.Gauge;
        popUp.CountText = UiBuild.Text(active, "CountText", new Vector2(400, 50), new Vector2(0, 140), 34, UiPalette.HeaderText,
            outline: true);
        var arrow = UiBuild.Node(active, "LevelUpArrow", new Vector2(64, 64), new Vector2(400, 140));
        popUp.LevelUpArrow = UiBuild.Image(arrow, UiPalette.Primary, UiImages.ButtonGreen);
        UiBuild.Text(arrow, "Up", new Vector2(64, 64), Vector2.Zero, 34, UiPalette.HeaderText, outline: true).Value = "UP";
        // Lies over the four stat plates to catch pointer events for them. At 880 by 230 around
        // (0, 120) it spans heights 5 to 235, while the plates reach from 28 to 212. Moving the
        // plates means moving this node too.
        var preview = UiBuild.Node(content, "LevelUpPreview", new Vector2(880, 230), new Vector2(0, 120));
        // An alpha of 0.001 keeps the image practically invisible while still giving the event
        // trigger a graphic that the pointer can hit.
        UiBuild.Image(preview, Color.White.WithAlpha(0.001f));
        popUp.LevelUpPreviewTrigger = preview.GameObject.AddComponent<EventTrigger>();

        // The level-up button sits at x -210 inside this panel, which itself is at y -40. That is
        // the very spot and size of MaxLevelPanel, so one can replace the other without moving the
        // use button on the right.
        var notMax = UiBuild.Node(active, "NotMaxLevelPanel", new Vector2(880, 200), new Vector2(0, -40));
        var (levelUp, levelUpLabel) = UiBuild.WordButton(notMax, "LevelUpButton", new Vector2(400, 150), new Vector2(-210, 0),
            ProgressionWords.HeroLevelUp);
        // Leaves the lower part of the button to the price. The button's bottom edge is 75 below
        // its centre, so an inset of 60 ends the label at -15, just where the 50 high price row
        // around -40 begins.
        levelUpLabel.RectTransform.Stretch(20, 60, 20, 16);
        popUp.LevelUpButton = levelUp;
        // The image on the button's own object is kept so that its sprite can be exchanged for one
        // of the two loaded below.
        popUp.LevelUpButtonImage = levelUp.GetComponent<Image>();
        popUp.LevelUpPossibleButtonSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.ButtonGreen);
        popUp.LevelUpImpossibleButtonSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.ButtonGray);
        popUp.LevelUpPriceText = PriceRow(levelUp.Transform, AssetType.Coin, new Vector2(0, -40));
        popUp.NotMaxLevelPanel = notMax.GameObject;
        var max = UiBuild.Node(active, "MaxLevelPanel", new Vector2(400, 150), new Vector2(-210, -40));
        UiBuild.Tinted(max, UiPalette.Board, UiImages.ButtonGray).RaycastTarget = false;
        UiBuild.Text(max, "Text", new Vector2(380, 130), Vector2.Zero, 44, UiPalette.Gold, ProgressionWords.HeroMaxLevel,
            outline: true);
        popUp.MaxLevelPanel = max.GameObject;
        var use = UiBuild.Node(active, "UseButtonObj", new Vector2(400, 150), new Vector2(210, -40));
        popUp.UseButton = UiBuild.WordButton(use, "UseButton", new Vector2(400, 150), Vector2.Zero, ProgressionWords.HeroUseDeck,
            UiImages.ButtonBlue).Button;
        popUp.UseButtonObj = use.GameObject;

        // Built under the content node next to ActivePanel, not inside it, so hiding the active
        // part leaves this one unaffected.
        var inactive = UiBuild.Node(content, "InactivePanel", new Vector2(880, 480), new Vector2(0, -280));
        popUp.InactivePanel = inactive.GameObject;
        var note = UiBuild.Node(inactive, "InactiveTextObj", new Vector2(820, 200), new Vector2(0, 80));
        UiBuild.Text(note, "Text", new Vector2(800, 180), Vector2.Zero, 38, UiPalette.BodyText, ProgressionWords.HeroNotOwned);
        popUp.InactiveTextObj = note.GameObject;
        var purchase = UiBuild.Node(inactive, "PurchaseButtonObj", new Vector2(460, 160), new Vector2(0, -40));
        var (buy, buyLabel) = UiBuild.WordButton(purchase, "PurchaseButton", new Vector2(460, 160), Vector2.Zero,
            Words.PopupNoticePurchaseButton, UiImages.ButtonYellow);
        // Same split as on the level-up button: the 160 high button ends at -80, the label at -16,
        // and the price row around -42 starts at -17.
        buyLabel.RectTransform.Stretch(20, 64, 20, 16);
        popUp.PurchaseButton = buy;
        popUp.PurchasePriceText = PriceRow(buy.Transform, AssetType.Gem, new Vector2(0, -42));
        popUp.PurchaseButtonObj = purchase.GameObject;

        // The arrows hang on the panel, outside ContentTrans, so whatever is done to the content
        // node leaves them in place. An offset of 520 against the panel's half width of 480 puts
        // them across its side edges. Each is handed over twice, as a button and as the object to
        // show or hide.
        var (previous, _) = UiBuild.Button(parts.Panel, "PreviousButton", new Vector2(90, 130), new Vector2(-520, 200), UiPalette.Header,
            "<", UiImages.ButtonBlue);
        var (next, _) = UiBuild.Button(parts.Panel, "NextButton", new Vector2(90, 130), new Vector2(520, 200), UiPalette.Header, ">",
            UiImages.ButtonBlue);
        (popUp.PreviousButton, popUp.LeftArrow) = (previous, previous.GameObject);
        (popUp.NextButton, popUp.RightArrow) = (next, next.GameObject);
        return popUp;
    }

    /// <summary>
    /// Builds one plate with label, value and rise. The word id serves both as the node's name and
    /// as the label's text key. The value is aligned right and the rise left, so the two meet: the
    /// value ends at x 125 and the rise starts at 130, inside a plate that reaches 205.
    /// </summary>
    private static (Image Back, Text Value, Text Rise) Stat(Transform parent, string wordId, Vector2 position)
    {
        var rect = UiBuild.Node(parent, wordId, new Vector2(410, 84), position);
        var back = UiBuild.Tinted(rect, UiPalette.PanelEdge, UiImages.Panel);
        // The plate ignores the pointer, leaving presses to the preview area that lies over the
        // stats.
        back.RaycastTarget = false;
        UiBuild.Text(rect, "Label", new Vector2(210, 70), new Vector2(-90, 0), 30, UiPalette.BodyText, wordId, TextAnchor.MiddleLeft);
        var value = UiBuild.Text(rect, "Value", new Vector2(110, 70), new Vector2(70, 0), 34, UiPalette.BodyText,
            alignment: TextAnchor.MiddleRight);
        var rise = UiBuild.Text(rect, "Rise", new Vector2(70, 70), new Vector2(165, 0), 28, UiPalette.Gain,
            alignment: TextAnchor.MiddleLeft);
        return (back, value, rise);
    }

    /// <summary>
    /// Places the icon of the given asset beside an empty text. Only the text is returned, as the
    /// icon is settled here while the amount is written by the pop-up.
    /// </summary>
    private static Text PriceRow(Transform button, AssetType asset, Vector2 position)
    {
        var row = UiBuild.Node(button, "Price", new Vector2(220, 50), position);
        UiBuild.Picture(row, "Icon", new Vector2(44, 44), new Vector2(-60, 0),
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(asset)));
        return UiBuild.Text(row, "PriceText", new Vector2(150, 46), new Vector2(30, 0), 34, Color.White,
            alignment: TextAnchor.MiddleLeft, outline: true);
    }

    /// <summary>
    /// Created as not dismissible and given its own OK button, which HeroLevelUpPopUp keeps
    /// disabled during the flash. Texts left empty here are written by its Show routine.
    /// </summary>
    public static HeroLevelUpPopUp BuildLevelUp(Transform popUps)
    {
        var popUp = PopUpLayout.Create<HeroLevelUpPopUp>(popUps, new Vector2(860, 1080), dismissible: false, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.HeroLevelUpHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;
        // The two backs and the picture are nested by size, 380, 330 and 300, so each back shows
        // as a border. They start white because Show replaces their colour with that of the hero's
        // grade.
        popUp.BackImage1 = UiBuild.Tinted(UiBuild.Node(panel, "BackImage1", new Vector2(380, 380), new Vector2(0, 250)),
            Color.White, UiImages.GaugeBack);
        popUp.BackImage2 = UiBuild.Tinted(UiBuild.Node(panel, "BackImage2", new Vector2(330, 330), new Vector2(0, 250)),
            Color.White, UiImages.Panel);
        popUp.HeroImage = UiBuild.Picture(panel, "HeroImage", new Vector2(300, 300), new Vector2(0, 260));
        popUp.LevelText = UiBuild.Text(panel, "LevelText", new Vector2(400, 70), new Vector2(0, 30), 52, UiPalette.Header,
            outline: true);
        var power = UiBuild.Node(panel, "AttackPowerElement", new Vector2(760, 80), new Vector2(0, -60));
        // Has no text key because Show writes this header; the critical damage header below is
        // localized here instead.
        popUp.AttackPowerHeaderText = UiBuild.Text(power, "Header", new Vector2(300, 70), new Vector2(-220, 0), 34, UiPalette.BodyText,
            alignment: TextAnchor.MiddleLeft);
        (popUp.AttackPowerBeforeText, popUp.AttackPowerAfterText) = BeforeAfter(power);
        popUp.AttackPowerElement = power.GameObject;
        var critical = UiBuild.Node(panel, "CriticalElement", new Vector2(760, 80), new Vector2(0, -150));
        UiBuild.Text(critical, "Header", new Vector2(300, 70), new Vector2(-220, 0), 34, UiPalette.BodyText, Words.CriticalDamage,
            TextAnchor.MiddleLeft);
        (popUp.CriticalBeforeText, popUp.CriticalAfterText) = BeforeAfter(critical);
        popUp.CriticalElement = critical.GameObject;
        popUp.DescriptionText = UiBuild.Text(panel, "Description", new Vector2(760, 150), new Vector2(0, -280), 32, UiPalette.BodyText);
        var (close, _) = UiBuild.WordButton(panel, "PopUpCloseButton", PopUpLayout.ButtonSize, new Vector2(0, -440), FrameworkWords.Ok);
        popUp.PopUpCloseButton = close;
        // Covers the panel but stays inactive until Show turns it on at full alpha. With raycasts
        // off, it does not take clicks meant for what lies beneath.
        var fade = UiBuild.Image(UiBuild.Fill(panel, "FadeImage"), Color.White);
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);
        popUp.FadeImage = fade;
        return popUp;
    }

    /// <summary>
    /// Adds the two numbers and the arrow to the right of a row's header. The before text ends at x
    /// 130, the arrow fills 130 to 190 and the after text starts at 200; the header stops at -70.
    /// </summary>
    private static (Text Before, Text After) BeforeAfter(Transform row)
    {
        var before = UiBuild.Text(row, "Before", new Vector2(140, 70), new Vector2(60, 0), 36, UiPalette.BodyText);
        UiBuild.Text(row, "Arrow", new Vector2(60, 70), new Vector2(160, 0), 36, UiPalette.Primary).Value = ">";
        var after = UiBuild.Text(row, "After", new Vector2(140, 70), new Vector2(270, 0), 40, UiPalette.Primary);
        return (before, after);
    }

    /// <summary>
    /// Shows the chosen hero, enlarged to 1.3, above the decks. The slot comes from HeroCardBuilder
    /// and the deck panels from MainHeroPanelBuilder, so changes there also reach this pop-up.
    /// </summary>
    public static UpdateDeckPopUp BuildUpdateDeck(Transform popUps)
    {
        var popUp = PopUpLayout.Create<UpdateDeckPopUp>(popUps, new Vector2(1040, 820), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.HeroUpdateDeckHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var selected = HeroCardBuilder.BuildSlot(parts.Panel, -1, new Vector2(0, 170));
        selected.Transform.LocalScale = new Vector2(1.3f);
        popUp.SelectHeroElement = selected;
        var tabs = parts.Panel.GameObject.AddComponent<TapController>();
        tabs.IsInitOnStart = false;
        // The deck panels lie at one position, to be shown one at a time by the tab controller.
        // They are added in ascending order, so a panel's index in the list is its deck number,
        // and that order must be kept.
        for (var deck = 0; deck < MainHeroPanelBuilder.DeckCount; deck++)
        {
            var deckPanel = MainHeroPanelBuilder.BuildDeckPanel(parts.Panel, deck, placement: true);
            ((RectTransform)deckPanel.Transform).AnchoredPosition = new Vector2(0, -170);
            tabs.TapPanelList.Add(deckPanel.GameObject);
        }

        popUp.DeckTapController = tabs;
        return popUp;
    }
}
