using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.PopUps;

/// <summary>The parts every run result builds alike: its frame, its level gauge and its two bottom buttons.</summary>
public static class RunResultPopUpBuild
{
    /// <summary>The frame, opened at its tall size; the message line is not used and the back key does not close it.</summary>
    public static T Create<T>(Transform canvas, float width, float activeAdsHeight, float inactiveAdsHeight, out PopUpParts parts)
        where T : RunResultPopUp, new()
    {
        var popUp = PopUpLayout.Create<T>(canvas, new Vector2(width, activeAdsHeight), dismissible: false, out parts);
        popUp.IsIgnoreBackKey = true;
        parts.Content.GameObject.SetActive(false);
        (popUp.PopUpRect, popUp.ActiveAdsPopUpHeight, popUp.InactiveAdsPopUpHeight) = (parts.Panel, activeAdsHeight, inactiveAdsHeight);
        return popUp;
    }

    /// <summary>The level badge and the experience gauge beside it, filling from the player's saved level.</summary>
    public static LevelPanel LevelGauge(RectTransform gauge, float badgeX, float gaugeWidth)
    {
        var badge = UiBuild.Node(gauge, "LevelBadge", new Vector2(110, 110), new Vector2(badgeX, 0));
        UiBuild.Image(badge, UiPalette.Gold, UiImages.ButtonYellow);
        var level = gauge.GameObject.AddComponent<LevelPanel>();
        level.LevelText = UiBuild.Value(badge, "Level", new Vector2(100, 90), Vector2.Zero, 54, UiPalette.ButtonText);
        level.IsFillAmount = true;
        level.ExpGaugeFront = UiBuild.Gauge(gauge, "ExpGauge", new Vector2(gaugeWidth, 56), new Vector2(60, 0), UiPalette.Primary,
            flat: true);
        level.PlayerLevelTable = GlobalManagerTable.DataManager?.playerLevelDataTable ?? new Dictionary<int, PlayerLevelData>();
        level.PlayerLevel = () => BattleSave.User?.GetProfile().GetLevelAndExp() is { } value ? (value.GetLevel(), value.GetExp()) : (1, 0);
        return level;
    }

    /// <summary>The lobby button at the bottom and the coin ad button above it.</summary>
    public static void Buttons(RunResultPopUp popUp, RectTransform panel, string goLobbyWord, string adCoinWord)
    {
        var (lobby, lobbyLabel) = PopUpLayout.BottomButton(panel, "GoLobbyButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(lobbyLabel, goLobbyWord, FontStyleType.Outline);
        popUp.GoLobbyButton = lobby;
        AtBottom(lobby.RectTransform, 70);
        var (ads, adsLabel) = UiBuild.Button(panel, "AdsButton", new Vector2(560, 120), Vector2.Zero, UiPalette.Header, "", UiImages.ButtonBlue);
        UiBuild.Localize(adsLabel, adCoinWord, FontStyleType.Outline);
        (popUp.AdsButton, popUp.AdsButtonObj) = (ads, ads.GameObject);
        AtBottom(ads.RectTransform, 220);
    }

    /// <summary>A block whose centre stands a fixed distance below the frame's top, whatever height the frame takes.</summary>
    public static RectTransform FromTop(Transform parent, string name, Vector2 size, float fromTop, float x = 0)
    {
        var rect = UiBuild.Node(parent, name, size);
        AtTop(rect, fromTop, x);
        return rect;
    }

    /// <summary>Pins an existing block's centre a fixed distance below its parent's top edge.</summary>
    public static void AtTop(RectTransform rect, float fromTop, float x = 0)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, -fromTop);
    }

    /// <summary>A button kept a fixed distance above the panel's bottom edge, whatever height the panel takes.</summary>
    private static void AtBottom(RectTransform button, float bottom)
    {
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.AnchoredPosition = new Vector2(0, bottom + (button.SizeDelta.Y / 2));
    }
}
