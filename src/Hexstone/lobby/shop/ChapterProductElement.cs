/*
 * Fills a shop cell for one chapter package and keeps its sold-out look in step with purchases.
 * SetProduct does the drawing and remembers the product, which OnClickPurchase later hands to the
 * store. While the cell is enabled it listens for completed purchases, and one that matches the
 * remembered product runs SetProduct again, which reads the purchase record afresh. Clicks and
 * events that come before the first SetProduct are ignored.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>A chapter's store package: its rewards, its price against what they are worth, and a cover once bought.</summary>
public class ChapterProductElement : Component
{
    private readonly EventActionTable events = new();

    public Button? PurchaseButton { get; set; }

    public List<ItemElement> ItemElementList { get; set; } = [];

    public Text? PriceText { get; set; }

    public Text? OriginPriceText { get; set; }

    public Text? NameText { get; set; }

    public Text? ValueBenefitText { get; set; }

    public GameObject? CoverObject { get; set; }

    public GameObject? LabelObject { get; set; }

    public GameObject? ContentObject { get; set; }

    /// <summary>Chapters 2 and 3 take the first colour, 4 to 6 the second, and so on.</summary>
    public List<Color> BackgroundColorList { get; set; } = [];

    public Color FirstBackgroundColor { get; set; } = Color.White;

    public Image? BackgroundImage { get; set; }

    public ChapterProductData? Product { get; private set; }

    /// <summary>False, with "-" texts and the cover, when the store has no such product.</summary>
    public bool SetProduct(ChapterProductData product)
    {
        Product = product;
        if (!StorePrices.Exists(product.iapProductType))
        {
            foreach (var text in new[] { PriceText, NameText, OriginPriceText, ValueBenefitText })
            {
                text?.Value = "-";
            }

            ShowSoldOut(true);
            return false;
        }

        PriceText?.Value = StorePrices.Text(product.iapProductType);
        NameText?.Value = product.GetName();
        // With no user loaded the comparison with true yields false, so the package shows as still
        // for sale.
        ShowSoldOut(LobbySave.User?.GetPurchase().HasPurchased(StorePrices.ProductId(product.iapProductType)) == true);
        ShopIcons.Show(ItemElementList, product.rewardDataList);
        OriginPriceText?.Value = StorePrices.Text(product.iapProductType, (decimal)product.valueAppeal);
        ValueBenefitText?.Value = ShopTexts.ValueAppeal(product);
        if (BackgroundImage is { } back)
        {
            // Integer division groups chapters in threes: 2 and 3 give 0, 4 to 6 give 1, 7 gives
            // 2. Chapter 1 would also give 0, so it is tested first and takes its own colour. An
            // entry past the end of the list leaves the image's present colour.
            var entry = (product.chapter - 1) / 3;
            if (product.chapter == 1)
            {
                back.Color = FirstBackgroundColor;
            }
            else if (entry >= 0 && entry < BackgroundColorList.Count)
            {
                back.Color = BackgroundColorList[entry];
            }
        }

        return true;
    }

    public void OnClickPurchase()
    {
        if (Product is { } product)
        {
            StorePrices.Buy(product.iapProductType);
        }
    }

    protected override void OnEnable()
    {
        // Handlers are added again on every enable, so the table is emptied first; otherwise one
        // purchase would redraw the cell once for each time it had been enabled.
        events.Clear();
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, bought =>
        {
            if (Product is { } product && bought == product.iapProductType)
            {
                SetProduct(product);
            }
        });
        events.Subscribe();
    }

    protected override void OnDisable() => events.Unsubscribe();

    /// <summary>
    /// The cover and the label with its content are opposites, so exactly one side is switched on.
    /// </summary>
    private void ShowSoldOut(bool soldOut)
    {
        CoverObject?.SetActive(soldOut);
        LabelObject?.SetActive(!soldOut);
        ContentObject?.SetActive(!soldOut);
    }
}
