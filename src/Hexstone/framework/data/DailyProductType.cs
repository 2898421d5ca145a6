/*
 * Key of the daily products: ShopRecordsBuilder accepts each value in one row at most, and the
 * registry stores it by name.
 */
namespace Hexstone.Framework.Data;

/// <summary>Products offered once a day.</summary>
public enum DailyProductType
{
    LegendaryProduct_Grow = 300,
    LegendaryProduct_Blizzard = 301,
    LegendaryProduct_CriticalStrong = 302,
    LegendaryProduct_Earthquake = 303,
    LegendaryProduct_Planet = 304,
    LegendaryProduct_BuffDeathAttack = 305,
    LegendaryProduct_Copy = 306,
    LegendaryProduct_Mine = 307,
    Package_Asset_Star_Gem = 1000,
}
