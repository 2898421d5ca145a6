/*
 * Checks the pattern columns of a row and returns them as lists of equal length, so that entry i
 * of each describes the same enemy. Both other columns are measured against the enemy types, which
 * must not be empty.
 */
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Authoring;

/// <summary>The three parallel columns of an enemy pattern: kinds, first positions and repeat terms.</summary>
public static class SpawnColumns
{
    public static (List<EnemyType> enemyType, List<int> firstSpawn, List<int> spawnTerm) Read<TRow>(
        SheetRow<TRow> row, IReadOnlyList<int> types, IReadOnlyList<int> firsts, IReadOnlyList<int> terms)
        where TRow : class
    {
        var enemyType = row.Numbers<EnemyType>(types, "enemyTypeList");
        row.Require(enemyType.Count > 0, "enemyTypeList", "the pattern needs at least one enemy type.");
        row.SameLength("enemyTypeList", types.Count, "firstSpawnList", firsts.Count);
        row.SameLength("enemyTypeList", types.Count, "spawnTermList", terms.Count);
        // Zero is allowed for positions and for terms.
        row.Require(firsts.All(f => f >= 0), "firstSpawnList", "a first position is negative.");
        row.Require(terms.All(t => t >= 0), "spawnTermList", "a repeat term is negative.");
        return (enemyType, firsts.ToList(), terms.ToList());
    }
}
