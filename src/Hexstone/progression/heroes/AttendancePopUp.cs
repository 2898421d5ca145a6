/*
 * Runs the daily claim. Refresh sets up the day cells, remembers the claimable one in Today and
 * shows either the claim button or the countdown. A claim advances the saved day, which sends an
 * event that leads back to Refresh, and then grants the reward. While enabled, the pop-up also
 * refreshes on the save's DailySaleAction.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// One reward per day of attendance: once a server day the next day's reward is claimed through the reward path;
/// until the next day a countdown shows how long is left.
/// </summary>
public sealed class AttendancePopUp : PopUp
{
    private readonly EventActionTable events = new();
    private Routine? countdown;

    public Button? GainRewardButton { get; set; }

    public Text? RemainTimeText { get; set; }

    public GameObject? GainButtonObj { get; set; }

    public GameObject? RemainTimeObj { get; set; }

    public List<AttendanceElement> AttendanceElementList { get; set; } = [];

    /// <summary>
    /// Null means that nothing can be claimed now; Refresh sets it anew each time.
    /// </summary>
    public AttendanceData? Today { get; private set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        Refresh();
    }

    public void Refresh()
    {
        var count = AttendanceElementList.Count;
        Today = null;
        var table = ProgressionSave.Data?.attendanceDataTable;
        var cell = 0;
        for (var day = 1; day <= count && table is not null; day++)
        {
            // The cell index moves on only when the table has the day, because the right side of
            // && is skipped otherwise. Found rows thus fill the cells from the front without gaps,
            // and the index stays below count.
            if (table.TryGetValue(day, out var row) && AttendanceElementList[cell++].Setup(row, count))
            {
                Today = row;
            }
        }

        GainButtonObj?.SetActive(Today is not null);
        RemainTimeObj?.SetActive(Today is null);
        // The old countdown is stopped before another may start, otherwise repeated refreshes
        // would leave several routines writing to the same text.
        StopRoutine(countdown);
        countdown = Today is null && RemainTimeText is { } text ? StartRoutine(DayCountdown.Run(text, @"hh\:mm\:ss")) : null;
    }

    public void OnClickGainReward()
    {
        PlayClickSound();
        // Comparing with true makes a missing lobby manager count as no connection.
        if (ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true || ProgressionSave.User is not { } user)
        {
            return;
        }

        // The bundle is fetched before anything is saved, so a day without one is not used up.
        if (Today is not { } today || today.GetRewardBundle() is not { } bundle)
        {
            SystemNotices.ShowToast(Words.ToastAttendanceDelay);
            return;
        }

        // The day is advanced before the reward is granted. The fixed key covers the whole
        // attendance claim, as just one day can be claimable at a time.
        SaveWrites.RunOnce("attendance", () =>
        {
            user.GetAttendance().AdvanceRewardDay(AttendanceElementList.Count,
                () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.GainAttendanceReward, this), false);
            if (ManagerTable.GetItemRewardManager() is { } rewards)
            {
                rewards.ClearRewards();
                rewards.AddReward(bundle);
                rewards.GrantRewards(null, false);
            }
        }, cover: true);
    }

    protected override void Awake()
    {
        base.Awake();
        UiBuild.Bind(GainRewardButton, OnClickGainReward);
        events.On(GlobalEventType.GainAttendanceReward, () => Refresh());
    }

    protected override void OnEnable()
    {
        StopRoutine(countdown);
        events.Subscribe();
        if (ProgressionSave.User is { } user)
        {
            // Refresh is passed as a method, not a lambda, so that OnDisable can remove the same
            // handler.
            user.DailySaleAction += Refresh;
        }
    }

    protected override void OnDisable()
    {
        events.Unsubscribe();
        if (ProgressionSave.User is { } user)
        {
            user.DailySaleAction -= Refresh;
        }
    }
}
