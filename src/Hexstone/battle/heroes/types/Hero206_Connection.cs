using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Heroes.Types;

/// <summary>
/// A hero that links with the Connection heroes next to it: every other member of its group adds its first effect
/// value in percent to its attack power, and lines join it to its linked neighbours.
/// </summary>
public class Hero206_Connection : Hero
{
    private int groupSize = 1;

    /// <summary>Link lines, one per drawn neighbour.</summary>
    public List<BeamLine> LinkEffectList { get; set; } = [];

    /// <summary>Where the links end on this hero.</summary>
    public Transform? LinkPosTrans { get; set; }

    /// <summary>Shown while the hero is linked.</summary>
    public GameObject? LinkParticleObj { get; set; }

    public int GetGroupSize() => groupSize;

    public void SetGroupSize(int size) => groupSize = Math.Max(1, size);

    public Transform GetLinkTransform() => LinkPosTrans ?? Transform;

    public override float GetAttackPower() => GetDamage(100) + GetDamage(GetEffectValue1() * (groupSize - 1));

    public override void Init(Vector2 position, Vector2 cell, HeroData data, bool playAppear)
    {
        base.Init(position, cell, data, playAppear);
        HideLinks();
        LinkParticleObj?.SetActive(false);
    }

    public override void StartAttack()
    {
        Board?.AddBuffGiver(this);
        base.StartAttack();
    }

    /// <summary>
    /// Draws the links to the neighbouring members of its group; of two linked heroes only the one further right or
    /// lower on the board draws the line between them.
    /// </summary>
    public void SetLinks(IReadOnlyList<Vector2> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        HideLinks();
        var board = Board;
        var next = 0;
        foreach (var cell in cells)
        {
            var neighbour = board?.GetHeroesByCell().GetValueOrDefault(cell) as Hero206_Connection;
            if (neighbour is null || !DrawsLinkTo(board!, cell) || next >= LinkEffectList.Count)
            {
                continue;
            }

            var line = LinkEffectList[next++];
            line.GameObject.SetActive(true);
            line.SetPositions([GetLinkTransform().Position, neighbour.GetLinkTransform().Position]);
        }

        LinkParticleObj?.SetActive(cells.Count > 0);
    }

    protected override void OnDeactivated()
    {
        if (Board is { IsDestroyed: false } board)
        {
            board.RemoveBuffGiver(this);
        }

        base.OnDeactivated();
    }

    private bool DrawsLinkTo(HeroManager board, Vector2 cell)
    {
        var sockets = board.GetSocketsByCell();
        var own = sockets.GetValueOrDefault(grid)?.Transform.Position ?? Transform.Position;
        var other = sockets.GetValueOrDefault(cell)?.Transform.Position ?? own;
        return grid.X > cell.X || grid.Y > cell.Y || (grid.X == cell.X && own.X > other.X) || (grid.Y == cell.Y && own.Y > other.Y);
    }

    private void HideLinks()
    {
        foreach (var line in LinkEffectList)
        {
            line.GameObject.SetActive(false);
        }
    }
}
