namespace Hexstone.Framework.Data;

/// <summary>Silver and gold chests run in cycles whose last chest alone may give the cycle grade.</summary>
public static class ChestCycle
{
    public static bool IsCycled(ChestType chest) => chest is ChestType.SilverChest or ChestType.GoldChest;

    public static int Length(ChestType chest) =>
        chest == ChestType.SilverChest ? GameConstants.SilverChestCycle : GameConstants.GoldChestCycle;

    public static bool IsCycleGrade(ChestType chest, GradeType grade) => chest switch
    {
        ChestType.SilverChest => grade == GradeType.Epic,
        ChestType.GoldChest => grade == GradeType.Legendary,
        _ => false,
    };
}
