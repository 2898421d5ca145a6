using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>Store prices as the shop cells show them: the currency code and the store's price.</summary>
public static class StorePrices
{
    /// <summary>
    /// The price, times the factor for the undiscounted price a cell crosses out; "-" when the store has no such
    /// product (not started, or the product is missing).
    /// </summary>
    public static string Text(IapProductType product, decimal factor = 1m) =>
        GlobalManagerTable.IapManager?.GetProductByType(product) is { } store ? $"{store.CurrencyCode} {store.Price * factor}" : "-";

    public static bool Exists(IapProductType product) => GlobalManagerTable.IapManager?.GetProductByType(product) is not null;

    public static string ProductId(IapProductType product) => GlobalManagerTable.IapManager?.GetProductId(product) ?? "";

    /// <summary>Starts a store purchase after the click sound and the internet check.</summary>
    public static void Buy(IapProductType product)
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (ManagerTable.GetLobbyUIManager()?.CheckInternet(true) == true)
        {
            GlobalManagerTable.IapManager?.Buy(product);
        }
    }
}
