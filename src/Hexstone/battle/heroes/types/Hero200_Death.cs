using System.Numerics;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>A hero whose every shot may kill an ordinary enemy outright, by its first effect value in percent.</summary>
public class Hero200_Death : Hero
{
    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        baseDeathProb = GetEffectValue1();
    }
}
