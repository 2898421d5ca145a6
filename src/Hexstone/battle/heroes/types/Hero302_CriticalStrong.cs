using Hexstone.Battle.Enemies;
using Hexstone.Framework;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// Every critical hit in a row speeds this hero up; the streak ends when the enemy it shot last is gone, whoever
/// destroyed it, and at every stage clear.
/// </summary>
public class Hero302_CriticalStrong : Hero
{
    private int criticalStreak;
    private Enemy? lastTarget;

    public int GetCriticalStreak() => criticalStreak;

    public override float GetAttackSpeed() =>
        base.GetAttackSpeed() + baseAttackPower * GetEffectValue1() * criticalStreak * 0.01f;

    public override void Shoot(Enemy target)
    {
        base.Shoot(target);
        lastTarget = target;
    }

    public override void OnCritical()
    {
        criticalStreak++;
        SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.CriticalStrongEffect, Transform.Position);
    }

    public override void OnFinishClearStage(int stage) => criticalStreak = 0;

    protected override void RegisterEvents(EventActionTable handlers)
    {
        base.RegisterEvents(handlers);
        handlers.On<Enemy?>(GlobalEventType.DestroyEnemy, enemy =>
        {
            if (enemy is not null && enemy == lastTarget)
            {
                criticalStreak = 0;
            }
        });
    }
}
