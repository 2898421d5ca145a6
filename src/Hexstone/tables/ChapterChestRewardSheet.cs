namespace Hexstone.Tables;

/// <summary>Fingerprint-chest rules per level; nothing in the game reads them.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record ChapterChestRewardSheet(
    int key,
    int level,
    string nameKey,
    IReadOnlyList<int> chanceList,
    IReadOnlyList<int> typeCountList,
    IReadOnlyList<int> allCountList,
    int coinAmount,
    int gemAmount);
