/*
 * Assembles the result popup in code and returns it with its parts assigned.
 * RunResultPopUpBuild.Create supplies the component, title and panel; Add then places each section
 * at its own distance from the top and stores those the popup fills or animates in its properties.
 * GameResultPopUp writes ChapterText and StageText only if they are set, so a forgotten assignment
 * here shows up as missing text, not as an error.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Normal;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.PopUps;

/// <summary>Builds the Normal result: the chapter band, the stages cleared, the level gauge, the rewards and the two buttons.</summary>
public static class GameResultPopUpBuilder
{
    public const float ActiveAdsHeight = 1400;
    public const float InactiveAdsHeight = 1240;
    /// <summary>
    /// The cell placement in Add is centred for exactly two, so a new count needs a new offset
    /// there too.
    /// </summary>
    public const int RewardCellCount = 2;
    private const float Width = 920;

    public static GameResultPopUp Add(Transform canvas)
    {
        var popUp = RunResultPopUpBuild.Create<GameResultPopUp>(canvas, Width, ActiveAdsHeight, InactiveAdsHeight, out var parts);
        UiBuild.Localize(parts.Title, ResourceKeys.LocalizationKeys.PopupGameResultHeader, FontStyleType.Outline);
        var panel = parts.Panel;
        var chapter = RunResultPopUpBuild.FromTop(panel, "ChapterPanel", new Vector2(800, 110), 210);
        UiBuild.Image(chapter, UiPalette.Header, UiImages.PanelHeader);
        popUp.ChapterPanel = chapter;
        // Gets no words here: RecordRun writes the chapter's number, or the tutorial word while
        // that tutorial is not yet completed.
        popUp.ChapterText = UiBuild.Value(chapter, "ChapterText", new Vector2(760, 90), Vector2.Zero, 52, UiPalette.HeaderText);

        var stage = RunResultPopUpBuild.FromTop(panel, "StagePanel", new Vector2(800, 220), 390);
        popUp.StagePanel = stage;
        popUp.StageHeaderText = UiBuild.Text(stage, "StageHeaderText", new Vector2(700, 60), new Vector2(0, 72), 40, UiPalette.BodyText,
            NormalWords.ResultStageHeader, bold: true);
        // CountUpStage fills this in, counting from 0 to the stage reached and ending on the clear
        // word if the chapter was cleared.
        popUp.StageText = UiBuild.Value(stage, "StageText", new Vector2(700, 130), new Vector2(0, -30), 110, UiPalette.Header);

        var gauge = RunResultPopUpBuild.FromTop(panel, "GaugePanel", new Vector2(800, 110), 590);
        popUp.GaugePanel = gauge;
        popUp.LevelPanel = RunResultPopUpBuild.LevelGauge(gauge, -340, 600);

        var itemHeader = RunResultPopUpBuild.FromTop(panel, "ItemHeader", new Vector2(800, 70), 700);
        popUp.ItemHeaderTrans = itemHeader;
        UiBuild.Text(itemHeader, "RewardHeaderText", new Vector2(600, 60), Vector2.Zero, 40, UiPalette.BodyText,
            NormalWords.ResultRewardHeader, bold: true);
        for (var i = 0; i < RewardCellCount; i++)
        {
            var cell = BattleWidgets.RewardCell(panel, "Reward" + i, Vector2.Zero);
            // Spreads the cells evenly about the middle, 240 apart: i = 0 gives -120 and i = 1
            // gives 120. For n cells the 0.5 would have to be (n - 1) / 2.
            RunResultPopUpBuild.AtTop((RectTransform)cell.Transform, 840, (i - 0.5f) * 240);
            popUp.ItemElementList.Add(cell);
        }

        popUp.CloseText = UiBuild.Text(panel, "CloseText", new Vector2(780, 50), Vector2.Zero, 34, UiPalette.BodyText,
            NormalWords.ResultCloseHint, bold: true);
        // The hint was created at zero and gets its real place only here.
        RunResultPopUpBuild.AtTop(popUp.CloseText.RectTransform, 990);

        RunResultPopUpBuild.Buttons(popUp, panel, NormalWords.ResultGoLobby, NormalWords.ResultAdCoin);
        return popUp;
    }
}
