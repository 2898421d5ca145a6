namespace Hexstone.Framework.Data;

/// <summary>The reward of one stage of the chapter pass, free or premium.</summary>
public sealed record StageRewardData
{
    public int chapter { get; init; }
    public int stage { get; init; }
    public RewardType rewardType { get; init; }
    public int rewardAmount { get; init; }
    public PassType passType { get; init; }

    /// <summary>The sheet has no chest column, so a chest reward is always a wooden chest.</summary>
    public RewardData GetReward() => new(rewardType, rewardAmount);

    public RewardBundle GetRewardBundle() => new(GetReward());
}
