/*
 * Offers a legendary summon as a choice, with a fixed count of one.
 */
namespace Hexstone.Framework.Selection;

/// <summary>Grants one legendary summon.</summary>
public sealed class SelectionLegendarySummon : ISelectionEffect
{
    public int summonCount { get; } = 1;

    public SelectionType GetSelectionType() => SelectionType.LegendarySummon;
}
