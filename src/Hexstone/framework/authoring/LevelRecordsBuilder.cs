/*
 * Copies the level workbook's progression sheets into record lists, one record per row in sheet
 * order. Player levels and merge-up steps are keyed by level and refuse a repeated key, while the
 * two stage-reward sheets go through one shared factory and have no such check. No method depends
 * on another's result or on state kept between calls.
 */
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>Player levels, merge-up steps and the stage rewards of both chapter modes from the level workbook.</summary>
public static class LevelRecordsBuilder
{
    public static List<PlayerLevelData> BuildPlayerLevels(SheetTable<PlayerLevelSheet> table)
    {
        var levels = SheetRecords.Build(table, row => new PlayerLevelData
        {
            aimLevel = row.Cells.aimLevel,
            requreExp = row.Cells.requreExp,
            socketCount = row.Cells.socketCount,
            createSocketPrice = row.Cells.createSocketPrice,
            startSummonCount = row.Cells.startSummonCount,
            startSummonUpPrice = row.Cells.startSummonUpPrice,
            fingerprintChestMinCoin = row.Cells.fingerprintChestMinCoin,
            fingerprintChestMaxCoin = row.Cells.fingerprintChestMaxCoin,
        });
        // The key is aimLevel, so two rows aiming at the same level stop the build; gaps between
        // levels are not checked here.
        SheetRecords.RequireUnique(table, levels, l => l.aimLevel, "aimLevel");
        return levels;
    }

    public static List<MergeUpData> BuildMergeUps(SheetTable<MergeUpSheet> table)
    {
        // The key checked below is the step's own level; targetPlayerLevel may repeat across
        // steps.
        var steps = SheetRecords.Build(table, row => new MergeUpData
        {
            level = row.Cells.level,
            targetPlayerLevel = row.Cells.targetPlayerLevel,
            mergeUpAttackPower = row.Cells.mergeUpAttackPower,
            upgradePrice = row.Cells.upgradePrice,
        });
        SheetRecords.RequireUnique(table, steps, s => s.level, "level");
        return steps;
    }

    /// <summary>
    /// Several rows may name the same chapter and stage, for instance with different pass types,
    /// and each becomes its own record.
    /// </summary>
    public static List<StageRewardData> BuildNormalStageRewards(SheetTable<NormalStageRewardSheet> table) =>
        SheetRecords.Build(table, row => StageReward(
            row.Cells.chapter, row.Cells.stage, row.Cells.rewardType, row.Cells.rewardAmount, row.Cells.passType));

    public static List<StageRewardData> BuildChallengeStageRewards(SheetTable<ChallengeStageRewardSheet> table) =>
        SheetRecords.Build(table, row => StageReward(
            row.Cells.chapter, row.Cells.stage, row.Cells.rewardType, row.Cells.rewardAmount, row.Cells.passType));

    /// <summary>
    /// Both reward sheets have their own row type with the same columns, so the cells are passed
    /// one by one. Chapter, stage and amount are all int: swapping them at a call would still
    /// compile and give wrong rewards.
    /// </summary>
    private static StageRewardData StageReward(int chapter, int stage, RewardType type, int amount, PassType pass) => new()
    {
        chapter = chapter,
        stage = stage,
        rewardType = type,
        rewardAmount = amount,
        passType = pass,
    };
}
