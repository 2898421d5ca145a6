/*
 * Puts the Wave HUD together in code and hands its live parts to the UIManager, which reaches them
 * through the properties set here. Build is the only entry: it calls one helper per part, and each
 * helper makes a node, adds the component and fills the component's references to its texts,
 * images and transforms. The boss and hero info panels are only placed on the canvas, with no
 * reference stored on the HUD. Nothing is kept between calls. Siblings draw in the order they are
 * made, so the order of calls in Build also decides what lies over what.
 */
using System.Numerics;
using Hexstone.BattleUi;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Wave;

/// <summary>
/// Builds the Wave parts of the battle HUD on its canvas: the wave panel at the top, the four banners across the
/// middle, the summon charge gauge, and the Wave pop-ups.
/// </summary>
public static class WaveHudBuilder
{
    /// <summary>
    /// Shared by the start and warning banners. Their centres stand at 320 and 60, so 260 apart; at
    /// 200 tall, 60 units stay free between a start banner and a warning shown together.
    /// </summary>
    private const float BannerHeight = 200;

    /// <param name="popUps">Where the Wave pop-ups go, over the HUD.</param>
    /// <param name="selection">The effect choice's weights; without them the choice is left out and play goes on.</param>
    public static void Build(UIManager hud, Transform canvas, Transform popUps, SelectionConfigObject? selection = null)
    {
        // Checked before anything is built, so a missing HUD leaves no half-made nodes on the
        // canvas.
        ArgumentNullException.ThrowIfNull(hud);
        hud.WaveInfoPanel = InfoPanel(canvas);
        hud.WaveStartPanel = WaveStart(canvas);
        hud.BossStartPanel = BossStart(canvas);
        // Both warnings come from one generic helper that cannot know the differently named text
        // property of each panel, so it hands the live text out and the caller stores it.
        hud.WarningEnemyPanel = Warning<WarningEnemyPanel>(canvas, WaveWords.WarningEnemy, out var enemyCount);
        hud.WarningEnemyPanel.EnemyCountText = enemyCount;
        hud.WarningBossPanel = Warning<WarningBossPanel>(canvas, WaveWords.WarningBoss, out var bossTimer);
        hud.WarningBossPanel.BossTimerText = bossTimer;
        hud.SelectedEffectIconPanel = EffectStrip(canvas);
        BossInfo(canvas);
        HeroInfo(canvas);
        BoardInfoPanelBuilder.Add(canvas);
        hud.SpawnLegendaryPanel = LegendaryBanner(canvas);
        hud.SummonChargeGauge = UiBuild.Gauge(canvas, "SummonChargeGauge", new Vector2(360, 28), new Vector2(0, -640),
            UiPalette.Gold, flat: true);
        // The gauge starts empty, before any summon charge is reported to it.
        hud.SummonChargeGauge.FillAmount = 0f;
        // The whole gauge is registered through its parent object, not just the front image whose
        // fill is set above; this relies on the gauge's front being nested in a node of its own.
        BannerClearance.Keep(hud.SummonChargeGauge.Transform.Parent!.GameObject);
        // WaveSceneBuilder passes null when the weights fail to load. Only this pop-up depends on
        // them, so the three below are added in either case.
        if (selection is not null)
        {
            SelectEffectPopUpBuilder.Add(popUps, selection);
        }

        SelectLegendaryHeroPopUpBuilder.Add(popUps);
        WaveGameEndPopUpBuilder.Add(popUps);
        WaveGameResultPopUpBuilder.Add(popUps);
    }

