/*
 * Draws one daily quest and turns a reached one into daily score. Refresh reads the quest's
 * progress from the save; a click checks it again and completes the quest once under a key of its
 * own. The save then calls OnCompleted, which announces the change, redraws the quest and brings
 * the new score to the pop-up's counter, with flying icons where possible.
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

/// <summary>One daily quest with its progress; a reached quest is claimed for daily score, which flies to the counter.</summary>
public sealed class DailyQuestElement : Component
{
    public const int ScoreIconCount = 10;

    public Button? CompleteButton { get; set; }

    public Text? RewardAmountText { get; set; }

    public QuestProgressView? View { get; set; }

    public DailyQuestData? Data { get; private set; }

    public void Setup(DailyQuestData data)
    {
        Data = data;
        Refresh();
    }

    /// <summary>
    /// Null before Setup or while no save is loaded; callers then leave the quest as it is.
    /// </summary>
    public DailyQuestProgress? GetProgress() => Data is { } data ? ProgressionSave.User?.GetQuest().GetDailyQuestProgress(data.dailyQuestType) : null;

    public void Refresh()
    {
        if (Data is not { } data || GetProgress() is not { } progress)
        {
            return;
        }

        RewardAmountText?.Value = HeroTexts.Number(data.rewardAmount);
        View?.Show(data.stringKey, data.aimValue, progress.current, progress.isCompleted);
    }

    public void OnClickComplete()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (Data is not { } data || GetProgress() is not { } progress || ProgressionSave.User is not { } user)
        {
            return;
        }

        // Checked before the aim, because a completed quest can have reached its aim as well and
        // would otherwise be claimed again.
        if (progress.isCompleted)
        {
            SystemNotices.ShowToast(Words.ToastQuestAlreadyGained);
            return;
        }

        if (progress.current < data.aimValue)
        {
            SystemNotices.ShowToast(Words.ToastQuestNotReach);
            return;
        }

        // The key uses the type's number, so a type with value 2 runs as "daily-quest/2" and does
        // not block other quests.
        SaveWrites.RunOnce("daily-quest/" + (int)data.dailyQuestType,
            () => user.GetQuest().CompleteDailyQuest(data.dailyQuestType, data.rewardAmount, OnCompleted, false));
    }

    protected override void Awake() => UiBuild.Bind(CompleteButton, OnClickComplete);

    private void OnCompleted()
    {
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateDailyQuestList, this);
        Refresh();
        // The score is already saved here. Without the pop-up only the counter's animation is
        // dropped.
        if (ManagerTable.GetLobbyUIManager()?.GetPopUp<QuestPopUp>() is not { } popUp || ProgressionSave.User is not { } user)
        {
            return;
        }

        // Read after completion, so it includes this reward, and kept for the callback that sets
        // the counter.
        var score = user.GetQuest().GetDailyQuestScore();
        var target = popUp.GetScoreTransform();
        if (ManagerTable.GetRewardMoverManager() is { } movers && target is not null)
        {
            movers.FlyRewards(Transform.Position, target.Position, RewardType.DailyQuestScore, ScoreIconCount,
                () => popUp.SetScore(score, false), popUp.PunchScore);
        }
        else
        {
            // With no mover or no target to fly to, the counter is set at once, so it does not
            // keep the old score.
            popUp.SetScore(score, true);
        }
    }
}
