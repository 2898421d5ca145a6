/*
 * Assembles the effect choice's object tree under a canvas and hands its parts to the pop-up
 * component, which does the rest at run time. Nothing is shown or dealt here: the pop-up's Show
 * later fills the cards from its pool, scales them in and writes the reroll label. Add must
 * therefore set the card list and button references before Show runs.
 */
using System.Numerics;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Normal;

/// <summary>Builds the Normal effect choice on a panel: its header, three cards, the reroll and the hold-to-peek buttons.</summary>
public static class SelectEffectPopUpBuilder
{
    /// <summary>
    /// The pool holds at most three options (socket, heart, summons); with fewer cards, an option
    /// beyond the last one would be drawn but never shown.
    /// </summary>
    public const int CardCount = 3;
    private static readonly Vector2 CardSize = new(290, 440);

    public static SelectEffectPopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<SelectEffectPopUp>(canvas, new Vector2(1000, 760), dismissible: false, out var parts);
        // Closing without a pick would still allow summoning again and, with auto-play, start the
        // next stage, so the choice would be lost.
        popUp.IsIgnoreBackKey = true;
        UiBuild.Localize(parts.Title, NormalWords.EffectHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        popUp.BackImageCanvas = popUp.PopUpBackImage!.GameObject.AddComponent<CanvasGroup>();
        popUp.HeaderCanvas = parts.Title.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        var panel = parts.Panel;
        for (var i = 0; i < CardCount; i++)
        {
            // Centres the row on the middle card: a step of 290 + 24 = 314 puts the cards at x =
            // -314, 0 and 314.
            var rect = UiBuild.Node(panel, "Card" + i, CardSize, new Vector2((i - 1) * (CardSize.X + 24), 10));
            var face = UiBuild.Image(rect, UiPalette.PanelEdge, UiImages.Panel);
            var card = rect.GameObject.AddComponent<SelectionElement>();
            card.SelectButton = rect.GameObject.AddComponent<Button>();
            card.SelectButton.TargetGraphic = face;
            card.IconImage = UiBuild.Picture(rect, "Icon", new Vector2(160, 160), new Vector2(0, 100));
            card.DescriptionText = UiBuild.Value(rect, "Description", new Vector2(260, 170), new Vector2(0, -100), 34, UiPalette.BodyText);
            card.DescriptionText.Settings = card.DescriptionText.Settings with { Wrap = true };
            // List order matters: pool option i goes to card i, and the cards pop in in this
            // order.
            popUp.SelectionElementList.Add(card);
        }

        var (reroll, label) = PopUpLayout.BottomButton(panel, "RerollButton", -1f, UiPalette.Header, "", UiImages.ButtonBlue);
        (popUp.RerollButton, popUp.RerollButtonObj, popUp.RerollButtonText) = (reroll, reroll.GameObject, label);
        popUp.RerollButtonCanvas = reroll.GameObject.AddComponent<CanvasGroup>();
        var (view, viewLabel) = PopUpLayout.BottomButton(panel, "ViewButton", 1f, UiPalette.Secondary, "", UiImages.ButtonGray);
        UiBuild.Localize(viewLabel, Hexstone.Modes.Wave.WaveWords.SelectionView, FontStyleType.Outline);
        popUp.SelectEffectViewButton = view.GameObject.AddComponent<SelectEffectViewButton>();
        (popUp.ViewButtonObj, popUp.ViewCanvas) = (view.GameObject, view.GameObject.AddComponent<CanvasGroup>());
        return popUp;
    }
}
