/*
 * Opening fills in the fixed amounts and price, then RefreshFreeEnergy chooses between the ad
 * button and the countdown. A gem purchase is charged and granted here. The ad path only starts
 * the ad: AdsManager lowers the free count, grants the energy and raises CompleteRewardAds, which
 * this pop-up hears while enabled. OnEnable and OnDisable pair the event subscriptions and end the
 * countdown.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// Sells energy for gems, or a smaller refill for a rewarded ad a few times a day; when the day's free refills
/// are used up it counts down to the next server day.
/// </summary>
public class BuyEnergyPopUp : PopUp
{
    private readonly EventActionTable events = new();
    private Routine? dayCountdown;
    /// <summary>
    /// The user whose DailySaleAction was subscribed to, kept so that OnDisable detaches from that
    /// same object even if LobbySave.User has changed since.
    /// </summary>
    private UserData? dayWatch;

    public Button? BuyEnergyButton { get; set; }

    public Button? EnergyRewardVideoButton { get; set; }

    public Text? RemainTimeText { get; set; }

    public Text? BuyEneryAmountText { get; set; }

    public Text? AdsRewardEnergyAmountText { get; set; }

    public Text? BuyEnergyPriceText { get; set; }

    public Text? RemainFreeEnergyCountText { get; set; }

    public GameObject? GainButtonObj { get; set; }

    public GameObject? RemainTimeObj { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        BuyEneryAmountText?.Value = "x" + GameConstants.EnergyPurchaseAmount.ToString(CultureInfo.InvariantCulture);
        BuyEnergyPriceText?.Value = GameConstants.EnergyPurchasePrice.ToString(CultureInfo.InvariantCulture);
        AdsRewardEnergyAmountText?.Value = "x" + GameConstants.AdEnergyAmount.ToString(CultureInfo.InvariantCulture);
        // Runs after the base call, since the countdown starts only on an object that is active in
        // the hierarchy.
        RefreshFreeEnergy();
    }

    public void RefreshFreeEnergy()
    {
        // Without a loaded user the count is 0, which shows the countdown side. A count of 1 shows
        // the ad button and hides the time.
        var left = LobbySave.User?.GetAsset().GetFreeEnergyRemainCount() ?? 0;
        RemainFreeEnergyCountText?.Value = $"{GameWords.Get(ResourceKeys.LocalizationKeys.PopupBuyEnergyRemain)} {left}";
        GainButtonObj?.SetActive(left > 0);
        RemainTimeObj?.SetActive(left <= 0);
        // Opening, a finished ad and DailySaleAction all lead here, so the old countdown is
        // stopped first; otherwise two could write to the same text.
        StopRoutine(dayCountdown);
        dayCountdown = left <= 0 && GameObject.ActiveInHierarchy && RemainTimeText is { } text
            ? StartRoutine(DayCountdown.Run(text, @"hh\:mm\:ss"))
            : null;
    }

    public void OnClickBuyEnergy()
    {
        PlayClickSound();
        if (ManagerTable.GetLobbyUIManager() is not { } ui || !ui.CheckInternet(true) || LobbySave.User is not { } user)
        {
            return;
        }

        var asset = user.GetAsset();
        // The charge and the grant share one RunOnce action, so keep them together. The last
        // callback covers too few gems and offers the way to get more.
        asset.CheckAffordable(AssetType.Gem, GameConstants.EnergyPurchasePrice, () => SaveWrites.RunOnce("buy-energy", () =>
        {
            // The price is negated because ChangeAsset takes a difference. Closing hangs on this
            // call's callback, so the grant below passes none.
            asset.ChangeAsset(AssetType.Gem, -GameConstants.EnergyPurchasePrice, true, ClosePopUp, false);
            if (ManagerTable.GetItemRewardManager() is { } rewards)
            {
                // Clears rewards queued earlier, which would otherwise be granted along with this
                // energy.
                rewards.ClearRewards();
                rewards.AddReward(new RewardBundle(new RewardData(RewardType.Energy, GameConstants.EnergyPurchaseAmount)));
                rewards.GrantRewards(null, false);
            }
        }), () => ui.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Gem)));
    }

    public void OnClickAdEnergy()
    {
        PlayClickSound();
        // Comparing with true makes a missing lobby UI manager count as no connection.
        if (ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true)
        {
            return;
        }

        RewardedAds.Show(RewardAdsType.GetFreeEnergy);
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(BuyEnergyButton, OnClickBuyEnergy);
        Connect(EnergyRewardVideoButton, OnClickAdEnergy);
    }

    protected override void OnEnable()
    {
        events.Clear();
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, placement =>
        {
            // AdsManager raises this event for other placements too, and those must not close the
            // pop-up. The free count is already lowered by now, so the refresh reads the new
            // value.
            if (placement == RewardAdsType.GetFreeEnergy)
            {
                RefreshFreeEnergy();
                ClosePopUp();
            }
        });
        events.Subscribe();
        dayWatch = LobbySave.User;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction += RefreshFreeEnergy;
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(dayCountdown);
        dayCountdown = null;
        events.Unsubscribe();
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction -= RefreshFreeEnergy;
            dayWatch = null;
        }
    }
}
