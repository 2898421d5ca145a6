namespace Hexstone.Framework.Data;

/// <summary>Every chest of the game.</summary>
public enum ChestType
{
    WoodenChest = 0,
    SilverChest = 1,
    GoldChest = 2,
    SupportChest = 3,
    OldChest = 4,
    FreeChest = 5,
    FingerprintChest = 6,
}
