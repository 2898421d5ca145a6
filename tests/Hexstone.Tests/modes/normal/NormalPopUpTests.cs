/*
 * Exercises the pop-ups that close a Normal run: the result that pays the player, the revive offer
 * before it and the level-up after it. The constructor signs a user in, redirects analytics into a
 * list and places the three pop-ups on one canvas under a UI manager, so a test needs only to open
 * one with its arguments and step the host. The revive offer either calls the flow's revive or
 * hands its arguments on to the result, which grants rewards and may open the level-up. Profile
 * changes reach the save asynchronously, so helpers that alter the user flush and wait before the
 * test reads on.
 */
using Hexstone.Backend.Analytics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Normal;
using Hexstone.Profile;
using Hexstone.Tests.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>The end of a Normal run against a signed-in save: the result that grants the run, the revive offer and the level-up.</summary>
public sealed class NormalPopUpTests : ProfileFixture
{
    /// <summary>
    /// Filled by the analytics sink in the order events arrive, and searched by Param. It holds
    /// only what was sent after the constructor replaced the sink.
    /// </summary>
    private readonly List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> sent = [];
    private readonly Hexstone.Battle.Frame.UIManager manager;
    private readonly GameResultPopUp result;
    private readonly RevivePopUp revive;
    private readonly LevelUpPopUp levelUp;
    private readonly ReviveFlow flow;

    /// <summary>
    /// The order matters: the cipher key and the signed-in user must exist before the pop-ups read
    /// or write the profile, and the canvas must carry its UI manager before a pop-up is opened
    /// through it. The closing step gives the new components their first frame.
    /// </summary>
    public NormalPopUpTests()
    {
        // The saved run is enciphered; the key must be set whatever ran before.
        SaveCipher.Use(SaveCipherSettings.Generate());
        StartSignedIn();
        User.CreateNew(null);
        FlushAndWait();
        Analytics.MarkInitialized();
        Analytics.Sink = (name, parameters) => sent.Add((name, parameters));
        var canvas = UiBuild.Canvas("NormalUI", 0);
        manager = canvas.GameObject.AddComponent<Hexstone.Battle.Frame.UIManager>();
        SystemPopUpBuilder.AddNotices(canvas.Transform);
        result = GameResultPopUpBuilder.Add(canvas.Transform);
        revive = RevivePopUpBuilder.Add(canvas.Transform);
        levelUp = LevelUpPopUpBuilder.Add(canvas.Transform);
        flow = new GameObject("flow").AddComponent<ReviveFlow>();
        Host.Step();
    }

    /// <summary>
    /// Experience and rewards come from the same rules the tests check on their own, so a result
    /// opened with these arguments pays what such a run earns. Chapter 1 with 7 stages gives 42
    /// coins and 7 fingerprints.
    /// </summary>
    private static GameResultPopUpArgs Args(int chapter, int stages, bool tutorialDone = true) =>
        new(chapter, stages, NormalRules.GetExpReward(chapter, stages, tutorialDone), NormalRules.BuildRewards(chapter, stages, tutorialDone));

    /// <summary>
    /// Sets the flag directly instead of playing the tutorial, then waits for the write, so that
    /// the test starts from a profile already past it.
    /// </summary>
    private void FinishStageTutorial()
    {
        User.GetProfile().SetCompletedStageGameTutorial(true, null, false);
        FlushAndWait();
    }

    /// <summary>
    /// The lobby button becomes interactable only when the reveal is over, which makes it the
    /// signal to wait for. The wait runs in real time, and the message is what a failed wait
    /// reports.
    /// </summary>
    private void OpenAndReveal(GameResultPopUpArgs args)
    {
        manager.OpenPopUp<GameResultPopUp>(args);
        StepUntilInRealTime(() => result.GoLobbyButton!.Interactable, "the reveal did not end");
    }

    /// <summary>
    /// Assert.Single makes this a check as well as a lookup: it fails when the event was never sent
    /// and also when it was sent twice.
    /// </summary>
    private object Param(string eventName, string name) =>
        Assert.Single(sent, e => e.Name == eventName).Parameters.First(p => p.Name == name).Value;

    /// <summary>
    /// Callers depend on the balance being exactly this number afterwards: 40 and 39 lie on either
    /// side of the revive price, and paying the full price must leave 0.
    /// </summary>
    private void SetGems(int gems)
    {
        User.GetAsset().ChangeAsset(AssetType.Gem, gems, false, null, true);
        FlushAndWait();
    }

