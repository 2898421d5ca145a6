using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>The pass, no-ads and the other store products.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record EtcProductSheet(
    int key,
    IapProductType iapProductType,
    string nameKey,
    float valueAppeal,
    IReadOnlyList<string> assetTypeList,
    IReadOnlyList<int> assetAmountList,
    IReadOnlyList<int> heroTypeList,
    IReadOnlyList<int> heroAmountList,
    IReadOnlyList<int> chestTypeList,
    IReadOnlyList<int> chestAmountList);
