/*
 * Shows one gem pack with its store price and passes a tap on to the store. SetProduct decides
 * from the purchase history whether the doubled first purchase is still open, so it has to run
 * again after a purchase for the label to change.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>A gem pack sold in the store; its first purchase gives twice the gems, which the cell announces.</summary>
public class GemElement : Component
{
    public Button? BuyGemButton { get; set; }

    public Text? NameText { get; set; }

    public Text? PriceText { get; set; }

    public GameObject? FirstPurchaseLabel { get; set; }

    public GemProductData? Product { get; private set; }

    public void SetProduct(GemProductData product)
    {
        Product = product;
        PriceText?.Value = StorePrices.Text(product.iapProductType);
        // Without a store entry there is no product id to look up in the history, so the name text
        // is left as it is.
        if (!StorePrices.Exists(product.iapProductType))
        {
            FirstPurchaseLabel?.SetActive(false);
            return;
        }

        // With no user the test gives null, which counts as not yet purchased.
        var first = LobbySave.User?.GetPurchase().HasPurchased(StorePrices.ProductId(product.iapProductType)) != true;
        FirstPurchaseLabel?.SetActive(first);
        var amount = product.amount.ToString(CultureInfo.InvariantCulture);
        // A first purchase of 500 reads "500+500", the second part coloured; later ones read
        // "500".
        NameText?.Value = first ? $"{amount}<color=#E8A200>+{amount}</color>" : amount;
    }

    public void OnClickBuy()
    {
        if (Product is { } product)
        {
            StorePrices.Buy(product.iapProductType);
        }
    }
}
