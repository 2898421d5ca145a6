using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Pass;

/// <summary>
/// Where a mode's chapter pass stands: a track's position is the last reward taken, rewards are taken in table
/// order and only once the mode's best record has reached their stage. A row without a reward on a track is passed
/// over. Only the Normal pass sells a premium track; the Challenge premium track stays locked.
/// </summary>
public static class PassProgress
{
    /// <summary>One pass claim at a time: each moves a track's position the next one builds on.</summary>
    public const string ClaimAction = "pass-claim";

    public static StageRewardData? Reward(StageRewardPairData row, bool premium) =>
        premium ? row.premiumRewardData : row.freeRewardData;

    public static ChapterStageValue Position(UserData user, ChapterModeType mode, bool premium)
    {
        var rewards = user.GetStageReward();
        return (mode, premium) switch
        {
            (ChapterModeType.Challenge, true) => rewards.GetGainedChallengePassReward(),
            (ChapterModeType.Challenge, false) => rewards.GetGainedChallengeFreeReward(),
            (_, true) => rewards.GetGainedNormalPassReward(),
            _ => rewards.GetGainedNormalFreeReward(),
        };
    }

    /// <summary>The event a position write of the mode raises, so its pass and the Chapter tab redraw.</summary>
    public static GlobalEventType ListEvent(ChapterModeType mode) => mode == ChapterModeType.Challenge
        ? GlobalEventType.UpdateChallengeStageRewardList
        : GlobalEventType.UpdateNormalStageRewardList;

    public static bool IsPassOwned(UserData user) => user.GetProfile().IsActivePremiumPass();

    public static bool IsPremiumLocked(UserData user, ChapterModeType mode) => mode != ChapterModeType.Normal || !IsPassOwned(user);

    public static bool IsClaimed(ChapterStageValue position, int chapter, int stage) => !position.IsBeyond(chapter, stage);

    public static bool IsReached(UserData user, ChapterModeType mode, int chapter, int stage) =>
        !(mode == ChapterModeType.Challenge ? user.GetBestRecord().GetBestChallengeGame() : user.GetBestRecord().GetBestNormalGame())
            .IsBeyond(chapter, stage);

    /// <summary>The first row after the track's position that holds a reward on the track, or -1.</summary>
    public static int NextIndex(IReadOnlyList<StageRewardPairData> rows, ChapterStageValue position, bool premium)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (Reward(rows[i], premium) is not null && !IsClaimed(position, rows[i].chapter, rows[i].stage))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The rows whose reward on the track can be taken now, in table order; none on a locked premium track.</summary>
    public static List<StageRewardPairData> Claimable(IReadOnlyList<StageRewardPairData> rows, UserData user, ChapterModeType mode,
        bool premium)
    {
        if (premium && IsPremiumLocked(user, mode))
        {
            return [];
        }

        var position = Position(user, mode, premium);
        return [.. rows.Where(row => Reward(row, premium) is not null && !IsClaimed(position, row.chapter, row.stage)
            && IsReached(user, mode, row.chapter, row.stage))];
    }
}
