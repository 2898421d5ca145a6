using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Daily quests and the score each gives.</summary>
[Sheet(Workbooks.QuestTable)]
public sealed record DailyQuestSheet(
    int key,
    int id,
    string stringKey,
    DailyQuestType dailyQuestType,
    int aimValue,
    int rewardAmount);
