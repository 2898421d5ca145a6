/*
 * Draws today's daily product in the shop, or hides it when there is nothing to sell. Refresh
 * looks up the day's product through the save, fills the texts, reward cells and hero picture, and
 * starts the countdown. OnClickPurchase notes which product was pressed and hands the purchase to
 * the store. The result comes back as the CompleteIapProduct event, heard while the component is
 * enabled, and pressedType tells its handler whether the shown product was the one bought here.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Shop;

/// <summary>Today's store offer of a legendary hero, shown until it is bought that day, with the time it has left.</summary>
public class DailyProductElement : Component
{
    private readonly EventActionTable events = new();
    private Routine? countdown;
    /// <summary>
    /// Set at the press of the purchase button, because the completion event carries a store
    /// product and not a DailyProductType to compare with the shown one.
    /// </summary>
    private DailyProductType? pressedType;

    public Button? PurchaseButton { get; set; }

    public Image? BackContentImage { get; set; }

    public List<ItemElement> ItemElementList { get; set; } = [];

    public Text? PriceText { get; set; }

    public Text? OriginPriceText { get; set; }

    public Text? NameText { get; set; }

    public Text? ValueBenefitText { get; set; }

    public Text? RemainTimeText { get; set; }

    public GameObject? CoverObject { get; set; }

    public GameObject? LabelObject { get; set; }

    public List<GameObject> AdditionalActivateObj { get; set; } = [];

    public DailyProductData? Product { get; private set; }

    public bool Refresh()
    {
        // The old countdown stops first, so that two routines do not write the same text and a
        // hidden offer leaves none running.
        StopRoutine(countdown);
        countdown = null;
        var user = LobbySave.User;
        var type = user?.GetDailyProduct().GetProductType();
        Product = type is { } today ? user!.Registry.dailyProductDataTable.GetValueOrDefault(today) : null;
        // With no user the last test compares null with true and the offer is hidden. Product can
        // stay set on a hidden element, when the product is known but a later test fails.
        if (Product is not { } product || !StorePrices.Exists(product.iapProductType) || user?.GetDailyProduct().IsBuyTimePassed() != true)
        {
            SetVisible(false);
            return false;
        }

        SetVisible(true);
        PriceText?.Value = StorePrices.Text(product.iapProductType);
        OriginPriceText?.Value = StorePrices.Text(product.iapProductType, (decimal)product.valueAppeal);
        ValueBenefitText?.Value = ShopTexts.ValueAppeal(product);
        NameText?.Value = product.GetName();
        CoverObject?.SetActive(false);
        LabelObject?.SetActive(true);
        var rewards = product.rewardDataList;
        ShopIcons.Show(ItemElementList, rewards);
        // Looks just at the rewards that have a cell: with two cells and a hero in third place,
        // the hero is not found and Fire is used. Of several heroes the last one wins.
        var hero = rewards.Take(ItemElementList.Count).LastOrDefault(r => r.rewardType == RewardType.Hero)?.heroType ?? HeroType.Fire;
        if (product.productType is >= DailyProductType.LegendaryProduct_Grow and <= DailyProductType.LegendaryProduct_Mine
            && ManagerTable.GetResourceManager()?.GetHeroSprite(hero) is { } sprite)
        {
            BackContentImage?.Sprite = sprite;
        }

        if (RemainTimeText is { } text)
        {
            countdown = StartRoutine(DayCountdown.Run(text, ShopTexts.DayFormat));
        }
        return true;
    }

    public void SetVisible(bool visible)
    {
        foreach (var item in AdditionalActivateObj)
        {
            item.SetActive(visible);
        }

        GameObject.SetActive(visible);
    }

    public void OnClickPurchase()
    {
        if (Product is not { } product)
        {
            return;
        }

        pressedType = product.productType;
        StorePrices.Buy(product.iapProductType);
    }

    protected override void OnEnable()
    {
        events.Clear();
        // Store products outside the legendary range leave the element alone, as does a completion
        // while Product is null.
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, product =>
        {
            if (product is < IapProductType.LegendaryProduct_Grow or > IapProductType.LegendaryProduct_Mine || Product is not { } shown)
            {
                return;
            }

            var boughtHere = pressedType == shown.productType;
            SetVisible(!boughtHere);
            CoverObject?.SetActive(boughtHere);
            LabelObject?.SetActive(!boughtHere);
        });
        events.Subscribe();
    }

    protected override void OnDisable() => events.Unsubscribe();
}
