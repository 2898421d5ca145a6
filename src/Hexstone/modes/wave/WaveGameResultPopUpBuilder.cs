/*
 * Lays out the Wave result and fills the references of its WaveGameResultPopUp.
 * RunResultPopUpBuild.Create has to come first, because it supplies the panel and title that the
 * rest builds on; the rows are then placed by their distance from the panel's top, and the two
 * buttons come last. Fixed captions get their localization key here, while chapter, wave and title
 * texts are filled by the popup when a game ends.
 */
using System.Numerics;
using Hexstone.BattleUi;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Wave;

/// <summary>Builds the Wave result: chapter line, waves completed, level gauge, rewards and the two buttons.</summary>
public static class WaveGameResultPopUpBuilder
{
    /// <summary>
    /// Both heights must hold the rows below, whose offsets are fixed; the lowest, the close hint
    /// at 985, leaves 275 under it at the smaller height.
    /// </summary>
    public const float ActiveAdsHeight = 1420;
    public const float InactiveAdsHeight = 1260;
    public const int RewardCellCount = 3;
    private const float Width = 940;

    public static WaveGameResultPopUp Add(Transform canvas)
    {
        var popUp = RunResultPopUpBuild.Create<WaveGameResultPopUp>(canvas, Width, ActiveAdsHeight, InactiveAdsHeight, out var parts);
        var panel = parts.Panel;
        popUp.HeaderText = parts.Title;
        // Sets the style without a key, as the popup's Record picks the clear or the ordinary
        // header later.
        UiBuild.Localize(parts.Title, "", FontStyleType.Outline);

        var chapter = Band(panel, "ChapterPanel", new Vector2(820, 110), 210, UiPalette.Header);
        popUp.ChapterPanel = chapter;
        popUp.ChapterText = UiBuild.Value(chapter, "ChapterText", new Vector2(780, 90), Vector2.Zero, 52, UiPalette.HeaderText);

        // Row offsets are absolute, so making this row taller means moving the gauge, rewards and
        // close hint down by hand.
        var wave = RunResultPopUpBuild.FromTop(panel, "WavePanel", new Vector2(820, 220), 400);
        popUp.WavePanel = wave;
        popUp.WaveHeaderText = UiBuild.Text(wave, "WaveHeaderText", new Vector2(700, 60), new Vector2(0, 72), 40, UiPalette.BodyText,
            WaveWords.ResultWaveHeader, bold: true);
        popUp.WaveText = UiBuild.Value(wave, "WaveText", new Vector2(700, 130), new Vector2(0, -30), 110, UiPalette.Header);

        var gauge = RunResultPopUpBuild.FromTop(panel, "GaugePanel", new Vector2(820, 110), 590);
        popUp.GaugePanel = gauge;
        popUp.LevelPanel = RunResultPopUpBuild.LevelGauge(gauge, -350, 620);

        var itemHeader = RunResultPopUpBuild.FromTop(panel, "ItemHeader", new Vector2(820, 70), 700);
        popUp.ItemHeaderTrans = itemHeader;
        UiBuild.Text(itemHeader, "RewardHeaderText", new Vector2(600, 60), Vector2.Zero, 40, UiPalette.BodyText,
            WaveWords.ResultRewardHeader, bold: true);
        for (var i = 0; i < RewardCellCount; i++)
        {
            var cell = BattleWidgets.RewardCell(panel, "Reward" + i, Vector2.Zero);
            // The cell is created at zero and gets its real place here: x is -220, 0 and 220 for
            // the three cells, centred only while RewardCellCount is 3.
            RunResultPopUpBuild.AtTop((RectTransform)cell.Transform, 840, (i - 1) * 220);
            popUp.ItemElementList.Add(cell);
        }

        popUp.CloseText = UiBuild.Text(panel, "CloseText", new Vector2(800, 50), Vector2.Zero, 34, UiPalette.BodyText,
            WaveWords.ResultCloseHint, bold: true);
        RunResultPopUpBuild.AtTop(popUp.CloseText.RectTransform, 985);

        RunResultPopUpBuild.Buttons(popUp, panel, WaveWords.ResultGoLobby, WaveWords.ResultAdCoin);
        return popUp;
    }

    /// <summary>
    /// Places a row like FromTop and adds a header image behind it; the returned transform serves
    /// as parent for the row's text.
    /// </summary>
    private static RectTransform Band(Transform parent, string name, Vector2 size, float fromTop, Color color)
    {
        var band = RunResultPopUpBuild.FromTop(parent, name, size, fromTop);
        UiBuild.Image(band, color, UiImages.PanelHeader);
        return band;
    }
}
