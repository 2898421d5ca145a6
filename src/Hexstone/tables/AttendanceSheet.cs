using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>The attendance calendar, one row per day.</summary>
[Sheet(Workbooks.CommonTable)]
public sealed record AttendanceSheet(
    int key,
    int day,
    AttendanceRewardType attendanceRwardType,
    HeroType heroType,
    ChestType chestType,
    int rewardAmount);
