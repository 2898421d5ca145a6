namespace Hexstone.Framework.Selection;

/// <summary>The kind weights that apply while the count of effects chosen so far lies in the range, both ends included.</summary>
public sealed record SelectionProbSet(int checkMinSelectedCount, int checkMaxSelectedCount, IReadOnlyList<SelectionProb> selectionProbList)
{
    public bool Covers(int selectedCount) => checkMinSelectedCount <= selectedCount && selectedCount <= checkMaxSelectedCount;
}
