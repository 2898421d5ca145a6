/*
 * Works out and shows the state of a single pass reward, and claims it on a press. Set stores the
 * reward and calls Refresh, which derives the Locked, Claimed, Claimable and NotReached flags from
 * the user's save; Show then turns the flags into visible objects. OnRecieveButton relies on the
 * flags of the last refresh: it either explains in a toast why the reward can't be taken, or moves
 * the track's position and grants the reward.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Pass;

/// <summary>
/// One reward of a pass row: the icon with a lock, a cover while the stage is not reached, a check once taken and a
/// bouncing marker when it is the track's next reward and can be taken now.
/// </summary>
public class PassRewardItemElement : Component
{
    /// <summary>
    /// The marker's place at rest, which Show restores before each new bounce so that offsets don't
    /// add up.
    /// </summary>
    private Vector2 markerRest;

    public Button? RecieveButton { get; set; }

    public GameObject? RecieveObj { get; set; }

    public GameObject? LockIcon { get; set; }

    public GameObject? ReachCover { get; set; }

    public GameObject? CompletedPanel { get; set; }

    public ItemElement? ItemElement { get; set; }

    public StageRewardData? Data { get; private set; }

    public bool IsPremium { get; private set; }

    public ChapterModeType Mode { get; private set; }

    public bool Claimable { get; private set; }

    public bool Claimed { get; private set; }

    public bool Locked { get; private set; }

    public bool NotReached { get; private set; }

    public bool IsClaimed() => Claimed;

    /// <summary>Shows the reward, or an empty slot for a row without one on this track.</summary>
    public bool Set(ChapterModeType mode, StageRewardData? data, bool isNext, bool isPremium)
    {
        // Mode has to be stored before Refresh runs, since Refresh reads it from the property and
        // not from an argument.
        Mode = mode;
        Data = data;
        IsPremium = isPremium;
        ItemElement?.GameObject.SetActive(data is not null);
        if (data is null)
        {
            // An empty slot clears all four flags, so a reused element shows no lock, check, cover
            // or marker from its former row.
            Claimable = Claimed = Locked = NotReached = false;
            Show();
            return false;
        }

        ItemElement?.SetReward(data.GetReward(), true);
        return Refresh(data.chapter, data.stage, isNext, isPremium);
    }

    public bool Refresh(int chapter, int stage, bool isNext, bool isPremium)
    {
        if (LobbySave.User is not { } user)
        {
            // Without a user the flags and visuals stay as they were.
            return false;
        }

        Locked = isPremium && PassProgress.IsPremiumLocked(user, Mode);
        // A locked premium reward never counts as claimed, so the lock and the check are not shown
        // together.
        Claimed = !Locked && PassProgress.IsClaimed(PassProgress.Position(user, Mode, isPremium), chapter, stage);
        var reached = PassProgress.IsReached(user, Mode, chapter, stage);
        // Only the track's next reward can be taken. If stages 1 to 3 are reached and stage 1 is
        // next, stages 2 and 3 are reached but not claimable.
        Claimable = isNext && !Locked && reached && !Claimed;
        // A claimed reward is not reported as unreached, which keeps the cover off the check.
        NotReached = !reached && !Claimed;
        Show();
        return Claimable;
    }

    public void OnRecieveButton()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        // The press is dropped without a toast when there is no reward, no connection or no user,
        // or while earlier rewards are still flying.
        if (Data is not { } data || ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true || RewardMoverManager.IsFlying()
            || LobbySave.User is not { } user)
        {
            return;
        }

        if (!Claimable)
        {
            // The order picks one reason when several hold: a reward both locked and unreached
            // asks for the premium pass. The last case is a reached, unlocked reward that is not
            // the track's next one.
            SystemNotices.ShowToast(Claimed ? Words.ToastAlreadyRecieved
                : Locked ? Words.ToastRequiredPremiumPass
                : NotReached ? Words.ToastRequiredStageClear
                : Words.ToastRequiredRecieveReward);
            return;
        }

        SaveWrites.RunOnce(PassProgress.ClaimAction, () =>
        {
            // The position written is this reward's own chapter and stage, on the free or premium
            // track; the callback tells listeners of this mode's list to update.
            PassProgress.Position(user, Mode, IsPremium).Write(data.chapter, data.stage,
                () => GlobalManagerTable.EventManager?.Dispatch(PassProgress.ListEvent(Mode), this), false);
            if (ManagerTable.GetItemRewardManager() is { } rewards)
            {
                // Emptying the manager first keeps rewards left from another grant out of this
                // one.
                rewards.ClearRewards();
                rewards.AddReward(data.GetRewardBundle());
                rewards.GrantRewards(null, false);
            }
        });
    }

    protected override void Awake()
    {
        markerRest = RecieveObj?.Transform.LocalPosition ?? Vector2.Zero;
        UiBuild.Bind(RecieveButton, OnRecieveButton);
    }

    private void Show()
    {
        LockIcon?.SetActive(Locked);
        CompletedPanel?.SetActive(Claimed);
        ReachCover?.SetActive(NotReached);
        if (RecieveObj is not { } marker)
        {
            return;
        }

        marker.SetActive(Claimable);
        // The bounce loops without an end, so it is stopped and the marker put back at rest on
        // each refresh, also when the reward is no longer claimable.
        marker.Transform.KillTweens();
        marker.Transform.LocalPosition = markerRest;
        if (Claimable)
        {
            marker.Transform.TweenPunchPosition(new Vector2(0, -20), 1f, 1, 1f).SetLoops(-1);
        }
    }
}
