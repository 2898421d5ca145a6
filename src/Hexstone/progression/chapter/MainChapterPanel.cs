using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.OutGame;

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

    public ChapterModeType GetMode() => currentMode;

    public MainChapterModePanel? GetModePanel(ChapterModeType mode) =>
        mode == ChapterModeType.Challenge ? ChallengeModePanel : NormalModePanel;

    /// <summary>The quest button's badge lights while a quest, score step or achievement waits to be claimed.</summary>
    public Button? QuestButton { get; set; }

    public GameObject? QuestAlarmObj { get; set; }

    public override void Refresh()
    {
        RefreshMap();
        RefreshQuestAlarm();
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
        ModeTapController?.GetChangeEvent().AddListener(index => SetMode((ChapterModeType)index));
        events.Set(GlobalEventType.UpdateDailyQuestList, _ => RefreshQuestAlarm());
        events.Set(GlobalEventType.UpdateAchievementList, _ => RefreshQuestAlarm());
        events.Set(GlobalEventType.GainDailyQuestStepReward, _ => RefreshQuestAlarm());
    }

    protected override void Start() => events.SubscribeToBus();

    protected override void OnDestroy() => events.UnsubscribeFromBus();

    private static void Bind(Button? button, Action action) => CollectionUi.Bind(button, () =>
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
