namespace Hexstone.Tables;

/// <summary>Hero level-up prices and critical rises, one row per level, four grades per group.</summary>
[Sheet(Workbooks.HeroTable)]
public sealed record LevelUpSheet(
    int key,
    int level,
    int requreCardCommon,
    int requreCardRare,
    int requreCardEpic,
    int requreCardLegendary,
    int requreCoinCommon,
    int requreCoinRare,
    int requreCoinEpic,
    int requreCoinLegendary,
    int riseCriticalCommon,
    int riseCriticalRare,
    int riseCriticalEpic,
    int riseCriticalLegendary);
