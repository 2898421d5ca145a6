/*
 * Runs a chest cell in the shop, where Refresh redraws everything from the save and restarts the
 * countdown to the next free chest. A key purchase opens the chest, grants its bundle and passes
 * Refresh along as a callback. An ad click remembers the placement it asked for, and the reward
 * arrives later as an event that logs the opening and redraws the cell. Both purchase paths pass
 * through CanAct first. The info button opens the chest pop-up without that check.
 */
using System.Collections;
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Shop;

/// <summary>
/// A silver or gold chest in the shop: opened with one key, bought for gems through the chest pop-up, or free by a
/// rewarded ad once its timer has run out.
/// </summary>
public class ChestElement : Component
{
    private readonly EventActionTable events = new();
    private Routine? countdown;
    /// <summary>
    /// The placement this cell's own button last requested, or null when none is pending; a
    /// matching completion clears it, so one request is logged once.
    /// </summary>
    private RewardAdsType? askedAd;

    public Button? InfoButton { get; set; }

    public Button? GemBuyButton { get; set; }

    public Button? KeyBuyButton { get; set; }

    public Button? AdsButton { get; set; }

    public ChestType ChestType { get; set; } = ChestType.SilverChest;

    public Image? Thumbnail { get; set; }

    public Text? PriceText { get; set; }

    public Text? KeyAmountText { get; set; }

    public Text? FreeRemainTimeText { get; set; }

    public Text? DescriptionText { get; set; }

    public Text? NameText { get; set; }

    public GameObject? GemBuyButtonObj { get; set; }

    public GameObject? KeyBuyButtonObj { get; set; }

    /// <summary>Covers the ad button while the free chest is not due yet.</summary>
    public GameObject? FreeCoverObj { get; set; }

    public void Refresh()
    {
        // The old countdown is stopped before a new one can start, or two routines would write to
        // the same text with different end times.
        StopRoutine(countdown);
        countdown = null;
        if (ManagerTable.GetResourceManager()?.GetChestSprite(ChestType) is { } sprite)
        {
            Thumbnail?.Sprite = sprite;
        }

        // The picture is already set by now, so another chest type or a missing user still shows
        // its sprite but leaves the texts and buttons untouched.
        if (ChestType is not (ChestType.SilverChest or ChestType.GoldChest) || LobbySave.User is not { } user)
        {
            return;
        }

        var chest = user.Registry.GetChestData(ChestType);
        PriceText?.Value = chest.price.ToString(CultureInfo.InvariantCulture);
        NameText?.Value = chest.GetName();
        var asset = user.GetAsset();
        var keys = asset.GetAsset(ChestWords.KeyOf(ChestType));
        KeyAmountText?.Value = $"{keys}/1";
        // One key is enough to open, so any key at all swaps the gem button for the key button,
        // and the two never show together.
        KeyBuyButtonObj?.SetActive(keys > 0);
        GemBuyButtonObj?.SetActive(keys <= 0);
        var free = FreeTime(asset);
        FreeCoverObj?.SetActive(free > ServerTime.Now);
        DescriptionText?.Value = ChestWords.RemainDescription(ChestType, ChestWords.RemainCount(ChestType, asset));
        // The ad event can call Refresh while the cell is inactive; the texts are then updated but
        // no countdown is started.
        if (GameObject.ActiveInHierarchy)
        {
            countdown = StartRoutine(FreeCountdown(free));
        }
    }

