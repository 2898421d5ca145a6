/*
 * Assembles the Normal HUD once for the scene: Build creates nodes under the canvas's safe area
 * and hands the references over to the managers that use them at run time. The gauge, play button,
 * auto switch, clear banner and speed hint go to the UIManager, while the hearts go into three
 * parallel lists on the FlowManager. Little is animated or filled in here, so many pieces start
 * hidden, empty or off screen. The shared HUD's speed button must already be set on the UIManager
 * when Build is called, because it is moved aside here.
 */
using System.Numerics;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Normal;

/// <summary>
/// Builds the Normal parts of the battle HUD: the stage gauge and the hearts at the top, the play button in the
/// speed button's place with the auto switch under it, the stage-clear banner, and the Normal pop-ups.
/// </summary>
public static class NormalHudBuilder
{
    /// <summary>
    /// One slot for each heart a run can hold, not for the three it starts with, so the row need
    /// not grow during play.
    /// </summary>
    public const int HeartSlotCount = NormalRules.MaxHearts;
    /// <summary>
    /// Distance between the centres of neighbouring hearts; with slots 80 wide it leaves a gap of
    /// 12.
    /// </summary>
    public const float HeartSpacing = 92f;

    /// <summary>Dots and boss icons for chapters of up to fifty stages: a dot every five stages, a boss every ten.</summary>
    public const int GaugeDotCount = 10;
    /// <summary>
    /// Counts the final boss too: Gauge makes four middle icons and one larger final icon out of
    /// these five.
    /// </summary>
    public const int GaugeBossIconCount = 5;
    /// <summary>
    /// The bar and its two end marks all use this width and height, so moving the gauge here keeps
    /// them aligned.
    /// </summary>
    private const float GaugeWidth = 480f;
    private const float GaugeY = -44f;


    /// <summary>The shared place of the play and speed buttons, and where the hidden one waits off screen.</summary>
    public static readonly Vector2 SharedButtonPosition = new(435, 830);
    /// <summary>
    /// With a button 190 wide, x = 800 puts its left edge at 705, well beyond the 540 that is half
    /// the clear banner's width.
    /// </summary>
    public static readonly Vector2 HiddenButtonPosition = new(800, 830);

