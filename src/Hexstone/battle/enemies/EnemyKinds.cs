/*
 * Each of the two lookups maps a kind to one component class, attaches that component to the given
 * object and returns it typed as Enemy. Kinds that share a class differ only in the values the
 * With helper writes right after attaching. Nothing here calls Init, so path, HP and spawn data
 * still have to come from the spawning code.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Enemies;

/// <summary>Which class each enemy and boss kind carries, with the settings that tell the paired kinds apart.</summary>
public static class EnemyKinds
{
    /// <summary>
    /// Lowest type number that gets the critical-only class. That class subtracts 1000 to get its
    /// HP, so 1001 dies after one critical hit, while 1000 would start with 0 HP.
    /// </summary>
    private const int CriticalOnlyFirst = 1001;

    /// <summary>
    /// Named kinds are matched first, then the numeric range, then the plain Enemy. A type numbered
    /// 1003 without an arm of its own reaches the range guard and becomes an enemy with 3 HP. The
    /// guard has to stay above the discard arm.
    /// </summary>
    public static Enemy AddEnemy(GameObject root, EnemyType type) => type switch
    {
        EnemyType.SpotHealSolo => root.AddComponent<Enemy003_SpotHealSolo>(),
        EnemyType.SpotSpeedUpSolo => root.AddComponent<Enemy004_SpotSpeedUpSolo>(),
        EnemyType.SpotDefenseUpSolo => root.AddComponent<Enemy005_SpotDefenseUpSolo>(),
        EnemyType.SpotTeleportSolo => root.AddComponent<Enemy006_SpotTeleportSolo>(),
        EnemyType.SpotHealRange => root.AddComponent<Enemy007_SpotHealRange>(),
        EnemyType.SpotSpeedUpRange => root.AddComponent<Enemy008_SpotSpeedUpRange>(),
        EnemyType.SpotDefenseUpRange => root.AddComponent<Enemy009_SpotDefenseUpRange>(),
        EnemyType.SpotTeleportRange => root.AddComponent<Enemy010_SpotTeleportRange>(),
        EnemyType.LockHero => root.AddComponent<Enemy011_LockHero>(),
        EnemyType.Devided => root.AddComponent<Boss_Devided>(),
        _ when (int)type >= CriticalOnlyFirst => root.AddComponent<Enemy1000_OnlyDamagedCritical>(),
        _ => root.AddComponent<Enemy>(),
    };

    /// <summary>
    /// A boss type without an arm, NotBoss included, gets a plain Enemy rather than an error, so a
    /// new boss kind needs its arm here to gain its behaviour.
    /// </summary>
    public static Enemy AddBoss(GameObject root, BossType type) => type switch
    {
        BossType.ActiveNoDamage => root.AddComponent<Boss001_ActiveNoDamage>(),
        BossType.ActiveNoDamageAndBoost => root.AddComponent<Boss002_ActiveNoDamageAndBoost>(),
        BossType.ActiveDevideOnce => root.AddComponent<Boss009_ActiveDevideOnce>(),
        BossType.ActiveDevideTwice => root.AddComponent<Boss010_ActiveDevideTwice>(),
        BossType.ActiveRemoveLittleHero => With(root.AddComponent<Boss005_ActiveRemoveHero>(), b => b.RemoveCount = 1),
        BossType.ActiveRemoveManyHero => With(root.AddComponent<Boss005_ActiveRemoveHero>(), b => b.RemoveCount = 3),
        BossType.PassiveHealInCritical => root.AddComponent<Boss007_PassiveHealInCritical>(),
        BossType.PassiveHealAndSpeedUpInCritical => root.AddComponent<Boss008_PassiveHealAndSpeedUpInCritical>(),
        BossType.ActiveChangeHeroLocation => root.AddComponent<Boss003_ActiveChangeHeroLocation>(),
        BossType.ActiveChangeHeroType => root.AddComponent<Boss004_ActiveChangeHeroType>(),
        BossType.PassiveHeal => root.AddComponent<Boss011_PassiveHeal>(),
        BossType.PassiveHealAndSpeedUp => root.AddComponent<Boss012_PassiveHealAndSpeedUp>(),
        BossType.ActiveSummonLittleEnemy => With(root.AddComponent<Boss013_ActiveSummonEnemy>(),
            b => b.SummonsType = [EnemyType.Standard, EnemyType.Standard]),
        BossType.ActiveSummonManyEnemy => With(root.AddComponent<Boss013_ActiveSummonEnemy>(),
            b => b.SummonsType = [EnemyType.Standard, EnemyType.SpeedType, EnemyType.HpType, EnemyType.Standard]),
        BossType.ActiveRemoveAllInstall => root.AddComponent<Boss015_ActiveRemoveAllInstall>(),
        BossType.ActiveRemoveAllInstallAndAvoidDebuff => root.AddComponent<Boss016_ActiveRemoveAllInstallAndAvoidDebuff>(),
        BossType.PassiveHealInDebuff => root.AddComponent<Boss017_PassiveHealInDebuff>(),
        BossType.PassiveHealAndSpeedUpInDebuff => root.AddComponent<Boss018_PassiveHealAndSpeedUpInDebuff>(),
        BossType.PassiveRemoveLittleHero => With(root.AddComponent<Boss019_PassiveRemoveHero>(), b => b.Cooltime = 12f),
        BossType.PassiveRemoveManyHero => With(root.AddComponent<Boss019_PassiveRemoveHero>(), b => b.Cooltime = 6f),
        _ => root.AddComponent<Enemy>(),
    };

    /// <summary>
    /// T is inferred as the concrete boss class, which lets the lambda set members such as
    /// RemoveCount or Cooltime that belong to that class.
    /// </summary>
    private static T With<T>(T boss, Action<T> configure)
        where T : Enemy
    {
        // Runs once AddComponent has returned, so anything the component does while being attached
        // still sees the default settings.
        configure(boss);
        return boss;
    }
}