    /// <summary>
    /// Chapter 1 pays 6 coins and one fingerprint a stage, so 7 stages give 42 and 7, and 20 stages
    /// give 120 and 20. With no stage cleared both amounts are 0.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 42, 7)]
    [InlineData(1, 20, 120, 20)]
    [InlineData(1, 0, 0, 0)]
    public void A_run_pays_coins_and_fingerprints_for_its_stages_cleared(int chapter, int stages, int coins, int fingerprints)
    {
        Assert.Equal(coins, NormalRules.GetCoinReward(chapter, stages));
        Assert.Equal(fingerprints, NormalRules.GetFingerprintReward(chapter, stages, true));
        Assert.Equal(stages * (int)Registry.chapterDataTable[chapter].stageExp, NormalRules.GetExpReward(chapter, stages, true));
        // An amount of zero gets no entry, so a run without a cleared stage yields an empty list
        // and not two rewards of 0.
        Assert.Equal(coins > 0 ? 2 : 0, NormalRules.BuildRewards(chapter, stages, true).Count);
    }

    /// <summary>
    /// Chapter 0 does not scale with stages: its coins equal the socket price of player level 1
    /// even at stage 0. The 25 fingerprints and 1 experience are paid only while the tutorial is
    /// still open; once it is done both fall to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 1)]
    [InlineData(true, 0, 0)]
    public void The_tutorial_chapter_pays_a_socket_price_of_coins_even_with_no_stage_cleared(bool tutorialDone, int fingerprints, int exp)
    {
        Assert.Equal(Registry.playerLevelDataTable[1].createSocketPrice, NormalRules.GetCoinReward(0, 0));
        Assert.Equal(fingerprints, NormalRules.GetFingerprintReward(0, 0, tutorialDone));
        Assert.Equal(exp, NormalRules.GetExpReward(0, 0, tutorialDone));
    }

    [Fact]
    public void A_lost_run_grants_its_rewards_fills_the_tally_raises_the_record_and_deletes_the_saved_run()
    {
        FinishStageTutorial();
        var coins = User.GetAsset().GetCoin();
        // The saved run is at chapter 3, stage 8, while the result below is for chapter 1, stage
        // 7. Its deletion therefore cannot depend on the two matching.
        User.GetOngoingGame().Capture(3, 8, false, 1, 0, 0, [], [], new Dictionary<System.Numerics.Vector2, HeroType>());
        Assert.True(OngoingGame.HasSaved());

        OpenAndReveal(Args(1, 7));

        // Coins are compared with the balance read before the run, since a new user may already
        // own some. The tally is compared whole, so a stray reward type would fail it too.
        Assert.Equal(coins + 42, User.GetAsset().GetCoin());
        Assert.Equal(new Dictionary<RewardType, int> { [RewardType.Coin] = 42, [RewardType.Fingerprint] = 7 },
            User.GetRunRewardTally().GetAmounts());
        Assert.True(User.GetBestRecord().GetBestNormalGame() is var best && best.GetChapter() == 1 && best.GetStage() == 7);
        Assert.False(OngoingGame.HasSaved());
        Assert.Equal(Keys.Chapter + " 1", result.ChapterText!.Value);
        Assert.Equal(42, result.AdCoinAmount);
        Assert.True(result.AdsButtonObj!.ActiveSelf);
        // Seven stages fall short of the chapter's stage count, so the run is reported as not
        // cleared and the clear counter stays at 0.
        Assert.Equal("False", Param(ResourceKeys.AnalyticsNames.AnalyticsEventNames.ChapterEnd, "is_clear"));
        Assert.Equal(0, LocalPlayCounters.GetChapterClearCount(1));
    }

    [Fact]
    public void A_cleared_chapter_counts_its_first_clear_and_ends_the_count_on_the_clear_word()
    {
        FinishStageTutorial();
        // Taken from the table because a run counts as a clear when its cleared stages reach this
        // number; a fixed number would stop being a clear if the chapter grew.
        var stageCount = Registry.chapterDataTable[1].stageCount;

        OpenAndReveal(Args(1, stageCount));

        Assert.Equal(1, LocalPlayCounters.GetChapterClearCount(1));
        Assert.Equal("True", Param(ResourceKeys.AnalyticsNames.AnalyticsEventNames.ChapterEnd, "is_first_clear"));
        // Waited for separately, because the lobby button being ready does not prove that the
        // stage count has run to its end and been replaced by the word.
        StepUntil(() => result.StageText!.Value == Keys.PopupGameResultClear);
    }

