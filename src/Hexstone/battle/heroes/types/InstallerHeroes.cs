using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// A hero that never shoots but places an install on the path, again and again while the battle plays. The place
/// loop starts once per set-up and keeps running across moves.
/// </summary>
public abstract class InstallerHero : Hero
{
    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        if (IsActiveAndEnabled)
        {
            StartRoutine(PlaceLoop());
        }
    }

    public override void StartAttack()
    {
    }

    /// <summary>Places one install through the enemy registry.</summary>
    protected abstract void Place(EnemyManager enemies);

    /// <summary>Seconds to the next install.</summary>
    protected virtual float PlaceInterval() => GetAttackInterval();

    private IEnumerator PlaceLoop()
    {
        while (true)
        {
            if (IsPlaying() && Enemies is { } enemies)
            {
                Place(enemies);
                yield return new WaitForSeconds(PlaceInterval());
            }
            else
            {
                yield return null;
            }
        }
    }
}

/// <summary>Throws thorn patches onto the path.</summary>
public class Hero101_Prickle : InstallerHero
{
    protected override void Place(EnemyManager enemies) =>
        enemies.PlacePrickle(GetAttackPower(), GetEffectValue1(), Transform.Position);
}

/// <summary>Shakes the path with an earthquake lasting its first effect value in seconds.</summary>
public class Hero303_Earthquake : InstallerHero
{
    protected override void Place(EnemyManager enemies) => enemies.PlaceEarthquake(GetAttackPower(), GetEffectValue1(), false);
}

/// <summary>Lays mines on the path; by its second effect value in percent a mine is a special one.</summary>
public class Hero307_Mine : InstallerHero
{
    protected override void Place(EnemyManager enemies)
    {
        var special = RollPercent() < GetEffectValue2();
        enemies.PlaceMine(GetAttackPower(), Transform.Position, GetEffectValue1(), special);
    }
}

/// <summary>Blocks the path with an obstacle at its own period, whatever its attack speed.</summary>
public class Hero399_Obstacle : InstallerHero
{
    protected override void Place(EnemyManager enemies) => enemies.PlaceObstacle(GetEffectValue1());

    protected override float PlaceInterval() => GetEffectValue2();
}
