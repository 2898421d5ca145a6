/*
 * Assembles the revive offer in code and hands its controls to the RevivePopUp it returns. Fixed
 * words are localized here; the countdown, the summon bonus and the gem price are left for
 * OpenPopUp and its countdown to write. The three buttons get no handlers here, because
 * RevivePopUp connects them in its Awake through the properties set below.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Normal;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.PopUps;

/// <summary>Builds the revive offer: the countdown in a ring, the summon bonus, and the gem, ad and decline buttons.</summary>
public static class RevivePopUpBuilder
{
    public static RevivePopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<RevivePopUp>(canvas, new Vector2(860, 1060), dismissible: false, out var parts);
        // The offer has to end in a revive or in the run's result, so the back key must not simply
        // dismiss it.
        popUp.IsIgnoreBackKey = true;
        UiBuild.Localize(parts.Title, NormalWords.ReviveHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;

        // The timer text is a child of this ring, so its zero position is the ring's centre and
        // moving the ring moves both.
        var ring = UiBuild.Node(panel, "Timer", new Vector2(240, 240), new Vector2(0, 250));
        UiBuild.Image(ring, UiPalette.Warning, UiImages.ButtonRed).RaycastTarget = false;
        popUp.TimerText = UiBuild.Value(ring, "TimerText", new Vector2(200, 170), Vector2.Zero, 130, UiPalette.ButtonText);
        UiBuild.Outline(popUp.TimerText);
        UiBuild.Text(panel, "Description", new Vector2(760, 80), new Vector2(0, 70), 40, UiPalette.BodyText,
            NormalWords.ReviveDescription, bold: true);

        // The number and the word beside it are placed relative to this node, at 40 and -70 from
        // its centre.
        var bonus = UiBuild.Node(panel, "BonusSummon", new Vector2(300, 90), new Vector2(0, -40));
        UiBuild.Image(bonus, UiPalette.Primary, UiImages.ButtonGreen).RaycastTarget = false;
        popUp.BonusSummonText = UiBuild.Value(bonus, "BonusSummonText", new Vector2(260, 70), new Vector2(40, 0), 50, UiPalette.ButtonText);
        UiBuild.Text(bonus, "SummonWord", new Vector2(140, 60), new Vector2(-70, 0), 34, UiPalette.ButtonText,
            BattleFrameWords.Summon, outline: true, bold: true);

        // The gem and ad buttons are each 360 wide and centred at -195 and 195, which leaves a gap
        // of 30 between them. Widening one means moving both.
        var (gem, gemLabel) = UiBuild.Button(panel, "ReviveButton", new Vector2(360, 130), new Vector2(-195, -200), UiPalette.Header, "",
            UiImages.ButtonBlue);
        // The button's own label is hidden, as the icon and the price take its place.
        gemLabel.GameObject.SetActive(false);
        popUp.ReviveButton = gem;
        var gemIcon = UiBuild.Node(gem.Transform, "GemIcon", new Vector2(70, 70), new Vector2(-90, 0));
        UiBuild.Image(gemIcon, UiPalette.Gem, UiImages.ButtonBlue).RaycastTarget = false;
        // This colour lasts only until the offer opens; RevivePopUp then recolours the price by
        // whether the player can afford it.
        popUp.RevivePriceText = UiBuild.Value(gem.Transform, "RevivePriceText", new Vector2(180, 80), new Vector2(40, 0), 56,
            UiPalette.ButtonText);

        var (ad, adLabel) = UiBuild.Button(panel, "RewardAdsReviveButton", new Vector2(360, 130), new Vector2(195, -200), UiPalette.Primary, "");
        UiBuild.Localize(adLabel, NormalWords.ReviveAd, FontStyleType.Outline);
        popUp.RewardAdsReviveButton = ad;

        // Stored as CloseReviveButton, which is connected to Decline: declining opens the run's
        // result before closing, and is refused while a gem payment is pending.
        var (decline, declineLabel) = PopUpLayout.BottomButton(panel, "CloseReviveButton", 0, UiPalette.Secondary, "", UiImages.ButtonGray);
        UiBuild.Localize(declineLabel, NormalWords.ReviveDecline, FontStyleType.Outline);
        popUp.CloseReviveButton = decline;
        return popUp;
    }
}
