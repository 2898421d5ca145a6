using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Pass rewards of the Challenge chapters, one row per stage reward.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record ChallengeStageRewardSheet(
    int key,
    int chapter,
    int stage,
    RewardType rewardType,
    int rewardAmount,
    PassType passType);
