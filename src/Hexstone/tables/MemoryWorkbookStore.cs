namespace Hexstone.Tables;

/// <summary>Stored workbook data held in memory, as an export produces them.</summary>
public sealed class MemoryWorkbookStore(IReadOnlyDictionary<string, string> storedData) : IWorkbookStore
{
    public IReadOnlyDictionary<string, string> StoredData { get; } = storedData;

    public string? ReadStoredData(string workbook) => StoredData.GetValueOrDefault(workbook);
}
