using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>Dropped on any other hero it swaps places with it (the board's rule); it shoots with the plain loop.</summary>
public class Hero209_Switch : Hero
{
    public Color OriginMaterial { get; set; } = Color.White;

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        SetLook(OriginMaterial, 1f, 0f);
    }

    public override void OnFinishClearStage(int stage)
    {
    }
}
