using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Lobby.Shop;

/// <summary>Texts the product cells share.</summary>
public static class ShopTexts
{
    /// <summary>The time to the next day as the shop writes it, spaced out around the colons.</summary>
    public const string DayFormat = @"hh\ \:\ mm\ \:\ ss";

    /// <summary>How much more the product gives than its price buys elsewhere, in a colour the text renderer knows.</summary>
    public static string ValueAppeal(ProductData product) =>
        $"<color=#FFD23F>{product.GetValueAppealPercent()}%</color>\n{GameWords.Get(ResourceKeys.LocalizationKeys.ShopValue)}";
}
