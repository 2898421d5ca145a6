using System.Numerics;
using Hexstone.Framework.Data;
using Hexstone.Framework.Tutorial;

namespace Hexstone.Battle.Frame;

/// <summary>The drag hand of a merge step: it finds two heroes of one type on the board and drags from one to the other.</summary>
public sealed class TutorialDragMerge : TutorialDrag
{
    /// <summary>
    /// Takes the last pair of same-type heroes in the board's order and drags from the lower cell row to the other;
    /// a board without a pair leaves the drag as it was.
    /// </summary>
    public void FindMergePair()
    {
        if (ManagerTable.GetHeroManager() is not { } board)
        {
            return;
        }

        var (a, b) = (Vector2.Zero, Vector2.Zero);
        var firstOfType = new Dictionary<HeroType, Vector2>();
        foreach (var (cell, hero) in board.GetHeroesByCell())
        {
            var type = hero.GetHeroData().heroType;
            if (firstOfType.TryGetValue(type, out var first))
            {
                (a, b) = (cell, first);
            }
            else
            {
                firstOfType[type] = cell;
            }
        }

        if (a == b)
        {
            return;
        }

        var (from, to) = a.Y < b.Y ? (a, b) : (b, a);
        var sockets = board.GetSocketsByCell();
        BeforePos = sockets[from].Transform;
        AfterPos = sockets[to].Transform;
        PlayDrag();
    }

    protected override void Start()
    {
        FindMergePair();
        base.Start();
    }

    protected override void OnEnable()
    {
        FindMergePair();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        FindMergePair();
        base.OnDisable();
    }
}
