/*
 * Selects an enemy's walking speed in EnemySpawnData and its hit-point rule in ChapterData. The
 * number also goes into the key of the description text, so it cannot be changed freely.
 */
namespace Hexstone.Framework.Data;

/// <summary>Enemy kinds; a kind above 1000 has that many hit points beyond 1000 whatever the stage.</summary>
public enum EnemyType
{
    Standard = 0,
    SpeedType = 1,
    HpType = 2,
    SpotHealSolo = 3,
    SpotSpeedUpSolo = 4,
    SpotDefenseUpSolo = 5,
    SpotTeleportSolo = 6,
    SpotHealRange = 7,
    SpotSpeedUpRange = 8,
    SpotDefenseUpRange = 9,
    SpotTeleportRange = 10,
    LockHero = 11,
    Boss = 100,
    /// <summary>
    /// Created through EnemySpawnData.Divided, with hit points handed in by the caller.
    /// </summary>
    Devided = 101,
    OnlyDamagedCritical1 = 1001,
    OnlyDamagedCritical3 = 1003,
    OnlyDamagedCritical5 = 1005,
    OnlyDamagedCritical8 = 1008,
    OnlyDamagedCritical10 = 1010,
    OnlyDamagedCritical15 = 1015,
    OnlyDamagedCritical20 = 1020,
    OnlyDamagedCritical25 = 1025,
    OnlyDamagedCritical30 = 1030,
    OnlyDamagedCritical35 = 1035,
    OnlyDamagedCritical40 = 1040,
    OnlyDamagedCritical45 = 1045,
    OnlyDamagedCritical50 = 1050,
}
