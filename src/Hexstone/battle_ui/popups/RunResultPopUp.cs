using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The end of a run with rewards, a level gauge and a coin ad: the parts start hidden, the rewards are granted as
/// one batch and the panels are revealed step by step once the save has taken it. Each mode records its own run
/// and counts up its own number.
/// </summary>
public abstract class RunResultPopUp : RewardAdsPopUp
{
    public Button? GoLobbyButton { get; set; }

    public Button? AdsButton { get; set; }

    public LevelPanel? LevelPanel { get; set; }

    public Text? ChapterText { get; set; }

    public Text? CloseText { get; set; }

    public Transform? ChapterPanel { get; set; }

    public Transform? GaugePanel { get; set; }

    public Transform? ItemHeaderTrans { get; set; }

    public List<RewardCell> ItemElementList { get; set; } = [];

    public float ActiveAdsPopUpHeight { get; set; }

    public float InactiveAdsPopUpHeight { get; set; }

    public RectTransform? PopUpRect { get; set; }

    public GameObject? AdsButtonObj { get; set; }

    /// <summary>The run's coins, paid once more by the coin ad.</summary>
    protected int AdCoins { get; private set; }

    /// <summary>The panel holding the mode's counted number and its header.</summary>
    protected abstract Transform? CountPanel { get; }

    protected abstract Text? CountHeaderText { get; }

    public void GoLobby()
    {
        PlayClickSound();
        LeaveForLobby();
    }

    /// <summary>True once the coin ad has paid; it pays once per result.</summary>
    public bool IsAdCoinsPaid { get; private set; }

    /// <summary>The button rests while the ad shows and comes back only when the ad paid nothing.</summary>
    public void WatchAdForCoins()
    {
        PlayClickSound();
        if (IsAdCoinsPaid || GlobalManagerTable.AdManager is not { } ads)
        {
            return;
        }

        AdsButton?.Interactable = false;
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdClick,
            [new AnalyticsParam(AnalyticsParamNames.AdsRewardType, nameof(RewardAdsType.AdditionalGameResultCoin))]);
        ads.ShowRewarded(RewardAdsType.AdditionalGameResultCoin, () => AdsButton?.Interactable = !IsAdCoinsPaid);
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(GoLobbyButton, GoLobby);
        Connect(AdsButton, WatchAdForCoins);
        foreach (var flat in new[] { PopUpTrans, ChapterPanel, GaugePanel, ItemHeaderTrans })
        {
            flat?.LocalScale = new Vector2(1f, 0f);
        }

        CountPanel?.LocalScale = Vector2.Zero;
        foreach (var cell in ItemElementList)
        {
            cell.Transform.LocalScale = Vector2.Zero;
        }