    [Fact]
    public void The_tutorial_chapter_has_no_ad_shows_the_tutorial_word_and_marks_the_stage_tutorial_done()
    {
        // Chapter 0 with the tutorial still open is the case in which the result itself sets the
        // tutorial flag. The flush after it lets that write finish before the profile is read.
        OpenAndReveal(Args(0, 2, tutorialDone: false));
        FlushAndWait();

        Assert.False(result.AdsButtonObj!.ActiveSelf);
        Assert.Equal(GameResultPopUpBuilder.InactiveAdsHeight, result.PopUpRect!.SizeDelta.Y);
        Assert.Equal(Keys.Tutorial, result.ChapterText!.Value);
        Assert.True(User.GetProfile().IsCompletedStageGameTutorial());
        Assert.DoesNotContain(sent, e => e.Name == ResourceKeys.AnalyticsNames.AnalyticsEventNames.AdImpression);
    }

    [Fact]
    public void A_run_with_no_reward_still_reveals_and_lets_the_player_leave()
    {
        FinishStageTutorial();

        // Built by hand with no experience and an empty list. The reveal has nothing to step
        // through here, yet it must still reach the point where the lobby button unlocks, or the
        // player would be stuck.
        OpenAndReveal(new GameResultPopUpArgs(1, 0, 0, []));

        Assert.False(result.ItemElementList.Exists(cell => cell.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_level_rise_grants_energy_and_opens_the_level_up_once_the_gauge_has_run()
    {
        FinishStageTutorial();
        var energy = User.GetAsset().GetEnergy();
        // The smallest non-zero requirement in the table is enough for a rise from level 1. The
        // expected level comes from the panel's own calculation, and the check that it exceeds 1
        // keeps the test from passing without a rise.
        var gained = Registry.playerLevelDataTable.Values.Where(l => l.requreExp > 0).Min(l => l.requreExp);
        var (level, _) = result.LevelPanel!.ComputeLevelAfterExp(1, 0, gained);
        Assert.True(level > 1);

        manager.OpenPopUp<GameResultPopUp>(new GameResultPopUpArgs(1, 1, gained, [new RewardData(AssetType.Coin, 8)]));

        StepUntilInRealTime(() => levelUp.IsOpen, "no level-up");
        Assert.Equal(level, User.GetProfile().GetLevelAndExp().GetLevel());
        Assert.Equal(energy + GameConstants.LevelUpEnergy, User.GetAsset().GetEnergy());
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), levelUp.LevelText!.Value);
        Assert.True(result.GoLobbyButton!.Interactable);
        // Param returns a boxed value, and a boxed int never equals a boxed long, so the level is
        // widened before the comparison.
        Assert.Equal((long)level, Param(ResourceKeys.AnalyticsNames.AnalyticsEventNames.PlayerLevelUp, "player_level"));
    }

    /// <summary>
    /// The close button is still locked after 0.5 seconds and free after 0.8, so the intro ends
    /// between the two.
    /// </summary>
    [Fact]
    public void The_level_up_lets_itself_close_only_after_its_intro()
    {
        manager.OpenPopUp<LevelUpPopUp>(new LevelUpPopUpArgs(3));
        Host.StepSeconds(0.5f);
        Assert.False(levelUp.CloseButton!.Interactable);
        Host.StepSeconds(0.3f);
        Assert.True(levelUp.CloseButton.Interactable);

        // The pop-up is still open at level 3, so this second request must not replace what it
        // shows.
        manager.OpenPopUp<LevelUpPopUp>(new LevelUpPopUpArgs(9));
        Assert.Equal("3", levelUp.LevelText!.Value);
    }

    [Fact]
    public void The_revive_counts_down_from_ten_to_zero_then_opens_the_result_with_the_same_run()
    {
        FinishStageTutorial();
        // The experience is 0 although five stages are paid, so the values must be passed through
        // as given: a result that recomputed them would not equal these arguments.
        var args = new RevivePopUpArgs(3, 5, 0, NormalRules.BuildRewards(3, 5, true));

        manager.OpenPopUp<RevivePopUp>(args);
        Host.Step();
        Assert.Equal("10", revive.TimerText!.Value);
        Assert.Equal("+5", revive.BonusSummonText!.Value);
        // At 10.2 seconds the timer already reads 0, but the result is not open yet. It follows
        // within the next second, so the player gets to see the zero.
        Host.StepSeconds(10.2f);
        Assert.Equal("0", revive.TimerText.Value);
        Assert.False(result.IsOpen);
        Host.StepSeconds(1f);

        Assert.True(result.IsOpen);
        Assert.Equal(args.ToResultArgs(), result.Args);
        Assert.Equal(0, flow.Revives);
    }

    /// <summary>
    /// 40 gems are just enough and 39 are one short. The button and the price colour have to agree,
    /// with red marking a price that cannot be paid.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(39, false)]
    public void The_gem_revive_needs_the_whole_price(int gems, bool affordable)
    {
        SetGems(gems);

        manager.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(2, 3, 0, []));

        Assert.Equal(affordable, revive.ReviveButton!.Interactable);
        Assert.Equal(affordable ? Color.White : new Color(1f, 0f, 0f, 1f), revive.RevivePriceText!.Color);
    }

