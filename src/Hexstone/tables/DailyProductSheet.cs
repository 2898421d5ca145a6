using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Products offered once a day.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record DailyProductSheet(
    int key,
    IapProductType iapProductType,
    DailyProductType productType,
    string nameKey,
    float valueAppeal,
    IReadOnlyList<string> assetTypeList,
    IReadOnlyList<int> assetAmountList,
    IReadOnlyList<int> heroTypeList,
    IReadOnlyList<int> heroAmountList,
    IReadOnlyList<int> chestTypeList,
    IReadOnlyList<int> chestAmountList);
