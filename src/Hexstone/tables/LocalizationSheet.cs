namespace Hexstone.Tables;

/// <summary>Every word id with its text in the five languages.</summary>
[Sheet(Workbooks.LocalizationTable)]
public sealed record LocalizationSheet(
    int key,
    string wordId,
    string KR,
    string EN,
    string JP,
    string TC,
    string VI);
