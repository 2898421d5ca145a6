using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>One row per hero type: grade, targeting, stats and growth.</summary>
[Sheet(Workbooks.HeroTable)]
public sealed record HeroSheet(
    int key,
    HeroType heroType,
    string nameKey,
    string descriptionKey,
    GradeType gradeType,
    TargetType targetType,
    float attackRange,
    float attackPower,
    float attackSpeed,
    float effectValue1,
    float effectValue2,
    float attackPowerLevelUp,
    float attackSpeedLevelUp,
    float effectValue1LevelUp,
    float effectValue2LevelUp,
    string isReveal,
    string isAttack,
    IReadOnlyList<string> spareTextList,
    IReadOnlyList<float> spareValueList);
