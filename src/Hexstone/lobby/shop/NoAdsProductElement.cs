/*
 * Fills the permanent no-ads offer and decides whether it is visible. Refresh makes that choice
 * and returns it, the purchase button leads to OnClickPurchase, and a completed purchase event
 * hides the offer. Hiding deactivates the object and so ends its event subscription, which means
 * that showing it again takes an outside call to Refresh or SetVisible.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>The no-ads product: shown until the player owns it, with what it also gives.</summary>
public class NoAdsProductElement : Component
{
    private readonly EventActionTable events = new();

    public Button? PurchaseButton { get; set; }

    public List<ItemElement> ItemElementList { get; set; } = [];

    public Text? PriceText { get; set; }

    public Text? NameText { get; set; }

    public Text? ValueBenefitText { get; set; }

    public List<GameObject> AdditionalActivateObj { get; set; } = [];

    public bool Refresh()
    {
        var record = LobbySave.User?.Registry.etcProductDataTable.GetValueOrDefault(IapProductType.NoAds);
        // With no user the left side is null, and null != false is true, so the offer is hidden.
        // It needs an explicit false from IsNoAds, a record and a store product to appear.
        if (LobbySave.User?.GetProfile().IsNoAds() != false || record is null || !StorePrices.Exists(IapProductType.NoAds))
        {
            SetVisible(false);
            return false;
        }

        SetVisible(true);
        PriceText?.Value = StorePrices.Text(IapProductType.NoAds);
        ValueBenefitText?.Value = GameWords.Get(ResourceKeys.LocalizationKeys.ShopPermanent);
        NameText?.Value = record.GetName();
        ShopIcons.Show(ItemElementList, record.rewardDataList);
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
        if (StorePrices.Exists(IapProductType.NoAds))
        {
            StorePrices.Buy(IapProductType.NoAds);
        }
        else
        {
            // Refresh repeats the failed Exists test and hides the offer.
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        // Enabling can happen repeatedly; without clearing, each time would add another handler.
        events.Clear();
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, product =>
        {
            if (product == IapProductType.NoAds)
            {
                SetVisible(false);
            }
        });
        events.Subscribe();
    }

    protected override void OnDisable() => events.Unsubscribe();
}
