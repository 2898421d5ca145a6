/*
 * Checks what the end of a Wave game pays and records, first through the `WaveRewards` formulas
 * and then through the result pop-up itself. The constructor signs in a new player, captures
 * analytics events in `sent` and builds the pop-up under a UI manager. Most pop-up tests first
 * call `FinishTutorial`, since a new player's profile still has the Wave tutorial open. They then
 * build arguments with `Args`, open the pop-up, wait for its reveal to end, and compare the
 * player's assets, records and events with the values before.
 */
using Hexstone.Backend.Analytics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Modes.Wave;
using Hexstone.Profile;
using Hexstone.Tests.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.Modes.Wave;

public sealed class WaveGameResultPopUpTests : ProfileFixture
{
    private readonly List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> sent = [];
    private readonly Hexstone.Battle.Frame.UIManager manager;
    private readonly WaveGameResultPopUp popUp;

    /// <summary>
    /// The account is created and saved before the analytics sink is attached, so `sent` holds only
    /// events from later on. The closing step lets the new components start before a test opens
    /// anything.
    /// </summary>
    public WaveGameResultPopUpTests()
    {
        StartSignedIn();
        User.CreateNew(null);
        FlushAndWait();
        Analytics.MarkInitialized();
        Analytics.Sink = (name, parameters) => sent.Add((name, parameters));
        var canvas = UiBuild.Canvas("WaveUI", 0);
        manager = canvas.GameObject.AddComponent<Hexstone.Battle.Frame.UIManager>();
        SystemPopUpBuilder.AddNotices(canvas.Transform);
        popUp = WaveGameResultPopUpBuilder.Add(canvas.Transform);
        Host.Step();
    }

    private int Coins => User.GetAsset().GetCoin();

    private int Fingerprints => User.GetAsset().GetFingerprint();

    private void FinishTutorial()
    {
        User.GetProfile().SetCompletedWaveGameTutorial(true, null, false);
        FlushAndWait();
    }

    /// <summary>
    /// `tutorial` shapes only the experience and the reward list. The arguments carry no tutorial
    /// flag, so a test of an ordinary game must also call `FinishTutorial`.
    /// </summary>
    private WaveGameResultPopUpArgs Args(bool isClear, int chapter, int wave, bool tutorial = false) =>
        new(isClear, false, chapter, WaveRewards.GetExpReward(chapter, wave, isClear, tutorial))
        {
            wave = wave,
            rewardList = WaveRewards.BuildRewards(chapter, wave, isClear, tutorial),
        };

    /// <summary>
    /// The lobby button becomes usable when the reveal is over, which makes it the signal that the
    /// rewards have been shown.
    /// </summary>
    private void OpenAndReveal(WaveGameResultPopUpArgs args)
    {
        manager.OpenPopUp<WaveGameResultPopUp>(args);
        StepUntilInRealTime(() => popUp.GoLobbyButton!.Interactable, "the reveal did not end");
    }

    /// <summary>
    /// Fails unless exactly one event of this name was sent, so each use also proves that the event
    /// was not reported twice.
    /// </summary>
    private IReadOnlyList<AnalyticsParameter> Sent(string name) => Assert.Single(sent, e => e.Name == name).Parameters;

    private static object Param(IReadOnlyList<AnalyticsParameter> parameters, string name) =>
        parameters.First(p => p.Name == name).Value;

