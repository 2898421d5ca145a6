/*
 * Runs the quest window on top of the saved progress: it fills the quest cells from a pool, orders
 * them, shows the daily score with its reward steps, and works out whether anything can be
 * claimed. Opening the window leads to RefreshAll, which builds the cells if needed, sorts them,
 * restarts the countdown and updates the alarm on the Chapter tab. While the object is enabled,
 * the quest list event sorts the cells again. When the user's daily action fires, the cells are
 * dropped and, if the window is open, rebuilt a frame later.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// The quest window: today's quests claimed for daily score, the score steps that give rewards, the countdown to
/// the next server day, and the achievements on their own tab. It also tells the Chapter tab whether anything waits.
/// </summary>
public sealed class QuestPopUp : PopUp
{
    public const float ScoreCountSeconds = 0.4f;

    private readonly EventActionTable events = new();
    /// <summary>
    /// Holds the cells in display order. Sorting refills it and a daily reset empties it.
    /// </summary>
    private readonly List<DailyQuestElement> cells = [];
    /// <summary>
    /// True while the cells of the current day exist; the daily reset clears it so that RefreshAll
    /// takes new ones from the pool.
    /// </summary>
    private bool isBuilt;
    private bool isDataSet;
    private Routine? countdown;
    /// <summary>
    /// The score on screen at this moment, which can lag behind the saved one during a count; the
    /// next count starts from it.
    /// </summary>
    private int shownScore;

    public ObjectPool? DailyQuestElementPool { get; set; }

    public Transform? DailyQuestParent { get; set; }

    public Text? DailyQuestRemainTimeText { get; set; }

    public List<DailyQuestStepElement> DailyQuestStepElement { get; set; } = [];

    public AchievementScrollController? AchievementScrollController { get; set; }

    public Transform? ScoreTrans { get; set; }

    public Text? ScoreText { get; set; }

    public Image? ScoreGauge { get; set; }

    public GameObject? DailyQuestAlarmObj { get; set; }

    public GameObject? AchievementAlarmObj { get; set; }

    /// <summary>
    /// Returns the live list, not a copy, so a caller must not loop over it while a sort or reset
    /// is changing it.
    /// </summary>
    public IReadOnlyList<DailyQuestElement> GetCells() => cells;

    public Transform? GetScoreTransform() => ScoreTrans;

    public bool HasClaimable() => HasDailyQuestClaimable() || HasAchievementClaimable();

    public void RefreshAlarms()
    {
        DailyQuestAlarmObj?.SetActive(HasDailyQuestClaimable());
        AchievementAlarmObj?.SetActive(HasAchievementClaimable());
    }

    /// <summary>
    /// A quest counts when it is unclaimed and its progress has reached the aim: 5 of 5 counts, 4
    /// of 5 does not, and a quest without progress data is passed over. One claimable score step is
    /// enough too. Without loaded data or user the answer is false.
    /// </summary>
    public bool HasDailyQuestClaimable()
    {
        if (ProgressionSave.Data is not { } data || ProgressionSave.User is not { } user)
        {
            return false;
        }

        var quest = user.GetQuest();
        return data.dailyQuestDataTable.Values.Any(q =>
                quest.GetDailyQuestProgress(q.dailyQuestType) is { isCompleted: false } progress && progress.current >= q.aimValue)
            || DailyQuestStepElement.Any(step => step.IsClaimable());
    }

    public static bool HasAchievementClaimable() =>
        ProgressionSave.Data is { } data && ProgressionSave.User is { } user
        && data.achievementDataTable.Values.SelectMany(list => list).Any(a => QuestOrder.IsAchievementClaimable(a, user.GetQuest()));

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        SetAchievementData();
        RefreshAll();
    }

    public override void ClosePopUp()
    {
        base.ClosePopUp();
        StopCountdown();
    }

    public void RefreshAll()
    {
        if (ProgressionSave.User is not { } user || ProgressionSave.Data is not { } data)
        {
            return;
        }

        SetScore(user.GetQuest().GetDailyQuestScore(), true);
        if (!isBuilt)
        {
            isBuilt = true;
            foreach (var row in data.dailyQuestDataTable.Values)
            {
                if (DailyQuestElementPool?.GetNext(Vector2.Zero, DailyQuestParent)?.GetComponent<DailyQuestElement>() is { } cell)
                {
                    cell.Setup(row);
                    cell.Transform.LocalScale = Vector2.One;
                    cells.Add(cell);
                }
            }
        }

        SortDailyQuests();
        // The old countdown has to end first, or two routines would write to the same text.
        StopCountdown();
        if (DailyQuestRemainTimeText is { } text)
        {
            countdown = StartRoutine(DayCountdown.Run(text, @"hh\ \:\ mm\ \:\ ss"));
        }

        RefreshChapterAlarm();
    }

    /// <summary>
    /// Pairs reward rows with step elements by position and stops at the shorter list, so 4 rows
    /// and 5 elements leave the last element as it was.
    /// </summary>
    public void RefreshSteps()
    {
        var rows = ProgressionSave.Data?.dailyQuestRewardDataTable.Values.ToList() ?? [];
        for (var i = 0; i < rows.Count && i < DailyQuestStepElement.Count; i++)
        {
            DailyQuestStepElement[i].Setup(rows[i].id);
        }
    }

    public void SortDailyQuests()
    {
        foreach (var cell in cells)
        {
            cell.Refresh();
        }

        // Cells without data or progress cannot be compared, so they are left out here and also
        // drop out of the list below. With the rest, an open quest at 3 of 4 comes before one at 1
        // of 4, and claimed ones go last.
        var order = cells.Where(c => c.Data is not null && c.GetProgress() is not null)
            .Select(c => (Cell: c, Key: (c.Data!, c.GetProgress()!)))
            .ToList();
        order.Sort((a, b) => QuestOrder.CompareDaily(a.Key, b.Key));
        for (var i = 0; i < order.Count; i++)
        {
            order[i].Cell.Transform.SiblingIndex = i;
        }

        cells.Clear();
        cells.AddRange(order.Select(o => o.Cell));
    }

    /// <summary>Writes the score and its gauge at once, or counts up to it; the steps follow when it is shown.</summary>
    public void SetScore(int score, bool immediate)
    {
        // A count still running would go on overwriting the new score, so it is stopped in both
        // modes.
        Tween.KillTweensOf(this);
        if (immediate)
        {
            ShowScore(score);
            RefreshSteps();
            return;
        }

        // Each tick goes through ShowScore, which also stores the number. A count from 20 to 50
        // that is cut off at 35 therefore goes on from 35.
        Tween.To(() => shownScore, ShowScore, score, ScoreCountSeconds).SetTarget(this).OnComplete(RefreshSteps);
    }

    public void PunchScore()
    {
        ViewMotion.Punch(ScoreTrans);
        if (GlobalManagerTable.SoundManager is { } sound && !sound.IsSfxPlaying(ResourceKeys.SoundNames.ShortRise))
        {
            UiSounds.Play(ResourceKeys.SoundNames.ShortRise);
        }
    }

    /// <summary>After the server day turns the cells are built again with the reset progress.</summary>
    public void Refresh() => StartRoutine(RebuildAfterReset());

    protected override void Awake()
    {
        base.Awake();
        events.On(GlobalEventType.UpdateDailyQuestList, () => SortDailyQuests());
        if (ProgressionSave.User is { } user)
        {
            user.DailySaleAction += Refresh;
        }
    }

    protected override void Start()
    {
        SetAchievementData();
        RefreshSteps();
        base.Start();
    }

    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable() => events.Unsubscribe();

    protected override void OnDestroy()
    {
        if (ProgressionSave.User is { } user)
        {
            user.DailySaleAction -= Refresh;
        }
    }

    /// <summary>
    /// Runs from both Start and OpenPopUp. The flag is set only when data and list are both there,
    /// so an early call that finds one missing can be made up for later, and the list is filled
    /// once.
    /// </summary>
    private void SetAchievementData()
    {
        if (isDataSet || ProgressionSave.Data is not { } data || AchievementScrollController is not { } list)
        {
            return;
        }

        isDataSet = true;
        list.SetData(data.achievementDataTable.Values.SelectMany(achievements => achievements));
    }

    /// <summary>
    /// The gauge stops at full while the text shows the real score, even above the maximum. The
    /// cast to float keeps the division from dropping the fraction.
    /// </summary>
    private void ShowScore(int score)
    {
        shownScore = score;
        ScoreText?.Value = HeroTexts.Number(score);
        ScoreGauge?.FillAmount = Math.Clamp((float)score / GameConstants.DailyQuestMaxScore, 0f, 1f);
    }

    private void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    /// <summary>
    /// Clearing isBuilt comes before the check for an open window, so a closed one gets its new
    /// cells from the next OpenPopUp. An open one waits one frame and then refreshes everything.
    /// </summary>
    private IEnumerator RebuildAfterReset()
    {
        isBuilt = false;
        foreach (var cell in cells)
        {
            cell.GameObject.SetActive(false);
        }

        cells.Clear();
        if (!IsOpen)
        {
            yield break;
        }

        yield return null;
        RefreshAll();
    }

    private static void RefreshChapterAlarm()
    {
        if (ManagerTable.GetLobbyUIManager()?.GetPanel(LobbyTab.Chapter) is MainChapterPanel chapter)
        {
            chapter.RefreshQuestAlarm();
        }
    }
}
