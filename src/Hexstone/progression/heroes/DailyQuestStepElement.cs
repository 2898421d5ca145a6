/*
 * Ties one reward row of the daily quest table to a button, an icon and a list of item views.
 * Setup stores the row id, and the other methods look the row up again through Row, so Setup has
 * to run first to point them at the right step. A press leads to Claim when the score is reached
 * and the reward not yet taken, and to the info panel otherwise. After a claim the element runs
 * Setup again and dispatches GainDailyQuestStepReward.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Heroes;

/// <summary>One step of the daily score: reached, it gives its rewards through the reward path; otherwise it shows them.</summary>
public sealed class DailyQuestStepElement : Component
{
    private int rewardId;

    public Button? BodyButton { get; set; }

    public List<ItemElement> ItemElementList { get; set; } = [];

    public GameObject? PossibleGainObj { get; set; }

    public Text? AimScoreText { get; set; }

    public Transform? InfoPanel { get; set; }

    public Image? IconImage { get; set; }

    public Sprite? NotGainedSprite { get; set; }

    public Sprite? GainedSprite { get; set; }

    public Sprite? GainTurnSprite { get; set; }

    public int RewardId => rewardId;

    public void Setup(int id)
    {
        rewardId = id;
        if (Row() is not { } row || ProgressionSave.User is not { } user)
        {
            return;
        }

        // Stops at the shorter list: with three item elements and two rewards, the third element
        // keeps whatever it showed before.
        for (var i = 0; i < ItemElementList.Count && i < row.rewardDataList.Count; i++)
        {
            ItemElementList[i].SetReward(row.rewardDataList[i], true);
        }

        AimScoreText?.Value = HeroTexts.Number(row.aimValue);
        var taken = user.GetQuest().GetGainedDailyQuestRewards().Contains(id);
        var claimable = IsClaimable();
        PossibleGainObj?.SetActive(claimable);
        // Claimable is tested first, but it already excludes a taken reward, so the three sprites
        // stand for three separate states.
        IconImage?.Sprite = claimable ? GainTurnSprite : taken ? GainedSprite : NotGainedSprite;
    }

    /// <summary>
    /// Reaching the aim exactly is enough: with an aim of 50, a score of 50 can be claimed and 49
    /// cannot. Without a row or a user the answer is false.
    /// </summary>
    public bool IsClaimable() =>
        Row() is { } row && ProgressionSave.User is { } user
        && !user.GetQuest().HasGainedDailyQuestReward(rewardId)
        && user.GetQuest().GetDailyQuestScore() >= row.aimValue;

    public void OnClick()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (!IsClaimable() || Row() is not { } row || ProgressionSave.User is not { } user)
        {
            ShowInfo(true);
            return;
        }

        SaveWrites.RunOnce("daily-quest-step/" + row.id, () => Claim(user.GetQuest(), row));
    }

    private void Claim(QuestSaveData quest, DailyQuestRewardData row)
    {
        // The last row in the table's enumeration order, not the one with the highest aim, counts
        // as completing the daily quest.
        if (ProgressionSave.Data?.dailyQuestRewardDataTable.Values.LastOrDefault()?.id == row.id)
        {
            quest.AddAchievementProgress(AchievementType.CompleteDailyQuest, 1, null, false);
        }

        quest.AddGainedDailyQuestReward(row.id, () =>
        {
            Setup(rewardId);
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.GainDailyQuestStepReward, this);
        }, false);
        if (ManagerTable.GetItemRewardManager() is { } rewards)
        {
            rewards.ClearRewards();
            // The spread copies the row's rewards into a new collection, so the bundle does not
            // hold the table's own list.
            rewards.AddReward(new RewardBundle([.. row.rewardDataList]));
            rewards.GrantRewards(null, false);
        }
    }

    public void ShowInfo(bool show)
    {
        if (InfoPanel is not { } info)
        {
            return;
        }

        // A scale tween still running from an earlier call would go on changing the size set
        // below.
        info.KillTweens();
        if (show)
        {
            info.GameObject.SetActive(true);
            info.TweenScale(1f, 0.1f).SetEase(Ease.OutBack);
        }
        else
        {
            // Leaves the scale at zero so that the next opening grows from 0 to 1.
            info.LocalScale = Vector2.Zero;
            info.GameObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        UiBuild.Bind(BodyButton, OnClick);
        ShowInfo(false);
    }

    protected override void Update()
    {
        if (InfoPanel is { GameObject.ActiveSelf: true } && Input.GetPointerDown())
        {
            ShowInfo(false);
        }
    }

    private DailyQuestRewardData? Row() => ProgressionSave.Data?.dailyQuestRewardDataTable.GetValueOrDefault(rewardId);
}
