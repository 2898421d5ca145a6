/*
 * Reads two sheets of one workbook into the effect choice's asset: weight sets, each tied to a
 * range of selected counts, and weighted buff strengths. Build loads both sheets from the given
 * store, then BuildSets groups consecutive rows into sets and BuildStrengths maps rows one to one.
 * Any broken rule throws SheetDataException, so no partly filled asset is returned.
 */
using Hexstone.Framework.Selection;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>
/// Builds the effect choice's asset from its own workbook. The asset must offer cards and buff strengths, so at
/// least one set and one strength need a positive weight, and no weight may be negative.
/// </summary>
public static class SelectionConfigBuilder
{
    public const string WorkbookName = "SelectionConfig";

    public static SelectionConfigObject Build(IWorkbookStore store)
    {
        var probRows = new SheetTable<SelectionProbSheet>(store);
        var buffRows = new SheetTable<BuffEffectProbSheet>(store);
        return new SelectionConfigObject
        {
            selectionProbSetList = BuildSets(probRows),
            buffEffectProbList = BuildStrengths(buffRows),
        };
    }

    private static List<SelectionProbSet> BuildSets(SheetTable<SelectionProbSheet> table)
    {
        // The rows themselves are kept, not just their cells, so that checks made after loading
        // can still name the faulty row.
        var rows = SheetRecords.Build(table, row => row);
        var sets = new List<SelectionProbSet>();
        var done = new HashSet<int>();
        for (var start = 0; start < rows.Count;)
        {
            var first = rows[start];
            var number = first.Cells.set;
            // Each group's number may be seen once. For set numbers 1, 1, 2, 1 the fourth row
            // starts a new group, finds 1 already taken and faults.
            first.Require(done.Add(number), "set", $"the rows of set {number} are not together.");
            first.Require(first.Cells.checkMinSelectedCount <= first.Cells.checkMaxSelectedCount, "checkMaxSelectedCount",
                "the range ends before it starts.");
            // The row at start matches its own number, so end moves at least one step and the
            // outer loop advances.
            var end = start;
            while (end < rows.Count && rows[end].Cells.set == number) end++;
            var group = rows.GetRange(start, end - start);
            foreach (var row in group)
            {
                // The range belongs to the whole set but is written on each row; only the first
                // row's range is stored, so a differing one must fault rather than be lost.
                row.Require(row.Cells.checkMinSelectedCount == first.Cells.checkMinSelectedCount
                            && row.Cells.checkMaxSelectedCount == first.Cells.checkMaxSelectedCount,
                    "checkMinSelectedCount", $"set {number} has another range in an earlier row.");
                row.Require(row.Cells.prob >= 0, "prob", "a weight cannot be negative.");
            }
            // Zero weights are allowed beside a positive one: 0, 3, 0 passes, while 0, 0 is a
            // fault reported on the set's first row.
            first.Require(group.Exists(r => r.Cells.prob > 0), "prob", $"set {number} gives no kind a weight.");
            sets.Add(new SelectionProbSet(
                first.Cells.checkMinSelectedCount,
                first.Cells.checkMaxSelectedCount,
                [.. group.Select(r => new SelectionProb(r.Cells.selectionType, r.Cells.prob))]));
            start = end;
        }
        // Reached only with an empty sheet, so there is no row or column to name and both are
        // null.
        if (sets.Count == 0)
            throw new SheetDataException(table.WorkbookName, table.SheetName, null, null, "no weight set is authored.");
        return sets;
    }

    private static List<BuffEffectProb> BuildStrengths(SheetTable<BuffEffectProbSheet> table)
    {
        var rows = SheetRecords.Build(table, row => row);
        foreach (var row in rows) row.Require(row.Cells.prob >= 0, "prob", "a weight cannot be negative.");
        // An empty sheet fails here too, since Any finds nothing. The fault concerns the sheet as
        // a whole and names no row.
        if (!rows.Any(r => r.Cells.prob > 0))
            throw new SheetDataException(table.WorkbookName, table.SheetName, null, null, "no buff strength has a weight.");
        return [.. rows.Select(r => new BuffEffectProb(r.Cells.effectAmount1, r.Cells.effectAmount2, r.Cells.prob))];
    }
}
