/*
 * Tests the order of the daily quests and the claims made in the quest pop-up. The order tests
 * call the comparer on hand-made pairs, with no screen. The pop-up tests save progress first, open
 * the pop-up, press a cell or score step, and then wait for the claim to reach the player's data
 * before they read balances, labels and notices.
 */
using Hexstone.Framework.Data;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Tests.Lobby;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Progression;

public sealed class QuestOrderTests
{
    private static (DailyQuestData, DailyQuestProgress) Quest(DailyQuestType type, int aim, int current, bool completed = false) =>
        (new DailyQuestData { dailyQuestType = type, aimValue = aim }, new DailyQuestProgress(type, current, completed));

    /// <summary>
    /// Worked ratios: 3/2 = 1.5 goes before 1/1 = 1, so progress is not capped at the aim. An
    /// unclaimed 0/3 goes before a claimed 1/1, so the claim flag outweighs the ratio. 1/2 and 2/4
    /// tie at 0.5, which leaves the type to decide.
    /// </summary>
    public static TheoryData<DailyQuestType, int, int, bool, DailyQuestType, int, int, bool> Pairs => new()
    {
        // Over the aim sorts before exactly at it; a claimed quest goes last; equal ratios by type.
        { DailyQuestType.GamePlay, 2, 3, false, DailyQuestType.LogIn, 1, 1, false },
        { DailyQuestType.GamePlay, 3, 0, false, DailyQuestType.LogIn, 1, 1, true },
        { DailyQuestType.LogIn, 2, 1, false, DailyQuestType.GamePlay, 4, 2, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Daily_quests_sort_unclaimed_first_then_by_uncapped_ratio_then_by_type(DailyQuestType firstType, int firstAim,
        int firstCurrent, bool firstDone, DailyQuestType secondType, int secondAim, int secondCurrent, bool secondDone)
    {
        var first = Quest(firstType, firstAim, firstCurrent, firstDone);
        var second = Quest(secondType, secondAim, secondCurrent, secondDone);
        Assert.True(QuestOrder.CompareDaily(first, second) < 0);
        // The swapped call must give the opposite sign, because a sort can only be relied on when
        // the comparer agrees with itself in both directions.
        Assert.True(QuestOrder.CompareDaily(second, first) > 0);
    }

    [Fact]
    public void A_quest_with_an_aim_of_0_sorts_as_a_full_one_whatever_order_the_list_came_in()
    {
        // The ratios are 0.5, 0.2 and 0/0. The last has no value of its own and must count as
        // full, which gives the order no-aim, half, fifth.
        var half = Quest(DailyQuestType.ShowAds, 2, 1);
        var fifth = Quest(DailyQuestType.LogIn, 5, 1);
        var noAim = Quest(DailyQuestType.KillBoss, 0, 0);
        // Three starting orders are sorted, since a comparer that contradicts itself can still
        // give the right result for one of them by luck.
        List<(DailyQuestData, DailyQuestProgress)>[] inputs = [[half, fifth, noAim], [noAim, half, fifth], [fifth, noAim, half]];

        foreach (var input in inputs)
        {
            input.Sort(QuestOrder.CompareDaily);
            Assert.Equal([DailyQuestType.KillBoss, DailyQuestType.ShowAds, DailyQuestType.LogIn],
                input.Select(q => q.Item1.dailyQuestType));
        }
    }
}

public sealed class QuestPopUpTests : LobbyFixture
{
    private readonly QuestPopUp popUp;

    public QuestPopUpTests()
    {
        popUp = QuestPopUpBuilder.Build(Canvas.Transform);
        User.GetQuest().GetDailyQuestProgress(DailyQuestType.LogIn);
    }

    /// <summary>
    /// Progress a test needs is saved before this call, so the pop-up draws from it as it opens;
    /// the three steps let the cells settle.
    /// </summary>
    private void Open()
    {
        Lobby.OpenPopUp<QuestPopUp>();
        Host.Step(3);
    }

    [Fact]
    public void Nothing_to_claim_means_no_alarm_anywhere()
    {
        Open();
        popUp.RefreshAlarms();

        Assert.False(popUp.HasClaimable());
        Assert.False(popUp.DailyQuestAlarmObj!.ActiveSelf);
        Assert.False(popUp.AchievementAlarmObj!.ActiveSelf);
    }

    [Fact]
    public void A_reached_quest_is_claimed_for_its_score_and_then_refuses_a_second_claim()
    {
        // One log-in is enough to reach the aim, so the pop-up opens with a quest ready to claim.
        Save(() => User.GetQuest().AddDailyQuestProgress(DailyQuestType.LogIn, 1, null, false));
        Open();
        Assert.True(popUp.HasDailyQuestClaimable());
        var cell = Assert.Single(popUp.GetCells());

        cell.OnClickComplete();

        // The claim is written in the background, so the saved flag is awaited before the score is
        // read.
        StepUntilInRealTime(() => User.GetQuest().GetDailyQuestProgress(DailyQuestType.LogIn).isCompleted);
        Assert.Equal(10, User.GetQuest().GetDailyQuestScore());
        Assert.True(cell.View!.CompletedObj!.ActiveSelf);
        // The score label may reach the new total later than the data does, so it gets its own
        // wait.
        StepUntil(() => popUp.ScoreText!.Value == "10", "the score counter never showed the claim");
        // A second press on the same cell must be answered by the notice alone.
        cell.OnClickComplete();
        Assert.Equal(LocalizationKeys.ToastQuestAlreadyGained, SystemNotices.Last);
    }

    [Fact]
    public void A_quest_short_of_its_aim_is_refused()
    {
        Open();

        // No progress was saved, so the first cell is still below its aim when pressed.
        popUp.GetCells()[0].OnClickComplete();

        Assert.Equal(LocalizationKeys.ToastQuestNotReach, SystemNotices.Last);
        Assert.False(User.GetQuest().GetDailyQuestProgress(DailyQuestType.LogIn).isCompleted);
    }

    [Fact]
    public void The_final_score_step_grants_its_rewards_and_counts_the_daily_quest_achievement()
    {
        // Setting the score to 20 directly makes the step claimable without claiming any quests.
        Save(() => User.GetQuest().SetDailyQuestScore(20, null, false));
        var coins = User.GetAsset().GetCoin();
        Open();
        var step = popUp.DailyQuestStepElement[0];
        Assert.True(step.IsClaimable());

        step.OnClick();

        // The step's reward id among the gained ones shows that the claim went through; only then
        // are the coins and the achievement count compared.
        StepUntilInRealTime(() => User.GetQuest().GetGainedDailyQuestRewards().Contains(step.RewardId));
        Assert.True(User.GetAsset().GetCoin() > coins);
        Assert.Equal(1, User.GetQuest().GetAchievementProgress(AchievementType.CompleteDailyQuest).current);
        Assert.False(step.IsClaimable());
    }

    [Fact]
    public void A_score_step_not_reached_shows_its_rewards_instead()
    {
        Open();
        var step = popUp.DailyQuestStepElement[0];

        // With no score saved the same click cannot claim, so it opens the info panel and the
        // gained list stays empty.
        step.OnClick();

        Assert.True(step.InfoPanel!.GameObject.ActiveSelf);
        Assert.Empty(User.GetQuest().GetGainedDailyQuestRewards());
    }

    [Fact]
    public void A_claimed_achievement_grants_its_reward_and_moves_to_the_end_of_the_list()
    {
        // 100 kills reach the aim of achievement 1, which puts it at the top of the list as the
        // one to claim.
        Save(() => User.GetQuest().AddAchievementProgress(AchievementType.KillEnemy, 100, null, false));
        Open();
        var list = popUp.AchievementScrollController!;
        Assert.Equal(1, list.GetAchievements()[0].id);
        Assert.True(QuestPopUp.HasAchievementClaimable());
        // The cell is made by hand from the list's first entry, so the press does not depend on
        // which rows the scroller has drawn.
        var cell = new Engine.GameObject("cell", Canvas.Transform).AddComponent<AchievementElement>();
        cell.Setup(list.GetAchievements()[0]);

        cell.OnClickComplete();

        StepUntilInRealTime(() => User.GetAsset().GetGem() == 10);
        // The list is sorted again after the claim, so the entry that was first must turn up last.
        StepUntil(() => list.GetAchievements()[^1].id == 1);
        Assert.False(QuestPopUp.HasAchievementClaimable());
    }
}