    [Fact]
    public void Paying_exactly_the_price_revives_and_leaves_no_gem()
    {
        SetGems(GameConstants.RevivePrice);
        manager.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(2, 3, 0, []));

        revive.ReviveWithGem();

        // The revive arrives some time after the payment, so it is waited for. The extra second
        // then shows that the offer closed without also opening the result.
        StepUntilInRealTime(() => flow.Revives == 1, "no revive");
        Assert.Equal(0, User.GetAsset().GetGem());
        Host.StepSeconds(1f);
        Assert.False(revive.IsOpen);
        Assert.False(result.IsOpen);
    }

    [Fact]
    public void Declining_opens_the_result_at_once_with_the_arguments_given()
    {
        // Kept in a variable so that the result's arguments can be compared with the conversion of
        // this same offer.
        var args = new RevivePopUpArgs(2, 3, 0, []);
        manager.OpenPopUp<RevivePopUp>(args);

        revive.Decline();

        Assert.True(result.IsOpen);
        Assert.Equal(args.ToResultArgs(), result.Args);
    }

    [Fact]
    public void A_watched_revive_ad_revives_once_and_is_counted_for_the_ad_quest()
    {
        AddAdFront(manager.GameObject);
        manager.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(2, 3, 0, []));

        revive.RewardAdsReviveButton!.OnClick.Invoke();

        StepUntil(() => flow.Revives == 1, "the watched ad did not revive");
        FlushAndWait();
        // Twelve seconds outlast the whole countdown, which ends in a little over ten. A countdown
        // still running behind the ad would have opened the result by now.
        Host.StepSeconds(12f);
        Assert.Equal(1, flow.Revives);
        Assert.False(result.IsOpen);
        Assert.Equal(1, User.GetQuest().GetAchievementProgress(AchievementType.ShowAds).current);
    }

    [Fact]
    public void A_revive_ad_closed_early_leaves_the_offer_with_the_seconds_it_had_left()
    {
        AddAdFront(manager.GameObject);
        // Set before the button is pressed, so that the ad ends without earning its reward. The
        // result opening later shows the countdown went on, and the revive count of 0 shows that
        // nothing was granted.
        AdPresenter.Outcome = Hexstone.Backend.Ads.AdPresentationOutcome.ClosedEarly;
        manager.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(2, 3, 0, []));
        Host.StepSeconds(4.5f);

        revive.RewardAdsReviveButton!.OnClick.Invoke();

        StepUntil(() => result.IsOpen, "the countdown stayed stopped after an ad that paid nothing");
        Assert.Equal(0, flow.Revives);
    }

    /// <summary>A flow that only counts the revives the pop-up asks for.</summary>
    private sealed class ReviveFlow : Hexstone.Battle.Frame.FlowManager
    {
        public int Revives { get; private set; }

        /// <summary>
        /// Nothing on a board is restarted here, so the pop-up can be tested without a battle
        /// scene, and a count above 1 would reveal a double revive.
        /// </summary>
        public override void Revive() => Revives++;
    }
}
