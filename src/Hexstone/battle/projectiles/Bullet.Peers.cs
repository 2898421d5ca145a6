/*
 * Looks the managers up in ManagerTable at every access and keeps no reference, so while one is
 * missing the helpers here do nothing or answer false.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;

namespace Hexstone.Battle.Projectiles;

/// <summary>What a projectile asks of the other battle managers: the board's full state and the effect pools.</summary>
public partial class Bullet
{
    protected static HeroManager? Board => ManagerTable.GetHeroManager();

    protected static EnemyManager? Enemies => ManagerTable.GetEnemyManager();

    protected static PoolManager? Pools => ManagerTable.GetPoolManager();

    /// <summary>
    /// Without a board the comparison with true yields false, so RefreshTrail switches the trail
    /// off.
    /// </summary>
    private static bool IsBoardFull() => Board?.IsBoardFull() == true;

    protected static void SpawnByName(string poolName, Vector2 position) => Pools?.SpawnByName(poolName, position);

    private void ShowTintedHitEffect(string poolName, Vector2 position)
    {
        // The effect is spawned before the owner and the resources are checked; lacking either, it
        // still shows, only untinted.
        if (Pools?.Spawn<EnemyDamagedEffect>(poolName, position) is { } effect && ownerHero is { } hero
            && ManagerTable.GetResourceManager() is { } resources)
        {
            effect.SetColor(resources.GetHeroBulletEffectColor(hero.GetHeroType()));
        }
    }
}