    public void OnClickInfo()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        ManagerTable.GetLobbyUIManager()?.OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(ChestType, true));
    }

    public void OnClickKeyBuy()
    {
        if (!CanAct() || LobbySave.User is not { } user || ManagerTable.GetItemRewardManager() is not { } rewards)
        {
            return;
        }

        SaveWrites.RunOnce(ChestOpening.OpenAction, () =>
        {
            var bundle = new RewardBundle(ChestType, 1);
            user.Registry.GetChestData(ChestType).Open(false, ChestWords.KeyOf(ChestType), 1, Refresh, false);
            // Clearing comes before adding so that the grant does not carry rewards left from an
            // earlier opening.
            rewards.ClearRewards();
            rewards.AddReward(bundle);
            rewards.GrantRewards(null, false);
        });
    }

    public void OnClickAds()
    {
        if (!CanAct())
        {
            return;
        }

        // Recorded before the ad is shown, so that a completion raised during the Show call would
        // still be matched to this cell.
        askedAd = AdPlacement();
        RewardedAds.Show(AdPlacement());
    }

    public void OnCompleteRewardAds(RewardAdsType placement)
    {
        if (placement is not (RewardAdsType.SilverChest or RewardAdsType.GoldChest))
        {
            return;
        }

        // Both chest cells redraw, but only the one whose button asked for this ad logs it.
        if (askedAd == placement)
        {
            askedAd = null;
            GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.OpenChest,
            [
                new AnalyticsParam(ParamNames.UseAssetType, "Ads"), new AnalyticsParam(ParamNames.UseAssetAmount, 0),
                new AnalyticsParam(ParamNames.ChestType, ChestType.ToString()),
            ]);
        }

        Refresh();
    }

    /// <summary>Two days and more show as hours, so the gold chest's wait reads 47:59:59.</summary>
    public static string FormatLeft(TimeSpan left) =>
        left.TotalHours >= 24
            ? ((int)left.TotalHours).ToString("D2", CultureInfo.InvariantCulture) + ":" + left.ToString(@"mm\:ss", CultureInfo.InvariantCulture)
            : left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        // Subscribed from Awake until OnDestroy, not by enable and disable, so a cell hidden while
        // the ad plays still hears that it finished.
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, OnCompleteRewardAds);
        events.Subscribe();
    }

    protected override void OnDestroy() => events.Unsubscribe();

    private RewardAdsType AdPlacement() => ChestType == ChestType.SilverChest ? RewardAdsType.SilverChest : RewardAdsType.GoldChest;

    private DateTime FreeTime(AssetSaveData asset) =>
        ChestType == ChestType.SilverChest ? asset.GetFreeSilverChestPossibleTime() : asset.GetFreeGoldChestPossibleTime();

    /// <summary>
    /// Plays the click sound even when the answer is no. A missing lobby UI manager counts as
    /// offline, and rewards still flying to their counters block a second action.
    /// </summary>
    private static bool CanAct()
    {
        var ui = ManagerTable.GetLobbyUIManager();
        ui?.PlayClickSound();
        return ui?.CheckInternet(true) == true && !RewardMoverManager.IsFlying();
    }

    /// <summary>
    /// Shows the time left once, then waits out the fraction of a second plus 0.01 so later updates
    /// land just after a whole second. With 90.4 seconds left it shows 00:01:30, waits 0.41, and at
    /// about 89.99 shows 00:01:29, then goes on in steps of one second until the end time has
    /// passed.
    /// </summary>
    private IEnumerator FreeCountdown(DateTime end)
    {
        yield return null;
        var left = end - ServerTime.Now;
        FreeRemainTimeText?.Value = FormatLeft(Whole(left));
        yield return new WaitForSeconds((float)(left.TotalSeconds - Math.Floor(left.TotalSeconds)) + 0.01f);
        while ((left = end - ServerTime.Now) > TimeSpan.Zero)
        {
            FreeRemainTimeText?.Value = FormatLeft(Whole(left));
            yield return new WaitForSeconds(1f);
        }

        countdown = null;
    }

    /// <summary>
    /// Rounds down to whole seconds and stops at zero, so an end time already past, say -0.3
    /// seconds, reads 00:00:00 and not a negative time.
    /// </summary>
    private static TimeSpan Whole(TimeSpan left) => TimeSpan.FromSeconds(Math.Max(0, Math.Floor(left.TotalSeconds)));
}
