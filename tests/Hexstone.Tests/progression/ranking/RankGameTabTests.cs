/*
 * Exercises the rank game tab: the daily play allowance, the start sequence, the super tier offer
 * and the ladder of tier rewards. OpenTab saves the rank state and then builds the panel from it;
 * tests call the click handlers, step the host's clock, and compare the widgets with the saved
 * rank data. Claims and the start sequence take time to finish, so their results are checked only
 * after stepping.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Ranking;
using Hexstone.Tests.Lobby;

namespace Hexstone.Tests.Progression.Ranking;

public sealed class RankGameTabTests : LobbyFixture
{
    /// <summary>
    /// The rank data must be saved before the panel is built, since tests read the first display
    /// without any refresh. The gained tier is the last one whose reward was taken, which decides
    /// the reward that comes next.
    /// </summary>
    private MainRankGamePanel OpenTab(TierType tier, int point, TierType gained, bool superTier = false, int played = 0)
    {
        Save(() =>
        {
            var rank = User.GetRankData();
            rank.SetTierAndPoint(tier, point, null, false);
            rank.SetGainedRewardTier(gained, null, false);
            rank.SetActiveSuperTier(superTier, null, false);
            rank.SetTodayPlayCount(played, null, false);
        });
        return BuildTab<MainRankGamePanel>(MainRankGamePanelBuilder.Build);
    }

    /// <summary>
    /// Single makes a missing or doubled tier element fail here, not in a later assertion.
    /// </summary>
    private static TierRewardElement Reward(MainRankGamePanel panel, TierType tier) =>
        panel.TierRewardElements.Single(element => element.TierType == tier);

    /// <summary>
    /// The label is allowance minus plays, over the allowance: 10 - 4 gives 6 / 10 with the super
    /// tier, and 5 - 5 gives 0 / 5 without it.
    /// </summary>
    [Theory]
    [InlineData(true, 4, "6 / 10")]
    [InlineData(false, 5, "0 / 5")]
    [InlineData(false, 0, "5 / 5")]
    public void The_plays_left_today_count_down_from_the_daily_allowance(bool superTier, int played, string shown)
    {
        var panel = OpenTab(TierType.Bronze, 0, TierType.Bronze, superTier, played);

        Assert.Equal(shown, panel.PlayCountText!.Value);
    }

    [Fact]
    public void A_start_plays_its_sequence_counts_one_play_once_and_loads_no_battle()
    {
        var panel = OpenTab(TierType.Silver, 3, TierType.Bronze, played: 1);
        var scene = Hexstone.Engine.SceneManager.ActiveScene.Name;

        panel.OnClickStartButton();
        // The second press arrives while the first sequence has the cover up and must be ignored.
        // One play was already used, so one more leaves 5 - 2 = 3; counting both presses would
        // show 2 / 5.
        panel.OnClickStartButton();

        Assert.True(panel.StartTouchCoverPanel!.ActiveSelf);
        Host.StepSeconds(0.3f);
        Assert.Equal("3 / 5", panel.PlayCountText!.Value);
        StepUntilInRealTime(() => !panel.StartTouchCoverPanel.ActiveSelf);
        Assert.Equal(2, User.GetRankData().GetTodayPlayCount());
        Assert.Equal("3 / 5", panel.PlayCountText.Value);
        // Once the cover is gone, the button sprite and the count panel must be back in their
        // resting state, ready for another start.
        Assert.Same(panel.StartNowButtonSprite, panel.StartButtonImage!.Sprite);
        Assert.Equal(panel.PlayCountPanelBeforePos, panel.PlayCountPanel!.LocalPosition);
        Assert.Equal(scene, Hexstone.Engine.SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_sequence_without_its_animation_brings_the_panel_back_then_lifts_the_cover_and_runs_on()
    {
        var panel = OpenTab(TierType.Silver, 3, TierType.Bronze);
        // Sets up by hand the state the skipped animation would have left, cover on and count
        // panel moved away, so that the return can be observed. The callback has not run at 0.2
        // seconds and has run exactly once by 0.6.
        panel.StartTouchCoverPanel!.SetActive(true);
        panel.PlayCountPanel!.LocalPosition = panel.PlayCountPanelMovePos;
        var done = 0;

        panel.PlayStartSequence(false, () => done++);
        Host.StepSeconds(0.2f);
        Assert.Equal(0, done);
        Host.StepSeconds(0.4f);

        Assert.Equal(1, done);
        Assert.False(panel.StartTouchCoverPanel.ActiveSelf);
        Assert.Equal(panel.PlayCountPanelBeforePos, panel.PlayCountPanel.LocalPosition);
    }

    [Fact]
    public void With_no_plays_left_a_start_only_says_so()
    {
        // Plays equal to the daily allowance leave zero, the boundary at which a start is refused
        // with a notice and the count stays as it was.
        var panel = OpenTab(TierType.Silver, 3, TierType.Bronze, played: GameConstants.DailyRankPlayCount);

        panel.OnClickStartButton();
        Host.Step(2);

        Assert.True(PopUp<SimpleNoticePopUp>().IsOpen);
        Assert.Equal(Say.Word(MainRankGamePanel.NoPlaysLeftWord), PopUp<SimpleNoticePopUp>().ContentText!.Value);
        Assert.False(panel.StartTouchCoverPanel!.ActiveSelf);
        Assert.Equal(GameConstants.DailyRankPlayCount, User.GetRankData().GetTodayPlayCount());
    }

    /// <summary>
    /// Each row blocks the start for one reason only: 3 points while offline, or 10 points, a full
    /// tier, while online.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 10)]
    public void Offline_or_with_a_full_tier_a_start_does_nothing(bool offline, int point)
    {
        var panel = OpenTab(TierType.Silver, point, TierType.Bronze);
        SetOffline(offline);

        panel.OnClickStartButton();
        Host.StepSeconds(1f);

        Assert.False(panel.StartTouchCoverPanel!.ActiveSelf);
        Assert.Equal(0, User.GetRankData().GetTodayPlayCount());
    }

    [Fact]
    public void The_super_tier_offer_shows_until_the_super_tier_is_active_and_its_button_says_it_is_coming()
    {
        var panel = OpenTab(TierType.Silver, 3, TierType.Bronze);
        Assert.True(panel.BuySuperTierButton!.ActiveSelf);

        panel.OnClickBuySuperTier();
        Assert.Equal(ResourceKeys.LocalizationKeys.ToastComingSoonContent, SystemNotices.Last);
        // The flag is saved before the event goes out, so a panel that reacts to the event finds
        // the new state. With nothing played, the label moves from the allowance of 5 to 10 / 10.
        Save(() => User.GetRankData().SetActiveSuperTier(true, null, false));
        Bus.Dispatch(GlobalEventType.BuySuperTier, this);

        Assert.False(panel.BuySuperTierButton.ActiveSelf);
        Assert.Equal("10 / 10", panel.PlayCountText!.Value);
    }

    /// <summary>
    /// The word becomes a TimeSpan format string, where letters such as h, m and s are specifiers
    /// and plain text must be escaped. The "s" in "Refills" would otherwise be read as seconds. 1.3
    /// seconds shows as 00:00:01 because the fraction is not displayed.
    /// </summary>
    [Theory]
    [InlineData("&x 후 충전", "00:00:01 후 충전")]
    [InlineData("Refills in &x", "Refills in 00:00:01")]
    public void The_refill_word_keeps_its_text_around_the_time_left(string template, string shown) =>
        Assert.Equal(shown, TimeSpan.FromSeconds(1.3).ToString(DayCountdown.WordFormat(template),
            System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Tier_rewards_are_taken_one_tier_after_the_other_once_the_tier_is_reached()
    {
        // Platinum is reached and Silver was the last reward taken, so only Gold is next in turn;
        // Platinum stays inactive until Gold is claimed.
        var panel = OpenTab(TierType.Platinum, 4, TierType.Silver);

        Assert.False(Reward(panel, TierType.Silver).RewardButtonObj!.ActiveSelf);
        Assert.True(Reward(panel, TierType.Gold).Claimable);
        Assert.False(Reward(panel, TierType.Platinum).Claimable);
        Assert.Same(Reward(panel, TierType.Platinum).InactiveButtonSprite, Reward(panel, TierType.Platinum).RewardButtonImage!.Sprite);
        var diamond = Reward(panel, TierType.Diamond).FrontGaugeTrans!;
        var platinum = Reward(panel, TierType.Platinum).FrontGaugeTrans!;
        // Platinum's gauge is full and serves as the reference width. Diamond's shows the 4 points
        // gathered towards it as a share of TierPointCount, and Master, further up, shows no
        // gauge.
        Assert.Equal(platinum.SizeDelta.X * 4 / GameConstants.TierPointCount, diamond.SizeDelta.X, 3);
        Assert.False(Reward(panel, TierType.Master).FrontGaugeTrans!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Taking_a_tier_reward_grants_its_gems_and_opens_the_next_tier()
    {
        var panel = OpenTab(TierType.Platinum, 0, TierType.Silver);
        var gems = User.GetAsset().GetGem();
        // Listening starts before the press so that the event cannot be missed; the claim finishes
        // later, and its event marks the moment to check the gems and buttons.
        var raised = Listen(GlobalEventType.UpdateTierRewardList);

        Reward(panel, TierType.Gold).OnRewardButton();
        StepUntilInRealTime(() => raised.Count > 0);
        Host.Step(2);

        Assert.Equal(gems + 50, User.GetAsset().GetGem());
        Assert.Equal(TierType.Gold, User.GetRankData().GetGainedRewardTier());
        Assert.False(Reward(panel, TierType.Gold).RewardButtonObj!.ActiveSelf);
        Assert.True(Reward(panel, TierType.Platinum).Claimable);
    }

    [Fact]
    public void A_tier_not_reached_gives_nothing_when_pressed()
    {
        // With Silver already taken, Gold is next in turn, so the press can be refused only
        // because the tier is not reached.
        var panel = OpenTab(TierType.Silver, 3, TierType.Silver);
        var gems = User.GetAsset().GetGem();

        Reward(panel, TierType.Gold).OnRewardButton();
        Host.Step(5);

        Assert.Equal(gems, User.GetAsset().GetGem());
        Assert.Equal(TierType.Silver, User.GetRankData().GetGainedRewardTier());
    }
}
