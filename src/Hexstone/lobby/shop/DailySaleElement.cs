/*
 * Draws one daily sale offer and carries out its purchase. SetOffer derives the cell's state from
 * the offer's type and today's count, and OnClickBuy follows that state: a free take goes to
 * TakeOffer, a priced one first passes an affordability check and a confirmation, and a later
 * currency take shows a rewarded ad. TakeOffer pays, redraws, logs and grants inside one guarded
 * save action. The ad path ends in OnCompleteRewardAds, which redraws from the offer's current
 * count.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Shop;

/// <summary>
/// One of today's sale offers: the first take of a currency is free and the next ones are by rewarded ad up to a
/// daily limit; hero cards are paid in coins after a confirmation.
/// </summary>
public class DailySaleElement : Component
{
    private readonly EventActionTable events = new();
    /// <summary>
    /// The placement this cell last asked for; it tells the cell's own ad from one that another
    /// cell started.
    /// </summary>
    private RewardAdsType? askedAd;

    public Button? BuySaleButton { get; set; }

    public ItemElement? ItemElement { get; set; }

    public Text? NameText { get; set; }

    public Text? PriceText { get; set; }

    public Text? AdsText { get; set; }

    public GameObject? FreeTextObject { get; set; }

    public Image? BuyAssetImage { get; set; }

    public GameObject? CoverImage { get; set; }

    public GameObject? NewObject { get; set; }

    public DailySaleOffer? Offer { get; private set; }

    /// <summary>
    /// Worked out by SetOffer from the count at that moment and kept until the next SetOffer,
    /// whereas IsSoldOut reads the count afresh.
    /// </summary>
    public bool IsFree { get; private set; }

    public bool IsAd { get; private set; }

    /// <summary>
    /// False while no offer is set, so callers must test Offer as well.
    /// </summary>
    public bool IsSoldOut => Offer is { } offer && offer.todayPurchasedCount >= Limit(offer.dailySaleType);

    /// <summary>Every take of the day counts, the free one included.</summary>
    public static int Limit(DailySaleType type) => type switch
    {
        DailySaleType.Coin => 1 + GameConstants.DailySaleCoinAdCount,
        DailySaleType.Gem => 1 + GameConstants.DailySaleGemAdCount,
        DailySaleType.Energy => 1 + GameConstants.DailySaleEnergyAdCount,
        DailySaleType.Star => 1 + GameConstants.DailySaleStarAdCount,
        _ => 1,
    };

    /// <summary>
    /// Must be called again after the count changes, since the labels, the cover and the IsFree and
    /// IsAd flags are not updated by themselves.
    /// </summary>
    public void SetOffer(DailySaleOffer offer)
    {
        Offer = offer;
        if (offer.useAsset is AssetType.Coin or AssetType.Gem && ManagerTable.GetResourceManager()?.GetAssetSprite(offer.useAsset) is { } sprite)
        {
            BuyAssetImage?.Sprite = sprite;
        }

        var user = LobbySave.User;
        NameText?.Value = user is null ? "" : offer.GetDisplayName(user.Registry);
        var limit = Limit(offer.dailySaleType);
        var count = offer.todayPurchasedCount;
        // The currency offers move from free to ad once the count leaves zero; other types have
        // neither flag and show their price.
        var byAsset = offer.dailySaleType is DailySaleType.Coin or DailySaleType.Gem or DailySaleType.Star or DailySaleType.Energy;
        IsFree = byAsset && count == 0;
        IsAd = byAsset && count > 0;
        FreeTextObject?.SetActive(IsFree);
        PriceText?.GameObject.SetActive(!IsFree && !IsAd);
        BuyAssetImage?.GameObject.SetActive(!IsFree && !IsAd);
        AdsText?.GameObject.SetActive(IsAd);
        PriceText?.Value = offer.price.ToString(CultureInfo.InvariantCulture);
        // The free take is left out of both numbers: with a limit of 4 and one take done, it reads
        // (3/3), and after the next (2/3). At a count of zero the text is hidden.
        AdsText?.Value = $"({limit - count}/{limit - 1})";
        CoverImage?.SetActive(count >= limit);
        // Comparing with false keeps the mark off when there is no user to ask about the hero.
        NewObject?.SetActive(offer.dailySaleType == DailySaleType.Hero && count < limit && user?.GetInventory().HasHero(offer.heroType) == false);
        ItemElement?.SetReward(offer.GetReward(), false);
    }

    /// <summary>A sold-out offer takes no more; the cover over it says so.</summary>
    public void OnClickBuy()
    {
        var ui = ManagerTable.GetLobbyUIManager();
        ui?.PlayClickSound();
        // The pending test uses the same key as TakeOffer, so a second tap is dropped while the
        // first take is still being saved.
        if (ui is null || !ui.CheckInternet(true) || Offer is not { } offer || IsSoldOut || LobbySave.User is not { } user
            || SaveWrites.IsPending(offer.TakeAction))
        {
            return;
        }

        if (IsFree && offer.price <= 0)
        {
            TakeOffer(user, offer);
        }
        else if (!IsAd)
        {
            // The first action runs when the price can be paid and opens the confirmation, whose
            // button takes the offer captured at this click. The second names the asset that is
            // short.
            user.GetAsset().CheckAffordable(offer.useAsset, offer.price,
                () => ui.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
                    GameWords.Get(ResourceKeys.LocalizationKeys.PopupNoticeItemPurchaseContent),
                    GameWords.Get(ResourceKeys.LocalizationKeys.PopupNoticePurchaseButton), () => TakeOffer(user, offer), true)),
                () => ui.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(offer.useAsset)));
        }
        else if (AdPlacement(offer.dailySaleType) is { } placement)
        {
            // Noted before the ad is shown, so the completion handler can recognise it whenever
            // the event arrives.
            askedAd = placement;
            RewardedAds.Show(placement);
        }
    }

    public void OnCompleteRewardAds(RewardAdsType placement)
    {
        if (placement is not (RewardAdsType.DailySaleCoin or RewardAdsType.DailySaleEnergy or RewardAdsType.DailySaleGem) || Offer is not { } offer)
        {
            return;
        }

        // Every sale cell redraws, but only the one whose button asked for this ad logs it.
        if (askedAd == placement)
        {
            // Cleared so that a later completion of the same placement, asked for by another cell,
            // is not logged here.
            askedAd = null;
            LogTake(offer, "Ads", 0);
        }

        SetOffer(offer);
    }

    protected override void Awake()
    {
        // Subscribed from Awake to OnDestroy and not by enabling, so the cell also hears ads that
        // complete while it is hidden.
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, OnCompleteRewardAds);
        events.Subscribe();
    }

    protected override void OnDestroy() => events.Unsubscribe();

    /// <summary>
    /// Null means the type has no placement, and OnClickBuy then shows no ad.
    /// </summary>
    private static RewardAdsType? AdPlacement(DailySaleType type) => type switch
    {
        DailySaleType.Coin => RewardAdsType.DailySaleCoin,
        DailySaleType.Energy => RewardAdsType.DailySaleEnergy,
        DailySaleType.Gem => RewardAdsType.DailySaleGem,
        _ => null,
    };

    private static void LogTake(DailySaleOffer offer, string paidWith, int amount) =>
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.PurchaseDailySale,
        [
            new AnalyticsParam(ParamNames.UseAssetType, paidWith), new AnalyticsParam(ParamNames.UseAssetAmount, amount),
            new AnalyticsParam(ParamNames.SaleType, offer.dailySaleType.ToString()), new AnalyticsParam(ParamNames.GainedAmount, offer.amount),
            new AnalyticsParam(ParamNames.TodayPurchasedCount, offer.todayPurchasedCount),
        ]);

    /// <summary>Pays and counts the take, and grants it in the same batch.</summary>
    private void TakeOffer(UserData user, DailySaleOffer offer)
    {
        // Read before the purchase, because SetOffer recomputes IsFree before LogTake runs;
        // reading it there could log a free take as a paid one.
        var free = IsFree;
        SaveWrites.RunOnce(offer.TakeAction, () =>
        {
            var bought = offer.Buy(user, () =>
            {
                SetOffer(offer);
                LogTake(offer, free ? "Free" : offer.useAsset.ToString(), free ? 0 : offer.price);
            }, false);
            // A purchase that fails grants nothing.
            if (bought && ManagerTable.GetItemRewardManager() is { } rewards)
            {
                // Rewards left in the shared manager from an earlier use would otherwise be
                // granted along with this one.
                rewards.ClearRewards();
                rewards.AddReward(offer.GetRewardBundle());
                rewards.GrantRewards(null, false);
            }
        }, cover: true);
    }
}
