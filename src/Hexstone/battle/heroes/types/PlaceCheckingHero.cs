using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// A hero that looks strong and buffs itself on the right kind of cell; it checks its place after set-up and after
/// every move.
/// </summary>
public abstract class PlaceCheckingHero : Hero
{
    public const float StrongScale = 1.2f;

    public Color OriginMaterial { get; set; } = Color.White;

    public Color StrongMaterial { get; set; } = new(1f, 0.85f, 0.4f);

    public bool IsStrongPlace() => HasBuff(heroData.heroType);

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        CheckPlace();
    }

    public override void MoveToSocket(Vector2 cell, Vector2 position, bool instant, Action? onArrived)
    {
        base.MoveToSocket(cell, position, instant, onArrived);
        CheckPlace();
    }

    /// <summary>Whether the hero's cell gives it its strength.</summary>
    protected abstract bool IsOnStrongPlace(HeroManager board);

    protected void CheckPlace()
    {
        if (Board is { } board && IsOnStrongPlace(board))
        {
            SetLook(StrongMaterial, StrongScale, 0f);
            ApplyBuffFrom(this);
        }
        else
        {
            SetLook(OriginMaterial, 1f, 0f);
            RemoveBuff(heroData.heroType);
        }
    }
}

/// <summary>Strong on the cells next to the stone.</summary>
public class Hero110_CenterStrong : PlaceCheckingHero
{
    protected override bool IsOnStrongPlace(HeroManager board) => board.IsNeighbourCell(GameConstants.StoneCell, grid);
}

/// <summary>Strong while no hero stands next to it.</summary>
public class Hero111_Outsider : PlaceCheckingHero
{
    public override void OnBoardRefreshed() => CheckPlace();

    protected override bool IsOnStrongPlace(HeroManager board) => !board.GetNeighbourCells(grid).Exists(board.HasHeroAt);
}
