namespace Hexstone.Tables;

/// <summary>Enemies and hit points of each chapter's waves.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record WaveEnemySheet(
    int key,
    int chapter,
    IReadOnlyList<int> enemyTypeList,
    IReadOnlyList<int> firstSpawnList,
    IReadOnlyList<int> spawnTermList,
    IReadOnlyList<int> bossTypeList,
    int waveCount,
    long waveExp,
    int defaultHp,
    int hpAddPer1Wave,
    float hpAddPer10Wave);
