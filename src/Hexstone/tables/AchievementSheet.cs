using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Achievement steps; rows of one type form its steps in order.</summary>
[Sheet(Workbooks.QuestTable)]
public sealed record AchievementSheet(
    int key,
    int id,
    string stringKey,
    AchievementType achievementType,
    int aimValue,
    RewardType rewardType,
    int rewardAmount);
