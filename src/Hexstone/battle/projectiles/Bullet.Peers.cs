using System.Numerics;
using Hexstone.Framework;

namespace Hexstone.InGame;

/// <summary>What a projectile asks of the other battle managers: the enemy's hit radius and damage operations, the
/// board's full state and the effect pools.</summary>
public partial class Bullet
{
    public const float DefaultHitRadius = 0.3f;

    private static float HitRadius(Enemy target) => DefaultHitRadius;

    private static bool IsBoss(Enemy target) => false;

    private static void InstantKill(Enemy target)
    {
    }

    private static void TakeDamage(Enemy target, HeroType heroType, float damage, bool critical)
    {
    }

    private static bool IsBoardFull() => false;

    private static void SpawnByName(string poolName, Vector2 position)
    {
    }

    private void ShowTintedHitEffect(string poolName, Vector2 position)
    {
    }
}
