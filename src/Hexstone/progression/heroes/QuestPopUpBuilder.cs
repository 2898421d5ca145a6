/*
 * Assembles the quest pop-up in code and returns its QuestPopUp component with the references that
 * component works with. Build makes the frame and the tab bar, then passes the two tab areas to
 * BuildDaily and BuildAchievements, which fill in both the pop-up and the tab controller. Neither
 * kind of list cell is placed here: the cell builders are handed over as functions, one to an
 * object pool and one to the achievement controller. Both kinds get their text, gauge and claim
 * button from Body, so a change there shows in both lists.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Heroes;

/// <summary>Builds the quest pop-up: the daily tab with score, steps, countdown and quest cells, and the achievement tab.</summary>
public static class QuestPopUpBuilder
{
    /// <summary>
    /// The number of step elements on the score row. QuestPopUp.RefreshSteps fills them by
    /// position, so reward rows beyond the fifth get no element.
    /// </summary>
    public const int StepCount = 5;
    private const float ListWidth = 880;

    public static QuestPopUp Build(Transform popUps)
    {
        var popUp = PopUpLayout.Create<QuestPopUp>(popUps, new Vector2(980, 1560), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.QuestHeader, FontStyleType.Outline);
        // The layout's own content area is switched off because both tabs are attached straight to
        // the panel.
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;

        var tabBar = UiBuild.Node(panel, "QuestTabs", new Vector2(900, 96), new Vector2(0, 620));
        var tabs = tabBar.GameObject.AddComponent<TapController_Quest>();
        string[] words = [ProgressionWords.QuestDailyTab, ProgressionWords.QuestAchievementTab];
        // Filled in the order of the words above, daily first, and read back by index after the
        // loop. Changing the order of the words would put the alarms on the wrong tabs.
        var alarms = new GameObject[2];
        for (var i = 0; i < words.Length; i++)
        {
            // The buttons are centred at -225 and 225, and with a width of 440 they leave a gap of
            // 10.
            var (button, _) = UiBuild.WordButton(tabBar, "Tab" + i, new Vector2(440, 90), new Vector2((i * 450) - 225, 0), words[i],
                UiImages.TabOff);
            tabs.TapButtonList.Add(MainHeroPanelBuilder.SpriteTab(button));
            alarms[i] = UiBuild.Alarm(button.Transform, new Vector2(200, 30));
        }

        (popUp.DailyQuestAlarmObj, popUp.AchievementAlarmObj) = (alarms[0], alarms[1]);
        var daily = UiBuild.Fill(panel, "DailyTab");
        var achievements = UiBuild.Fill(panel, "AchievementTab");
        // Keeps the same order as the tab buttons, daily then achievements.
        tabs.ActiveObjList = [daily.GameObject, achievements.GameObject];
        BuildDaily(daily, popUp, tabs);
        BuildAchievements(achievements, popUp, tabs);
        return popUp;
    }

    private static void BuildDaily(RectTransform tab, QuestPopUp popUp, TapController_Quest tabs)
    {
        var scoreRow = UiBuild.Node(tab, "Score", new Vector2(900, 250), new Vector2(0, 430));
        UiBuild.Tinted(scoreRow, UiPalette.Board, UiImages.Panel).RaycastTarget = false;
        var score = UiBuild.Node(scoreRow, "ScoreTrans", new Vector2(130, 130), new Vector2(-370, 40));
        UiBuild.Picture(score, "Icon", new Vector2(120, 120), Vector2.Zero,
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.DailyQuestScore)));
        popUp.ScoreTrans = score;
        popUp.ScoreText = UiBuild.Text(score, "ScoreText", new Vector2(130, 60), new Vector2(0, -70), 40, UiPalette.Gold,
            outline: true);
        popUp.ScoreGauge = UiBuild.Gauge(scoreRow, "ScoreGauge", new Vector2(660, 30), new Vector2(60, -70), UiPalette.Gold);
        // The reward rows are read once, while the pop-up is built, so the places of the steps do
        // not move if the table is loaded or changed later.
        var rewardRows = ProgressionSave.Data?.dailyQuestRewardDataTable.Values.ToList() ?? [];
        for (var i = 0; i < StepCount; i++)
        {
            // A step stands where the gauge will be when its aim is reached. The gauge is 660 wide
            // and centred at 60, so it runs from -270 to 390: a share of 0.5 gives x 60, and a
            // full share gives 390. An aim above the maximum is held at the right end. Without a
            // row the steps are spread evenly, the first at 0.2, which is x -138.
            var share = i < rewardRows.Count ? Math.Clamp(rewardRows[i].aimValue / (float)GameConstants.DailyQuestMaxScore, 0f, 1f)
                : (i + 1f) / StepCount;
            popUp.DailyQuestStepElement.Add(BuildStep(scoreRow, new Vector2(-270 + (share * 660), 30)));
        }

        var timer = UiBuild.Node(tab, "RemainTime", new Vector2(900, 60), new Vector2(0, 275));
        UiBuild.Text(timer, "Label", new Vector2(300, 56), new Vector2(-140, 0), 32, UiPalette.BodyText, ProgressionWords.QuestResetIn,
            TextAnchor.MiddleRight);
        popUp.DailyQuestRemainTimeText = UiBuild.Text(timer, "Time", new Vector2(300, 56), new Vector2(170, 0), 36, UiPalette.Danger,
            alignment: TextAnchor.MiddleLeft);

        var listArea = UiBuild.Fill(tab, "DailyQuestList");
        // The last inset keeps the list below the countdown. In a panel 1560 high the list starts
        // at 780 - 560 = 220, while the countdown row ends at 245.
        listArea.Stretch(40, 40, 40, 560);
        var (scroll, content) = UiBuild.VerticalScroll(listArea, "Scroll", 12);
        tabs.DailyQuestScroll = scroll;
        popUp.DailyQuestParent = content;
        // The pool sits on a hidden holder of its own. The cells are shown under DailyQuestParent,
        // which QuestPopUp passes when it asks for one.
        var holder = new GameObject("DailyQuestPool", tab);
        holder.SetActive(false);
        popUp.DailyQuestElementPool = holder.AddComponent<ObjectPool>().Setup("daily_quest_element", BuildQuestCell, 0);
    }

    private static DailyQuestStepElement BuildStep(Transform parent, Vector2 position)
    {
        var rect = UiBuild.Node(parent, "Step", new Vector2(110, 110), position);
        var step = rect.GameObject.AddComponent<DailyQuestStepElement>();
        step.NotGainedSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(ChestType.WoodenChest));
        step.GainTurnSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(ChestType.GoldChest));
        // A step already gained goes back to the wooden chest, so the gold one marks only the
        // state in between. The picture alone does not tell a gained step from one not yet
        // reached.
        step.GainedSprite = step.NotGainedSprite;
        step.IconImage = UiBuild.Picture(rect, "Icon", new Vector2(100, 100), Vector2.Zero, step.NotGainedSprite);
        // The icon is the graphic the button answers through, so it has to accept pointer input.
        step.IconImage.RaycastTarget = true;
        step.BodyButton = rect.GameObject.AddComponent<Button>();
        step.BodyButton.TargetGraphic = step.IconImage;
        step.AimScoreText = UiBuild.Text(rect, "Aim", new Vector2(100, 40), new Vector2(0, -62), 28, UiPalette.HeaderText, outline: true);
        step.PossibleGainObj = UiBuild.Alarm(rect, new Vector2(44, 44));
        var info = UiBuild.Node(rect, "Info", new Vector2(300, 150), new Vector2(0, 150));
        UiBuild.Image(info, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        // Room for two rewards, at x -65 and 65. With a width of 110 they reach 120 to either
        // side, inside the 150 that the info panel offers.
        for (var i = 0; i < 2; i++)
        {
            step.ItemElementList.Add(ItemElementBuilder.Create(info, "Reward" + i, new Vector2(110, 110), new Vector2((i * 130) - 65, 0)));
        }

        step.InfoPanel = info;
        return step;
    }

    /// <summary>
    /// Builds one cell without a parent and switches it off before its parts are added, so a
    /// half-made cell is not shown. The caller that takes it gives it a parent, a quest and a
    /// scale.
    /// </summary>
    private static GameObject BuildQuestCell()
    {
        var rect = UiBuild.Node(null!, "DailyQuestElement", new Vector2(ListWidth, 170));
        rect.GameObject.SetActive(false);
        var cell = rect.GameObject.AddComponent<DailyQuestElement>();
        UiBuild.Image(UiBuild.Fill(rect, "Back"), UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        var reward = UiBuild.Node(rect, "Reward", new Vector2(120, 120), new Vector2(-350, 0));
        UiBuild.Picture(reward, "Icon", new Vector2(90, 90), new Vector2(0, 10),
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(AssetType.DailyQuestScore)));
        cell.RewardAmountText = UiBuild.Text(reward, "Amount", new Vector2(110, 40), new Vector2(0, -45), 30, UiPalette.BodyText);
        (cell.View, cell.CompleteButton) = Body(rect);
        return rect.GameObject;
    }

    /// <summary>The quest's text, progress, gauge and claim button, shared by the daily quest and the achievement cells.</summary>
    private static (QuestProgressView View, Button Claim) Body(RectTransform cell)
    {
        var view = cell.GameObject.AddComponent<QuestProgressView>();
        view.HeaderText = UiBuild.Text(cell, "Header", new Vector2(460, 60), new Vector2(-40, 35), 34, UiPalette.BodyText,
            alignment: TextAnchor.MiddleLeft);
        view.ProgressGauge = UiBuild.Gauge(cell, "ProgressGauge", new Vector2(460, 40), new Vector2(-40, -35));
        view.ProgressText = UiBuild.Text(cell, "Progress", new Vector2(440, 40), new Vector2(-40, -35), 28, UiPalette.HeaderText,
            outline: true);
        var rect = UiBuild.Node(cell, "CompleteButton", new Vector2(200, 110), new Vector2(330, 0));
        var image = UiBuild.Image(rect, UiPalette.Primary, UiImages.ButtonGreen);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.95f;
        // Only a text, drawn on the green face of the button. The two states below are covers that
        // fill the whole button, so the green face and this text can be seen only while both
        // covers are off.
        view.PossibleGainObj = UiBuild.Text(rect, "Possible", new Vector2(180, 90), Vector2.Zero, 38, UiPalette.HeaderText,
            ProgressionWords.QuestClaim, outline: true).GameObject;
        view.ImpossibleGainObj = Cover(rect, "Impossible", UiPalette.Secondary, UiImages.ButtonGray, UiPalette.HeaderText,
            ProgressionWords.QuestClaim);
        view.CompletedObj = Cover(rect, "Completed", UiPalette.Board, UiImages.GaugeBack, UiPalette.Gold,
            ProgressionWords.QuestClaimed);
        return (view, button);
    }

    /// <summary>
    /// Makes a full-size face with its own text for one state of the button. It is added after the
    /// button's own text and therefore lies on top of it.
    /// </summary>
    private static GameObject Cover(RectTransform button, string name, Color face, string sprite, Color ink, string wordId)
    {
        var cover = UiBuild.Image(UiBuild.Fill(button, name), face, sprite);
        UiBuild.Text(cover.Transform, "Text", new Vector2(180, 90), Vector2.Zero, 38, ink, wordId, outline: true);
        return cover.GameObject;
    }

    private static void BuildAchievements(RectTransform tab, QuestPopUp popUp, TapController_Quest tabs)
    {
        var listArea = UiBuild.Fill(tab, "AchievementList");
        listArea.Stretch(40, 40, 40, 180);
        // The mask needs a graphic on its object to take its shape from. An alpha of 0.001 keeps
        // that graphic practically invisible, and it also lets drags that start between cells
        // reach the list.
        UiBuild.Image(listArea, Color.White.WithAlpha(0.001f));
        listArea.GameObject.AddComponent<Mask>();
        var scroll = listArea.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = UiBuild.Fill(listArea, "Content");
        var list = listArea.GameObject.AddComponent<RecyclingListView>();
        list.Spacing = 12;
        var controller = listArea.GameObject.AddComponent<AchievementScrollController>();
        controller.Scroller = list;
        // The builder is passed as a function, so the list can make cells as it needs them and
        // none are built here.
        controller.CellViewPrefab = BuildAchievementCell;
        popUp.AchievementScrollController = controller;
        // The tab controller gets the recycling list here, whereas the daily tab gives it a plain
        // scroll.
        tabs.AchievementScroll = list;
    }

    private static AchievementElement BuildAchievementCell()
    {
        // The height comes from the controller's CellSize, so the cell and the size the controller
        // states cannot drift apart. Changing only one to a literal number could leave gaps or
        // overlaps in the list.
        var rect = UiBuild.Node(null!, "AchievementElement", new Vector2(ListWidth, AchievementScrollController.CellSize));
        var cell = rect.GameObject.AddComponent<AchievementElement>();
        UiBuild.Image(UiBuild.Fill(rect, "Back"), UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        cell.ItemElement = ItemElementBuilder.Create(rect, "Reward", new Vector2(130, 130), new Vector2(-350, 0));
        (cell.View, cell.CompleteButton) = Body(rect);
        return cell;
    }
}
