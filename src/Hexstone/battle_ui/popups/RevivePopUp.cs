using System.Collections;
using System.Globalization;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The one revive of a Normal run, offered when the hearts are gone for the first time: a ten-second countdown in
/// which the player pays gems or watches an ad to go on, or declines and sees the result. The countdown waits while
/// the ad shows and goes on from where it stood when the ad pays nothing.
/// </summary>
public sealed class RevivePopUp : RewardAdsPopUp
{
    public const int CountdownStart = 10;

    private RevivePopUpArgs? reviveArgs;
    private const string GemReviveAction = "gem-revive";
    private bool isWatchingAd;
    private int remainCount;

    public Button? CloseReviveButton { get; set; }

    public Button? ReviveButton { get; set; }

    public Button? RewardAdsReviveButton { get; set; }

    public Text? TimerText { get; set; }

    public Text? RevivePriceText { get; set; }

    public Text? BonusSummonText { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        if (argument is not RevivePopUpArgs args || IsOpen)
        {
            return;
        }

        base.OpenPopUp(args);
        reviveArgs = args;
        (isWatchingAd, remainCount) = (false, CountdownStart);
        BonusSummonText?.Value = "+" + Number(Modes.Normal.NormalRules.ReviveSummonReward);
        var user = BattleSave.User;
        user?.GetOngoingGame().Delete();
        RevivePriceText?.Value = Number(GameConstants.RevivePrice);
        var affordable = (user?.GetAsset().GetGem() ?? 0) >= GameConstants.RevivePrice;
        RevivePriceText?.Color = affordable ? Color.White : UiPalette.Unaffordable;
        ReviveButton?.Interactable = affordable;
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    /// <summary>Declined: straight to the result with the run as it stands.</summary>
    public void Decline()
    {
        PlayClickSound();

        // The paid revive is written on the retry and revives then: the run must still be there for it.
        if (SaveWrites.IsPending(GemReviveAction))
        {
            ManagerTable.GetUIManager()?.ShowToast(ResourceKeys.LocalizationKeys.ToastNetworkCheck);
            return;
        }

        StopAllRoutines();
        ShowResult();
    }

    public void ReviveWithGem()
    {
        PlayClickSound();
        if (SaveWrites.IsPending(GemReviveAction) || !IsOnline() || BattleSave.User is not { } user)
        {
            return;
        }

        SaveWrites.RunOnce(GemReviveAction, () =>
        {
            StopAllRoutines();
            user.GetAsset().ChangeAsset(AssetType.Gem, -GameConstants.RevivePrice, true, () =>
            {
                ManagerTable.GetFlowManager()?.Revive();
                ClosePopUp();
            }, false);
        }, cover: true);
    }

    public void ReviveWithAd()
    {
        PlayClickSound();
        if (SaveWrites.IsPending(GemReviveAction) || isWatchingAd || !IsOnline() || GlobalManagerTable.AdManager is not { } ads)
        {
            return;
        }

        StopAllRoutines();
        isWatchingAd = true;
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdClick,
            [new AnalyticsParam(AnalyticsParamNames.AdsRewardType, nameof(RewardAdsType.Revive))]);
        ads.ShowRewarded(RewardAdsType.Revive, OnAdNotPaid);
    }

    public override void OnCompleteRewardAds(RewardAdsType placement)
    {
        if (placement is RewardAdsType.Revive && IsOpen && isWatchingAd)
        {
            isWatchingAd = false;
            ManagerTable.GetFlowManager()?.Revive();
            ClosePopUp();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(CloseReviveButton, Decline);
        Connect(ReviveButton, ReviveWithGem);
        Connect(RewardAdsReviveButton, ReviveWithAd);
    }

    /// <summary>An ad that was not shown or not watched to the end: the offer stands with the seconds it had left.</summary>
    private void OnAdNotPaid()
    {
        if (!IsOpen || !isWatchingAd)
        {
            return;
        }

        isWatchingAd = false;
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool IsOnline() => ManagerTable.GetUIManager()?.CheckInternet(true) != false;

    private void ShowResult()
    {
        if (reviveArgs is { } args)
        {
            ManagerTable.GetUIManager()?.OpenPopUp<GameResultPopUp>(args.ToResultArgs());
        }

        ClosePopUp();
    }

    /// <summary>Ten down to zero, a second each; the result opens when it runs out.</summary>
    private IEnumerator Countdown()
    {
        for (; remainCount >= 0; remainCount--)
        {
            UiSounds.Play(SoundNames.Countdown);
            TimerText?.Value = Number(remainCount);
            yield return new WaitForSecondsRealtime(1f);
        }

        ShowResult();
    }
}
