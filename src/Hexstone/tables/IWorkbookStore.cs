namespace Hexstone.Tables;

/// <summary>Where the sheet readers find a workbook's stored data by workbook name.</summary>
public interface IWorkbookStore
{
    /// <summary>The stored JSON text, or null when the workbook has none.</summary>
    string? ReadStoredData(string workbook);
}
