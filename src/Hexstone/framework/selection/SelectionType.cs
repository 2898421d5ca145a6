namespace Hexstone.Framework.Selection;

/// <summary>The kinds of option an effect-choice card can carry.</summary>
public enum SelectionType
{
    HeroTypeBuff = 0,
    GradeTypeBuff = 1,
    CreateSocket = 2,
    AddPlayerHp = 3,
    GainSummonCount = 4,
    OverEnemyCount = 5,
    ActiveSkill = 6,
    SpawnTurret = 7,
    EnchantSocket = 8,
    ReplaceBuff = 9,
    DoubleAndHalf = 10,
    LegendarySummon = 100,
}
