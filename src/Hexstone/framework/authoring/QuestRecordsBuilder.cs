/*
 * Builds the lists for attendance, daily quests, their score rewards and achievements, one record
 * per sheet row. Attendance needs the finished chest list to check its chest rewards; the other
 * methods need only their own sheet. Attendance days, quest types and reward steps must be unique,
 * while achievements are returned without a key check.
 */
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>Attendance days, daily quests, their score steps and achievements from the quest and common workbooks.</summary>
public static class QuestRecordsBuilder
{
    public static List<AttendanceData> BuildAttendance(SheetTable<AttendanceSheet> table, IReadOnlyList<ChestData> chests)
    {
        var days = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            // The chest cell matters only when the reward is a chest; for other rewards the value
            // is copied without looking for a record.
            row.Require(c.attendanceRwardType != AttendanceRewardType.Chest || chests.Any(ch => ch.chestType == c.chestType),
                "chestType", $"no chest record exists for {c.chestType}.");
            return new AttendanceData
            {
                day = c.day,
                attendanceRwardType = c.attendanceRwardType,
                chestType = c.chestType,
                heroType = c.heroType,
                rewardAmount = c.rewardAmount,
            };
        });
        SheetRecords.RequireUnique(table, days, d => d.day, "day");
        return days;
    }

    public static List<DailyQuestData> BuildDailyQuests(SheetTable<DailyQuestSheet> table)
    {
        var quests = SheetRecords.Build(table, row => new DailyQuestData
        {
            id = row.Cells.id,
            stringKey = row.Cells.stringKey,
            dailyQuestType = row.Cells.dailyQuestType,
            aimValue = row.Cells.aimValue,
            rewardAmount = row.Cells.rewardAmount,
        });
        // Uniqueness is by dailyQuestType, not id: two quests of one type are a fault even when
        // their ids differ.
        SheetRecords.RequireUnique(table, quests, q => q.dailyQuestType, "dailyQuestType");
        return quests;
    }

    /// <summary>A kind without an amount at its position gives 0; an amount without a kind is an error.</summary>
    public static List<DailyQuestRewardData> BuildDailyQuestRewards(SheetTable<DailyQuestRewardSheet> table)
    {
        var steps = SheetRecords.Build(table, row =>
        {
            var kinds = row.Names<RewardType>(row.Cells.rewardTypeList, "rewardTypeList");
            var amounts = row.Cells.rewardAmountList;
            // This check runs before pairing, which walks the kinds and would drop surplus amounts
            // unnoticed. Three kinds with amounts 100 and 5 give 100, 5 and 0; two kinds with
            // three amounts are a fault.
            row.Require(amounts.Count <= kinds.Count, "rewardAmountList",
                $"{amounts.Count} amounts are more than the {kinds.Count} reward kinds.");
            return new DailyQuestRewardData
            {
                id = row.Cells.id,
                aimValue = row.Cells.aimValue,
                rewardDataList = kinds.Select((kind, i) => new RewardData(kind, i < amounts.Count ? amounts[i] : 0)).ToList(),
            };
        });
        SheetRecords.RequireUnique(table, steps, s => s.id, "id");
        return steps;
    }

    /// <summary>
    /// Rows may share an achievementType or an id, so one type can have several rows with different
    /// aim values.
    /// </summary>
    public static List<AchievementData> BuildAchievements(SheetTable<AchievementSheet> table) =>
        SheetRecords.Build(table, row => new AchievementData
        {
            id = row.Cells.id,
            stringKey = row.Cells.stringKey,
            achievementType = row.Cells.achievementType,
            aimValue = row.Cells.aimValue,
            rewardType = row.Cells.rewardType,
            rewardAmount = row.Cells.rewardAmount,
        });
}
