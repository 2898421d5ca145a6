namespace Hexstone.Framework.Selection;

/// <summary>Raises the Wave mode's limit of enemies alive by four to nine.</summary>
public sealed class SelectionOverEnemyCount(Random random) : ISelectionEffect
{
    public int enemyCount { get; } = random.Next(4, 10);

    public SelectionType GetSelectionType() => SelectionType.OverEnemyCount;
}