        CountHeaderText?.Color = CountHeaderText.Color.WithAlpha(0f);
        CloseText?.Color = CloseText.Color.WithAlpha(0f);
        GoLobbyButton?.Interactable = false;
        ConnectOpenWithArgument();
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Leaves for the lobby behind the loading cover.</summary>
    protected static void LeaveForLobby()
    {
        GlobalManagerTable.UIManager?.ShowFullLoading();
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Lobby);
    }

    /// <summary>
    /// Grants the rewards in order and adds each to the lobby's tally; the last one sends the batch with everything
    /// queued before it, and the reveal waits for the save to take it.
    /// </summary>
    protected static void Grant(UserData user, List<RewardData> rewards, Action reveal)
    {
        if (rewards.Count == 0)
        {
            reveal();
            return;
        }

        for (var i = 0; i < rewards.Count; i++)
        {
            var (reward, last) = (rewards[i], i == rewards.Count - 1);
            user.GetRunRewardTally().Add(reward.rewardType, reward.gainAmount);
            if (GameConstants.ToAssetType(reward.rewardType) is { } asset && (reward.gainAmount != 0 || last))
            {
                user.GetAsset().ChangeAsset(asset, reward.gainAmount, true, last ? reveal : null, last);
            }
            else if (last)
            {
                // A reward with no asset to add still has to send the batch before the reveal.
                user.Flush(reveal, null);
            }
        }
    }

    /// <summary>Before the base's open: the battle stops, the coin ad is offered or not and the reward cells are filled.</summary>
    protected void PrepareOpen(List<RewardData> rewards, bool offerAd)
    {
        GlobalManagerTable.AdManager?.HideBanner();
        Hexstone.Engine.Time.TimeScale = 1f;
        GlobalManagerTable.UIManager?.ShowSubLoading();
        AdCoins = rewards.FirstOrDefault(r => r.rewardType == RewardType.Coin)?.gainAmount ?? 0;
        IsAdCoinsPaid = false;
        AdsButton?.Interactable = true;
        AdsButtonObj?.SetActive(offerAd);
        PopUpRect?.SizeDelta = PopUpRect.SizeDelta with { Y = offerAd ? ActiveAdsPopUpHeight : InactiveAdsPopUpHeight };
        for (var i = 0; i < ItemElementList.Count; i++)
        {
            var shown = i < rewards.Count && rewards[i].gainAmount != 0;
            ItemElementList[i].GameObject.SetActive(shown);
            if (shown)
            {
                ItemElementList[i].SetReward(rewards[i], true);
            }
        }
    }

    /// <summary>The base's open grows the whole body at once; this result reveals it step by step instead.</summary>
    protected void HoldBody()
    {
        PopUpTrans?.KillTweens();
        PopUpTrans?.LocalScale = new Vector2(1f, 0f);
        GoLobbyButton?.Interactable = false;
    }

    /// <summary>Sets the level the experience reaches, with its energy and report; returns the level reached.</summary>
    protected int RecordLevel(UserData user, int oldLevel, int oldExp, int gained)
    {
        if (oldLevel >= LevelPanel.MaxLevel || LevelPanel is not { } panel)
        {
            return oldLevel;
        }

        var (newLevel, newExp) = panel.ComputeLevelAfterExp(oldLevel, oldExp, gained);
        user.GetProfile().SetLevelAndExp(newLevel, newExp, null, false);
        if (newLevel > oldLevel)
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.PlayerLevelUp,
            [
                new AnalyticsParam(AnalyticsParamNames.PlayerLevel, newLevel),
                new AnalyticsParam(AnalyticsParamNames.PlayerLevelString, Number(newLevel)),
            ]);
            user.GetAsset().ChangeAsset(AssetType.Energy, GameConstants.LevelUpEnergy, true, null, false);
        }

        return newLevel;
    }

    /// <summary>
    /// The coin ad paid: the run's coins once more, then the lobby, which shows them with the rest. A second
    /// completion pays nothing.
    /// </summary>
    protected void PayAdCoins(UserData user)
    {
        if (IsAdCoinsPaid)
        {
            return;
        }

        IsAdCoinsPaid = true;
        AdsButton?.Interactable = false;
        var bonus = AdCoins;
        user.GetAsset().ChangeAsset(AssetType.Coin, bonus, true, () =>
        {
            user.GetRunRewardTally().Add(RewardType.Coin, bonus);
            LeaveForLobby();
        }, true);
    }

    /// <summary>
    /// Reveals the panels one after another; <paramref name="startCount"/> shows the mode's number as its panel
    /// opens, and a risen level leaves the lobby button to <paramref name="onGaugeDone"/>.
    /// </summary>
    protected IEnumerator Reveal(int level, int exp, int gainedExp, Action startCount, Action<bool, int> onGaugeDone, bool showInterstitial)
    {
        GlobalManagerTable.UIManager?.HideSubLoading();
        UiSounds.Play(ResourceKeys.SoundNames.GameResult);
        BattleSave.User?.GetOngoingGame().Delete();
        GoLobbyButton?.Interactable = false;
        PopUpBackImage?.TweenFade(BackImageOpacity, 0.2f);
        yield return new WaitForSeconds(0.2f);
        PopUpTrans?.TweenScale(1f, 0.4f).SetEase(Ease.OutExpo);
        yield return new WaitForSeconds(0.3f);
        PopIn(ChapterPanel);
        yield return new WaitForSeconds(0.1f);
        PopIn(CountPanel);
        CountHeaderText?.TweenFade(1f, 0.2f);
        yield return new WaitForSeconds(0.1f);
        startCount();
        yield return new WaitForSeconds(0.1f);
        PopIn(GaugePanel);
        yield return new WaitForSeconds(0.2f);
        var rises = false;
        if ((BattleSave.User?.GetProfile().GetLevelAndExp().GetLevel() ?? LevelPanel.MaxLevel) < LevelPanel.MaxLevel && LevelPanel is { } panel)
        {
            rises = panel.PlayExpGain(level, exp, gainedExp, onGaugeDone);
            yield return new WaitForSeconds(0.1f);
        }

        PopIn(ItemHeaderTrans);
        yield return new WaitForSeconds(0.1f);
        foreach (var cell in ItemElementList.Where(c => c.GameObject.ActiveSelf))
        {
            PopIn(cell.Transform);
            yield return new WaitForSeconds(0.1f);
        }

        CloseText?.TweenFade(0.4f, 0.2f);
        if (!rises)
        {
            GoLobbyButton?.Interactable = true;
        }

        if (showInterstitial)
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdImpression,
                [new AnalyticsParam(AnalyticsParamNames.AdsType, "InterstitialAds")]);
            GlobalManagerTable.AdManager?.ShowInterstitial();
        }
    }

    private static void PopIn(Transform? part) => part?.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
}
