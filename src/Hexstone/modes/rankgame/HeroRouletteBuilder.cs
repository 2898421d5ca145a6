/*
 * Builds the ranked game's start roulette and hands back its controller. Add lays out the panel,
 * has Slot make the six clipped picture strips, then puts the change counter, the ad button and
 * the start button into the controller. The controller is created before the slots because each
 * slot's change button calls back into it. Nothing here draws a hero or moves a strip: the code
 * only sets positions and references, and the tree is left inactive for the scene's starter.
 */
using System.Numerics;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.RankGame;

/// <summary>
/// Builds the ranked start roulette over the battle: six slots in two rows, each a clipped strip of hero
/// pictures with its re-draw button, the changes left, the ad for more changes and the start button.
/// </summary>
public static class HeroRouletteBuilder
{
    public const int SlotCount = 6;
    private const int PictureCount = 6;
    /// <summary>
    /// A picture is 160 high in a slot of 180, so its neighbour, 170 away, begins at 170 - 80 = 90,
    /// just where the slot's half height ends. A strip at rest therefore shows one picture alone.
    /// </summary>
    private const float PictureStep = 170;
    private const string StartWord = "Chapter_Start";
    private static readonly Vector2 SlotSize = new(180, 180);

    /// <summary>Built switched off; the scene's starter switches it on once the board stands.</summary>
    public static HeroRouletteController Add(Transform popUps)
    {
        var root = UiBuild.Fill(popUps, "HeroRoulette");
        root.GameObject.SetActive(false);
        UiBuild.Image(UiBuild.Fill(root, "Dim"), UiPalette.Dim with { A = 0.7f });
        var panel = UiBuild.Node(root, "Panel", new Vector2(900, 1000));
        UiBuild.Image(panel, UiPalette.Panel, UiImages.Panel);
        var header = UiBuild.Node(panel, "Header", new Vector2(900, 120), new Vector2(0, 440));
        UiBuild.Image(header, UiPalette.Header, UiImages.PanelHeader);
        UiBuild.Localize(UiBuild.Label(UiBuild.Fill(header, "Title", 16), "", 50, UiPalette.HeaderText), StartWord,
            FontStyleType.Outline);

        var slots = new HeroRoulette[SlotCount];
        var controller = root.GameObject.AddComponent<HeroRouletteController>();
        for (var i = 0; i < SlotCount; i++)
        {
            // Column is i % 3 and row is i / 3: slot 4 has column 1 and row 1, so it stands at x =
            // -270 + 270 = 0 and y = 250 - 320 = -70.
            var position = new Vector2(-270 + ((i % 3) * 270), 250 - ((i / 3) * 320));
            slots[i] = Slot(panel, i, position, controller);
        }

        controller.RuneRoulettes = slots;
        controller.RemainChangeCountText = UiBuild.Value(panel, "RemainChangeCountText", new Vector2(700, 60), new Vector2(0, -285), 38,
            UiPalette.BodyText);
        var (ad, adLabel) = PopUpLayout.BottomButton(panel, "AdsRewardButton", -1, UiPalette.Primary, "", UiImages.ButtonYellow);
        adLabel.Settings = adLabel.Settings with { BestFit = true, MinSize = 20 };
        controller.AdsRewardCountText = adLabel;
        controller.RewardAdsButton = controller.AdsRewardButton = ad;
        var (start, startLabel) = PopUpLayout.BottomButton(panel, "StartButton", 1, UiPalette.Primary, "");
        UiBuild.Localize(startLabel, StartWord, FontStyleType.Outline);
        controller.StartButton = start;
        return controller;
    }

    private static HeroRoulette Slot(Transform panel, int index, Vector2 position, HeroRouletteController controller)
    {
        var frame = UiBuild.Node(panel, "Slot" + index, SlotSize, position);
        UiBuild.Image(frame, UiPalette.Banner, UiImages.Panel);
        frame.GameObject.AddComponent<Mask>();
        var slot = frame.GameObject.AddComponent<HeroRoulette>();
        slot.Index = index;
        var strip = UiBuild.Node(frame, "ListScroll", SlotSize);
        slot.ListScroll = strip;
        slot.RuneImages = [.. Enumerable.Range(0, PictureCount).Select(p =>
            UiBuild.Picture(strip, "Rune" + p, new Vector2(160, 160), new Vector2(0, p * PictureStep)))];
        // The two ends of the strip's travel. At -(6 - 1) * 170 = -850 the last picture, placed at
        // 850, sits in the slot; at After, which is zero, the first one does.
        slot.ListScrollBeforePos = UiBuild.Node(frame, "Before", Vector2.Zero, new Vector2(0, -(PictureCount - 1) * PictureStep));
        slot.ListScrollAfterPos = UiBuild.Node(frame, "After", Vector2.Zero);
        // Hung on the panel and not on the frame, whose mask would clip a button 140 below the
        // slot's centre.
        var buttons = UiBuild.Node(panel, "SlotButtons" + index, new Vector2(180, 90), position + new Vector2(0, -140));
        slot.ButtonsTrans = buttons;
        var (change, label) = UiBuild.Button(buttons, "ChangeButton", new Vector2(150, 80), Vector2.Zero, Color.White, "", UiImages.ButtonBlue);
        UiBuild.Localize(label, Challenge.TimedRoundWords.RouletteChange, FontStyleType.Outline);
        // The handler captures this call's own index, so each button keeps the number of its slot.
        change.OnClick.AddListener(() => controller.ChangeSlot(index));
        slot.ChangeButton = change;
        return slot;
    }
}