    /// <param name="popUps">Where the Normal pop-ups go, over the HUD.</param>
    public static void Build(UIManager hud, FlowManager flow, Transform canvas, Transform popUps)
    {
        // Both managers are checked before any node is made, so a failed call leaves the canvas
        // untouched.
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(flow);
        // A canvas without a SafeArea child takes the HUD directly.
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

    /// <summary>
    /// Lays out the stage gauge and fills the panel's references; which dots and icons show, and
    /// where, is left to the panel, since both are made without a position.
    /// </summary>
    private static StageGaugePanel Gauge(Transform root)
    {
        var rect = UiBuild.Node(root, "StageGaugePanel", new Vector2(560, 170), new Vector2(0, 830));
        UiBuild.Image(rect, UiPalette.Banner, UiImages.Panel);
        var panel = rect.GameObject.AddComponent<StageGaugePanel>();
        panel.ChapterText = UiBuild.Value(rect, "ChapterText", new Vector2(500, 44), new Vector2(0, 56), 34, UiPalette.BodyText);
        panel.StageText = UiBuild.Value(rect, "StageText", new Vector2(500, 52), new Vector2(0, 14), 44, UiPalette.Gold);
        UiBuild.Outline(panel.StageText);
        panel.GaugeFrontImage = UiBuild.Gauge(rect, "StageGauge", new Vector2(GaugeWidth, 26), new Vector2(0, GaugeY), UiPalette.Gold,
            flat: true);
        panel.GaugeFrontImage.FillAmount = 0f;
        // Empty nodes that mark the bar's ends at x = -240 and x = 240, giving the panel two
        // points to place things between.
        panel.LeftPosTrans = UiBuild.Node(rect, "LeftPos", Vector2.Zero, new Vector2(-GaugeWidth / 2, GaugeY));
        panel.RightPosTrans = UiBuild.Node(rect, "RightPos", Vector2.Zero, new Vector2(GaugeWidth / 2, GaugeY));
        for (var j = 0; j < GaugeDotCount; j++)
        {
            var dot = Mark(rect, "StageGaugeDot" + j, 24, UiImages.GaugeDot).GameObject.AddComponent<StageGaugeDot>();
            dot.DotFrontTrans = Mark(dot.Transform, "DotFront", 24, UiImages.GaugeDotLit);
            // Dots start hidden because a chapter may need fewer than ten: at one dot every five
            // stages, twenty stages need four.
            dot.GameObject.SetActive(false);
            panel.StageGaugeDotList.Add(dot);
        }

        // One fewer than the total, because the last boss has its own icon below.
        for (var i = 0; i < GaugeBossIconCount - 1; i++)
        {
            panel.MiddleBossIconTransList.Add(Mark(rect, "MiddleBossIcon" + i, 48, UiImages.BossMark));
        }

        panel.FinalBossIconTrans = Mark(rect, "FinalBossIcon", 60, UiImages.BossMark);
        var point = Mark(rect, "StagePoint", 40, UiImages.StageMarker);
        // The pivot is at the top centre, so the marker hangs below the point it is placed at.
        point.Pivot = new Vector2(0.5f, 1f);
        panel.StagePointTrans = point;
        return panel;
    }

    /// <summary>A picture on the gauge that takes no touches.</summary>
    private static RectTransform Mark(Transform parent, string name, float size, string sprite)
    {
        var mark = UiBuild.Node(parent, name, new Vector2(size, size));
        var image = UiBuild.Image(mark, Color.White, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return mark;
    }

    /// <summary>
    /// Adds one entry per slot to each of the flow's three lists in the same order, so index i
    /// means the same heart in all of them. A second call would append another set.
    /// </summary>
    private static void Hearts(Transform root, FlowManager flow)
    {
        var row = UiBuild.Node(root, "Hearts", new Vector2(HeartSpacing * HeartSlotCount, 90), new Vector2(0, 700));
        for (var i = 0; i < HeartSlotCount; i++)
        {
            // Centres the row on zero: with five slots the middle one is i = 2, and the offsets
            // run -184, -92, 0, 92, 184.
            var slot = UiBuild.Node(row, "Heart" + i, new Vector2(80, 80), new Vector2((i - ((HeartSlotCount - 1) / 2f)) * HeartSpacing, 0));
            var image = UiBuild.Node(slot, "HeartImage", new Vector2(72, 72));
            UiBuild.Image(image, UiPalette.Heart, UiImages.ButtonRed).RaycastTarget = false;
            var burst = UiBuild.Node(slot, "Burst", new Vector2(110, 110));
            UiBuild.Image(burst, UiPalette.Heart.WithAlpha(0.45f)).RaycastTarget = false;
            // The burst stays off until it is wanted; only the heart picture is visible at first.
            burst.GameObject.SetActive(false);
            flow.HeartTransList.Add(slot);
            flow.HeartSpriteTransList.Add(image);
            flow.HeartParticleObjList.Add(burst.GameObject);
        }
    }

    private static void PlayButtons(Transform root, UIManager hud)
    {
        // Starts at the hidden place; the two empty nodes below record where it rests before and
        // after it comes in.
        var (play, label) = UiBuild.Button(root, "PlayButton", new Vector2(190, 120), HiddenButtonPosition, UiPalette.Primary, "");
        UiBuild.Localize(label, NormalWords.Play, FontStyleType.Outline);
        hud.PlayButton = play;
        hud.PlayButtonObj = play.GameObject;
        hud.PlayButtonAfterPos = UiBuild.Node(root, "PlayButtonAfterPos", Vector2.Zero, SharedButtonPosition);
        hud.PlayButtonBeforePos = UiBuild.Node(root, "PlayButtonBeforePos", Vector2.Zero, HiddenButtonPosition);
        // The speed button is sent off screen as well, so neither button holds the shared place at
        // the start. Without a speed button this does nothing.
        hud.FastButtonObj?.Transform.LocalPosition = HiddenButtonPosition;

        var auto = UiBuild.Node(root, "AutoButton", new Vector2(190, 90), new Vector2(435, 700));
        hud.AutoButtonObj = auto.GameObject;
        // The on and off buttons cover the same spot inside AutoButton, so the switch is shown by
        // having one of their objects active and the other not.
        var (on, onLabel) = UiBuild.Button(auto, "AutoOnButton", new Vector2(190, 90), Vector2.Zero, UiPalette.Gold, "",
            UiImages.ButtonYellow);
        UiBuild.Localize(onLabel, NormalWords.AutoOn, FontStyleType.Outline);
        var (off, offLabel) = UiBuild.Button(auto, "AutoOffButton", new Vector2(190, 90), Vector2.Zero, UiPalette.Secondary, "",
            UiImages.ButtonGray);
        UiBuild.Localize(offLabel, NormalWords.AutoOff, FontStyleType.Outline);
        (hud.AutoOnButton, hud.AutoOffButton, hud.AutoOnObj, hud.AutoOffObj) = (on, off, on.GameObject, off.GameObject);
    }

    /// <summary>The banner unfolds from its middle line, so its content is clipped to it while it opens.</summary>
    private static StageClearPanel ClearBanner(Transform root)
    {
        var rect = UiBuild.Node(root, "StageClearPanel", new Vector2(1080, 240), new Vector2(0, 320));
        // Kept inactive while it is assembled and activated again at the end, so the panel is not
        // active before its references and both contents are in place.
        rect.GameObject.SetActive(false);
        UiBuild.Image(rect, UiPalette.Banner);
        rect.GameObject.AddComponent<Mask>();
        var panel = rect.GameObject.AddComponent<StageClearPanel>();
        panel.PanelRect = rect;
        panel.PanelCanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();

        var stageClear = UiBuild.Node(rect, "StageClearContent", new Vector2(1080, 240));
        panel.StageClearContent = stageClear.GameObject;
        panel.StageText = UiBuild.Value(stageClear, "StageText", new Vector2(760, 120), new Vector2(-90, 10), 84, UiPalette.Gold);
        UiBuild.Outline(panel.StageText);
        var reward = UiBuild.Node(stageClear, "Reward", new Vector2(180, 120), new Vector2(400, 0));
        UiBuild.Image(reward, UiPalette.Primary, UiImages.ButtonGreen).RaycastTarget = false;
        panel.SummonRewardCountText = UiBuild.Value(reward, "SummonRewardCountText", new Vector2(160, 90), Vector2.Zero, 56,
            UiPalette.ButtonText);

        // Shares the banner's full area with the stage-clear content, so only one should be
        // active; this one starts off.
        var chapterClear = UiBuild.Node(rect, "ChapterClearContent", new Vector2(1080, 240));
        panel.ChapterClearContent = chapterClear.GameObject;
        panel.ChapterClearImageTrans = Mark(chapterClear, "ChapterClearImage", 210, UiImages.ChapterClear);
        // Mark gives no position of its own, so the picture is moved left here to leave room for
        // the text.
        panel.ChapterClearImageTrans.LocalPosition = new Vector2(-330, 0);
        panel.ChapterClearText = UiBuild.Value(chapterClear, "ChapterClearText", new Vector2(640, 120), new Vector2(110, 0), 80,
            UiPalette.Gold);
        UiBuild.Outline(panel.ChapterClearText);
        chapterClear.GameObject.SetActive(false);
        rect.GameObject.SetActive(true);
        return panel;
    }

    private static void SpeedHint(Transform root, UIManager hud)
    {
        var hint = UiBuild.Node(root, "FastTutorial", new Vector2(330, 90), new Vector2(300, 700));
        // The hint spans x 135 to 465 and the auto switch 340 to 530 at the same height, so its
        // picture must not take touches.
        UiBuild.Image(hint, UiPalette.Gold, UiImages.ButtonYellow).RaycastTarget = false;
        UiBuild.Text(hint, "Text", new Vector2(300, 70), Vector2.Zero, 34, UiPalette.BodyText, NormalWords.SpeedHint, bold: true);
        hud.FastTutorialObj = hint.GameObject;
        hint.GameObject.SetActive(false);
    }
}
