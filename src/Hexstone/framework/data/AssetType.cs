namespace Hexstone.Framework.Data;

/// <summary>Currencies and items kept in the asset save part.</summary>
public enum AssetType
{
    Coin = 0,
    Gem = 1,
    Energy = 2,
    Fingerprint = 3,
    Star = 4,
    SilverKey = 100,
    GoldKey = 101,
    DailyQuestScore = 200,
}
