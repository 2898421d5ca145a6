/*
 * Claims all the takeable rewards of the Normal pass in one go and starts the purchase of the
 * super pass. RefreshClaimAll fills one list per track from the rows the base class loaded, and
 * both the button's face and the claim read those lists. A claim queues the new track positions,
 * then grants one merged bundle. The position write raises an event that leads back to
 * RefreshClaimAll, so the lists follow the save.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Pass;

/// <summary>The Normal mode's pass: claims every reward that can be taken at once and sells the super pass.</summary>
public sealed class ChapterRewardNormalPopUp : ChapterRewardPopUp
{
    private readonly List<StageRewardPairData> claimableFree = [];
    private readonly List<StageRewardPairData> claimablePremium = [];

    public bool CanClaimAll => claimableFree.Count > 0 || claimablePremium.Count > 0;

    /// <summary>Opens the pass at the next reward to take, as the Chapter tab's pass button does.</summary>
    public static void Open() => Open(new ChapterRewardPopUpArgs(false, 0, 0));

    /// <summary>Opens the pass at a row, as a reward box of the chapter gauge does.</summary>
    public static void OpenAt(int chapter, int stage) => Open(new ChapterRewardPopUpArgs(true, chapter, stage));

    public void RefreshClaimAll()
    {
        // Both lists are emptied before the user check, so without a save the button shows that
        // there is nothing to claim.
        claimableFree.Clear();
        claimablePremium.Clear();
        if (LobbySave.User is { } user)
        {
            claimableFree.AddRange(PassProgress.Claimable(Rows, user, ChapterModeType.Normal, false));
            // This stays empty while the super pass is not owned, because Claimable returns
            // nothing for a locked track.
            claimablePremium.AddRange(PassProgress.Claimable(Rows, user, ChapterModeType.Normal, true));
        }

        ClaimAllButtonImage?.Sprite = CanClaimAll ? ClaimAllPossibleButtonSprite : ClaimAllImpossibleButtonSprite;
    }

    public override void OnClaimAllButton()
    {
        PlayClickSound();
        // Comparing with true also stops the claim when there is no lobby manager, as a null
        // result is not true.
        if (ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true || RewardMoverManager.IsFlying()
            || LobbySave.User is not { } user || ManagerTable.GetItemRewardManager() is not { } rewards)
        {
            return;
        }

        if (!CanClaimAll)
        {
            SystemNotices.ShowToast(Words.ToastNotExistClaimAllReward);
            return;
        }

        // The action reads the two list fields when it runs, not copies of them, so they must
        // still hold the rows while the bundle is built.
        SaveWrites.RunOnce(PassProgress.ClaimAction, () =>
        {
            QueuePosition(user, claimableFree, false);
            QueuePosition(user, claimablePremium, true);
            // The forgiving operators rely on Claimable, which keeps a row only if it has a reward
            // on the track asked for.
            var merged = new RewardBundle([.. claimableFree.Select(row => row.freeRewardData!.GetReward())
                .Concat(claimablePremium.Select(row => row.premiumRewardData!.GetReward()))]);
            merged.MergeSameRewards();
            rewards.ClearRewards();
            rewards.AddReward(merged);
            rewards.GrantRewards(RefreshClaimAll, false);
        });
    }

    public override void OnBuyPassButton()
    {
        PlayClickSound();
        GlobalManagerTable.IapManager?.Buy(IapProductType.SuperPass);
    }

    protected override IEnumerable<StageRewardPairData> TableRows() =>
        GlobalManagerTable.DataManager?.normalStageRewardTable.Values ?? [];

    protected override void RegisterEvents(EventActionTable table)
    {
        // Keeps the base's own handler, which hides the offer once the pass is bought.
        base.RegisterEvents(table);
        table.On(GlobalEventType.UpdateNormalStageRewardList, () => RefreshClaimAll());
    }

    /// <summary>
    /// The base calls this after SetData; any earlier, Rows would be empty and so would both lists.
    /// </summary>
    protected override void OnBuilt() => RefreshClaimAll();

    private static void Open(ChapterRewardPopUpArgs args)
    {
        var lobby = ManagerTable.GetLobbyUIManager();
        lobby?.PlayClickSound();
        lobby?.OpenPopUp<ChapterRewardNormalPopUp>(args);
    }

    // Only claimable rewards are taken, so the position written is always later than the stored one.
    private void QueuePosition(UserData user, List<StageRewardPairData> claimed, bool premium)
    {
        // Rows arrive in table order, so the last one stands for the whole batch: claiming stages
        // 10, 20 and 30 of a chapter writes only 30. A track with nothing to claim keeps its
        // stored position.
        if (claimed.Count > 0)
        {
            PassProgress.Position(user, ChapterModeType.Normal, premium).Write(claimed[^1].chapter, claimed[^1].stage,
                () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateNormalStageRewardList, this), false);
        }
    }
}
