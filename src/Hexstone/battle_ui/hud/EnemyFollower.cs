using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;

namespace Hexstone.BattleUi.Hud;

/// <summary>An overlay follower that stands at an offset over one enemy until it is let go.</summary>
public abstract class EnemyFollower : OverlayFollower
{
    private Transform? target;

    /// <summary>World offset from the enemy.</summary>
    protected abstract Vector2 TargetOffset { get; }

    /// <summary>Starts following the enemy, placed over it at once.</summary>
    protected void FollowEnemy(Enemy enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        target = enemy.Transform;
        Follow();
    }

    protected override void Follow()
    {
        if (target is { GameObject.IsDestroyed: false })
        {
            MoveTo(target.Position + TargetOffset);
        }
    }

    protected override void OnDisable()
    {
        target = null;
        base.OnDisable();
    }
}
