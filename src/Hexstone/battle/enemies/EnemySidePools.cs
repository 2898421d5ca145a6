using Hexstone.Battle.Effects;
using Hexstone.Battle.Frame;
using static Hexstone.Framework.ResourceKeys.PoolKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// Adds the enemy side of a battle to its scene: the pool of every enemy kind, the field's installs, areas and
/// effects, the turret pools and missiles, and the boss templates the pool manager copies.
/// </summary>
public static class EnemySidePools
{
    private const int EnemyPoolSize = 4;
    private const int FieldPoolSize = 2;

    // What the heaviest battle holds at once for each enemy on its path. Any kind may make up a good part of a path
    // (the dying ones wait for their end while others come on); a crowd at a corner takes an area from every range
    // enemy in it; a teleport flashes where the enemy stood and where it lands, and the flashes outlast the next
    // corner's teleports; missiles and the heroes' installs come a few to a volley.
    private const float EnemiesOfAKind = 0.35f;
    private static readonly Dictionary<string, float> FieldPerEnemy = new(StringComparer.Ordinal)
    {
        [InstallPoolKeys.Ice] = 0.1f,
        [InstallPoolKeys.Gas] = 0.1f,
        [InstallPoolKeys.Earthquake] = 0.1f,
        [InstallPoolKeys.Mine] = 0.1f,
        [InstallPoolKeys.SpecialMine] = 0.1f,
        [InstallPoolKeys.MineExplosion] = 0.1f,
        [InstallPoolKeys.SpecialMineExplosion] = 0.1f,
        [InstallPoolKeys.SpotHealRange] = 0.3f,
        [InstallPoolKeys.SpotSpeedRange] = 0.3f,
        [InstallPoolKeys.SpotDefenceRange] = 0.3f,
        [InstallPoolKeys.SpotTeleportRange] = 0.3f,
        [EffectPoolKeys.EnemyDieEffect] = 0.2f,
        [EffectPoolKeys.EnemyDeathEffect] = 0.2f,
        [EffectPoolKeys.TeleportSpawnerEffect] = 0.5f,
        [EffectPoolKeys.TeleportNextEffect] = 3f,
        [TurretPoolKeys.Missile] = 0.3f,
    };

    public static void AddTo(BattleScene scene)
    {
        foreach (var (name, template) in EnemyTemplates.EnemyPools())
        {
            scene.AddPool(name, template, EnemyPoolSize, EnemiesOfAKind);
        }

        foreach (var (name, template) in FieldTemplates.Pools())
        {
            scene.AddPool(name, template, FieldPoolSize, FieldPerEnemy.GetValueOrDefault(name));
        }

        foreach (var (type, name, template) in FieldTemplates.TurretPools())
        {
            scene.Pools.TurretPoolList.Add(new TurretPool(type, scene.AddPool(name, template, 1)));
        }

        scene.Pools.BossTemplateList.AddRange(EnemyTemplates.BossTemplates());
    }
}
