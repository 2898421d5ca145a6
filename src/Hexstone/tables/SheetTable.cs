/*
 * Turns a sheet's stored JSON columns into typed row records on first use. Load fetches the
 * workbook text, ParseStoredData unwraps it, and CommonLoad checks the columns, parses the cells
 * and builds the rows through reflection. GetList and GetDictionary trigger that load themselves,
 * so callers need no prior call.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Tables;

/// <summary>
/// Reads one sheet of a workbook's stored data into row records, bound to the record's fields by column
/// position, and keeps them as a list in sheet order and a dictionary by the first column.
/// Any fault raises a <see cref="SheetDataException"/> and leaves the rows of the last good load in place.
/// </summary>
public sealed class SheetTable<TRow>(IWorkbookStore store) where TRow : class
{
    /// <summary>
    /// A positional record's primary constructor is its longest public one; being static, the
    /// lookup runs once per row type.
    /// </summary>
    private static readonly ConstructorInfo RowConstructor = typeof(TRow).GetConstructors()
        .OrderByDescending(c => c.GetParameters().Length).First();

    /// <summary>
    /// Parameter order is the column order. Header names are not compared with field names, so
    /// reordering a record's parameters rebinds its columns.
    /// </summary>
    private static readonly ParameterInfo[] Fields = RowConstructor.GetParameters();

    public string WorkbookName { get; } = typeof(TRow).GetCustomAttribute<SheetAttribute>()?.Workbook
                                          ?? throw new InvalidOperationException($"{typeof(TRow).Name} names no workbook.");

    public string SheetName { get; } = typeof(TRow).Name;

    /// <summary>
    /// Stays false while the store has no data, so the next GetList or GetDictionary asks the store
    /// again.
    /// </summary>
    public bool isLoaded { get; private set; }

    public List<TRow> List { get; private set; } = [];

    public Dictionary<int, TRow> Map { get; private set; } = [];

    /// <summary>Loads once; a forced load reads the stored data again. No stored data leaves the sheet as it was.</summary>
    public void Load(bool forceReload = false)
    {
        if (isLoaded && !forceReload) return;
        var text = store.ReadStoredData(WorkbookName);
        if (text is null) return;
        CommonLoad(ParseStoredData(text), forceReload);
        isLoaded = true;
    }

    /// <summary>
    /// Hands out the table's own list, not a copy. A reload swaps in a new list, so a caller
    /// holding the earlier one keeps the earlier rows.
    /// </summary>
    public List<TRow> GetList()
    {
        if (!isLoaded) Load();
        return List;
    }

    public Dictionary<int, TRow> GetDictionary()
    {
        if (!isLoaded) Load();
        return Map;
    }

    /// <summary>Parses every row first; the sheet's pair is replaced only when all of them read.</summary>
    public (List<TRow> list, Dictionary<int, TRow> map) CommonLoad(JsonObject jsonObject, bool forceReload)
    {
        var sheet = jsonObject[SheetName] as JsonObject ?? throw Fault(null, null, "the workbook has no such sheet.");
        // ToList makes every header fault surface here, before a cell is parsed.
        var columns = sheet.Select((member, index) => ReadColumn(member.Key, member.Value, index)).ToList();
        var list = new List<TRow>();
        var map = new Dictionary<int, TRow>();
        // An empty CSV exports as a sheet without columns; without this return it would be
        // reported as a missing column.
        if (columns.Count == 0) return (list, map);
        // ReadColumn has already refused surplus columns, so only too few remain. With three
        // columns for CoinSheet, Fields[3] names price as the first one missing.
        if (columns.Count != Fields.Length)
            throw Fault(1, Fields[columns.Count].Name, $"the column is missing: the sheet has {columns.Count} columns where its rows have {Fields.Length} fields.");

        // A sheet with headers only has zero rows and loads as an empty list.
        var rowCount = columns[0].Cells.Count;
        foreach (var column in columns.Where(c => c.Cells.Count != rowCount))
            throw Fault(null, column.Header, $"the column has {column.Cells.Count} cells where the first has {rowCount}.");

        for (var row = 0; row < rowCount; row++)
        {
            var values = new object[columns.Count];
            for (var j = 0; j < columns.Count; j++) values[j] = ReadCell(columns[j], row);
            var record = (TRow)RowConstructor.Invoke(values);
            // The unboxing cast requires the record's first field to be an int. A repeated key at
            // row index 3 is reported as spreadsheet row 5.
            if (!map.TryAdd((int)values[0], record))
                throw Fault(SheetRowNumber.Of(row), columns[0].Header, $"the key {values[0]} occurs twice.");
            list.Add(record);
        }

        // Reached only after all rows parsed. On a loaded sheet without forceReload, the caller
        // gets the parsed pair but the kept rows stay.
        if (!isLoaded || forceReload)
        {
            List = list;
            Map = map;
            isLoaded = true;
        }
        return (list, map);
    }

    /// <summary>The sheet service is not reachable from this game; reading online always fails.</summary>
    public void LoadFromGoogle(Action<List<TRow>, Dictionary<int, TRow>>? onLoaded, bool updateCurrentData = false) =>
        throw new NotSupportedException($"Reading {WorkbookName}/{SheetName} online is not available: no sheet service is configured.");

    /// <summary>The sheet service is not reachable from this game; writing online always fails.</summary>
    public void Write(TRow row, Action<string>? onWriteCallback = null) =>
        throw new NotSupportedException($"Writing {WorkbookName}/{SheetName} online is not available: no sheet service is configured.");

    private JsonObject ParseStoredData(string text)
    {
        try
        {
            // The Fault thrown here is not a JsonException, so it passes the catch below with its
            // own message.
            return JsonNode.Parse(text)?["jsonObject"] as JsonObject
                   ?? throw Fault(null, null, "the stored data have no \"jsonObject\" object.");
        }
        catch (JsonException e)
        {
            throw Fault(null, null, "the stored data are not JSON: " + e.Message);
        }
    }

    private Column ReadColumn(string header, JsonNode? cells, int index)
    {
        // Spaces are dropped before splitting, so "amount : int" yields the type name "int";
        // faults still quote the header as written.
        var compact = header.Replace(" ", "");
        var colon = compact.IndexOf(':');
        if (colon < 0) throw Fault(1, header, "the header has no colon between field name and type.");
        if (index >= Fields.Length)
            throw Fault(1, header, $"the sheet has more columns than its rows' {Fields.Length} fields.");
        var field = Fields[index];
        var typeName = compact[(colon + 1)..];
        var valueType = SheetCellParser.ValueType(typeName, field.ParameterType);
        // A List<int> column fits an IReadOnlyList<int> field, but an int column does not fit a
        // long field.
        if (valueType is null || !field.ParameterType.IsAssignableFrom(valueType))
            throw Fault(1, header, $"the type {typeName} does not fit the field {field.Name} ({Describe(field.ParameterType)}).");
        // Cells must be JSON strings, even for numbers: "5" is accepted, while 5 and null are
        // refused.
        if (cells is not JsonArray array || array.Any(c => c is not JsonValue v || v.GetValueKind() != JsonValueKind.String))
            throw Fault(null, header, "the column is not an array of cell texts.");
        return new Column(header, valueType, array.Select(c => c!.GetValue<string>()).ToList());
    }

    private object ReadCell(Column column, int row)
    {
        try
        {
            return SheetCellParser.Parse(column.Cells[row], column.ValueType);
        }
        catch (FormatException e)
        {
            // The parser knows only the text, so the row and column are added here.
            throw Fault(SheetRowNumber.Of(row), column.Header, e.Message);
        }
    }

    private static string Describe(Type type) =>
        type.IsGenericType ? $"list of {type.GetGenericArguments()[0].Name}" : type.Name;

    private SheetDataException Fault(int? row, string? column, string problem) =>
        new(WorkbookName, SheetName, row, column, problem);

    private sealed record Column(string Header, Type ValueType, List<string> Cells);
}
