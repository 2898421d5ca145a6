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
        var popUp = PopUpLayout.Create<GameResultPopUp>(canvas, new Vector2(Width, ActiveAdsHeight), dismissible: false, out var parts);
        popUp.IsIgnoreBackKey = true;
        parts.Content.GameObject.SetActive(false);
        SystemPopUpBuilder.Localize(parts.Title, ResourceKeys.LocalizationKeys.PopupGameResultHeader, FontStyleType.Outline);
        var panel = parts.Panel;
        (popUp.PopUpRect, popUp.ActiveAdsPopUpHeight, popUp.InactiveAdsPopUpHeight) = (panel, ActiveAdsHeight, InactiveAdsHeight);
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
        var badge = UiBuild.Node(gauge, "LevelBadge", new Vector2(110, 110), new Vector2(-340, 0));
        UiBuild.Image(badge, BattleUiBuild.Gold, UiImages.ButtonYellow);
        var level = gauge.GameObject.AddComponent<LevelPanel>();
        level.LevelText = BattleUiBuild.Value(badge, "Level", new Vector2(100, 90), Vector2.Zero, 54, UiPalette.ButtonText);
        level.IsFillAmount = true;
        level.ExpGaugeFront = BattleUiBuild.Gauge(gauge, "ExpGauge", new Vector2(600, 56), new Vector2(60, 0), UiPalette.Primary);
        level.PlayerLevelTable = GlobalManagerTable.DataManager?.playerLevelDataTable ?? new Dictionary<int, PlayerLevelData>();
        level.PlayerLevel = () => BattleSave.User?.GetProfile().GetLevelAndExp() is { } value ? (value.GetLevel(), value.GetExp()) : (1, 0);
        popUp.LevelPanel = level;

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

        var (lobby, lobbyLabel) = PopUpLayout.BottomButton(panel, "GoLobbyButton", 0, UiPalette.Primary, "");
        SystemPopUpBuilder.Localize(lobbyLabel, NormalWords.ResultGoLobby, FontStyleType.Outline);
        popUp.GoLobbyButton = lobby;
        AtBottom(lobby.RectTransform, 70);
        var (ads, adsLabel) = UiBuild.Button(panel, "AdsButton", new Vector2(560, 120), Vector2.Zero, UiPalette.Header, "", UiImages.ButtonBlue);
        SystemPopUpBuilder.Localize(adsLabel, NormalWords.ResultAdCoin, FontStyleType.Outline);
        (popUp.AdsButton, popUp.AdsButtonObj) = (ads, ads.GameObject);
        AtBottom(ads.RectTransform, 220);
        return popUp;
    }

    /// <summary>A button kept a fixed distance above the panel's bottom edge, whatever height the panel takes.</summary>
    private static void AtBottom(RectTransform button, float bottom)
    {
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.AnchoredPosition = new Vector2(0, bottom + (button.SizeDelta.Y / 2));
    }
}
