/*
 * Creates the whole tab in code: Build lays the backdrop and map first, then the arrows, the two
 * mode panels, the tabs and the side buttons, and stores the pieces a component needs in its
 * properties. The private helpers create their groups of nodes through UiBuild and return or
 * assign what they made. Build order matters, because later siblings draw over earlier ones and
 * both mode panels receive the same two arrows. Chapter texts, reward boxes and the gauge are
 * filled later by MainChapterModePanel.RefreshChapter.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shop;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Pass;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Chapter;

/// <summary>Builds the Chapter tab into its panel root: the map, the mode tabs, the two mode panels and the arrows.</summary>
public static class MainChapterPanelBuilder
{
    /// <summary>
    /// Boxes made for each mode panel; a chapter with more reward marks than this shows only the
    /// first eight.
    /// </summary>
    public const int RewardBoxCount = 8;

    public static MainTapPanel Build(RectTransform root)
    {
        var backdrop = UiBuild.Image(UiBuild.Fill(root, "Backdrop"), UiPalette.ChapterBackdrops[0]);
        backdrop.RaycastTarget = false;
        var mapRoot = UiBuild.Fill(root, "Map");
        var map = mapRoot.GameObject.AddComponent<MapCreator>();
        map.BackgroundImage = backdrop;
        map.CameraBackgroundColorList = [.. UiPalette.ChapterBackdrops];
        // Holds one factory per chapter, not finished maps: index 0 builds chapter 1, and no map
        // exists until its factory is called. Each lambda keeps its own chapter number.
        map.MapPrefabList = [.. Enumerable.Range(1, GameConstants.NormalChapterCount).Select(chapter =>
            (Func<Transform, GameObject>)(parent => BuildMap(parent, chapter)))];

        var panel = root.GameObject.AddComponent<MainChapterPanel>();
        panel.MapCreator = map;
        // Made before the mode panels, which take these same two objects and show or hide them for
        // the selected chapter.
        var left = ArrowButton(root, "ChapterLeftArrow", -430, "<");
        var right = ArrowButton(root, "ChapterRightArrow", 430, ">");
        panel.ChapterLeftArrowButton = left;
        panel.ChapterRightArrowButton = right;

        var normal = BuildModePanel(root, ChapterModeType.Normal, left.GameObject, right.GameObject);
        var challenge = BuildModePanel(root, ChapterModeType.Challenge, left.GameObject, right.GameObject);
        panel.NormalModePanel = normal;
        panel.ChallengeModePanel = challenge;
        // The mode panels fill the root and were added after the arrows, so the arrows move to the
        // end to lie above them.
        left.Transform.SetAsLastSibling();
        right.Transform.SetAsLastSibling();
        // The list order is a contract: MainChapterPanel casts the tab index to ChapterModeType,
        // so the panels have to stand in the order of that enum's values.
        panel.ModeTapController = BuildModeTabs(root, [normal.GameObject, challenge.GameObject]);
        (panel.QuestButton, panel.QuestAlarmObj) = SideButton(root, "QuestButton", 0, ProgressionWords.QuestHeader,
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.DailyQuestScore)));
        (panel.AttendanceButton, panel.AttendanceAlarmObj) = SideButton(root, "AttendanceButton", 1, ProgressionWords.AttendanceHeader,
            LobbySprites.Get(SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(ChestType.SilverChest)));
        (panel.NoAdsButton, _) = SideButton(root, "NoAdsButton", 2, ProgressionWords.ProductNoAds,
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.Gem)));
        // NoAdsButton is left out because RefreshSideButtons sets it separately, by whether no-ads
        // is owned as well as by the lessons.
        panel.SideButtonObjList = [panel.QuestButton.GameObject, panel.AttendanceButton.GameObject];
        panel.FingerprintChestButton = FingerprintButton(root);
        return panel;
    }

    /// <summary>The fingerprint chest down the tab's right side, across from the side buttons and clear of the boss.</summary>
    private static FingerprintChestButton FingerprintButton(RectTransform root)
    {
        var button = FingerprintChestButtonBuilder.Build(root, Vector2.Zero);
        var rect = (RectTransform)button.Transform;
        // Anchored to the top right corner. The x offset is half the width plus 10, so a 140-wide
        // button with a centred pivot would sit at -80 and end 10 units inside the edge.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-(FingerprintChestButtonBuilder.Size.X / 2) - 10, -500);
        return button;
    }

    /// <summary>A chapter's map: its stone standing on rolling hills, in the chapter's colours.</summary>
    private static GameObject BuildMap(Transform parent, int chapter)
    {
        var map = UiBuild.Fill(parent, "Map" + chapter);
        // The colours repeat when there are more chapters than backdrops: with five colours,
        // chapter 5 takes index 4 and chapter 6 goes back to index 0.
        var tone = UiPalette.ChapterBackdrops[(chapter - 1) % UiPalette.ChapterBackdrops.Count];
        // The far hill is made first and darkened less, so the darker near hill overlaps it.
        var far = UiBuild.Tinted(UiBuild.Node(map, "FarHill", new Vector2(1500, 760), new Vector2(-300, -520)), Darker(tone, 0.85f),
            UiImages.Panel);
        var near = UiBuild.Tinted(UiBuild.Node(map, "NearHill", new Vector2(1500, 640), new Vector2(420, -660)), Darker(tone, 0.7f),
            UiImages.Panel);
        far.RaycastTarget = near.RaycastTarget = false;
        var stone = UiBuild.Picture(map, "Stone", new Vector2(700, 700), new Vector2(0, 120),
            LobbySprites.Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(chapter)));
        // Mostly transparent, so the stone stays a faint shape behind the boss.
        stone.Color = Color.White.WithAlpha(0.28f);
        return map.GameObject;
    }

    /// <summary>A round button down the tab's left side with its picture, its name and its alarm badge.</summary>
    private static (Button Button, GameObject Alarm) SideButton(RectTransform root, string name, int index, string wordId, Sprite? icon)
    {
        // Rows are 170 apart for a height of 150, leaving gaps of 20: indexes 0, 1 and 2 sit at
        // -220, -390 and -560 from the top left corner set next.
        var rect = UiBuild.Node(root, name, new Vector2(130, 150), new Vector2(85, -220 - (index * 170)));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        var back = UiBuild.Tinted(UiBuild.Node(rect, "Back", new Vector2(120, 120), new Vector2(0, 15)), UiPalette.Panel,
            UiImages.Panel);
        UiBuild.Picture(rect, "Icon", new Vector2(90, 90), new Vector2(0, 15), icon);
        UiBuild.Text(rect, "Label", new Vector2(150, 44), new Vector2(0, -58), 28, UiPalette.HeaderText, wordId, outline: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.PressedScale = 0.92f;
        return (button, UiBuild.Alarm(rect, new Vector2(48, 62)));
    }

    /// <summary>
    /// Scales each colour channel and makes the result opaque whatever the alpha was: 0.5 with a
    /// factor of 0.7 gives 0.35.
    /// </summary>
    private static Color Darker(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, 1f);

    /// <summary>
    /// Gives the button no click handler; MainChapterPanel binds both arrows in its Awake.
    /// </summary>
    private static Button ArrowButton(Transform parent, string name, float x, string glyph)
    {
        var (button, label) = UiBuild.Button(parent, name, new Vector2(120, 140), new Vector2(x, 240), UiPalette.Header, glyph,
            UiImages.ButtonBlue);
        label.FontSize = 70;
        UiBuild.Outline(label);
        return button;
    }

    private static TapController BuildModeTabs(RectTransform root, List<GameObject?> panels)
    {
        var bar = UiBuild.Node(root, "ModeTabs", new Vector2(660, 110), new Vector2(0, -70));
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1f);
        var controller = bar.GameObject.AddComponent<TapController>();
        controller.TapPanelList = panels;
        string[] words = [ProgressionWords.ChapterModeNormal, ProgressionWords.ChapterModeChallenge];
        for (var i = 0; i < words.Length; i++)
        {
            // Two tabs 320 wide at -165 and 165 leave a gap of 10 in the 660-wide bar.
            var (button, _) = UiBuild.WordButton(bar, "Mode" + i, new Vector2(320, 100), new Vector2((i * 330) - 165, 0), words[i],
                UiImages.TabOff);
            // Plays only the sound; the mode itself changes through the controller's change event,
            // which MainChapterPanel passes to SetMode.
            button.OnClick.AddListener(() => ManagerTable.GetLobbyUIManager()?.PlayClickSound());
            controller.TapButtonList.Add(MainHeroPanelBuilder.SpriteTab(button));
        }

        return controller;
    }

    private static MainChapterModePanel BuildModePanel(RectTransform root, ChapterModeType mode, GameObject left, GameObject right)
    {
        var rect = UiBuild.Fill(root, mode + "ModePanel");
        var panel = rect.GameObject.AddComponent<MainChapterModePanel>();
        // Has to be set before the cost text is written below, since GetEnergyCost chooses by
        // mode.
        panel.GameMode = mode;
        panel.LeftArrowObj = left;
        panel.RightArrowObj = right;

        var plate = UiBuild.Node(rect, "ChapterName", new Vector2(640, 120), new Vector2(0, 555));
        UiBuild.Image(plate, UiPalette.Header, UiImages.PanelHeader).RaycastTarget = false;
        panel.ChapterNameText = UiBuild.Text(plate, "Text", new Vector2(600, 100), Vector2.Zero, 58, UiPalette.HeaderText, outline: true);

        panel.ChapterBossElement = BuildBoss(rect);
        var (enemy, _) = UiBuild.WordButton(rect, "EnemyInfoButton", new Vector2(220, 96), new Vector2(380, -70),
            ProgressionWords.ChapterEnemies, UiImages.ButtonYellow);
        panel.EnemyInfoButton = enemy;
        var (pass, _) = UiBuild.WordButton(rect, "RewardButton", new Vector2(220, 96), new Vector2(-380, -70),
            PassWords.Header, UiImages.ButtonYellow);
        panel.RewardButton = pass;

        BuildRewardPanel(rect, panel);

        // A separate root around the button, so ShowStartButton can hide or punch the button,
        // label and cost together.
        var start = UiBuild.Node(rect, "StartButtonRoot", new Vector2(560, 190), new Vector2(0, -560));
        var (startButton, startLabel) = UiBuild.WordButton(start, "GameStartButton", new Vector2(560, 190), Vector2.Zero,
            ProgressionWords.ChapterStart);
        startLabel.RectTransform.Stretch(40, 70, 40, 20);
        startLabel.FontSize = 64;
        var cost = UiBuild.Node(startButton.Transform, "Cost", new Vector2(200, 60), new Vector2(0, -52));
        UiBuild.Picture(cost, "EnergyIcon", new Vector2(56, 56), new Vector2(-40, 0),
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.Energy)));
        var costText = UiBuild.Text(cost, "Amount", new Vector2(100, 56), new Vector2(30, 0), 44, UiPalette.HeaderText,
            alignment: TextAnchor.MiddleLeft, outline: true);
        // Written once here and not touched by RefreshChapter, as the cost depends only on the
        // mode.
        costText.Value = HeroTexts.Number(panel.GetEnergyCost());
        panel.GameStartButton = startButton;
        panel.StartButtonTrans = start;
        return panel;
    }

    private static ChapterBossElement BuildBoss(RectTransform parent)
    {
        var rect = UiBuild.Node(parent, "ChapterBoss", new Vector2(560, 560), new Vector2(0, 200));
        var boss = rect.GameObject.AddComponent<ChapterBossElement>();
        boss.BossImage = UiBuild.Picture(rect, "BossImage", new Vector2(520, 520), Vector2.Zero);
        // The two markers span 300 by 40 around the bubble's starting point at (60, 430). The
        // bubble is a sibling of the boss node rather than its child, so moving the boss does not
        // carry it along.
        var area = UiBuild.Node(parent, "SpeakArea", Vector2.Zero, new Vector2(60, 430));
        boss.SpeakLeftBottomTrans = UiBuild.Node(area, "LeftBottom", Vector2.Zero, new Vector2(-150, -20));
        boss.SpeakRightTopTrans = UiBuild.Node(area, "RightTop", Vector2.Zero, new Vector2(150, 20));
        var bubble = UiBuild.Node(parent, "Speak", new Vector2(520, 110), new Vector2(60, 430));
        UiBuild.Image(bubble, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        boss.BossSpeackText = UiBuild.Text(bubble, "Text", new Vector2(480, 90), Vector2.Zero, 36, UiPalette.BodyText);
        boss.SpeakTrans = bubble;
        return boss;
    }

    private static void BuildRewardPanel(RectTransform parent, MainChapterModePanel panel)
    {
        var rewardPanel = UiBuild.Node(parent, "RewardPanel", new Vector2(960, 230), new Vector2(0, -300));
        UiBuild.Image(rewardPanel, UiPalette.Panel.WithAlpha(0.94f), UiImages.Panel).RaycastTarget = false;
        panel.RewardPanelObj = rewardPanel.GameObject;
        UiBuild.Text(rewardPanel, "Header", new Vector2(300, 50), new Vector2(-300, 80), 34, UiPalette.BodyText,
            ProgressionWords.ChapterRewards, TextAnchor.MiddleLeft);
        var gauge = UiBuild.Gauge(rewardPanel, "BestGauge", new Vector2(820, 34), new Vector2(0, -60), UiPalette.Gold);
        panel.BestGaugeFrontImage = gauge;
        // The markers must match the gauge's ends: a gauge 820 wide centred on 0 runs from -410 to
        // 410 at height -60. If the gauge is resized without them, the boxes and the best marker
        // no longer line up with its fill.
        panel.RewardGaugeLeftPos = UiBuild.Node(rewardPanel, "GaugeLeft", Vector2.Zero, new Vector2(-410, -60));
        panel.RewardGaugeRightPos = UiBuild.Node(rewardPanel, "GaugeRight", Vector2.Zero, new Vector2(410, -60));
        for (var i = 0; i < RewardBoxCount; i++)
        {
            panel.ChapterRewardBoxList.Add(BuildRewardBox(rewardPanel));
        }

        // Starts at the gauge's left end, stage 0, until RefreshRewardBoxes moves it. Made after
        // the boxes, so it draws over them.
        var best = UiBuild.Node(rewardPanel, "BestPoint", new Vector2(24, 60), new Vector2(-410, -60));
        UiBuild.Image(best, UiPalette.Danger, UiImages.ButtonRed).RaycastTarget = false;
        panel.BestPointTrans = best;
        // A child of the marker, so it moves with it, yet it can be hidden alone through
        // BestStageObj while the marker stays.
        var label = UiBuild.Node(best, "BestStage", new Vector2(150, 56), new Vector2(0, -62));
        UiBuild.Image(label, UiPalette.Danger, UiImages.ButtonRed).RaycastTarget = false;
        panel.BestStageText = UiBuild.Text(label, "Text", new Vector2(140, 50), Vector2.Zero, 34, UiPalette.HeaderText, outline: true);
        panel.BestStageObj = label.GameObject;
    }

    /// <summary>
    /// Stacks three looks on the same spot, told apart by chest and tint: plain wooden, dimmed
    /// wooden and gold.
    /// </summary>
    private static ChapterRewardBox BuildRewardBox(RectTransform parent)
    {
        var rect = UiBuild.Node(parent, "RewardBox", new Vector2(96, 96), new Vector2(0, -10));
        var box = rect.GameObject.AddComponent<ChapterRewardBox>();
        box.NotOpenedBox = BoxLook(rect, "NotOpened", ChestType.WoodenChest, Color.White);
        box.OpenedBox = BoxLook(rect, "Opened", ChestType.WoodenChest, UiPalette.Locked.WithAlpha(0.8f));
        box.RecieveBox = BoxLook(rect, "Recieve", ChestType.GoldChest, Color.White);
        box.Alarm = UiBuild.Alarm(rect, new Vector2(38, 38));
        box.RewardButton = rect.GameObject.AddComponent<Button>();
        box.RewardButton.OnClick.AddListener(box.OnRewardButton);
        // Starts inactive, so an empty box does not show before RefreshRewardBoxes has given it a
        // stage.
        rect.GameObject.SetActive(false);
        return box;
    }

    private static GameObject BoxLook(RectTransform parent, string name, ChestType chest, Color tint)
    {
        var image = UiBuild.Picture(parent, name, new Vector2(96, 96), Vector2.Zero,
            LobbySprites.Get(SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(chest)));
        image.Color = tint;
        return image.GameObject;
    }
}