    [Theory]
    [InlineData(3, 17, false, 64, 16, 16)]
    [InlineData(3, 30, true, 120, 30, 30)]
    [InlineData(5, 1, false, 0, 0, 0)]
    public void A_game_pays_its_completed_waves(int chapter, int wave, bool isClear, int coins, int fingerprints, int expWaves)
    {
        // A lost game pays for the waves before the one it ended in: wave 17 counts 16, and at
        // chapter 3's 4 coins a wave that is 64 coins, with one fingerprint a wave. A cleared game
        // counts its last wave too, so 30 waves give 120. Losing in wave 1 completes nothing, and
        // the reward list is then empty rather than filled with zero amounts.
        Assert.Equal(coins, WaveRewards.GetCoinReward(chapter, wave, isClear, false));
        Assert.Equal(fingerprints, WaveRewards.GetFingerprintReward(wave, isClear, false));
        Assert.Equal((int)(Registry.waveDataTable.GetValueOrDefault(chapter)?.waveExp ?? 0) * expWaves, WaveRewards.GetExpReward(chapter, wave, isClear, false));
        Assert.Equal(coins > 0 ? 2 : 0, WaveRewards.BuildRewards(chapter, wave, isClear, false).Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_pays_the_same_small_start_won_or_lost(bool isClear)
    {
        // The coins equal the price of a socket at player level 1, and the reward is the same
        // whether the game was won or lost.
        Assert.Equal(Registry.playerLevelDataTable[1].createSocketPrice, WaveRewards.GetCoinReward(0, 3, isClear, true));
        Assert.Equal(29, WaveRewards.GetFingerprintReward(3, isClear, true));
        Assert.Equal(1, WaveRewards.GetExpReward(0, 3, isClear, true));
    }

    [Fact]
    public void A_lost_game_grants_its_rewards_records_the_waves_completed_and_fills_the_tally()
    {
        FinishTutorial();
        var (coins, fingerprints) = (Coins, Fingerprints);
        // A leftover gem from before the result. The tally below holds only coins and
        // fingerprints, so opening the result replaces the tally's contents instead of adding to
        // them.
        User.GetRunRewardTally().Add(RewardType.Gem, 5);
        var args = Args(false, 3, 17);

        OpenAndReveal(args);

        // The pop-up lowers the wave in the caller's own arguments, from the wave that was lost to
        // the 16 that were completed.
        Assert.Equal(16, args.wave);
        Assert.Equal(coins + 64, Coins);
        Assert.Equal(fingerprints + 16, Fingerprints);
        Assert.Equal(new Dictionary<RewardType, int> { [RewardType.Coin] = 64, [RewardType.Fingerprint] = 16 },
            User.GetRunRewardTally().GetAmounts());
        // The Wave result is stored in the normal game record, with the completed waves as its
        // stage. The `var` pattern only names the record inside the expression.
        Assert.True(User.GetBestRecord().GetBestNormalGame() is var best && best.GetChapter() == 3 && best.GetStage() == 16);
        Assert.Equal(Keys.PopupGameResultHeader, popUp.HeaderText!.Value);
        Assert.Equal(Keys.Chapter + " 3", popUp.ChapterText!.Value);
        Assert.Equal("16", popUp.WaveText!.Value);
        Assert.True(popUp.AdsButtonObj!.ActiveSelf);
        Assert.Equal(WaveGameResultPopUpBuilder.ActiveAdsHeight, popUp.PopUpRect!.SizeDelta.Y);
        var end = Sent(ResourceKeys.AnalyticsNames.AnalyticsEventNames.ChapterEnd);
        Assert.Equal("16", Param(end, "wave_string"));
        Assert.Equal("False", Param(end, "is_clear"));
        // Values are compared as objects, so the literal must be a `long`: a boxed `int` zero
        // would not be equal to it.
        Assert.Equal(0L, Param(end, "clear_count"));
    }

    [Fact]
    public void A_cleared_chapter_counts_the_clear_and_ends_the_count_on_the_clear_word()
    {
        FinishTutorial();
        var stageCount = Registry.chapterDataTable[1].stageCount;
        var args = Args(true, 1, stageCount);

        OpenAndReveal(args);

        // A clear keeps the wave as it was given, where a loss takes one off.
        Assert.Equal(stageCount, args.wave);
        Assert.Equal(1, LocalPlayCounters.GetChapterClearCount(1));
        Assert.Equal(Keys.PopupGameResultClearHeader, popUp.HeaderText!.Value);
        // The number is counted up first and replaced by the clear word at the end, so the text
        // has to be waited for.
        StepUntil(() => popUp.WaveText!.Value == Keys.PopupGameResultClear);
        Assert.Equal("True", Param(Sent(ResourceKeys.AnalyticsNames.AnalyticsEventNames.ChapterEnd), "is_first_clear"));
        Assert.True(User.GetQuest().GetAchievementProgress(AchievementType.ClearChapter).current >= 1);
    }

    [Fact]
    public void The_tutorial_game_has_no_ad_and_no_record_and_marks_the_tutorial_done()
    {
        // `FinishTutorial` is not called here, so the completed flag checked below can only come
        // from the pop-up.
        var args = Args(false, 0, 3, tutorial: true);

        OpenAndReveal(args);
        FlushAndWait();

        Assert.True(popUp.IsTutorialGame);
        Assert.False(popUp.AdsButtonObj!.ActiveSelf);
        Assert.Equal(WaveGameResultPopUpBuilder.InactiveAdsHeight, popUp.PopUpRect!.SizeDelta.Y);
        Assert.Equal(Keys.Tutorial, popUp.ChapterText!.Value);
        Assert.True(User.GetProfile().IsCompletedWaveGameTutorial());
        Assert.Equal(0, User.GetBestRecord().GetBestNormalGame().GetStage());
        Assert.DoesNotContain(sent, e => e.Name == ResourceKeys.AnalyticsNames.AnalyticsEventNames.AdImpression);
    }

    [Fact]
    public void Offline_the_result_asks_to_retry_and_records_nothing_until_a_retry_finds_the_network()
    {
        FinishTutorial();
        var coins = Coins;
        // With no network the pop-up stays closed and its arguments untouched: the wave is still
        // 5, not 4, and no coins or tally entries appear.
        popUp.IsOnline = () => false;
        var args = Args(false, 3, 5);

        manager.OpenPopUp<WaveGameResultPopUp>(args);
        Host.Step(5);

        Assert.False(popUp.IsOpen);
        Assert.Equal(5, args.wave);
        Assert.Equal(coins, Coins);
        Assert.False(User.GetRunRewardTally().HasAny());
        var notice = manager.GetPopUp<ButtonNoticePopUp>()!;
        Assert.True(notice.IsOpen);

        popUp.IsOnline = () => true;
        // The notice's button tries the same opening again. Now online, it pays for the 4
        // completed waves of chapter 3, which is 4 × 4 = 16 coins.
        notice.InvokeButton!.OnClick.Invoke();
        StepUntilInRealTime(() => popUp.GoLobbyButton!.Interactable);
        Assert.Equal(coins + 16, Coins);
    }

    [Fact]
    public void Opening_twice_grants_once()
    {
        FinishTutorial();
        var coins = Coins;
        var args = Args(false, 1, 4);

        manager.OpenPopUp<WaveGameResultPopUp>(args);
        // A second run of the grant would show twice: the coins would exceed 3 waves × 2 = 6, and
        // the wave would drop from 3 to 2.
        manager.OpenPopUp<WaveGameResultPopUp>(args);
        StepUntilInRealTime(() => popUp.GoLobbyButton!.Interactable);

        Assert.Equal(coins + 6, Coins);
        Assert.Equal(3, args.wave);
    }

    [Fact]
    public void The_watched_coin_ad_pays_the_coins_once_more_once_and_rests_its_button()
    {
        FinishTutorial();
        var ads = AddAdFront(manager.GameObject);
        var args = Args(false, 3, 11);
        OpenAndReveal(args);
        // Read after the reveal, so the game's own 40 coins, 10 waves at 4 each, are already
        // included.
        var coins = Coins;

        // A rewarded ad of another type is watched while the result is open and must not pay its
        // coins.
        ads.ShowRewarded(RewardAdsType.RerollSelection);
        StepUntilInRealTime(() => ads.IsRewardedReady);
        Assert.Equal(coins, Coins);
        popUp.AdsButton!.OnClick.Invoke();
        StepUntilInRealTime(() => Coins == coins + 40, "the watched ad paid nothing");
        Assert.False(popUp.AdsButton.Interactable);
        StepUntilInRealTime(() => ads.IsRewardedReady);
        // Shows the coin ad directly, past the resting button, to prove that the payment itself
        // happens once. The tally ends at 40 from the game plus 40 from the ad, while all three
        // ads count towards the achievement.
        ads.ShowRewarded(RewardAdsType.AdditionalGameResultCoin);
        StepUntilInRealTime(() => ads.IsRewardedReady);
        FlushAndWait();

        Assert.Equal(coins + 40, Coins);
        Assert.Equal(80, User.GetRunRewardTally().GetAmounts()[RewardType.Coin]);
        Assert.Equal(3, User.GetQuest().GetAchievementProgress(AchievementType.ShowAds).current);
    }

    [Fact]
    public void A_coin_ad_that_pays_nothing_gives_its_button_back()
    {
        FinishTutorial();
        AddAdFront(manager.GameObject);
        AdPresenter.Outcome = Hexstone.Backend.Ads.AdPresentationOutcome.ClosedEarly;
        OpenAndReveal(Args(false, 3, 11));
        var coins = Coins;

        // The button rests as soon as it is pressed, before the outcome is known, and returns only
        // because the ad was closed without paying.
        popUp.AdsButton!.OnClick.Invoke();
        Assert.False(popUp.AdsButton.Interactable);

        StepUntil(() => popUp.AdsButton.Interactable, "the button stayed resting");
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void A_risen_level_adds_energy_once_and_reports_the_final_level()
    {
        FinishTutorial();
        var level = User.GetProfile().GetLevelAndExp().GetLevel();
        var energy = User.GetAsset().GetEnergy();
        // Exactly the experience of the next two levels together, so a single result raises the
        // player by two. The energy is still added once, and one event reports the final level.
        var needed = Registry.playerLevelDataTable[level + 1].requreExp + Registry.playerLevelDataTable[level + 2].requreExp;
        var args = new WaveGameResultPopUpArgs(false, true, 1, needed) { wave = 1 };

        OpenAndReveal(args);
        FlushAndWait();

        Assert.Equal(level + 2, User.GetProfile().GetLevelAndExp().GetLevel());
        Assert.Equal(Math.Min(energy + GameConstants.LevelUpEnergy, int.MaxValue), User.GetAsset().GetEnergy());
        Assert.Equal((long)(level + 2), Param(Sent(ResourceKeys.AnalyticsNames.AnalyticsEventNames.PlayerLevelUp), "player_level"));
    }
}
