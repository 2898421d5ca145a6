using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.OutGame;

/// <summary>
/// The Shop tab: today's hero offer, the no-ads offer, today's sales, the silver and gold chests, the gem packs of the store and the
/// coin packs sold for gems, in one scroll view, kept current by the purchases and ads that complete while it is shown.
/// </summary>
public class MainShopPanel : MainTapPanel
{
    public const float FocusRate = 3f;

    private readonly EventActionTable events = new();
    private Routine? saleCountdown;
    private UserData? dayWatch;

    public Button? RestoreButton { get; set; }

    public Button? DailySaleRefreshButton { get; set; }

    public Text? DailySaleRemainTimeText { get; set; }

    public List<DailySaleElement> DailySaleElements { get; set; } = [];

    public List<CoinElement> CoinShopElements { get; set; } = [];

    public List<GemElement> GemShopElements { get; set; } = [];

    public List<ChestElement> ChestShopElements { get; set; } = [];

    public NoAdsProductElement? NoAdsProductElement { get; set; }

    public DailyProductElement? DailyProductElement { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public bool IsRestoring { get; private set; }

    public override void Refresh()
    {
        RefreshCoinCells();
        RefreshGemCells();
        RefreshChestCells();
        RefreshProducts();
    }

    public void RefreshCoinCells()
    {
        var rows = LobbySave.User?.Registry.coinDataList ?? [];
        for (var i = 0; i < Math.Min(rows.Count, CoinShopElements.Count); i++)
        {
            CoinShopElements[i].SetProduct(rows[i]);
        }
    }

    public void RefreshGemCells()
    {
        var rows = LobbySave.User?.Registry.gemDataList ?? [];
        for (var i = 0; i < Math.Min(rows.Count, GemShopElements.Count); i++)
        {
            GemShopElements[i].SetProduct(rows[i]);
        }
    }

    public void RefreshChestCells()
    {
        foreach (var chest in ChestShopElements)
        {
            chest.Refresh();
        }
    }

    public void RefreshProducts()
    {
        DailyProductElement?.Refresh();
        NoAdsProductElement?.Refresh();
    }

    public void RefreshDailySaleCells()
    {
        var offers = LobbySave.User?.GetDailySale().GetOffers() ?? [];
        for (var i = 0; i < Math.Min(offers.Count, DailySaleElements.Count); i++)
        {
            DailySaleElements[i].SetOffer(offers[i]);
        }
    }

    /// <summary>Today's sales drawn anew, or shown again: the cells, the products and the countdown to the next draw.</summary>
    public void RefreshDailySales()
    {
        StopRoutine(saleCountdown);
        saleCountdown = GameObject.ActiveInHierarchy && DailySaleRemainTimeText is { } text
            ? StartRoutine(DayCountdown.Run(text, ShopTexts.DayFormat))
            : null;
        RefreshDailySaleCells();
        RefreshProducts();
        RefreshChestCells();
    }

    public void OnClickDailySaleRefresh()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        RewardedAds.Show(RewardAdsType.UpdateDailySales);
    }

    /// <summary>Scrolls to the first cell of the asset's section: coins, gems, or for energy today's sales.</summary>
    public void ScrollToAsset(AssetType asset)
    {
        var target = asset switch
        {
            AssetType.Coin => CoinShopElements.FirstOrDefault()?.Transform,
            AssetType.Gem => GemShopElements.FirstOrDefault()?.Transform,
            AssetType.Energy => DailySaleElements.FirstOrDefault()?.Transform,
            _ => null,
        };
        ScrollTo(target as RectTransform);
    }

    public void ScrollToNoAds() => ScrollTo(NoAdsProductElement?.Transform as RectTransform);

    public void OnClickRestoreButton()
    {
        if (IsRestoring)
        {
            return;
        }

        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        IsRestoring = true;
        StartRoutine(Restore());
    }

    protected override void Awake()
    {
        base.Awake();
        if (RestoreButton is { } restore)
        {
            restore.OnClick.RemoveAllListeners();
            restore.OnClick.AddListener(OnClickRestoreButton);
        }

        if (DailySaleRefreshButton is { } refresh)
        {
            refresh.OnClick.RemoveAllListeners();
            refresh.OnClick.AddListener(OnClickDailySaleRefresh);
        }
    }

    protected override void OnEnable()
    {
        events.Clear();
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, product =>
        {
            if (product is >= IapProductType.Gem1 and <= IapProductType.Gem6)
            {
                RefreshGemCells();
            }
            else
            {
                Refresh();
            }
        });
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, placement =>
        {
            if (placement == RewardAdsType.UpdateDailySales)
            {
                RefreshDailySales();
            }
        });
        events.Set(GlobalEventType.UpdateChestProductPanel, _ => RefreshChestCells());
        events.SubscribeGlobal();
        dayWatch = LobbySave.User;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction += RefreshDailySales;
        }

        RefreshDailySales();
    }

    protected override void OnDisable()
    {
        events.UnsubscribeGlobal();
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction -= RefreshDailySales;
            dayWatch = null;
        }
    }

    private void ScrollTo(RectTransform? target)
    {
        if (target is not null && ScrollRect is { } scroll && GameObject.ActiveInHierarchy)
        {
            StartRoutine(ScrollNextFrame(scroll, target));
        }
    }

    private static IEnumerator ScrollNextFrame(ScrollRect scroll, RectTransform target)
    {
        yield return null;
        yield return ScrollFocusHelper.FocusRoutine(scroll, target, FocusRate);
    }

    // The store answers whether the restore worked or not; either answer ends the wait.
    private IEnumerator Restore()
    {
        var cover = GlobalManagerTable.UIManager;
        cover?.ShowSubLoading();
        var done = false;
        if (GlobalManagerTable.IapManager is { } store)
        {
            store.RestorePurchases(() => done = true);
        }
        else
        {
            done = true;
        }

        while (!done)
        {
            yield return null;
        }

        yield return new WaitForSeconds(1f);
        cover?.HideSubLoading();
        IsRestoring = false;
    }
}
