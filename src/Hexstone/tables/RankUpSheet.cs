namespace Hexstone.Tables;

/// <summary>Hero rank-up values; nothing in the game reads them.</summary>
[Sheet(Workbooks.HeroTable)]
public sealed record RankUpSheet(
    int key,
    int value1,
    int value2,
    int value3,
    int value4,
    int value5,
    int value6,
    int value7,
    int value8,
    int value9,
    int value10,
    int value11,
    int value12,
    int value13);
