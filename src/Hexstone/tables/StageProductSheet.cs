namespace Hexstone.Tables;

/// <summary>Stage products; nothing in the game reads them.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record StageProductSheet(
    int key,
    int value,
    string text1,
    string text2,
    string text3,
    string text4,
    string text5);
