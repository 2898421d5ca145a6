namespace Hexstone.Tables;

/// <summary>The six design workbooks; each name is also the name its stored data go by.</summary>
public static class Workbooks
{
    public const string ShopTable = "ShopTable";
    public const string QuestTable = "QuestTable";
    public const string LocalizationTable = "LocalizationTable";
    public const string LevelTable = "LevelTable";
    public const string HeroTable = "HeroTable";
    public const string CommonTable = "CommonTable";

    public static readonly IReadOnlyList<string> All =
        [ShopTable, QuestTable, LocalizationTable, LevelTable, HeroTable, CommonTable];
}
