using Hexstone.Backend.Store;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>One catalogue entry: the game's product, how the store treats it and its store product id.</summary>
public sealed record IapProductData(IapProductType product, ProductKind productConsumeType, string productId)
{
    /// <summary>The deployment's catalogue: every product of the game under its store id, which is also a save key.</summary>
    public static List<IapProductData> DefaultCatalogue() =>
    [
        .. Enum.GetValues<IapProductType>().Where(p => p != IapProductType.None).Select(p => new IapProductData(
            p,
            IsOneTime(p) ? ProductKind.NonConsumable : ProductKind.Consumable,
            "hexstone_" + p.ToString().ToLowerInvariant())),
    ];

    // Passes, no-ads and chapter products are bought once; gems, legendary offers and packages again and again.
    private static bool IsOneTime(IapProductType product) =>
        product is IapProductType.SuperPass or IapProductType.SuperTier or IapProductType.RedPass or IapProductType.NoAds
        || product.ToString().StartsWith("ChapterProduct", StringComparison.Ordinal);
}
