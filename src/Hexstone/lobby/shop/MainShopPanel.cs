/*
 * Fills the shop's sections from the save's tables and reacts to what is bought or watched there.
 * Awake wires the buttons and builds the chapter list; OnEnable subscribes to store, ad, chest and
 * daily sale events and redraws through RefreshDailySales, and OnDisable lets them go. The chapter
 * carousel keeps ChapterIndex for the product and ShownCellIndex for the cell, and its slide
 * routine swaps between two cells. Scrolling and restoring purchases run as routines of their own.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Motion;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Shop;

/// <summary>
/// The Shop tab: the chapter packages, today's hero offer, the no-ads offer, the daily packages, today's sales, the silver and gold chests, the gem packs of the store and the
/// coin packs sold for gems, in one scroll view, kept current by the purchases and ads that complete while it is shown.
/// </summary>
public class MainShopPanel : MainTapPanel
{
    public const float FocusRate = 3f;

    private readonly EventActionTable events = new();
    /// <summary>
    /// Chapter numbers in table order; ChapterIndex is a position in this list, not a chapter
    /// number.
    /// </summary>
    private readonly List<int> chapterList = [];
    private Routine? saleCountdown;
    /// <summary>
    /// The user whose event was subscribed to, kept so that OnDisable detaches from that same
    /// object even if LobbySave.User has changed since.
    /// </summary>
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

    public List<DailyPackageElement> DailyPackageElements { get; set; } = [];

    public Button? ChapterProductRightButton { get; set; }

    public Button? ChapterProductLeftButton { get; set; }

    /// <summary>The carousel's two cells, used in turn.</summary>
    public List<ChapterProductElement> ChapterProductElementList { get; set; } = [];

    public Transform? ChapterProductRightArrow { get; set; }

    public Transform? ChapterProductLeftArrow { get; set; }

    public Vector2 ChapterProductElementCenterPos { get; set; }

    public Vector2 ChapterProductElementRightPos { get; set; }

    public Vector2 ChapterProductElementLeftPos { get; set; }

    public GameObject? ChapterProductPanel { get; set; }

    /// <summary>The chapters whose products are on offer: those up to the best chapter reached.</summary>
    public IReadOnlyList<int> ChapterList => chapterList;

    public int ChapterIndex { get; private set; }

    /// <summary>
    /// Position of the visible cell in ChapterProductElementList, 0 or 1; the slide flips it.
    /// </summary>
    public int ShownCellIndex { get; private set; }

    public bool IsSliding { get; private set; }

    public ScrollRect? ScrollRect { get; set; }

    public bool IsRestoring { get; private set; }

    /// <summary>
    /// Leaves the daily sale cells out; RefreshDailySales redraws those.
    /// </summary>
    public override void Refresh()
    {
        RefreshCoinCells();
        RefreshGemCells();
        RefreshChestCells();
        RefreshProducts();
    }

    public void RefreshCoinCells()
    {
        // With no user the list is empty and the cells keep what they show.
        var rows = LobbySave.User?.Registry.coinDataList ?? [];
        // Cells are filled by position up to the shorter list: rows beyond the last cell are not
        // shown, and spare cells stay untouched.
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
        // False when the index has no product, there is no cell, or the cell's SetProduct returns
        // false; the whole chapter panel is then hidden.
        var shown = ProductAt(ChapterIndex) is { } product && ShownCell() is { } cell && cell.SetProduct(product);
        ChapterProductPanel?.SetActive(shown);
        if (shown)
        {
            for (var i = 0; i < ChapterProductElementList.Count; i++)
            {
                // After a slide was cut short both cells may be active, so the one not in use is
                // switched off here.
                ChapterProductElementList[i].GameObject.SetActive(i == ShownCellIndex);
            }

            // Arrows are hidden by scale, the same property the slide animates. With three
            // chapters, index 0 shows the right arrow, index 1 both and index 2 the left.
            ChapterProductLeftArrow?.LocalScale = ChapterIndex > 0 ? Vector2.One : Vector2.Zero;
            ChapterProductRightArrow?.LocalScale = ChapterIndex < chapterList.Count - 1 ? Vector2.One : Vector2.Zero;
        }

        // These offers do not depend on the chapter product, so they refresh even when its panel
        // is hidden.
        DailyProductElement?.Refresh();
        NoAdsProductElement?.Refresh();
        foreach (var package in DailyPackageElements)
        {
            package.Refresh();
        }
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
        // DayCountdown fixes its target when it starts, so a new day needs a fresh routine, and
        // the old one must not go on writing to the same text.
        StopRoutine(saleCountdown);
        // The daily sale event can arrive without the panel being shown in the hierarchy, so the
        // routine starts just when it is.
        saleCountdown = GameObject.ActiveInHierarchy && DailySaleRemainTimeText is { } text
            ? StartRoutine(DayCountdown.Run(text, ShopTexts.DayFormat))
            : null;
        RefreshDailySaleCells();
        RefreshProducts();
        RefreshChestCells();
    }

    public void OnClickChapterProductRight()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        // The slide reads ChapterIndex when it starts, so the index moves first; taps during a
        // slide are ignored to keep index and cell in step.
        if (!IsSliding && ChapterIndex < chapterList.Count - 1)
        {
            ChapterIndex++;
            StartRoutine(SlideChapterProduct(true));
        }
    }

    public void OnClickChapterProductLeft()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        if (!IsSliding && ChapterIndex > 0)
        {
            ChapterIndex--;
            StartRoutine(SlideChapterProduct(false));
        }
    }

    public void OnClickDailySaleRefresh()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        RewardedAds.Show(RewardAdsType.UpdateDailySales);
    }

    /// <summary>Scrolls to the first cell of the asset's section: coins, gems, or for energy today's sales.</summary>
    public void ScrollToAsset(AssetType asset)
    {
        // Other assets give null, which ScrollTo ignores.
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
        // Restore clears the flag when it ends, so further taps do not start a second one
        // meanwhile.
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

        foreach (var (button, action) in new[] { (ChapterProductRightButton, (Action)OnClickChapterProductRight), (ChapterProductLeftButton, OnClickChapterProductLeft) })
        {
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(action);
        }

        // The list and the starting chapter are set here alone; Refresh redraws from them without
        // rebuilding.
        BuildChapterList();
    }

    protected override void OnEnable()
    {
        // OnEnable runs each time the panel is shown, and without the clear the handlers would be
        // added again and run more than once.
        events.Clear();
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, product =>
        {
            // A gem pack changes just its own first-purchase label, while other products may
            // affect several sections.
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
        events.On(GlobalEventType.UpdateChestProductPanel, () => RefreshChestCells());
        events.Subscribe();
        dayWatch = LobbySave.User;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction += RefreshDailySales;
        }

        // Draws sales, products and chests at once, so changes that came while the panel was
        // hidden are picked up.
        RefreshDailySales();
    }

    protected override void OnDisable()
    {
        events.Unsubscribe();
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction -= RefreshDailySales;
            dayWatch = null;
        }
    }

    /// <summary>Chapters of the products up to the best one reached, starting at the first product not bought yet.</summary>
    private void BuildChapterList()
    {
        chapterList.Clear();
        if (LobbySave.User is not { } user)
        {
            return;
        }

        var best = user.GetBestRecord().GetBestNormalGame().GetChapter();
        foreach (var product in user.Registry.chapterProductDataTable.Values)
        {
            // Stopping at the first chapter beyond the best relies on the table listing chapters
            // in ascending order: with products for 1 to 5 and a best of 3, the list is 1, 2, 3.
            if (product.chapter > best)
            {
                break;
            }

            chapterList.Add(product.chapter);
        }

        var firstNotBought = chapterList.FindIndex(chapter =>
            !user.GetPurchase().HasPurchased(StorePrices.ProductId(user.Registry.chapterProductDataTable[chapter].iapProductType)));
        // With chapters 1, 2, 3 and just the first bought, this gives index 1. If all are bought
        // it gives the last, 2, and an empty list gives 0, for which ProductAt returns null.
        ChapterIndex = firstNotBought >= 0 ? firstNotBought : Math.Max(0, chapterList.Count - 1);
    }

    private ChapterProductData? ProductAt(int index) =>
        index >= 0 && index < chapterList.Count ? LobbySave.User?.Registry.chapterProductDataTable.GetValueOrDefault(chapterList[index]) : null;

    private ChapterProductElement? ShownCell() =>
        ShownCellIndex < ChapterProductElementList.Count ? ChapterProductElementList[ShownCellIndex] : null;

    /// <summary>
    /// Swaps the cells for a ChapterIndex already changed by the click handler. The incoming cell
    /// enters from the side the player moves towards, and the old one leaves on the other.
    /// </summary>
    private IEnumerator SlideChapterProduct(bool toRight)
    {
        if (IsSliding || ShownCell() is not { } oldCell || ProductAt(ChapterIndex) is not { } product)
        {
            yield break;
        }

        IsSliding = true;
        // Turns 0 into 1 and 1 into 0. The old cell was taken above, before this changes what
        // ShownCell returns.
        ShownCellIndex = 1 - ShownCellIndex;
        // Falls back to the old cell when there is no second one; the check near the end then
        // keeps it from being switched off.
        var newCell = ShownCell() ?? oldCell;
        newCell.SetProduct(product);
        newCell.GameObject.SetActive(true);
        newCell.Transform.LocalPosition = toRight ? ChapterProductElementRightPos : ChapterProductElementLeftPos;
        foreach (var arrow in new[] { ChapterProductLeftArrow, ChapterProductRightArrow })
        {
            // Running scale tweens are dropped first, or an arrow still growing back would work
            // against the shrink.
            arrow?.KillTweens();
            arrow?.TweenScale(0f, 0.05f).SetEase(Ease.InBack);
        }

        yield return null;
        newCell.Transform.KillTweens();
        newCell.Transform.TweenLocalMove(ChapterProductElementCenterPos, 0.2f).SetEase(Ease.OutQuad);
        // An earlier move left on this cell would pull it towards another position.
        oldCell.Transform.KillTweens();
        oldCell.Transform.TweenLocalMove(toRight ? ChapterProductElementLeftPos : ChapterProductElementRightPos, 0.2f).SetEase(Ease.OutQuad);
        // As long as the two moves take, so the old cell is not switched off before it has left.
        yield return new WaitForSeconds(0.2f);
        // An arrow comes back just where there is a neighbouring chapter, the same rule
        // RefreshProducts uses.
        if (ChapterIndex < chapterList.Count - 1)
        {
            ChapterProductRightArrow?.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        }

        if (ChapterIndex > 0)
        {
            ChapterProductLeftArrow?.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        }

        if (!ReferenceEquals(oldCell, newCell))
        {
            oldCell.GameObject.SetActive(false);
        }

        // Cleared last, so the next tap finds both cells settled.
        IsSliding = false;
    }

    private void ScrollTo(RectTransform? target)
    {
        // A missing target, a missing scroll view or an inactive panel makes the request a no-op.
        if (target is not null && ScrollRect is { } scroll && GameObject.ActiveInHierarchy)
        {
            StartRoutine(ScrollNextFrame(scroll, target));
        }
    }

    private static IEnumerator ScrollNextFrame(ScrollRect scroll, RectTransform target)
    {
        // LobbyShop.OpenAt asks for the scroll straight after opening the tab, so a frame passes
        // before positions are used.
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
            // The callback just sets the flag; the loop below watches it, which keeps the waiting
            // and the clean-up in this routine.
            store.RestorePurchases(() => done = true);
        }
        else
        {
            // With no store there is no callback to wait for, and the loop would not end.
            done = true;
        }

        while (!done)
        {
            yield return null;
        }

        // Holds the loading cover a second longer after the answer, so a quick reply does not make
        // it flash.
        yield return new WaitForSeconds(1f);
        cover?.HideSubLoading();
        IsRestoring = false;
    }
}
