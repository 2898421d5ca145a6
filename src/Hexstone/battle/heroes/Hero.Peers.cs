using System.Numerics;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.InGame;

/// <summary>
/// What a hero asks of the other battle managers: the board's bonuses, the enemy registry's queries, the flow, the
/// pools and the status icons. Until those managers answer, a hero plays on a bare board: no bonuses, no targets.
/// </summary>
public partial class Hero
{
    private const float DefaultCriticalDamage = 150f;

    private static bool IsPlaying() => true;

    private static float BoardAttackBonus() => 0f;

    private static float BoardAttackPowerRate() => 1f;

    private static float BoardAttackSpeedRate() => 1f;

    private static float BoardFullSpeedBonus() => 0f;

    private static double BoardCriticalDamage() => DefaultCriticalDamage;

    private static float SelectionBuff(BuffEffectType effect) => 0f;

    private static SocketElementData? SocketData() => null;

    private static bool EnemyIsEntering(Enemy enemy) => false;

    private static bool EnemyIsDead(Enemy enemy) => enemy.IsDestroyed;

    private static Enemy? FindNearestInRange(float range, Vector2 position, Enemy? excluded) => null;

    private static Enemy? FindRandomEnemy() => null;

    private static Enemy? FindStrongestInRange(float range, Vector2 position) => null;

    private static Enemy? FindPriorityTarget(float range, Vector2 position) => null;

    private void FireBullet(Enemy target) => targetEnemy = target;

    private static bool DropOnBoard() => false;

    private static void SelectStoneSocket()
    {
    }

    private static void MarkDropTarget()
    {
    }

    private static bool IsReleaseBlockedByTutorial() => false;

    private static Task PlayAppear(HeroData data, CancellationToken token) => Task.CompletedTask;

    private static void ShakeCamera(float strength)
    {
    }

    private static void SpawnEffect(string poolName, Vector2 position)
    {
    }

    private static ResourceManager? Resources() => ManagerTable.GetResourceManager();

    private static Status? AddBuffStatus(HeroType buffer) => null;

    private static void ApplyStatus(Status status, Hero buffer)
    {
    }

    private static void SetBuffIcon(HeroType buffer, bool visible)
    {
    }

    private static void HideStatusIcons()
    {
    }

    public bool IsLocked() => false;

    public void ShowLock()
    {
    }
}
