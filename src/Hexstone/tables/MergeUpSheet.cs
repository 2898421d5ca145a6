namespace Hexstone.Tables;

/// <summary>Steps of the merge-power upgrade.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record MergeUpSheet(
    int key,
    int level,
    int targetPlayerLevel,
    int mergeUpAttackPower,
    int upgradePrice);
