using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shop;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Chapter;

/// <summary>
/// The Chapter tab, the lobby's home: the Normal and Challenge mode panels switched by the mode tabs, the chapter
/// arrows, and the map behind them that follows the chapter shown.
/// </summary>
public sealed class MainChapterPanel : MainTapPanel
{
    private readonly EventActionTable events = new();
    private ChapterModeType currentMode;

    public Button? ChapterLeftArrowButton { get; set; }

    public Button? ChapterRightArrowButton { get; set; }

    public MainChapterModePanel? NormalModePanel { get; set; }

    public MainChapterModePanel? ChallengeModePanel { get; set; }

    /// <summary>The mode tabs; tab index = <see cref="ChapterModeType"/>.</summary>
    public TapController? ModeTapController { get; set; }

    public MapCreator? MapCreator { get; set; }

    /// <summary>The fingerprint chest's button; the lobby tutorial's chest lesson starts from it.</summary>
    public FingerprintChestButton? FingerprintChestButton { get; set; }

    public ChapterModeType GetMode() => currentMode;

    public MainChapterModePanel? GetModePanel(ChapterModeType mode) =>
        mode == ChapterModeType.Challenge ? ChallengeModePanel : NormalModePanel;

    /// <summary>The quest button's badge lights while a quest, score step or achievement waits to be claimed.</summary>
    public Button? QuestButton { get; set; }

    public GameObject? QuestAlarmObj { get; set; }

    public Button? AttendanceButton { get; set; }

    public GameObject? AttendanceAlarmObj { get; set; }

    public Button? NoAdsButton { get; set; }

    /// <summary>The side buttons shown once the socket and chest lessons are done.</summary>
    public List<GameObject> SideButtonObjList { get; set; } = [];

    public override void Refresh()
    {
        RefreshMap();
        RefreshAttendanceAlarm();
        RefreshQuestAlarm();
        RefreshSideButtons();
    }

    public void RefreshSideButtons()
    {
        var tutorial = ManagerTable.GetTutorialManager();
        var open = tutorial is null || (tutorial.IsSocketTutorialCompleted() && tutorial.IsChestTutorialCompleted());
        foreach (var button in SideButtonObjList)
        {
            button.SetActive(open);
        }

        // Once no-ads is owned its shop entry has nothing left to offer.
        NoAdsButton?.GameObject.SetActive(open && ProgressionSave.User?.GetProfile().IsNoAds() == false);

        RefreshAttendanceAlarm();
    }

    /// <summary>The badge a whole day after the last claim while a next day remains; the button only while days remain.</summary>
    public void RefreshAttendanceAlarm()
    {
        if (ProgressionSave.User is not { } user || ProgressionSave.Data is not { } data || GlobalManagerTable.TimeManager is not { } time)
        {
            return;
        }

        var attendance = user.GetAttendance();
        var day = attendance.GetGainedRewardDay();
        AttendanceAlarmObj?.SetActive((time.Now - attendance.GetLastGainedTime()).TotalHours >= 24
            && data.attendanceDataTable.ContainsKey(day + 1));
        if (AttendanceButton is { } button && button.GameObject.ActiveSelf)
        {
            button.GameObject.SetActive(day < data.attendanceDataTable.Count);
        }
    }

    public void RefreshQuestAlarm()
    {
        if (ManagerTable.GetLobbyUIManager()?.GetPopUp<QuestPopUp>() is { } quests)
        {
            QuestAlarmObj?.SetActive(quests.HasClaimable());
            quests.RefreshAlarms();
        }
    }

    public void SetMode(ChapterModeType mode)
    {
        currentMode = mode;
        NormalModePanel?.ShowStartButton(mode == ChapterModeType.Normal);
        ChallengeModePanel?.ShowStartButton(mode == ChapterModeType.Challenge);
        ManagerTable.GetLobbyUIManager()?.SetModeBackground(mode == ChapterModeType.Normal);
        RefreshMap();
    }

    public void MoveChapter(bool right)
    {
        if (GetModePanel(currentMode) is { } panel)
        {
            ShowMap(panel.MoveChapter(right));
        }
    }

    public void RefreshMap()
    {
        if (GetModePanel(currentMode) is { } panel)
        {
            ShowMap(panel.RefreshChapter());
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Bind(ChapterLeftArrowButton, () => MoveChapter(false));
        Bind(ChapterRightArrowButton, () => MoveChapter(true));
        Bind(QuestButton, () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<QuestPopUp>());
        Bind(AttendanceButton, () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<AttendancePopUp>());
        Bind(NoAdsButton, () => ManagerTable.GetLobbyUIManager()?.OpenShop());
        events.On(GlobalEventType.GainAttendanceReward, () => RefreshAttendanceAlarm());
        ModeTapController?.GetChangeEvent().AddListener(index => SetMode((ChapterModeType)index));
        events.On(GlobalEventType.UpdateDailyQuestList, () => RefreshQuestAlarm());
        events.On(GlobalEventType.UpdateAchievementList, () => RefreshQuestAlarm());
        events.On(GlobalEventType.GainDailyQuestStepReward, () => RefreshQuestAlarm());
    }

    protected override void Start() => events.Subscribe();

    protected override void OnDestroy() => events.Unsubscribe();

    private static void Bind(Button? button, Action action) => UiBuild.Bind(button, () =>
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        action();
    });

    private void ShowMap(int chapter)
    {
        if (chapter > 0)
        {
            MapCreator?.ShowMap(chapter);
        }
    }
}
