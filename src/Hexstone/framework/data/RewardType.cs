namespace Hexstone.Framework.Data;

/// <summary>Reward kinds; numbered apart from asset kinds, so the two convert by name only.</summary>
public enum RewardType
{
    Hero = 0,
    Coin = 1,
    Gem = 2,
    Energy = 3,
    Star = 4,
    Chest = 5,
    SuperPass = 6,
    Fingerprint = 7,
    SilverKey = 100,
    GoldKey = 101,
    DailyQuestScore = 200,
}