    /// <summary>
    /// Makes a node of fixed size that hangs from the top centre of the canvas. With both anchors
    /// on the top edge the offset counts down from there whatever the canvas height: a fromTop of
    /// 130 becomes (0, -130).
    /// </summary>
    private static RectTransform Top(Transform canvas, string name, Vector2 size, float fromTop)
    {
        var rect = UiBuild.Node(canvas, name, size);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -fromTop);
        return rect;
    }

    /// <summary>The boss panel slides in from the left edge below the wave panel.</summary>
    private static void BossInfo(Transform canvas)
    {
        var rect = UiBuild.Node(canvas, "InGameBossInfoPanel", new Vector2(620, 150));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        // The pivot on the left edge makes the x of a position the panel's left side. Before the
        // slide that is -640, which puts the right side of the 620 wide panel at -20, just out of
        // view; afterwards it stands 20 inside the edge.
        rect.Pivot = new Vector2(0f, 0.5f);
        // Kept inactive while the component is added and its references are filled, so the panel
        // first becomes active when it is complete. A new reference belongs before the activation
        // at the end.
        rect.GameObject.SetActive(false);
        UiBuild.Image(rect, UiPalette.Banner, UiImages.Panel);
        var panel = rect.GameObject.AddComponent<InGameBossInfoPanel>();
        (panel.BeforePos, panel.AfterPos) = (new Vector2(-640, -430), new Vector2(20, -430));
        panel.BossImage = UiBuild.Picture(rect, "BossImage", new Vector2(120, 120), new Vector2(-230, 0));
        panel.DescriptionText = UiBuild.Label(UiBuild.Node(rect, "DescriptionText", new Vector2(440, 130), new Vector2(70, 0)), "", 28,
            UiPalette.BodyText, Engine.Rendering.TextAnchor.MiddleLeft);
        // Only the fitting is changed and the other settings are carried over: a long description
        // may shrink from 28 down to 18 to stay in its box.
        panel.DescriptionText.Settings = panel.DescriptionText.Settings with { BestFit = true, MinSize = 18 };
        rect.GameObject.SetActive(true);
    }

    /// <summary>The banner of a summoned legendary hero, across the middle of the screen.</summary>
    private static SpawnLegendaryPanel LegendaryBanner(Transform canvas)
    {
        var holder = UiBuild.Node(canvas, "SpawnLegendaryPanel", new Vector2(1080, 420), new Vector2(0, 200));
        var banner = holder.GameObject.AddComponent<SpawnLegendaryPanel>();
        // The visible part is a child with its own canvas group, so it can be hidden or faded
        // while the holder, which carries the component, stays active.
        var panel = UiBuild.Fill(holder, "Panel");
        banner.Panel = panel.GameObject;
        banner.CanvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        // Made before the hero image so that it draws behind it. Both share the centre (0, 40),
        // and 360 against 280 leaves a rim of 40 around the portrait.
        var burst = UiBuild.Node(panel, "LegendaryImage", new Vector2(360, 360), new Vector2(0, 40));
        UiBuild.Image(burst, UiPalette.Gold.WithAlpha(0.8f), UiImages.ButtonYellow).RaycastTarget = false;
        banner.LegendaryImage = burst;
        banner.HeroImage = UiBuild.Picture(panel, "HeroImage", new Vector2(280, 280), new Vector2(0, 40));
        var nameBack = UiBuild.Node(panel, "HeroNameBack", new Vector2(760, 100), new Vector2(0, -160));
        UiBuild.Image(nameBack, UiPalette.Banner).RaycastTarget = false;
        banner.HeroNameBackTrans = nameBack;
        // A child of the name's back, so the text follows whatever movement or scaling that back
        // is given.
        banner.HeroNameText = UiBuild.Value(nameBack, "HeroNameText", new Vector2(720, 90), Vector2.Zero, 52, UiPalette.Gold);
        return banner;
    }

    /// <summary>The hero panel slides in from the right edge above the summon buttons.</summary>
    private static void HeroInfo(Transform canvas)
    {
        var rect = UiBuild.Node(canvas, "InGameHeroInfoPanel", new Vector2(560, 420));
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        // Anchor and pivot share the bottom right corner, so x gives the panel's right side and y
        // its bottom. At x 600 the left side of the 560 wide panel lies 40 beyond the screen edge;
        // at -20 the panel is fully in, 420 above the bottom.
        rect.Pivot = new Vector2(1f, 0f);
        rect.GameObject.SetActive(false);
        UiBuild.Image(rect, UiPalette.Panel, UiImages.Panel);
        var panel = rect.GameObject.AddComponent<InGameHeroInfoPanel>();
        (panel.BeforePos, panel.AfterPos) = (new Vector2(600, 420), new Vector2(-20, 420));
        panel.HeroImage = UiBuild.Picture(rect, "HeroImage", new Vector2(130, 130), new Vector2(-190, 120));
        panel.HeroNameText = UiBuild.Value(rect, "HeroNameText", new Vector2(360, 60), new Vector2(80, 160), 40, UiPalette.Header);
        panel.HeroDescriptionText = UiBuild.Label(UiBuild.Node(rect, "HeroDescriptionText", new Vector2(360, 90), new Vector2(80, 90)),
            "", 26, UiPalette.BodyText, Engine.Rendering.TextAnchor.UpperLeft);
        panel.HeroDescriptionText.Settings = panel.HeroDescriptionText.Settings with { BestFit = true, MinSize = 16 };
        // Rows go down in steps of 48, at y -10, -58, -106 and -154, and join the list in that
        // order, so the list index matches the row from the top.
        for (var i = 0; i < 4; i++)
        {
            panel.HeroInfoElementList.Add(BattleWidgets.StatRow(rect, i, new Vector2(0, -10 - (i * 48))));
        }

        rect.GameObject.SetActive(true);
    }

    /// <summary>The strip of taken choices under the wave panel, left to right.</summary>
    private static SelectedEffectIconPanel EffectStrip(Transform canvas)
    {
        var strip = Top(canvas, "SelectedEffectIconPanel", new Vector2(0, 0), 290);
        // Replaces the centred position set by Top, moving the start of the strip 400 to the left
        // at the same height. The strip has no size of its own; it only serves as a parent for the
        // icons.
        strip.AnchoredPosition = new Vector2(-400, -290);
        var panel = strip.GameObject.AddComponent<SelectedEffectIconPanel>();
        // A factory rather than a finished object: each call builds a separate icon under the
        // given parent, with nothing shared between icons.
        panel.IconTemplate = parent =>
        {
            var rect = UiBuild.Node(parent, "SelectedEffectIcon", new Vector2(84, 84));
            rect.GameObject.SetActive(false);
            var icon = rect.GameObject.AddComponent<SelectedEffectIcon>();
            icon.CanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
            // Face, picture and count sit under this inner node, while the description bubble
            // hangs on the icon's root. Scaling or moving the content therefore leaves the bubble
            // alone.
            var content = UiBuild.Fill(rect, "IconContent");
            icon.IconContent = content;
            var face = UiBuild.Image(content, UiPalette.PanelEdge, UiImages.ButtonGray);
            icon.EffectInfoButton = content.GameObject.AddComponent<Button>();
            icon.EffectInfoButton.TargetGraphic = face;
            icon.IconImage = UiBuild.Picture(content, "Icon", new Vector2(66, 66), Vector2.Zero);
            icon.CountText = UiBuild.Value(content, "CountText", new Vector2(60, 30), new Vector2(22, -34), 24, UiPalette.ButtonText);
            UiBuild.Outline(icon.CountText);
            var bubble = UiBuild.Node(rect, "Description", new Vector2(360, 170), new Vector2(140, -140));
            UiBuild.Image(bubble, UiPalette.Banner, UiImages.Panel).RaycastTarget = false;
            icon.DescriptionText = UiBuild.Label(UiBuild.Fill(bubble, "Text", 14), "", 28, UiPalette.BodyText);
            icon.DescriptionText.Settings = icon.DescriptionText.Settings with { BestFit = true, MinSize = 18 };
            icon.DescriptionObject = bubble.GameObject;
            // Hidden before the root is activated, so a new icon never appears with its
            // description open.
            bubble.GameObject.SetActive(false);
            rect.GameObject.SetActive(true);
            return icon;
        };
        return panel;
    }

    private static WaveInfoPanel InfoPanel(Transform canvas)
    {
        var rect = Top(canvas, "WaveInfoPanel", new Vector2(660, 190), 130);
        UiBuild.Image(rect, UiPalette.Banner, UiImages.Panel);
        var panel = rect.GameObject.AddComponent<WaveInfoPanel>();
        panel.NowWaveText = UiBuild.Value(rect, "NowWaveText", new Vector2(240, 64), new Vector2(-190, 45), 46, UiPalette.Gold);
        panel.TimerText = UiBuild.Value(rect, "TimerText", new Vector2(240, 96), new Vector2(-190, -35), 72, UiPalette.ButtonText);
        UiBuild.Text(rect, "EnemyLabel", new Vector2(200, 50), new Vector2(150, 58), 34, UiPalette.HeaderText,
            WaveWords.EnemyCount, outline: true, bold: true);
        var icon = UiBuild.Node(rect, "EnemyCountIcon", new Vector2(50, 50), new Vector2(20, 58));
        UiBuild.Image(icon, UiPalette.Warning, UiImages.ButtonRed);
        // Markers fly to this transform and it is punched as each one lands, so it is a node apart
        // from the count text.
        panel.EnemyCountIconTrans = icon;
        panel.NowEnemyCountText = UiBuild.Value(rect, "NowEnemyCountText", new Vector2(300, 60), new Vector2(130, 2), 44,
            UiPalette.ButtonText);
        panel.GaugeFrontImage = UiBuild.Gauge(rect, "EnemyGauge", new Vector2(330, 30), new Vector2(130, -55), UiPalette.Warning,
            flat: true);
        // Called only when no landed marker is left to reuse. The marker is made without a curve
        // mover; FlyMarker adds one when it finds none.
        panel.OverEnemyCountPrefab = parent =>
        {
            var marker = UiBuild.Node(parent, "OverEnemyCount", new Vector2(40, 40));
            UiBuild.Image(marker, UiPalette.Gold, UiImages.ButtonYellow).RaycastTarget = false;
            return marker.GameObject;
        };

        // A child of the panel that hangs below it: the panel ends 95 under its centre and this
        // block starts at 105. The panel's Awake hides it until a boss timer is shown.
        var bossTimer = UiBuild.Node(rect, "BossTimer", new Vector2(360, 90), new Vector2(0, -150));
        UiBuild.Image(bossTimer, UiPalette.Warning, UiImages.ButtonRed);
        UiBuild.Text(bossTimer, "Label", new Vector2(120, 70), new Vector2(-100, 0), 36, UiPalette.ButtonText,
            WaveWords.BossTimer, outline: true, bold: true);
        panel.BossTimerText = UiBuild.Value(bossTimer, "BossTimerText", new Vector2(200, 80), new Vector2(60, 0), 56,
            UiPalette.ButtonText);
        panel.BossTimerTrans = bossTimer;
        // Block and text are given separately because each has its own tweens: the block scales up
        // when shown, the text punches on each tick, and stopping one must not cut off the other.
        panel.BossTimerTextTrans = panel.BossTimerText.Transform;
        return panel;
    }

    /// <summary>
    /// Makes the common body of a banner and returns its node as the parent for the texts. The node
    /// is active again on return, so at activation only PanelRect and PanelCanvasGroup are set;
    /// callers add their texts afterwards.
    /// </summary>
    private static RectTransform Banner<T>(Transform canvas, string name, float y, Color back, out T banner)
        where T : WaveBanner, new()
    {
        var holder = UiBuild.Node(canvas, name, new Vector2(1080, BannerHeight), new Vector2(0, y));
        holder.GameObject.SetActive(false);
        UiBuild.Image(holder, back);
        banner = holder.GameObject.AddComponent<T>();
        banner.PanelRect = holder;
        banner.PanelCanvasGroup = holder.GameObject.AddComponent<CanvasGroup>();
        holder.GameObject.SetActive(true);
        return holder;
    }

    private static WaveStartPanel WaveStart(Transform canvas)
    {
        // Stands at the same height as the boss banner, 320, so the two would cover each other if
        // shown at once.
        var rect = Banner<WaveStartPanel>(canvas, "WaveStartPanel", 320, UiPalette.Banner, out var banner);
        banner.WaveText = UiBuild.Value(rect, "WaveText", new Vector2(900, 140), Vector2.Zero, 100, UiPalette.Gold);
        UiBuild.Outline(banner.WaveText);
        return banner;
    }

    private static BossStartPanel BossStart(Transform canvas)
    {
        var rect = Banner<BossStartPanel>(canvas, "BossStartPanel", 320, UiPalette.Warning.WithAlpha(0.9f), out var banner);
        UiBuild.Text(rect, "Title", new Vector2(560, 80), new Vector2(120, 45), 64, UiPalette.ButtonText,
            WaveWords.BossStart, outline: true, bold: true);
        banner.WaveText = UiBuild.Value(rect, "WaveText", new Vector2(300, 60), new Vector2(-60, -45), 44, UiPalette.Gold);
        UiBuild.Text(rect, "LimitLabel", new Vector2(200, 50), new Vector2(200, -45), 34, UiPalette.HeaderText,
            WaveWords.TimeLimit, outline: true, bold: true);
        banner.LimitTimeText = UiBuild.Value(rect, "LimitTimeText", new Vector2(160, 60), new Vector2(360, -45), 48,
            UiPalette.ButtonText);
        // Fills the left end from -470 to -290, clear of the title, whose box begins at -160, and
        // of the wave text, which begins at -210.
        banner.BossIcon = UiBuild.Picture(rect, "BossIcon", new Vector2(180, 180), new Vector2(-380, 0));
        return banner;
    }

    private static T Warning<T>(Transform canvas, string wordId, out Text live)
        where T : WaveBanner, new()
    {
        // The node takes the name of the panel type, so the two warnings stay distinct in the
        // hierarchy although they share one place and look.
        var rect = Banner<T>(canvas, typeof(T).Name, 60, UiPalette.LosingBanner, out var banner);
        UiBuild.Text(rect, "Message", new Vector2(980, 70), new Vector2(0, 40), 48, UiPalette.ButtonText,
            wordId, outline: true, bold: true);
        // Created empty of meaning here: the caller decides whether it is a count or a timer by
        // the property it assigns it to.
        live = UiBuild.Value(rect, "Live", new Vector2(400, 80), new Vector2(0, -45), 64, UiPalette.Gold);
        return banner;
    }
}
