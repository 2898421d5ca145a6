using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>Builds one record list from one sheet: a forced reload, then one record per row in row order.</summary>
public static class SheetRecords
{
    public static List<TRecord> Build<TRow, TRecord>(SheetTable<TRow> table, Func<SheetRow<TRow>, TRecord> make)
        where TRow : class
    {
        table.Load(forceReload: true);
        if (!table.isLoaded)
            throw new SheetDataException(table.WorkbookName, table.SheetName, null, null, "the workbook has no stored data.");
        var records = new List<TRecord>(table.List.Count);
        for (var i = 0; i < table.List.Count; i++) records.Add(make(new SheetRow<TRow>(table, i, table.List[i])));
        return records;
    }

    /// <summary>A key the registry indexes by must occur once; the second row holding it is named.</summary>
    public static void RequireUnique<TRow, TRecord, TKey>(
        SheetTable<TRow> table, IReadOnlyList<TRecord> records, Func<TRecord, TKey> keyOf, string column)
        where TRow : class
    {
        var seen = new HashSet<TKey>();
        for (var i = 0; i < records.Count; i++)
        {
            if (!seen.Add(keyOf(records[i])))
                throw new SheetRow<TRow>(table, i, table.List[i]).Fault(column, $"{keyOf(records[i])} occurs twice.");
        }
    }
}
