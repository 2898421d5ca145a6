using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>The products offered when a chapter is cleared.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record ChapterProductSheet(
    int key,
    IapProductType iapProductType,
    int chapter,
    string nameKey,
    float valueAppeal,
    IReadOnlyList<string> assetTypeList,
    IReadOnlyList<int> assetAmountList,
    IReadOnlyList<int> heroTypeList,
    IReadOnlyList<int> heroAmountList,
    IReadOnlyList<int> chestTypeList,
    IReadOnlyList<int> chestAmountList);
