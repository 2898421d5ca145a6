/*
 * Makes the option that grants extra summons, its count rolled once at construction.
 */
namespace Hexstone.Framework.Selection;

/// <summary>Adds one to three summons.</summary>
public sealed class SelectionGainSummonCount(Random random) : ISelectionEffect
{
    /// <summary>
    /// The upper bound of Next is exclusive.
    /// </summary>
    public int summonCount { get; } = random.Next(1, 4);

    public SelectionType GetSelectionType() => SelectionType.GainSummonCount;
}
