/*
 * Tests the chapter reward pass, in its normal and challenge forms, on a small table of rows. A
 * best record limits which rows are reached, and each track keeps the position of its last claimed
 * reward; the next row after that position is the one to claim. The open helpers save these
 * values, open the pop-up and put the test rows in it. Tests then press items or buttons, wait for
 * the write, and compare balances, positions, notices and item states.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Profile;
using Hexstone.Progression.Pass;
using Hexstone.Tests.Lobby;
using LocalizationKeys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.Progression.Pass;

public sealed class ChapterRewardPassTests : LobbyFixture
{
    // Five rows of chapters 1 and 2; chapter 1 ends at stage 30. (2, 8) has no free reward.
    private static readonly (int chapter, int stage, int freeCoins, int premiumGems)[] Table =
        [(1, 10, 100, 10), (1, 30, 150, 10), (2, 3, 100, 20), (2, 5, 200, 30), (2, 8, 0, 40)];

    private readonly ChapterRewardNormalPopUp popUp;
    private readonly ChapterRewardChallengePopUp challenge;

    /// <summary>
    /// Both pop-ups are built for each test, and the two steps let them start up before one is
    /// opened.
    /// </summary>
    public ChapterRewardPassTests()
    {
        popUp = ChapterRewardPopUpBuilder.Build(Canvas.Transform);
        challenge = ChapterRewardPopUpBuilder.BuildChallenge(Canvas.Transform);
        Host.Step(2);
    }

    /// <summary>
    /// Builds new row objects on each call, so no test shares them with another. A free amount of 0
    /// becomes a null reward, while each row has a premium reward that needs the super pass.
    /// </summary>
    private static List<StageRewardPairData> Rows() => [.. Table.Select(entry =>
    {
        var row = new StageRewardPairData
        {
            freeRewardData = entry.freeCoins > 0 ? Reward(entry.chapter, entry.stage, RewardType.Coin, entry.freeCoins, PassType.None) : null,
            premiumRewardData = Reward(entry.chapter, entry.stage, RewardType.Gem, entry.premiumGems, PassType.SuperPass),
        };
        // The row gets its own chapter and stage, so it can still be placed when it has no free
        // reward to read them from.
        row.SetChapterStage(entry.chapter, entry.stage);
        return row;
    })];

    private static StageRewardData Reward(int chapter, int stage, RewardType kind, int amount, PassType pass) =>
        new() { chapter = chapter, stage = stage, rewardType = kind, rewardAmount = amount, passType = pass };

    private PassRewardController Controller => popUp.ChapterRewardController!;

    /// <summary>Sets the best record and both track positions, then opens the pass on the test rows.</summary>
    private void OpenWith((int c, int s) best, (int c, int s) free, (int c, int s) premium, bool pass)
    {
        // All values are saved together before the pop-up opens, as it reads them then. A position
        // is the last reward already taken, so (1, 30) means that the first two rows of the table
        // are claimed.
        Save(() =>
        {
            User.GetBestRecord().GetBestNormalGame().Write(best.c, best.s, null, false);
            User.GetStageReward().SetGainedNormalFreeReward(free.c, free.s, null, false);
            User.GetStageReward().SetGainedNormalPassReward(premium.c, premium.s, null, false);
            User.GetProfile().SetActivePremiumPass(pass, null, false);
        });
        ChapterRewardNormalPopUp.Open();
        Host.Step(2);
        // The test rows replace those the pop-up loaded on opening. The claim-all button depends
        // on the rows and is refreshed after them, and the scroll brings the focus row into view
        // so that Item can find it.
        Controller.SetData(Rows());
        popUp.RefreshClaimAll();
        Controller.ScrollToCurrent();
        Host.Step(2);
    }

    /// <summary>
    /// Only rows that the scroller has drawn can be found; Single throws if the wanted one is out
    /// of view. Without a controller the normal pass is searched.
    /// </summary>
    private PassRewardItemElement Item(int chapter, int stage, bool premium, PassRewardController? controller = null)
    {
        var row = (controller ?? Controller).Scroller!.ActiveCellViews.OfType<PassRewardElement>()
            .Single(cell => cell.RowChapter == chapter && cell.RowStage == stage);
        return premium ? row.PremiumItemElement! : row.FreeItemElement!;
    }

    /// <summary>
    /// Old notices are cleared first, so the last notice afterwards must come from this press.
    /// </summary>
    private void Press(PassRewardItemElement item)
    {
        SystemNotices.Clear();
        item.OnRecieveButton();
        Host.Step(2);
    }

    [Fact]
    public void Only_the_next_free_reward_after_the_position_and_within_the_best_record_is_claimable()
    {
        // Rows 0 and 1 lie at or before (1, 30), so the next free one is index 2, (2, 3). (2, 5)
        // is within the record too, but has to wait its turn.
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 0), pass: false);

        Assert.Equal(2, Controller.NextFreeIndex);
        Assert.Equal(2, Controller.FocusIndex);
        Assert.True(Item(2, 3, false).Claimable);
        Assert.True(Item(2, 3, false).RecieveObj!.ActiveSelf);
        Assert.False(Item(2, 5, false).Claimable);
        Assert.True(Item(1, 30, false).Claimed);
        // Without the pass a premium reward is locked, whatever stage it belongs to.
        Assert.True(Item(2, 8, true).Locked);
        Assert.True(Item(2, 8, true).LockIcon!.ActiveSelf);
    }

    /// <summary>
    /// (1, 10) lies before the free position, so it is already taken. The premium reward of (2, 3)
    /// needs the pass. (2, 5) is reached, but (2, 3) has to be claimed first.
    /// </summary>
    public static TheoryData<int, int, bool, string> Refusals => new()
    {
        { 1, 10, false, LocalizationKeys.ToastAlreadyRecieved },
        { 2, 3, true, LocalizationKeys.ToastRequiredPremiumPass },
        { 2, 5, false, LocalizationKeys.ToastRequiredRecieveReward },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_reward_that_cannot_be_taken_answers_with_its_reason_and_changes_nothing(int chapter, int stage, bool premium,
        string toast)
    {
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 0), pass: false);
        var coins = User.GetAsset().GetCoin();

        Press(Item(chapter, stage, premium));

        Assert.Equal(toast, SystemNotices.Last);
        Assert.Equal(coins, User.GetAsset().GetCoin());
        // The saved position is checked as well as the coins, since a wrong claim could move the
        // track without paying.
        Assert.Equal((1, 30), (User.GetStageReward().GetGainedNormalFreeReward().GetChapter(),
            User.GetStageReward().GetGainedNormalFreeReward().GetStage()));
    }

    [Fact]
    public void A_stage_not_reached_yet_answers_that_the_stage_must_be_cleared()
    {
        // (2, 3) is beyond the record and also not next in line, as (1, 30) comes first. The
        // notice must name the uncleared stage, so that reason takes precedence.
        OpenWith(best: (1, 10), free: (1, 10), premium: (1, 0), pass: true);

        Press(Item(2, 3, false));

        Assert.True(Item(2, 3, false).ReachCover!.ActiveSelf);
        Assert.Equal(LocalizationKeys.ToastRequiredStageClear, SystemNotices.Last);
    }

    [Fact]
    public void Claiming_the_next_reward_moves_the_track_grants_it_and_makes_the_following_one_next()
    {
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 0), pass: false);
        var coins = User.GetAsset().GetCoin();
        // The list event marks the end of the claim. Listening starts before the press so that it
        // cannot be missed.
        var raised = Listen(GlobalEventType.UpdateNormalStageRewardList);

        Press(Item(2, 3, false));
        StepUntilInRealTime(() => raised.Count > 0);
        Host.Step(2);

        Assert.Equal(coins + 100, User.GetAsset().GetCoin());
        var position = User.GetStageReward().GetGainedNormalFreeReward();
        Assert.Equal((2, 3), (position.GetChapter(), position.GetStage()));
        Assert.True(Item(2, 3, false).CompletedPanel!.ActiveSelf);
        // With the position now at (2, 3), the following row (2, 5) becomes claimable without
        // reopening the pop-up.
        Assert.True(Item(2, 5, false).Claimable);
    }

    [Fact]
    public void Without_the_pass_claim_all_takes_only_the_free_rewards()
    {
        // The rows after (1, 10) pay 150 + 100 + 200 = 450 coins. (2, 8) is reached but has no
        // free reward, so the free position ends at (2, 5).
        OpenWith(best: (2, 8), free: (1, 10), premium: (1, 0), pass: false);
        var (coins, gems) = (User.GetAsset().GetCoin(), User.GetAsset().GetGem());

        popUp.OnClaimAllButton();
        // The button's own state is the signal: it can no longer claim once the new positions are
        // in place.
        StepUntilInRealTime(() => !popUp.CanClaimAll);

        Assert.Equal((coins + 450, gems), (User.GetAsset().GetCoin(), User.GetAsset().GetGem()));
        var free = User.GetStageReward().GetGainedNormalFreeReward();
        Assert.Equal((2, 5), (free.GetChapter(), free.GetStage()));
        // The premium position keeps its stage 0, which shows that the skipped track was not moved
        // either.
        Assert.Equal(0, User.GetStageReward().GetGainedNormalPassReward().GetStage());
    }

    [Fact]
    public void With_the_pass_claim_all_moves_both_tracks_and_grants_one_merged_bundle()
    {
        // Both tracks take (2, 3) and (2, 5): 100 + 200 = 300 coins and 20 + 30 = 50 gems. (2, 8)
        // is beyond the record.
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 30), pass: true);
        var (coins, gems) = (User.GetAsset().GetCoin(), User.GetAsset().GetGem());

        popUp.OnClaimAllButton();
        StepUntilInRealTime(() => !popUp.CanClaimAll);
        Host.Step(3);

        Assert.Equal((coins + 300, gems + 50), (User.GetAsset().GetCoin(), User.GetAsset().GetGem()));
        var premium = User.GetStageReward().GetGainedNormalPassReward();
        Assert.Equal((2, 5), (premium.GetChapter(), premium.GetStage()));
        var shown = Opened<ItemGainPopUp>();
        Assert.NotNull(shown);
        // Four rewards are shown as two entries, one for each kind, with coins first.
        Assert.Equal([new RewardData(RewardType.Coin, 300), new RewardData(RewardType.Gem, 50)],
            ((ItemGainPopUpArgs)shown.Args!).rewards);
    }

    [Fact]
    public void With_everything_claimed_the_focus_is_the_last_row_and_claim_all_says_there_is_nothing()
    {
        // Both positions stand on the last row, so no next reward exists. The focus then falls on
        // index 4 instead of running past the end.
        OpenWith(best: (2, 8), free: (2, 8), premium: (2, 8), pass: true);

        popUp.OnClaimAllButton();

        Assert.Equal(Table.Length - 1, Controller.FocusIndex);
        Assert.Equal(LocalizationKeys.ToastNotExistClaimAllReward, SystemNotices.Last);
        Assert.Same(popUp.ClaimAllImpossibleButtonSprite, popUp.ClaimAllButtonImage!.Sprite);
    }

    [Fact]
    public void Offline_a_press_only_shows_the_network_notice()
    {
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 0), pass: false);
        // The network is cut only after the opening, because the setup's own save has to succeed
        // first.
        SetOffline(true);

        Press(Item(2, 3, false));

        Assert.Equal(LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
        // The stage is still 30, so the press did not reach the track.
        Assert.Equal(30, User.GetStageReward().GetGainedNormalFreeReward().GetStage());
    }

    [Fact]
    public void Buying_the_pass_hides_the_offer_and_unlocks_the_premium_rewards()
    {
        // The premium position is (1, 30), not (1, 0), so that (2, 3) is the next premium reward
        // once the pass is active.
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 30), pass: false);
        Assert.True(popUp.BuyPassButtonObject!.ActiveSelf);

        Save(() => User.GetProfile().SetActivePremiumPass(true, null, false));
        // The pass is saved before the event is sent, because the open pop-up looks at the
        // player's data again when the event arrives.
        Bus.Dispatch(GlobalEventType.BuySuperPass, this);
        Host.Step(2);

        Assert.False(popUp.BuyPassButtonObject.ActiveSelf);
        Assert.True(Item(2, 3, true).Claimable);
    }

    [Fact]
    public void Opening_at_a_row_the_table_does_not_hold_scrolls_to_the_focus_row()
    {
        OpenWith(best: (2, 5), free: (1, 30), premium: (1, 0), pass: false);
        popUp.ClosePopUp();
        // Closing takes some frames, so it is allowed to finish before the pop-up is opened again.
        Host.Step(20);

        // No row has chapter 9, stage 99, so the pop-up must still open and fall back to the focus
        // row.
        ChapterRewardNormalPopUp.OpenAt(9, 99);
        Host.Step(2);

        Assert.True(popUp.IsOpen);
        Assert.Equal(2, Controller.FocusIndex);
        Assert.Equal("-", popUp.PassPriceText!.Value);
    }

    /// <summary>The Challenge pass on the test rows, with the Normal progress far behind and the super pass owned.</summary>
    private PassRewardController OpenChallengeWith((int c, int s) best, (int c, int s) free)
    {
        // Only the challenge record and track are set, along with the super pass. The results can
        // therefore not come from the normal pass's values.
        Save(() =>
        {
            User.GetBestRecord().GetBestChallengeGame().Write(best.c, best.s, null, false);
            User.GetStageReward().SetGainedChallengeFreeReward(free.c, free.s, null, false);
            User.GetProfile().SetActivePremiumPass(true, null, false);
        });
        Lobby.OpenPopUp<ChapterRewardChallengePopUp>(new ChapterRewardPopUpArgs(false, 0, 0));
        Host.Step(2);
        var controller = challenge.ChapterRewardController!;
        // As with the normal pass, the test rows are put in after opening, and the scroll makes
        // the rows findable.
        controller.SetData(Rows());
        controller.ScrollToCurrent();
        Host.Step(2);
        return controller;
    }

    [Fact]
    public void The_challenge_pass_follows_the_challenge_record_and_track_and_keeps_its_premium_rewards_locked()
    {
        var controller = OpenChallengeWith(best: (2, 5), free: (1, 30));

        // The same record and position as in the normal test give the same next index, 2, this
        // time from the challenge data.
        Assert.Equal(2, controller.NextFreeIndex);
        Assert.True(Item(2, 3, false, controller).Claimable);
        Assert.True(Item(1, 30, false, controller).Claimed);
        // All five premium rewards are locked although the super pass is owned: it does not open
        // the challenge track.
        Assert.All(Enumerable.Range(0, Table.Length), i =>
            Assert.True(Item(Table[i].chapter, Table[i].stage, true, controller).Locked));
    }

    [Fact]
    public void A_challenge_reward_moves_only_the_challenge_track_and_its_list_event_redraws_the_pass()
    {
        var controller = OpenChallengeWith(best: (2, 5), free: (1, 30));
        // Both list events are recorded, so that an event for the wrong pass would show up in the
        // comparison below.
        var raised = Listen(GlobalEventType.UpdateChallengeStageRewardList, GlobalEventType.UpdateNormalStageRewardList);
        var coins = User.GetAsset().GetCoin();

        Press(Item(2, 3, false, controller));

        StepUntilInRealTime(() => User.GetAsset().GetCoin() == coins + 100);
        var position = User.GetStageReward().GetGainedChallengeFreeReward();
        Assert.Equal((2, 3), (position.GetChapter(), position.GetStage()));
        // Exactly one event is expected, and it belongs to the challenge list.
        Assert.Equal([GlobalEventType.UpdateChallengeStageRewardList], raised.Select(r => r.type));
        // The position moved to (2, 3), so the next free row is index 3, (2, 5). The controller
        // shows this without new rows being set.
        Assert.Equal(3, controller.NextFreeIndex);
    }

    [Fact]
    public void The_challenge_pass_buy_and_claim_all_buttons_say_they_are_coming()
    {
        OpenChallengeWith(best: (2, 5), free: (1, 30));
        var coins = User.GetAsset().GetCoin();

        // The buttons' own click events are raised, so the test also covers how they are wired up.
        challenge.ClaimAllButton!.OnClick.Invoke();
        Assert.Equal(LocalizationKeys.ToastComingSoonContent, SystemNotices.Last);
        // Both buttons give the same notice, so the first is cleared to prove that the second one
        // answers by itself.
        SystemNotices.Clear();
        challenge.OpenBuyPassButton!.OnClick.Invoke();
        Assert.Equal(LocalizationKeys.ToastComingSoonContent, SystemNotices.Last);
        Assert.Equal(coins, User.GetAsset().GetCoin());
    }
}
