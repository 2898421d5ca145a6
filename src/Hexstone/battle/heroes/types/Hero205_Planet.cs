using System.Numerics;
using Hexstone.Battle.Projectiles;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>A hero with planets orbiting it that cut into the enemies they touch; it also shoots with the plain loop.</summary>
public class Hero205_Planet : Hero
{
    public Planet? Planet { get; set; }

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        Planet?.SetValues(GetEffectValue1(), GetEffectValue2());
    }
}
