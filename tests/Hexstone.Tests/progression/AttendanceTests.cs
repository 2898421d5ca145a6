/*
 * Checks the attendance pop-up in the lobby fixture: a first claim, a second claim on the same day
 * and a claim while offline. The constructor builds the pop-up on the lobby's canvas, Open shows
 * it through the lobby and runs two frames, and the tests then call its claim handler directly.
 * Results are read from the saved user data and from the last system notice.
 */
using Hexstone.Framework;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Tests.Lobby;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Progression;

public sealed class AttendanceTests : LobbyFixture
{
    private readonly AttendancePopUp popUp;

    public AttendanceTests()
    {
        popUp = AttendancePopUpBuilder.Build(Canvas.Transform);
    }

    private void Open()
    {
        Lobby.OpenPopUp<AttendancePopUp>();
        Host.Step(2);
    }

    [Fact]
    public void A_new_save_claims_day_one_at_once_and_then_waits_for_the_next_server_day()
    {
        Open();
        Assert.Equal(1, popUp.Today?.day);
        // Days count from 1 and the element list from 0, so day 1 is element 0.
        Assert.True(popUp.AttendanceElementList[0].ActiveImage!.ActiveSelf);
        // Listening starts before the claim, so the event can't be missed.
        var raised = Listen(GlobalEventType.GainAttendanceReward);
        var before = Registry.attendanceDataTable[1].GetReward()!;

        popUp.OnClickGainReward();

        StepUntilInRealTime(() => raised.Count == 1);
        Assert.Equal(1, User.GetAttendance().GetGainedRewardDay());
        // Compares the whole balance with the reward amount, which holds only because the new save
        // starts with none of that asset.
        Assert.Equal(before.gainAmount, User.GetAsset().GetAsset(GameConstants.ToAssetType(before.rewardType)!.Value));
        StepUntil(() => popUp.Today is null);
        Assert.True(popUp.AttendanceElementList[0].CoverObj!.ActiveSelf);
        Assert.True(popUp.RemainTimeObj!.ActiveSelf);
        Assert.False(popUp.GainButtonObj!.ActiveSelf);
    }

    [Fact]
    public void A_claim_on_the_same_server_date_is_refused_with_its_toast()
    {
        // Puts day 1 on record as already claimed, so the refused claim must leave the count at 1.
        Save(() => User.GetAttendance().AdvanceRewardDay(popUp.AttendanceElementList.Count, null, false));
        Open();

        popUp.OnClickGainReward();

        Assert.Equal(LocalizationKeys.ToastAttendanceDelay, SystemNotices.Last);
        Assert.Equal(1, User.GetAttendance().GetGainedRewardDay());
    }

    [Fact]
    public void Offline_the_claim_only_shows_the_network_toast()
    {
        Open();
        // The connection goes only after the pop-up has opened, so the claim is what meets the
        // offline state.
        SetOffline(true);

        popUp.OnClickGainReward();

        Assert.Equal(LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
        Assert.Equal(0, User.GetAttendance().GetGainedRewardDay());
    }
}
