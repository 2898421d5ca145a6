/*
 * Turns the chapter, wave and rank-game sheets into record lists, one record per row in sheet
 * order. Each public method reloads its own sheet through SheetRecords.Build, converts the cells
 * to game values while the row is at hand, and then checks that the key column holds no value
 * twice. The first faulty cell throws and ends the build, so a caller gets a complete list or
 * none. The methods share no state and can run in any order.
 */
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>Chapters, waves and rank-game tiers from the level workbook.</summary>
public static class EnemyRecordsBuilder
{
    public static List<ChapterData> BuildChapters(SheetTable<StageEnemySheet> table)
    {
        // The conversions run inside the row callback because the row carries its sheet and index,
        // which a fault needs to name the cell.
        var chapters = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            var pattern = SpawnColumns.Read(row, c.enemyTypeList, c.firstSpawnList, c.spawnTermList);
            var bosses = row.Numbers<BossType>(c.bossTypeList, "bossTypeList");
            // Integer division counts one boss per full ten stages: 25 stages need at least 2
            // bosses, 9 stages need none, so an empty list passes there. Extra bosses are
            // accepted.
            row.Require(bosses.Count >= c.stageCount / 10, "bossTypeList",
                $"{bosses.Count} bosses are too few for the {c.stageCount / 10} boss stages of {c.stageCount} stages.");
            return new ChapterData
            {
                chapter = c.chapter,
                stageCount = c.stageCount,
                enemyType = pattern.enemyType,
                firstSpawn = pattern.firstSpawn,
                spawnTerm = pattern.spawnTerm,
                bossType = bosses,
                defaultHp = c.defaultHp,
                hpAddPer1Stage = c.hpAddPer1Stage,
                hpAddPer10Stage = c.hpAddPer10Stage,
                bossHpAdd = c.bossHpAdd,
                stageExp = c.stageExp,
            };
        });
        // Pass the list exactly as built: a duplicate at position i is reported as sheet row i, so
        // sorting or filtering first would name the wrong row.
        SheetRecords.RequireUnique(table, chapters, c => c.chapter, "chapter");
        return chapters;
    }

    public static List<WaveData> BuildWaves(SheetTable<WaveEnemySheet> table)
    {
        var waves = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            var pattern = SpawnColumns.Read(row, c.enemyTypeList, c.firstSpawnList, c.spawnTermList);
            var bosses = row.Numbers<BossType>(c.bossTypeList, "bossTypeList");
            // The bound runs the other way from chapters: the boss count may not exceed the wave
            // count, while a shorter or empty list passes. With 10 waves, 10 bosses are accepted
            // and 11 are a fault.
            row.Require(bosses.Count <= c.waveCount, "bossTypeList",
                $"{bosses.Count} bosses are more than the {c.waveCount} waves.");
            return new WaveData
            {
                chapter = c.chapter,
                waveCount = c.waveCount,
                enemyType = pattern.enemyType,
                firstSpawn = pattern.firstSpawn,
                spawnTerm = pattern.spawnTerm,
                bossType = bosses,
                defaultHp = c.defaultHp,
                hpAddPer1Wave = c.hpAddPer1Wave,
                hpAddPer10Wave = c.hpAddPer10Wave,
                waveExp = c.waveExp,
            };
        });
        SheetRecords.RequireUnique(table, waves, w => w.chapter, "chapter");
        return waves;
    }

    public static List<RankGameData> BuildRankGames(SheetTable<RankGameSheet> table)
    {
        // The round cell needs at least one set: an empty cell still splits into one line with one
        // empty item, which fails to parse as a number and faults.
        var tiers = SheetRecords.Build(table, row => new RankGameData
        {
            tierType = row.Cells.tierType,
            tierTitle = row.Cells.tierTitle,
            rewardGemAmount = row.Cells.rewardGemAmount,
            roundRewardCoinAmount = row.Cells.roundRewardCoinAmount,
            spawnBossType = row.Numbers<BossType>(row.Cells.spawnBossTypeList, "spawnBossTypeList"),
            roundEnemyType = RoundSets.Parse(row, row.Cells.roundEnemySets, "roundEnemySets"),
        });
        SheetRecords.RequireUnique(table, tiers, t => t.tierType, "tierType");
        return tiers;
    }
}
