/*
 * Builds the hero list and the hero level-up list by copying each sheet row's cells into a record,
 * in row order. Both methods go through SheetRecords.Build, which reloads the sheet, and then
 * refuse a repeated key. The hero list is also an input to the chest records, so GameDataAuthoring
 * builds it first; the level-up list stands alone.
 */
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>Heroes and hero level-ups from the hero workbook.</summary>
public static class HeroRecordsBuilder
{
    public static List<HeroData> BuildHeroes(SheetTable<HeroSheet> table)
    {
        // The two flags pass through IsTrue, which never faults: "true" and "True" give true,
        // while "1", "yes" or an empty cell quietly give false. A mistyped flag therefore turns
        // the property off instead of stopping the build.
        var heroes = SheetRecords.Build(table, row => new HeroData
        {
            nameKey = row.Cells.nameKey,
            descriptionKey = row.Cells.descriptionKey,
            heroType = row.Cells.heroType,
            gradeType = row.Cells.gradeType,
            targetType = row.Cells.targetType,
            attackRange = row.Cells.attackRange,
            attackPower = row.Cells.attackPower,
            attackSpeed = row.Cells.attackSpeed,
            effectValue1 = row.Cells.effectValue1,
            effectValue2 = row.Cells.effectValue2,
            attackPowerLevelUp = row.Cells.attackPowerLevelUp,
            attackSpeedLevelUp = row.Cells.attackSpeedLevelUp,
            effectValue1LevelUp = row.Cells.effectValue1LevelUp,
            effectValue2LevelUp = row.Cells.effectValue2LevelUp,
            isReveal = IsTrue(row.Cells.isReveal),
            isAttack = IsTrue(row.Cells.isAttack),
        });
        // One row per heroType: a second row with the same type is a fault that names that second
        // row, found by its position in the list.
        SheetRecords.RequireUnique(table, heroes, h => h.heroType, "heroType");
        return heroes;
    }

    /// <summary>
    /// Each row holds one level, with card, coin and critical columns for four grades side by side.
    /// Rows keep their sheet order; the only check across rows is that no level repeats.
    /// </summary>
    public static List<HeroLevelUpData> BuildLevelUps(SheetTable<LevelUpSheet> table)
    {
        var levels = SheetRecords.Build(table, row => new HeroLevelUpData
        {
            level = row.Cells.level,
            requreCardCommon = row.Cells.requreCardCommon,
            requreCardRare = row.Cells.requreCardRare,
            requreCardEpic = row.Cells.requreCardEpic,
            requreCardLegendary = row.Cells.requreCardLegendary,
            requreCoinCommon = row.Cells.requreCoinCommon,
            requreCoinRare = row.Cells.requreCoinRare,
            requreCoinEpic = row.Cells.requreCoinEpic,
            requreCoinLegendary = row.Cells.requreCoinLegendary,
            riseCriticalCommon = row.Cells.riseCriticalCommon,
            riseCriticalRare = row.Cells.riseCriticalRare,
            riseCriticalEpic = row.Cells.riseCriticalEpic,
            riseCriticalLegendary = row.Cells.riseCriticalLegendary,
        });
        SheetRecords.RequireUnique(table, levels, l => l.level, "level");
        return levels;
    }

    /// <summary>The sheet's yes-or-no cells are texts: only the word true, in any case, counts.</summary>
    public static bool IsTrue(string cell) => cell.ToUpperInvariant() == "TRUE";
}
