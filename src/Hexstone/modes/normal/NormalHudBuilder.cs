using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Normal;

/// <summary>
/// Builds the Normal parts of the battle HUD: the stage gauge and the hearts at the top, the play button in the
/// speed button's place with the auto switch under it, the stage-clear banner, and the Normal pop-ups.
/// </summary>
public static class NormalHudBuilder
{
    public const int HeartSlotCount = NormalRules.MaxHearts;
    public const float HeartSpacing = 92f;

    public static readonly Color HeartColor = Color.FromHex("#FF4F6D");

    /// <summary>The shared place of the play and speed buttons, and where the hidden one waits off screen.</summary>
    public static readonly Vector2 SharedButtonPosition = new(435, 830);
    public static readonly Vector2 HiddenButtonPosition = new(800, 830);

    /// <param name="popUps">Where the Normal pop-ups go, over the HUD.</param>
    public static void Build(UIManager hud, FlowManager flow, Transform canvas, Transform popUps)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(flow);
        var root = canvas.Find("SafeArea") ?? canvas;
        hud.StageGaugePanel = Gauge(root);
        Hearts(root, flow);
        PlayButtons(root, hud);
        hud.StageClearPanel = ClearBanner(root);
        SpeedHint(root, hud);
        BoardInfoPanelBuilder.Add(root);
        RevivePopUpBuilder.Add(popUps);
        GameResultPopUpBuilder.Add(popUps);
        LevelUpPopUpBuilder.Add(popUps);
        SelectEffectPopUpBuilder.Add(popUps);
    }

    private static StageGaugePanel Gauge(Transform root)
    {
        var rect = UiBuild.Node(root, "StageGaugePanel", new Vector2(560, 150), new Vector2(0, 830));
        UiBuild.Image(rect, BattleUiBuild.BannerBack, UiImages.Panel);
        var panel = rect.GameObject.AddComponent<StageGaugePanel>();
        panel.ChapterText = BattleUiBuild.Value(rect, "ChapterText", new Vector2(500, 50), new Vector2(0, 42), 38, UiPalette.HeaderText);
        panel.StageText = BattleUiBuild.Value(rect, "StageText", new Vector2(500, 56), new Vector2(0, -4), 46, BattleUiBuild.Gold);
        panel.GaugeFrontImage = BattleUiBuild.Gauge(rect, "StageGauge", new Vector2(480, 26), new Vector2(0, -50), BattleUiBuild.Gold);
        return panel;
    }

    private static void Hearts(Transform root, FlowManager flow)
    {
        var row = UiBuild.Node(root, "Hearts", new Vector2(HeartSpacing * HeartSlotCount, 90), new Vector2(0, 700));
        for (var i = 0; i < HeartSlotCount; i++)
        {
            var slot = UiBuild.Node(row, "Heart" + i, new Vector2(80, 80), new Vector2((i - ((HeartSlotCount - 1) / 2f)) * HeartSpacing, 0));
            var image = UiBuild.Node(slot, "HeartImage", new Vector2(72, 72));
            UiBuild.Image(image, HeartColor, UiImages.ButtonRed).RaycastTarget = false;
            var burst = UiBuild.Node(slot, "Burst", new Vector2(110, 110));
            UiBuild.Image(burst, HeartColor.WithAlpha(0.45f)).RaycastTarget = false;
            burst.GameObject.SetActive(false);
            flow.HeartTransList.Add(slot);
            flow.HeartSpriteTransList.Add(image);
            flow.HeartParticleObjList.Add(burst.GameObject);
        }
    }

    private static void PlayButtons(Transform root, UIManager hud)
    {
        var (play, label) = UiBuild.Button(root, "PlayButton", new Vector2(190, 120), HiddenButtonPosition, UiPalette.Primary, "");
        SystemPopUpBuilder.Localize(label, NormalWords.Play, FontStyleType.Outline);
        hud.PlayButton = play;
        hud.PlayButtonObj = play.GameObject;
        hud.PlayButtonAfterPos = UiBuild.Node(root, "PlayButtonAfterPos", Vector2.Zero, SharedButtonPosition);
        hud.PlayButtonBeforePos = UiBuild.Node(root, "PlayButtonBeforePos", Vector2.Zero, HiddenButtonPosition);
        hud.FastButtonObj?.Transform.LocalPosition = HiddenButtonPosition;

        var auto = UiBuild.Node(root, "AutoButton", new Vector2(190, 90), new Vector2(435, 700));
        hud.AutoButtonObj = auto.GameObject;
        var (on, onLabel) = UiBuild.Button(auto, "AutoOnButton", new Vector2(190, 90), Vector2.Zero, BattleUiBuild.Gold, "",
            UiImages.ButtonYellow);
        SystemPopUpBuilder.Localize(onLabel, NormalWords.AutoOn, FontStyleType.Outline);
        var (off, offLabel) = UiBuild.Button(auto, "AutoOffButton", new Vector2(190, 90), Vector2.Zero, UiPalette.Secondary, "",
            UiImages.ButtonGray);
        SystemPopUpBuilder.Localize(offLabel, NormalWords.AutoOff, FontStyleType.Outline);
        (hud.AutoOnButton, hud.AutoOffButton, hud.AutoOnObj, hud.AutoOffObj) = (on, off, on.GameObject, off.GameObject);
    }

    private static StageClearPanel ClearBanner(Transform root)
    {
        var rect = UiBuild.Node(root, "StageClearPanel", new Vector2(1080, 200), new Vector2(0, 320));
        UiBuild.Image(rect, BattleUiBuild.BannerBack);
        var panel = rect.GameObject.AddComponent<StageClearPanel>();
        panel.PanelRect = rect;
        panel.PanelCanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        panel.StageText = BattleUiBuild.Value(rect, "StageText", new Vector2(760, 120), new Vector2(-90, 10), 84, BattleUiBuild.Gold);
        PopUpLayout.Outline(panel.StageText);
        var reward = UiBuild.Node(rect, "Reward", new Vector2(180, 120), new Vector2(400, 0));
        UiBuild.Image(reward, UiPalette.Primary, UiImages.ButtonGreen).RaycastTarget = false;
        panel.RewardText = BattleUiBuild.Value(reward, "RewardText", new Vector2(160, 90), Vector2.Zero, 56, UiPalette.ButtonText);
        rect.GameObject.SetActive(false);
        return panel;
    }

    private static void SpeedHint(Transform root, UIManager hud)
    {
        var hint = UiBuild.Node(root, "FastTutorial", new Vector2(330, 90), new Vector2(300, 700));
        UiBuild.Image(hint, BattleUiBuild.Gold, UiImages.ButtonYellow).RaycastTarget = false;
        BattleUiBuild.Word(hint, "Text", NormalWords.SpeedHint, new Vector2(300, 70), Vector2.Zero, 34, UiPalette.BodyText);
        hud.FastTutorialObj = hint.GameObject;
        hint.GameObject.SetActive(false);
    }
}
