using System.Numerics;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>A hero that never shoots but hands its buff to the heroes next to it while it stands on the board.</summary>
public abstract class BuffGiverHero : Hero
{
    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        Board?.AddBuffGiver(this);
    }

    public override void StartAttack()
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Board is { IsDestroyed: false } board)
        {
            board.RemoveBuffGiver(this);
        }
    }
}

/// <summary>Raises its neighbours' critical chance.</summary>
public class Hero102_BuffCriticalProb : BuffGiverHero;

/// <summary>Speeds up its neighbours' attacks.</summary>
public class Hero109_BuffAttackSpeed : BuffGiverHero;
