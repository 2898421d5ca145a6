using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Normal;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.InGame;

/// <summary>Builds the Normal result: the chapter band, the stages cleared, the level gauge, the rewards and the two buttons.</summary>
public static class GameResultPopUpBuilder
{
    public const float ActiveAdsHeight = 1400;
    public const float InactiveAdsHeight = 1240;
    public const int RewardCellCount = 2;
    private const float Width = 920;

    public static GameResultPopUp Add(Transform canvas)
    {
        var popUp = RunResultPopUpBuild.Create<GameResultPopUp>(canvas, Width, ActiveAdsHeight, InactiveAdsHeight, out var parts);
        SystemPopUpBuilder.Localize(parts.Title, ResourceKeys.LocalizationKeys.PopupGameResultHeader, FontStyleType.Outline);
        var panel = parts.Panel;
        var body = UiBuild.Node(panel, "Body", new Vector2(Width, InactiveAdsHeight - 120));
        body.AnchorMin = body.AnchorMax = body.Pivot = new Vector2(0.5f, 1f);
        body.AnchoredPosition = new Vector2(0, -120);

        var chapter = UiBuild.Node(body, "ChapterPanel", new Vector2(800, 110), new Vector2(0, -90));
        UiBuild.Image(chapter, UiPalette.Header, UiImages.PanelHeader);
        popUp.ChapterPanel = chapter;
        popUp.ChapterText = BattleUiBuild.Value(chapter, "ChapterText", new Vector2(760, 90), Vector2.Zero, 52, UiPalette.HeaderText);

        var stage = UiBuild.Node(body, "StagePanel", new Vector2(800, 220), new Vector2(0, -270));
        popUp.StagePanel = stage;
        popUp.StageHeaderText = BattleUiBuild.Word(stage, "StageHeaderText", NormalWords.ResultStageHeader, new Vector2(700, 60),
            new Vector2(0, 72), 40, UiPalette.BodyText);
        popUp.StageText = BattleUiBuild.Value(stage, "StageText", new Vector2(700, 130), new Vector2(0, -30), 110, UiPalette.Header);

        var gauge = UiBuild.Node(body, "GaugePanel", new Vector2(800, 110), new Vector2(0, -470));
        popUp.GaugePanel = gauge;
        popUp.LevelPanel = RunResultPopUpBuild.LevelGauge(gauge, -340, 600);

        var itemHeader = UiBuild.Node(body, "ItemHeader", new Vector2(800, 70), new Vector2(0, -580));
        popUp.ItemHeaderTrans = itemHeader;
        BattleUiBuild.Word(itemHeader, "RewardHeaderText", NormalWords.ResultRewardHeader, new Vector2(600, 60), Vector2.Zero, 40,
            UiPalette.BodyText);
        for (var i = 0; i < RewardCellCount; i++)
        {
            popUp.ItemElementList.Add(BattleUiBuild.RewardCell(body, "Reward" + i, new Vector2((i - 0.5f) * 240, -720)));
        }

        popUp.CloseText = BattleUiBuild.Word(body, "CloseText", NormalWords.ResultCloseHint, new Vector2(780, 50), new Vector2(0, -870), 34,
            UiPalette.BodyText);

        RunResultPopUpBuild.Buttons(popUp, panel, NormalWords.ResultGoLobby, NormalWords.ResultAdCoin);
        return popUp;
    }
}
