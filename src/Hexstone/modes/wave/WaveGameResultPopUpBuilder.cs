using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Wave;

/// <summary>Builds the Wave result: chapter line, waves completed, level gauge, rewards and the two buttons.</summary>
public static class WaveGameResultPopUpBuilder
{
    public const float ActiveAdsHeight = 1420;
    public const float InactiveAdsHeight = 1260;
    public const int RewardCellCount = 3;
    private const float Width = 940;

    public static WaveGameResultPopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<WaveGameResultPopUp>(canvas, new Vector2(Width, ActiveAdsHeight), dismissible: false, out var parts);
        popUp.IsIgnoreBackKey = true;
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;
        popUp.PopUpRect = panel;
        popUp.ActiveAdsPopUpHeight = ActiveAdsHeight;
        popUp.InactiveAdsPopUpHeight = InactiveAdsHeight;
        popUp.HeaderText = parts.Title;
        SystemPopUpBuilder.Localize(parts.Title, "", FontStyleType.Outline);

        var chapter = Band(panel, "ChapterPanel", new Vector2(820, 110), 210, UiPalette.Header);
        popUp.ChapterPanel = chapter;
        popUp.ChapterText = BattleUiBuild.Value(chapter, "ChapterText", new Vector2(780, 90), Vector2.Zero, 52, UiPalette.HeaderText);

        var wave = FromTop(panel, "WavePanel", new Vector2(820, 220), 400);
        popUp.WavePanel = wave;
        popUp.WaveHeaderText = BattleUiBuild.Word(wave, "WaveHeaderText", WaveWords.ResultWaveHeader, new Vector2(700, 60),
            new Vector2(0, 72), 40, UiPalette.BodyText);
        popUp.WaveText = BattleUiBuild.Value(wave, "WaveText", new Vector2(700, 130), new Vector2(0, -30), 110, UiPalette.Header);

        var gauge = FromTop(panel, "GaugePanel", new Vector2(820, 110), 590);
        popUp.GaugePanel = gauge;
        popUp.LevelPanel = LevelGauge(gauge);

        var itemHeader = FromTop(panel, "ItemHeader", new Vector2(820, 70), 700);
        popUp.ItemHeaderTrans = itemHeader;
        BattleUiBuild.Word(itemHeader, "RewardHeaderText", WaveWords.ResultRewardHeader, new Vector2(600, 60), Vector2.Zero, 40,
            UiPalette.BodyText);
        for (var i = 0; i < RewardCellCount; i++)
        {
            var cell = BattleUiBuild.RewardCell(panel, "Reward" + i, Vector2.Zero);
            Anchor(cell.Transform as RectTransform, 840, (i - 1) * 220);
            popUp.ItemElementList.Add(cell);
        }

        popUp.CloseText = BattleUiBuild.Word(panel, "CloseText", WaveWords.ResultCloseHint, new Vector2(800, 50), Vector2.Zero, 34,
            UiPalette.BodyText);
        Anchor(popUp.CloseText.RectTransform, 985, 0);

        var (lobby, lobbyLabel) = PopUpLayout.BottomButton(panel, "GoLobbyButton", 0, UiPalette.Primary, "");
        SystemPopUpBuilder.Localize(lobbyLabel, WaveWords.ResultGoLobby, FontStyleType.Outline);
        popUp.GoLobbyButton = lobby;
        Stick(lobby.RectTransform, 70);

        var (ads, adsLabel) = UiBuild.Button(panel, "AdsButton", new Vector2(560, 120), Vector2.Zero, UiPalette.Header, "",
            UiImages.ButtonBlue);
        SystemPopUpBuilder.Localize(adsLabel, WaveWords.ResultAdCoin, FontStyleType.Outline);
        popUp.AdsButton = ads;
        popUp.AdsButtonObj = ads.GameObject;
        Stick(ads.RectTransform, 220);
        return popUp;
    }

    /// <summary>A block whose centre stands a fixed distance below the frame's top, whatever height the frame takes.</summary>
    private static RectTransform FromTop(Transform parent, string name, Vector2 size, float fromTop)
    {
        var rect = UiBuild.Node(parent, name, size);
        Anchor(rect, fromTop, 0);
        return rect;
    }

    private static void Anchor(RectTransform? rect, float fromTop, float x)
    {
        if (rect is null)
        {
            return;
        }

        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, -fromTop);
    }

    /// <summary>Keeps a button at a fixed distance above the bottom edge, whatever height the frame takes.</summary>
    private static void Stick(RectTransform button, float bottom)
    {
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.AnchoredPosition = new Vector2(0, bottom + (button.SizeDelta.Y / 2));
    }

    private static RectTransform Band(Transform parent, string name, Vector2 size, float fromTop, Color color)
    {
        var band = FromTop(parent, name, size, fromTop);
        UiBuild.Image(band, color, UiImages.PanelHeader);
        return band;
    }

    private static LevelPanel LevelGauge(RectTransform gauge)
    {
        var badge = UiBuild.Node(gauge, "LevelBadge", new Vector2(110, 110), new Vector2(-350, 0));
        UiBuild.Image(badge, BattleUiBuild.Gold, UiImages.ButtonYellow);
        var panel = gauge.GameObject.AddComponent<LevelPanel>();
        panel.LevelText = BattleUiBuild.Value(badge, "Level", new Vector2(100, 90), Vector2.Zero, 54, UiPalette.ButtonText);
        panel.IsFillAmount = true;
        panel.ExpGaugeFront = BattleUiBuild.Gauge(gauge, "ExpGauge", new Vector2(620, 56), new Vector2(60, 0), UiPalette.Primary);
        panel.PlayerLevelTable = GlobalManagerTable.DataManager?.playerLevelDataTable ?? new Dictionary<int, PlayerLevelData>();
        panel.PlayerLevel = () => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user
            ? (user.GetProfile().GetLevelAndExp().GetLevel(), user.GetProfile().GetLevelAndExp().GetExp())
            : (1, 0);
        return panel;
    }
}
