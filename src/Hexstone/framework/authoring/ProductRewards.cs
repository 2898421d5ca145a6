/*
 * Fills the reward lists shared by product records from a sheet row's six columns. Read first
 * checks that each type list pairs with its amount list, then that each chest has a record, and
 * only then converts the remaining types and returns a filled copy of the product. The chest list
 * must therefore be complete before any product is read.
 */
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Authoring;

/// <summary>The six reward columns of a product row, as the sheet holds them.</summary>
public sealed record ProductColumns(
    IReadOnlyList<string> assetTypeList,
    IReadOnlyList<int> assetAmountList,
    IReadOnlyList<int> heroTypeList,
    IReadOnlyList<int> heroAmountList,
    IReadOnlyList<int> chestTypeList,
    IReadOnlyList<int> chestAmountList);

/// <summary>Reads a product's paired reward lists: known kinds, equal lengths, and chests that have a record.</summary>
public static class ProductRewards
{
    public static TProduct Read<TRow, TProduct>(
        SheetRow<TRow> row, IReadOnlyList<ChestData> chests, TProduct product, ProductColumns columns)
        where TRow : class
        where TProduct : ProductData
    {
        // Types and amounts pair by position, so 2 asset types with 1 amount fault on
        // assetAmountList. Two empty lists match, which lets a product leave out a kind of reward.
        row.SameLength("assetTypeList", columns.assetTypeList.Count, "assetAmountList", columns.assetAmountList.Count);
        row.SameLength("heroTypeList", columns.heroTypeList.Count, "heroAmountList", columns.heroAmountList.Count);
        row.SameLength("chestTypeList", columns.chestTypeList.Count, "chestAmountList", columns.chestAmountList.Count);
        var chestTypes = row.Numbers<ChestType>(columns.chestTypeList, "chestTypeList");
        // A number can be a valid ChestType and still have no row in the chest sheet; the first
        // such chest stops the build.
        foreach (var chest in chestTypes.Where(t => chests.All(c => c.chestType != t)))
            throw row.Fault("chestTypeList", $"no chest record exists for {chest}.");
        // The copy keeps TProduct and the fields the caller already set, and leaves the passed
        // product unchanged. Assets are read by name but heroes and chests by number, and ToList
        // keeps the record from sharing the sheet's own amount lists.
        return product with
        {
            assetTypeList = row.Names<AssetType>(columns.assetTypeList, "assetTypeList"),
            assetAmountList = columns.assetAmountList.ToList(),
            heroTypeList = row.Numbers<HeroType>(columns.heroTypeList, "heroTypeList"),
            heroAmountList = columns.heroAmountList.ToList(),
            chestTypeList = chestTypes,
            chestAmountList = columns.chestAmountList.ToList(),
        };
    }
}
