namespace Hexstone.Framework.Selection;

/// <summary>Adds hearts in the Normal mode.</summary>
public sealed class SelectionAddPlayerHp : ISelectionEffect
{
    public int hpAmount { get; } = 1;

    public SelectionType GetSelectionType() => SelectionType.AddPlayerHp;
}
