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

        var body = UiBuild.Node(panel, "Body", new Vector2(Width, InactiveAdsHeight - 120));
        body.AnchorMin = body.AnchorMax = new Vector2(0.5f, 1f);
        body.Pivot = new Vector2(0.5f, 1f);
        body.AnchoredPosition = new Vector2(0, -120);

        var chapter = Band(body, "ChapterPanel", new Vector2(820, 110), -90, UiPalette.Header);
        popUp.ChapterPanel = chapter;
        popUp.ChapterText = BattleUiBuild.Value(chapter, "ChapterText", new Vector2(780, 90), Vector2.Zero, 52, UiPalette.HeaderText);

        var wave = UiBuild.Node(body, "WavePanel", new Vector2(820, 220), Top(-270));
        popUp.WavePanel = wave;
        popUp.WaveHeaderText = BattleUiBuild.Word(wave, "WaveHeaderText", WaveWords.ResultWaveHeader, new Vector2(700, 60),
            new Vector2(0, 72), 40, UiPalette.BodyText);
        popUp.WaveText = BattleUiBuild.Value(wave, "WaveText", new Vector2(700, 130), new Vector2(0, -30), 110, UiPalette.Header);

        var gauge = UiBuild.Node(body, "GaugePanel", new Vector2(820, 110), Top(-470));
        popUp.GaugePanel = gauge;
        popUp.LevelPanel = LevelGauge(gauge);

        var itemHeader = UiBuild.Node(body, "ItemHeader", new Vector2(820, 70), Top(-580));
        popUp.ItemHeaderTrans = itemHeader;
        BattleUiBuild.Word(itemHeader, "RewardHeaderText", WaveWords.ResultRewardHeader, new Vector2(600, 60), Vector2.Zero, 40,
            UiPalette.BodyText);
        for (var i = 0; i < RewardCellCount; i++)
        {
            popUp.ItemElementList.Add(BattleUiBuild.RewardCell(body, "Reward" + i, Top(-720) + new Vector2((i - 1) * 220, 0)));
        }

        popUp.CloseText = BattleUiBuild.Word(body, "CloseText", WaveWords.ResultCloseHint, new Vector2(800, 50), Top(-870), 34,
            UiPalette.BodyText);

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

    private static Vector2 Top(float y) => new(0, y);

    /// <summary>Keeps a button at a fixed distance above the bottom edge, whatever height the frame takes.</summary>
    private static void Stick(RectTransform button, float bottom)
    {
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.AnchoredPosition = new Vector2(0, bottom + (button.SizeDelta.Y / 2));
    }

    private static RectTransform Band(Transform parent, string name, Vector2 size, float y, Color color)
    {
        var band = UiBuild.Node(parent, name, size, new Vector2(0, y));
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
