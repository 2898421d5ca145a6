using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Shop;

/// <summary>
/// One daily package: taken once a server day, the free one for a rewarded ad and the others in the store. The
/// lobby's ad and purchase handlers grant it; the cell shows its contents and price, and once it is taken a cover
/// with the time until the next day brings it back.
/// </summary>
public class DailyPackageElement : Component
{
    private readonly EventActionTable events = new();
    private readonly List<GameObject> shownItems = [];
    private Routine? countdown;

    public Button? PurchaseButton { get; set; }

    public DailyPackageType DailyPackageType { get; set; }

    /// <summary>The content cells, one per reward of the package.</summary>
    public ObjectPool? DailyPackageItemElementPool { get; set; }

    public Transform? ItemParent { get; set; }

    public Text? PriceText { get; set; }

    public Text? NameText { get; set; }

    public GameObject? CoverObject { get; set; }

    public Text? RemainTimeText { get; set; }

    // The shop's packages sell before the enchanting opens; they have no such cover.
    [OptionalWire]
    public GameObject? OpenEnchantCoverObject { get; set; }

    [OptionalWire]
    public Text? OpenEnchantLevelText { get; set; }

    public DailyPackageData? Package { get; private set; }

    public bool IsFree => DailyPackageType == DailyPackageType.FreePackage;

    /// <summary>Taken during the current server day, by this device or another.</summary>
    public bool IsTakenToday => LobbySave.User?.GetDailyPackageData().IsRefreshDue(DailyPackageType) == false;

    public void SetPackage()
    {
        Package = LobbySave.User?.Registry.dailyPackageDataTable.GetValueOrDefault(DailyPackageType);
        if (Package is null)
        {
            Log.Error($"The registry has no daily package {DailyPackageType}; its cell stays empty.");
            return;
        }

        NameText?.Value = Package.GetName();
    }

    /// <summary>The price or the ad, the contents, and the cover with its countdown while the package is taken.</summary>
    public void Refresh()
    {
        if (Package is not { } package)
        {
            return;
        }

        PriceText?.Value = IsFree ? GameWords.Get(RewardWords.WatchAdFree) : StorePrices.Text(package.iapProductType);
        ShowItems(package.rewardDataList);
        var taken = IsTakenToday;
        CoverObject?.SetActive(taken);
        StopRoutine(countdown);
        countdown = taken && RemainTimeText is { } text && GameObject.ActiveInHierarchy
            ? StartRoutine(DayCountdown.Run(text, DayCountdown.WordFormat(GameWords.Get(RewardWords.RemainTime))))
            : null;
        OpenEnchantCoverObject?.SetActive(LobbySave.User?.GetProfile().GetLevelAndExp().GetLevel() < GameConstants.EnchantOpenLevel);
    }

    public void OnClickPurchase()
    {
        if (ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true || Package is not { } package || IsTakenToday)
        {
            return;
        }

        if (IsFree)
        {
            RewardedAds.Show(RewardAdsType.GetFreeDailyPackage);
        }
        else
        {
            StorePrices.Buy(package.iapProductType);
        }
    }

    public void OnCompleteRewardAds(RewardAdsType placement)
    {
        if (placement == RewardAdsType.GetFreeDailyPackage && IsFree)
        {
            Refresh();
        }
    }

    protected override void Start()
    {
        OpenEnchantLevelText?.Value = Say.Word("레벨") + " " + HeroTexts.Number(GameConstants.EnchantOpenLevel);
        SetPackage();
        Refresh();
    }

    protected override void OnEnable()
    {
        events.Clear();
        events.On<IapProductType>(GlobalEventType.CompleteIapProduct, product =>
        {
            if (Package is { } package && product == package.iapProductType && !IsFree)
            {
                Refresh();
            }
        });
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, OnCompleteRewardAds);
        events.Subscribe();
        Refresh();
    }

    protected override void OnDisable()
    {
        events.Unsubscribe();
        StopRoutine(countdown);
        countdown = null;
    }

    private void ShowItems(IReadOnlyList<RewardData> rewards)
    {
        foreach (var item in shownItems)
        {
            item.SetActive(false);
        }

        shownItems.Clear();
        foreach (var reward in rewards)
        {
            if (DailyPackageItemElementPool?.GetNext(Vector2.Zero, ItemParent) is not { } item)
            {
                break;
            }

            // A copy back from the pool may sit anywhere among its siblings; the row keeps the package's order.
            item.Transform.SetAsLastSibling();
            item.GetComponent<DailyProductItemElement>()?.SetReward(reward);
            shownItems.Add(item);
        }
    }
}
