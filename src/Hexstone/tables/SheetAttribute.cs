namespace Hexstone.Tables;

/// <summary>Names the workbook whose stored data hold the sheet of the row record it marks.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SheetAttribute(string workbook) : Attribute
{
    public string Workbook { get; } = workbook;
}
