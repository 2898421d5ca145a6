using System.Runtime.CompilerServices;

namespace Hexstone.Framework.Data;

/// <summary>Which enemy kind a list position gets from parallel (type, first position, repeat term) lists.</summary>
public static class SpawnPattern
{
    /// <summary>Later entries override earlier ones; a term of 0 matches only its first position.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static EnemyType EnemyTypeAt(
        IReadOnlyList<EnemyType> enemyType, IReadOnlyList<int> firstSpawn, IReadOnlyList<int> spawnTerm, int position)
    {
        if (enemyType.Count == 0) throw new InvalidOperationException("The spawn pattern lists no enemy type.");
        for (var i = enemyType.Count - 1; i >= 0; i--)
        {
            var offset = position - firstSpawn[i];
            if (offset < 0) continue;
            if (spawnTerm[i] == 0 ? offset == 0 : offset % spawnTerm[i] == 0) return enemyType[i];
        }
        return enemyType[0];
    }

    /// <summary>Start-up runs this over thousands of places, so it and the lookup above are compiled optimized at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static EnemySpawnData[] Build(
        IReadOnlyList<EnemyType> enemyType, IReadOnlyList<int> firstSpawn, IReadOnlyList<int> spawnTerm, int count)
    {
        var list = new EnemySpawnData[Math.Max(count, 0)];
        for (var p = 0; p < list.Length; p++)
            list[p] = new EnemySpawnData(EnemyTypeAt(enemyType, firstSpawn, spawnTerm, p), BossType.NotBoss);
        return list;
    }

    /// <summary>Kinds above 1000 carry their fixed hit points in their number.</summary>
    public static int? FixedHp(EnemyType type) => (int)type > 1000 ? (int)type - 1000 : null;

    /// <summary>Base hit points of stage or wave n: reals with an integer quotient, truncated.</summary>
    public static int BaseHp(float defaultHp, float addPer1, float addPer10, int n) =>
        (int)(addPer10 * ((n - 1) / 10) + (addPer1 * (n - 1) + defaultHp));
}
