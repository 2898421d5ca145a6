/*
 * Gathers the hero's calls to other managers behind small helpers, so the combat and input code
 * needs no null checks of its own. Managers are looked up on each use rather than stored, and a
 * missing one yields a neutral answer: no enemy, no action, a bonus of 0 or a rate of 1. The stat
 * getters read the board helpers on each call, so a changed board bonus shows in the next shot
 * without a refresh, except for critical damage, which Init copies.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// What a hero asks of the other battle managers: the board's bonuses, the enemy registry's queries, the flow, the
/// pools and the status icons. Without a board (a hero shown outside a battle) it plays on a bare board.
/// </summary>
public partial class Hero
{
    private const float DefaultCriticalDamage = 150f;

    protected static HeroManager? Board => ManagerTable.GetHeroManager();

    protected static EnemyManager? Enemies => ManagerTable.GetEnemyManager();

    protected static PoolManager? Pools => ManagerTable.GetPoolManager();

    /// <summary>
    /// A missing flow manager counts as not playing, so the attack loop idles frame by frame.
    /// </summary>
    protected static bool IsPlaying() => ManagerTable.GetFlowManager()?.IsPlaying() == true;

    private static float BoardAttackBonus() => Board?.GetAttackBonusValue() ?? 0f;

    /// <summary>
    /// Rates fall back to 1 while bonuses fall back to 0; swapping the two would change a hero
    /// shown without a board.
    /// </summary>
    private static float BoardAttackPowerRate() => Board?.GetAttackPowerRate() ?? 1f;

    private static float BoardAttackSpeedRate() => Board?.GetAttackSpeedRate() ?? 1f;

    private static float BoardFullSpeedBonus() => Board?.GetFullBoardSpeedBonusValue() ?? 0f;

    private static double BoardCriticalDamage() => Board?.GetCriticalDamage() ?? DefaultCriticalDamage;

    /// <summary>
    /// Adds the buffs for the hero's type and for its grade: 10 from one and 5 from the other give
    /// 15.
    /// </summary>
    private float SelectionBuff(BuffEffectType effect) => Board is { } board
        ? board.GetHeroTypeBuffAmount(heroData.heroType, effect) + board.GetGradeBuffAmount(heroData.gradeType, effect)
        : 0f;

    /// <summary>
    /// Null without a board or when the cell has no socket; RefreshSocketBonus then leaves its
    /// values at zero.
    /// </summary>
    private SocketElementData? SocketData() =>
        Board?.GetSocketsByCell().GetValueOrDefault(grid)?.GetData();

    private static Enemy? FindNearestInRange(float range, Vector2 position, Enemy? excluded) =>
        Enemies?.FindNearestInRange(range, position, excluded);

    /// <summary>
    /// Takes no range, so the pick may stand outside it; the attack loop then fails to keep that
    /// target and picks anew for the next shot.
    /// </summary>
    private static Enemy? FindRandomEnemy() => Enemies?.GetRandomEnemy();

    private static Enemy? FindStrongestInRange(float range, Vector2 position) => Enemies?.FindTargetInRange(range, position);

    private static Enemy? FindPriorityTarget(float range, Vector2 position) => Enemies?.FindPriorityTarget(range, position, null);

    protected void FireBullet(Enemy? target) => Board?.FireBullet(Transform.Position, target, this);

    /// <summary>
    /// True for a merge only; any other result, or no board, is false, and OnReleased then selects
    /// no stone socket.
    /// </summary>
    private bool DropOnBoard() => Board?.DropHero(this) == DropResult.Merged;

    private static void SelectStoneSocket() => Board?.SelectStoneSocket();

    private void MarkDropTarget() => Board?.MarkDropTarget(this);

    private static bool IsReleaseBlockedByTutorial() => TutorialHighlight.IsBoardDescriptionStep();

    /// <summary>
    /// Without a pool or an effect the task is already complete, so ShowPut carries on at once
    /// instead of waiting.
    /// </summary>
    private Task PlayAppear(HeroData data) =>
        Pools?.Spawn<HeroAppearEffect>(ResourceKeys.PoolKeys.EffectPoolKeys.HeroAppearEffect, Transform.Position) is { } effect
            ? effect.Init(AppearDuration, data.gradeType == GradeType.Legendary, data.heroType)
            : Task.CompletedTask;

    private static void ShakeCamera(float strength) =>
        ManagerTable.GetFlowManager()?.GetCameraController()?.Shake(strength);

    protected static void SpawnEffect(string poolName, Vector2 position) => Pools?.SpawnByName(poolName, position);

    private static ResourceManager? Resources() => ManagerTable.GetResourceManager();

    /// <summary>
    /// May return null; ApplyBuffFrom then gives up without recording the buff or showing its icon.
    /// </summary>
    private Status? AddBuffStatus(HeroType buffer) => Status.AddHeroBuff(GameObject, buffer);

    private void ApplyStatus(Status status, Hero buffer) => status.ApplyToHero(this, buffer);

    private void SetBuffIcon(HeroType buffer, bool visible) => StatusShow?.SetIconVisible(buffer, visible);

    private void HideStatusIcons()
    {
        StatusShow?.HideAll();
        StatusShow?.HideAllStatusIcons();
    }

    /// <summary>A locked hero keeps the attack loop it has; the lock shows as an icon over it.</summary>
    public bool IsLocked() => StatusShow?.IsLocked() == true;

    /// <summary>
    /// IsLocked reads the same StatusShow, and StartAttack consults it; a hero without that
    /// component cannot be locked.
    /// </summary>
    public void ShowLock() => StatusShow?.SetStatusIcon(HeroStatusType.Lock, true);
}
