namespace Hexstone.Tables;

/// <summary>
/// A workbook's data do not read as their sheet says. The row is the spreadsheet's row number
/// (the header is row 1); row and column are absent when the fault is not in one cell.
/// </summary>
public sealed class SheetDataException(string workbook, string sheet, int? row, string? column, string problem)
    : Exception(Describe(workbook, sheet, row, column, problem))
{
    public string Workbook { get; } = workbook;
    public string Sheet { get; } = sheet;
    public int? Row { get; } = row;
    public string? Column { get; } = column;

    private static string Describe(string workbook, string sheet, int? row, string? column, string problem)
    {
        var place = workbook + "/" + sheet;
        if (row is not null) place += $" row {row}";
        if (column is not null) place += $" column {column}";
        return place + ": " + problem;
    }
}
