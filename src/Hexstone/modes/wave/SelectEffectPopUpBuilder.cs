/*
 * Assembles the effect choice as one tree under the given parent and fills the references of its
 * SelectEffectPopUp component along the way. Add makes the root first, since the other parts hang
 * from it, then the backdrop, header, card row and two buttons, and calls Card once per slot. The
 * component comes back with its root still inactive, so showing it is left to whoever holds the
 * result. No click handlers are attached here; the popup only receives the buttons, labels and
 * canvas groups it needs.
 */
using System.Numerics;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Wave;

/// <summary>Builds the Wave effect choice: a dark backdrop, the header, three cards, the reroll and the hold-to-peek buttons.</summary>
public static class SelectEffectPopUpBuilder
{
    public const int CardCount = 3;
    /// <summary>
    /// The height also sets the height of the card row, and the width sets the step between cards:
    /// 320 plus a gap of 30 gives 350.
    /// </summary>
    private static readonly Vector2 CardSize = new(320, 500);

    public static SelectEffectPopUp Add(Transform parent, SelectionConfigObject? config)
    {
        var root = UiBuild.Fill(parent, nameof(SelectEffectPopUp));
        // Switched off before any child or component is added, so a half-built popup is not on
        // screen.
        root.GameObject.SetActive(false);
        var back = UiBuild.Fill(root, "BackImage");
        UiBuild.Image(back, UiPalette.Dim.WithAlpha(0.85f));
        var popUp = root.GameObject.AddComponent<SelectEffectPopUp>();
        popUp.IsIgnoreBackKey = true;
        popUp.SelectionConfigObject = config;
        // Backdrop, header, card row and both buttons each get a CanvasGroup of their own, so each
        // can be faded apart from the others.
        popUp.BackImageCanvas = back.GameObject.AddComponent<CanvasGroup>();

        var header = UiBuild.Node(root, "Header", new Vector2(900, 130), new Vector2(0, 420));
        UiBuild.Image(header, UiPalette.Header, UiImages.PanelHeader);
        popUp.HeaderCanvas = header.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Text(header, "HeaderText", new Vector2(860, 100), Vector2.Zero, 60, UiPalette.HeaderText,
            ResourceKeys.LocalizationKeys.PopupSelectionHeaderEffect, outline: true, bold: true);

        // Three cards of 320 with two gaps of 30 take 1020 of the 1080 width. More or wider cards
        // need a wider row.
        var cards = UiBuild.Node(root, "Cards", new Vector2(1080, CardSize.Y), new Vector2(0, 30));
        popUp.PopUpTrans = cards;
        popUp.PopUpCanvasGroup = cards.GameObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < CardCount; i++)
        {
            // Cards are added in slot order, so an index in the list is also the position from
            // left to right.
            popUp.SelectionElementList.Add(Card(cards, i));
        }

        // The label starts empty and is handed to the popup as RerollButtonText, which has to
        // supply the words; the view button's label gets its fixed key right here.
        var (reroll, rerollLabel) = UiBuild.Button(root, "RerollButton", new Vector2(460, 120), new Vector2(0, -380), UiPalette.Header, "",
            UiImages.ButtonBlue);
        popUp.RerollButton = reroll;
        popUp.RerollButtonObj = reroll.GameObject;
        popUp.RerollButtonText = rerollLabel;
        popUp.RerollButtonCanvas = reroll.GameObject.AddComponent<CanvasGroup>();

        var (view, viewLabel) = UiBuild.Button(root, "ViewButton", new Vector2(460, 100), new Vector2(0, -540), UiPalette.Secondary, "",
            UiImages.ButtonGray);
        UiBuild.Localize(viewLabel, WaveWords.SelectionView, FontStyleType.Outline);
        popUp.SelectEffectViewButton = view.GameObject.AddComponent<SelectEffectViewButton>();
        popUp.ViewButtonObj = view.GameObject;
        popUp.ViewCanvas = view.GameObject.AddComponent<CanvasGroup>();
        return popUp;
    }

    private static SelectionElement Card(Transform cards, int index)
    {
        // Offsets run from the middle card: index 0 lands at -350, 1 at 0 and 2 at 350. The "- 1"
        // centres the row only while CardCount is 3.
        var rect = UiBuild.Node(cards, "Card" + index, CardSize, new Vector2((index - 1) * (CardSize.X + 30), 0));
        var face = UiBuild.Image(rect, UiPalette.Panel, UiImages.Panel);
        var card = rect.GameObject.AddComponent<SelectionElement>();
        card.SelectButton = rect.GameObject.AddComponent<Button>();
        // The button sits on the card's root with the panel image as its target, so the whole card
        // acts as the button.
        card.SelectButton.TargetGraphic = face;
        card.SelectButton.PressedScale = 0.96f;
        var iconBack = UiBuild.Node(rect, "IconBack", new Vector2(200, 200), new Vector2(0, 110));
        // Takes no pointer hits, so a press on the icon's backing still reaches the card's face;
        // the recommended mark below does the same.
        UiBuild.Image(iconBack, UiPalette.PanelEdge, UiImages.ButtonGray).RaycastTarget = false;
        card.IconImage = UiBuild.Picture(iconBack, "Icon", new Vector2(170, 170), Vector2.Zero);
        var description = UiBuild.Label(UiBuild.Node(rect, "Description", new Vector2(290, 190), new Vector2(0, -110)), "", 34,
            UiPalette.BodyText);
        // Copies the label's settings and changes just these three, so a long description shrinks
        // from 34 towards 20 to fit its box.
        description.Settings = description.Settings with { BestFit = true, MinSize = 20, LineSpacing = 1.1f };
        card.DescriptionText = description;
        card.CountText = UiBuild.Value(rect, "CountText", new Vector2(120, 50), new Vector2(100, 210), 34, UiPalette.Header);
        var mark = UiBuild.Node(rect, "Recommended", new Vector2(180, 60), new Vector2(-70, 225));
        UiBuild.Image(mark, UiPalette.Gold, UiImages.ButtonYellow).RaycastTarget = false;
        UiBuild.Text(mark, "Label", new Vector2(170, 50), Vector2.Zero, 32, UiPalette.ButtonText,
            WaveWords.SelectionRecommended, outline: true, bold: true);
        card.RecommendedObj = mark.GameObject;
        // Hidden by default; a recommended card needs RecommendedObj switched on.
        mark.GameObject.SetActive(false);
        return card;
    }
}
