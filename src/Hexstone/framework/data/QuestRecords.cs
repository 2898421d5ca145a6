namespace Hexstone.Framework.Data;

/// <summary>One daily quest; claiming it gives <see cref="rewardAmount"/> daily-quest score points.</summary>
public sealed record DailyQuestData
{
    public int id { get; init; }
    public string stringKey { get; init; } = "";
    public DailyQuestType dailyQuestType { get; init; }
    public int aimValue { get; init; }
    public int rewardAmount { get; init; }
}

/// <summary>One step of the daily-quest score and what reaching it gives.</summary>
public sealed record DailyQuestRewardData
{
    public int id { get; init; }
    public int aimValue { get; init; }
    public IReadOnlyList<RewardData> rewardDataList { get; init; } = [];
}

/// <summary>One step of an achievement; the steps of one type form a group in sheet order.</summary>
public sealed record AchievementData
{
    public int id { get; init; }
    public string stringKey { get; init; } = "";
    public AchievementType achievementType { get; init; }
    public int aimValue { get; init; }
    public RewardType rewardType { get; init; }
    public int rewardAmount { get; init; }

    public RewardData GetReward() => new(rewardType, rewardAmount);

    public RewardBundle GetRewardBundle() => new(GetReward());
}

/// <summary>The gift of one attendance day.</summary>
public sealed record AttendanceData
{
    public int day { get; init; }
    public AttendanceRewardType attendanceRwardType { get; init; }
    public ChestType chestType { get; init; }
    public HeroType heroType { get; init; }
    public int rewardAmount { get; init; }

    public RewardData? GetReward() => attendanceRwardType switch
    {
        AttendanceRewardType.Coin => new RewardData(RewardType.Coin, rewardAmount),
        AttendanceRewardType.Gem => new RewardData(RewardType.Gem, rewardAmount),
        AttendanceRewardType.SilverKey => new RewardData(RewardType.SilverKey, rewardAmount),
        AttendanceRewardType.GoldKey => new RewardData(RewardType.GoldKey, rewardAmount),
        AttendanceRewardType.Chest => new RewardData(chestType, rewardAmount),
        _ => null,
    };

    public RewardBundle? GetRewardBundle() => GetReward() is { } reward ? new RewardBundle(reward) : null;
}
