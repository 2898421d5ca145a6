using System.Globalization;
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Authoring;

/// <summary>
/// The round sets of a rank-game tier: one line per set, each the comma-separated enemy type numbers of
/// one round's places. Places a line leaves out are <see cref="EnemyType.Standard"/>.
/// </summary>
public static class RoundSets
{
    public static List<EnemyTypes> Parse<TRow>(SheetRow<TRow> row, string cell, string column) where TRow : class
    {
        var size = GameConstants.RoundEnemyCount;
        var sets = new List<EnemyTypes>();
        var lines = cell.Replace("\r\n", "\n").Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            var items = lines[l].Split(',');
            // A set holds one round's places; more items would be dropped silently.
            row.Require(items.Length <= size, column, $"round set {l + 1} has {items.Length} enemies, more than the {size} of a round.");
            var set = new EnemyType[size];
            for (var i = 0; i < items.Length; i++)
            {
                if (!int.TryParse(items[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    throw row.Fault(column, $"round set {l + 1} item '{items[i]}' is not a decimal enemy type.");
                set[i] = row.Number<EnemyType>(number, column);
            }
            sets.Add(new EnemyTypes(set));
        }
        return sets;
    }
}
