namespace Hexstone.Tables;

/// <summary>Row indexes as the spreadsheet numbers them: the header is row 1, the first row of data row 2.</summary>
public static class SheetRowNumber
{
    public static int Of(int rowIndex) => rowIndex + 2;
}
