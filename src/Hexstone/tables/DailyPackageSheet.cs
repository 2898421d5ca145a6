using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>The daily packages of the shop.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record DailyPackageSheet(
    int key,
    IapProductType iapProductType,
    DailyPackageType packageType,
    string nameKey,
    IReadOnlyList<string> assetTypeList,
    IReadOnlyList<int> assetAmountList,
    IReadOnlyList<int> heroTypeList,
    IReadOnlyList<int> heroAmountList,
    IReadOnlyList<int> chestTypeList,
    IReadOnlyList<int> chestAmountList);
