/*
 * Selects a boss's behaviour. The number is also part of the key of the boss's description text,
 * so renumbering a member gives it another text, while renaming one breaks the name stored in the
 * registry.
 */
namespace Hexstone.Framework.Data;

/// <summary>Boss kinds; NotBoss marks an ordinary enemy.</summary>
public enum BossType
{
    NotBoss = -1,
    GeneralBoss = 0,
    ActiveNoDamage = 1,
    ActiveNoDamageAndBoost = 2,
    ActiveDevideOnce = 3,
    ActiveDevideTwice = 4,
    ActiveRemoveLittleHero = 5,
    ActiveRemoveManyHero = 6,
    PassiveHealInCritical = 7,
    PassiveHealAndSpeedUpInCritical = 8,
    ActiveChangeHeroLocation = 9,
    ActiveChangeHeroType = 10,
    PassiveHeal = 11,
    PassiveHealAndSpeedUp = 12,
    ActiveSummonLittleEnemy = 13,
    ActiveSummonManyEnemy = 14,
    ActiveRemoveAllInstall = 15,
    ActiveRemoveAllInstallAndAvoidDebuff = 16,
    PassiveHealInDebuff = 17,
    PassiveHealAndSpeedUpInDebuff = 18,
    PassiveRemoveLittleHero = 19,
    PassiveRemoveManyHero = 20,
}
