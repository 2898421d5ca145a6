/*
 * Turns the shop sheets of the workbook into chest and product records. Every builder maps its
 * rows through SheetRecords.Build; those whose records carry a key of their own then pass the
 * whole list to RequireUnique. Order matters between builders: BuildChests needs the heroes, and
 * the four bundle builders need the finished chest list, which they hand to ProductRewards.Read
 * with the row and its six reward columns. Nothing is kept between calls except the list of
 * grades.
 */
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>Chests and products from the shop workbook, checked against the heroes and chests they name.</summary>
public static class ShopRecordsBuilder
{
    /// <summary>
    /// A grade's number doubles as its index into the per-grade lists of a chest row, so the length
    /// check in BuildChests covers each index only while the grades count up from 0 without gaps.
    /// </summary>
    private static readonly GradeType[] Grades = Enum.GetValues<GradeType>();

    public static List<ChestData> BuildChests(SheetTable<ChestSheet> table, IReadOnlyList<HeroData> heroes)
    {
        // Grades with at least one revealed hero. A chest can only give revealed heroes, so a
        // grade outside this set has nothing to draw from.
        var revealedGrades = heroes.Where(h => h.isReveal).Select(h => h.gradeType).ToHashSet();
        var chests = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            // Has to come before the rules are built, because they index these lists by grade.
            // Longer lists pass, and their extra entries are ignored.
            foreach (var (list, column) in new[] { (c.chanceList, "chanceList"), (c.typeCountList, "typeCountList"), (c.allCountList, "allCountList") })
                row.Require(list.Count >= Grades.Length, column, $"the list needs one entry per grade, {Grades.Length} in all.");
            // Every grade gets a rule, also one the chest never gives, so the rules stand in grade
            // order and a rule's position equals its grade number.
            var rules = Grades.Select(g => new RewardHeroData
            {
                gradeType = g,
                chance = c.chanceList[(int)g],
                typeCount = c.typeCountList[(int)g],
                allCount = c.allCountList[(int)g],
            }).ToList();
            // A grade with chance 0 or typeCount 0 is never drawn and needs no revealed hero. Any
            // other grade without one stops the build here; otherwise ChestRoller.PickHeroOfGrade
            // would throw only when a player opens the chest.
            foreach (var rule in rules.Where(r => r.chance > 0 && r.typeCount > 0 && !revealedGrades.Contains(r.gradeType)))
                throw row.Fault("chanceList", $"the chest may give a {rule.gradeType} hero, but no {rule.gradeType} hero is revealed.");
            // The sheet has a single coin amount, so the lower and upper bound are equal and the
            // coin text shows one number instead of a range.
            return new ChestData
            {
                nameKey = c.nameKey,
                minCoinAmount = c.coinAmount,
                maxCoinAmount = c.coinAmount,
                gemAmount = c.gemAmount,
                price = c.price,
                chestType = c.chestType,
                rewardHeroDataList = rules,
            };
        });
        // Compares the rows with each other, so it can run only once all of them are built.
        SheetRecords.RequireUnique(table, chests, c => c.chestType, "chestType");
        return chests;
    }

    /// <summary>
    /// Cells are taken over one to one; unlike the bundles, a gem pack names no chest and needs no
    /// other table.
    /// </summary>
    public static List<GemProductData> BuildGems(SheetTable<GemSheet> table) =>
        SheetRecords.Build(table, row => new GemProductData
        {
            amount = row.Cells.amount,
            name = row.Cells.name,
            thumbnailKey = row.Cells.thumbnailKey,
            iapKey = row.Cells.iapKey,
            iapProductType = row.Cells.iapProductType,
        });

    public static List<CoinProductData> BuildCoins(SheetTable<CoinSheet> table) =>
        SheetRecords.Build(table, row => new CoinProductData
        {
            amount = row.Cells.amount,
            name = row.Cells.name,
            price = row.Cells.price,
            thumbnailKey = row.Cells.thumbnailKey,
        });

    public static List<ChapterProductData> BuildChapterProducts(SheetTable<ChapterProductSheet> table, IReadOnlyList<ChestData> chests)
    {
        var products = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            // The record goes in with only the fields that are plain cells; the asset, hero and
            // chest columns travel beside it as type and amount pairs, with the chest list to
            // check them against.
            return ProductRewards.Read(row, chests, new ChapterProductData
            {
                chapter = c.chapter,
                nameKey = c.nameKey,
                valueAppeal = c.valueAppeal,
                iapProductType = c.iapProductType,
            }, new ProductColumns(c.assetTypeList, c.assetAmountList, c.heroTypeList, c.heroAmountList, c.chestTypeList, c.chestAmountList));
        });
        // At most one product per chapter.
        SheetRecords.RequireUnique(table, products, p => p.chapter, "chapter");
        return products;
    }

    public static List<DailyPackageData> BuildDailyPackages(SheetTable<DailyPackageSheet> table, IReadOnlyList<ChestData> chests)
    {
        var products = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            // This initializer sets no valueAppeal, unlike those of the other three bundle
            // builders.
            return ProductRewards.Read(row, chests, new DailyPackageData
            {
                nameKey = c.nameKey,
                iapProductType = c.iapProductType,
                packageType = c.packageType,
            }, new ProductColumns(c.assetTypeList, c.assetAmountList, c.heroTypeList, c.heroAmountList, c.chestTypeList, c.chestAmountList));
        });
        SheetRecords.RequireUnique(table, products, p => p.packageType, "packageType");
        return products;
    }

    public static List<DailyProductData> BuildDailyProducts(SheetTable<DailyProductSheet> table, IReadOnlyList<ChestData> chests)
    {
        var products = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            return ProductRewards.Read(row, chests, new DailyProductData
            {
                nameKey = c.nameKey,
                valueAppeal = c.valueAppeal,
                iapProductType = c.iapProductType,
                productType = c.productType,
            }, new ProductColumns(c.assetTypeList, c.assetAmountList, c.heroTypeList, c.heroAmountList, c.chestTypeList, c.chestAmountList));
        });
        // productType is the key here, so two daily products may share an iapProductType.
        SheetRecords.RequireUnique(table, products, p => p.productType, "productType");
        return products;
    }

    public static List<EtcProductData> BuildEtcProducts(SheetTable<EtcProductSheet> table, IReadOnlyList<ChestData> chests)
    {
        var products = SheetRecords.Build(table, row =>
        {
            var c = row.Cells;
            return ProductRewards.Read(row, chests, new EtcProductData
            {
                nameKey = c.nameKey,
                valueAppeal = c.valueAppeal,
                iapProductType = c.iapProductType,
            }, new ProductColumns(c.assetTypeList, c.assetAmountList, c.heroTypeList, c.heroAmountList, c.chestTypeList, c.chestAmountList));
        });
        // These products have no kind or chapter of their own, which leaves iapProductType as the
        // key that tells them apart.
        SheetRecords.RequireUnique(table, products, p => p.iapProductType, "iapProductType");
        return products;
    }
}
