namespace Hexstone.Framework.Data;

/// <summary>What an attendance day gives.</summary>
public enum AttendanceRewardType
{
    Coin = 0,
    Gem = 1,
    Chest = 2,
    SilverKey = 3,
    GoldKey = 4,
}
