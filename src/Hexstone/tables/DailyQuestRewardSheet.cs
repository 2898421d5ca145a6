namespace Hexstone.Tables;

/// <summary>Steps of the daily-quest score with their rewards, kinds and amounts paired by position.</summary>
[Sheet(Workbooks.QuestTable)]
public sealed record DailyQuestRewardSheet(
    int key,
    int id,
    int aimValue,
    IReadOnlyList<string> rewardTypeList,
    IReadOnlyList<int> rewardAmountList);
