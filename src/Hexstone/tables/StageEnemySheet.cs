namespace Hexstone.Tables;

/// <summary>Enemies and hit points of each Normal chapter's stages.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record StageEnemySheet(
    int key,
    int chapter,
    IReadOnlyList<int> enemyTypeList,
    IReadOnlyList<int> firstSpawnList,
    IReadOnlyList<int> spawnTermList,
    IReadOnlyList<int> bossTypeList,
    int stageCount,
    long stageExp,
    int defaultHp,
    int hpAddPer1Stage,
    float hpAddPer10Stage,
    float bossHpAdd);
