/*
 * Draws one day of the attendance run and tells the pop-up whether that day can be claimed now.
 * Setup compares the day with the number of days already gained and today's date with that of the
 * last claim. A click only opens chest details; claiming is the pop-up's work.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Heroes;

/// <summary>One day of the attendance run: its reward, today's mark when it can be claimed, and the claimed cover.</summary>
public sealed class AttendanceElement : Component
{
    public Button? InfoButton { get; set; }

    public ItemElement? ItemElement { get; set; }

    public GameObject? ActiveImage { get; set; }

    public GameObject? CoverObj { get; set; }

    public Text? DayText { get; set; }

    public AttendanceData? Data { get; private set; }

    /// <summary>Shows the day; true when it is the next day and nothing was claimed on today's server date.</summary>
    public bool Setup(AttendanceData data, int dayCount)
    {
        Data = data;
        // Without a save or a clock the cell keeps its look and reports that it cannot be claimed.
        if (ProgressionSave.User is not { } user || GlobalManagerTable.TimeManager is not { } time)
        {
            return false;
        }

        if (data.GetReward() is { } reward)
        {
            ItemElement?.SetReward(reward, true);
        }

        var attendance = user.GetAttendance();
        // With 3 days gained, next is 4: days 1 to 3 are covered, and day 4 is marked unless the
        // last claim was made today. Only dates are compared, so a claim at 23:50 allows the next
        // one after midnight.
        var next = attendance.GetGainedRewardDay() + 1;
        var claimable = time.Now.Date != attendance.GetLastGainedTime().Date && next == data.day;
        ActiveImage?.SetActive(claimable);
        CoverObj?.SetActive(data.day < next);
        DayText?.Value = Say.Word(ResourceKeys.LocalizationKeys.PopupAttendanceDay)
            .Replace("{a}", HeroTexts.Number(data.day), StringComparison.Ordinal);
        return claimable;
    }

    public void OnClickInfo()
    {
        // The pattern also fails on null, so a click before Setup does nothing.
        if (Data is { attendanceRwardType: AttendanceRewardType.Chest } data)
        {
            ManagerTable.GetLobbyUIManager()?.OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(data.chestType, false));
        }
    }

    protected override void Awake() => UiBuild.Bind(InfoButton, OnClickInfo);
}
