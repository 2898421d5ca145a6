/*
 * Draws one achievement and handles its claim. Setup stores the row and Refresh draws it from the
 * player's save; a click checks the save again and, if the aim is reached and unclaimed, runs
 * Claim once under a key of its own. Claim marks the achievement first, which announces the change
 * to the list, and then grants the reward. Cells are recycled, so Data can change between two
 * calls.
 */
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

/// <summary>One achievement of the recycling list: its reward, text and progress, claimed through the reward path.</summary>
public sealed class AchievementElement : ListCellView
{
    public Button? CompleteButton { get; set; }

    public ItemElement? ItemElement { get; set; }

    public QuestProgressView? View { get; set; }

    public AchievementData? Data { get; private set; }

    public void Setup(AchievementData data)
    {
        Data = data;
        Refresh();
    }

    public void Refresh()
    {
        if (Data is not { } data || ProgressionSave.User is not { } user)
        {
            return;
        }

        // Progress is kept per achievement type and claims per id. With two rows of one type
        // aiming at 10 and 50 and a current value of 20, the first can be claimed and the second
        // cannot.
        var progress = user.GetQuest().GetAchievementProgress(data.achievementType);
        var claimed = progress.completedIdList.Contains(data.id);
        ItemElement?.SetReward(data.GetReward(), true);
        View?.Show(data.stringKey, data.aimValue, progress.current, claimed);
    }

    public void OnClickComplete()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (Data is not { } data || ProgressionSave.User is not { } user)
        {
            return;
        }

        var progress = user.GetQuest().GetAchievementProgress(data.achievementType);
        if (progress.completedIdList.Contains(data.id))
        {
            SystemNotices.ShowToast(Words.ToastQuestAlreadyGained);
            return;
        }

        if (progress.current < data.aimValue)
        {
            SystemNotices.ShowToast(Words.ToastQuestNotReach);
            return;
        }

        SaveWrites.RunOnce("achievement/" + data.id, () => Claim(user, data));
    }

    /// <summary>
    /// Works on the data passed in, not on Data: the event sent from the callback makes the list
    /// sort again, which may give this cell another achievement, and the reward must still be that
    /// of the clicked one.
    /// </summary>
    private void Claim(UserData user, AchievementData data)
    {
        user.GetQuest().MarkAchievementCompleted(data.achievementType, data.id, () =>
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAchievementList, this);
            Refresh();
        }, false);
        if (ManagerTable.GetItemRewardManager() is { } rewards)
        {
            rewards.ClearRewards();
            rewards.AddReward(data.GetRewardBundle());
            rewards.GrantRewards(null, false);
        }
    }

    public override void RefreshCellView() => Refresh();

    // Bound at start: the list builds its cells awake, before their button is set.
    protected override void Start() => UiBuild.Bind(CompleteButton, OnClickComplete);
}
