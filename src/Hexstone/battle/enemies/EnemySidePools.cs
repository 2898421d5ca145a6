using Hexstone.Battle.Effects;
using Hexstone.Battle.Frame;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// Adds the enemy side of a battle to its scene: the pool of every enemy kind, the field's installs, areas and
/// effects, the turret pools and missiles, and the boss templates the pool manager copies.
/// </summary>
public static class EnemySidePools
{
    private const int EnemyPoolSize = 4;
    private const int FieldPoolSize = 2;

    public static void AddTo(BattleScene scene)
    {
        foreach (var (name, template) in EnemyTemplates.EnemyPools())
        {
            scene.AddPool(name, template, EnemyPoolSize);
        }

        foreach (var (name, template) in FieldTemplates.Pools())
        {
            scene.AddPool(name, template, FieldPoolSize);
        }

        foreach (var (type, name, template) in FieldTemplates.TurretPools())
        {
            scene.Pools.TurretPoolList.Add(new TurretPool(type, scene.AddPool(name, template, 1)));
        }

        scene.Pools.BossTemplateList.AddRange(EnemyTemplates.BossTemplates());
    }
}
