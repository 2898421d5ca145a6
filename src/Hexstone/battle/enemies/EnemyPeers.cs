using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// What enemies, statuses and installs ask of the other battle managers, each call skipped when its manager is
/// absent (a scene being torn down, or a test scene that holds only part of the battle).
/// </summary>
internal static class EnemyPeers
{
    public static EnemyManager? EnemyManager => ManagerTable.GetEnemyManager();

    /// <summary>Without a flow (a bare test scene) the battle counts as playing.</summary>
    public static bool IsPlaying() => ManagerTable.GetFlowManager()?.IsPlaying() ?? true;

    public static void PlayerDamaged(int damage) => ManagerTable.GetFlowManager()?.PlayerDamaged(damage);

    public static void AddDamage(HeroType heroType, int amount) => ManagerTable.GetDamageManager()?.AddDamage(heroType, amount);

    /// <summary>The component of the next object of the named pool, placed at the position.</summary>
    public static T? Spawn<T>(string poolName, Vector2 position)
        where T : class => ManagerTable.GetPoolManager()?.Spawn<T>(poolName, position);

    public static GameObject? SpawnByName(string poolName, Vector2 position) =>
        ManagerTable.GetPoolManager()?.SpawnByName(poolName, position);

    /// <summary>A new copy of the boss kind's template at the position; none when no template is registered.</summary>
    public static Enemy? SpawnBoss(BossType bossType, Vector2 position) =>
        ManagerTable.GetPoolManager()?.SpawnBoss(bossType, position);

    /// <summary>Where the board's stone stands; the origin without a board.</summary>
    public static Vector2 StonePosition() => ManagerTable.GetHeroManager()?.GetStone()?.Transform.Position ?? Vector2.Zero;

    public static void LockRandomHero() => ManagerTable.GetHeroManager()?.LockRandomHero();

    public static void RemoveRandomHeroes(int count) => ManagerTable.GetHeroManager()?.RemoveRandomHeroes(count);

    public static void ChangeHeroLocation()
    {
        if (ManagerTable.GetHeroManager() is { } board)
        {
            _ = board.ChangeHeroLocation();
        }
    }

    public static void ChangeHeroTypes() => ManagerTable.GetHeroManager()?.ChangeHeroTypes();

    /// <summary>
    /// The mean attack power of the board's heroes, or of the deck's heroes by their table values while the board is
    /// empty; 0 without a board.
    /// </summary>
    public static float AverageAttackPower()
    {
        if (ManagerTable.GetHeroManager() is not { } board)
        {
            return 0f;
        }

        if (board.GetHeroesByCell().Count > 0)
        {
            return board.GetAverageAttackPower();
        }

        var deck = board.GetDeckHeroData();
        return deck.Count > 0 ? deck.Average(data => data.GetAttackPower()) : 0f;
    }

    public static void PlaySfx(string key) => UiSounds.Play(key);
}
