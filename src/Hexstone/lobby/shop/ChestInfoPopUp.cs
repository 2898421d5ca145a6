/*
 * Drives one reusable chest window from opening through payment to closing. OpenPopUp stores the
 * chest type and starts the ShowChest routine, which fills in the rows, notes, buttons and height,
 * then loops over the chest's wobble until the routine is stopped. The three buy methods share one
 * shape: check, test affordability, open the chest in the save data, close the window and pass a
 * reward bundle to Grant. The ad path only starts the ad here and closes on the completion event.
 * The purchased flag links these paths to ClosePopUp, so it has to be set before that call.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Shop;

/// <summary>
/// ShowChest treats missing arguments as a wooden chest without purchase buttons, so a caller that
/// wants to sell must pass this record.
/// </summary>
public sealed record ChestInfoPopUpArgs(ChestType chestType, bool isShowPurchaseButtons) : PopUpArgs;

/// <summary>
/// Shows what a chest may hold and, when asked, sells one or ten openings for keys, gems or fingerprints, or the
/// support chest for a rewarded ad. The contents are rolled and granted through the reward path.
/// </summary>
public class ChestInfoPopUp : PopUp
{
    /// <summary>
    /// ShowChest picks one of these four heights from two questions: are there buttons, and does
    /// the chest hold at least five kinds of reward. The builder also uses this one as the starting
    /// height.
    /// </summary>
    public const float HeightWithButtons = 900;
    public const float HeightWithButtonsTall = 1030;
    public const float HeightInfoOnly = 622;
    public const float HeightInfoOnlyTall = 755;

    /// <summary>
    /// Filled and subscribed in OnEnable and unsubscribed in OnDisable, so ad results are heard
    /// only while the component is enabled.
    /// </summary>
    private readonly EventActionTable events = new();
    /// <summary>
    /// Resting position of the chest image, read once in Awake; after a purchase ClosePopUp moves
    /// the image there.
    /// </summary>
    private Vector2 chestStart;
    /// <summary>
    /// True once the current showing has led to a purchase or a completed ad. ClosePopUp reads it
    /// to choose its animation, and ShowChest resets it for the next showing.
    /// </summary>
    private bool purchased;
    /// <summary>
    /// The running ShowChest routine. Its last loop has no exit, so it must be stopped through this
    /// handle.
    /// </summary>
    private Routine? show;

    public Button? RewardAdsButton { get; set; }

    public Button? GemBuyButton { get; set; }

    public Button? GemBuy10Button { get; set; }

    public Button? KeyBuyButton { get; set; }

    public Button? KeyBuy10Button { get; set; }

    public Button? FingerprintBuyButton { get; set; }

    public Button? FingerprintBuy10Button { get; set; }

    public RectTransform? PopUpRectTrans { get; set; }

    public GameObject? KeyChestDescriptionPanel { get; set; }

    public GameObject? ConfirmedRewardPanel { get; set; }

    public Text? ConfirmedRewardDescriptionText { get; set; }

    public Text? ChestNameText { get; set; }

    public ChestRewardElement? CoinChestRewardElement { get; set; }

    public ChestRewardElement? GemChestRewardElement { get; set; }

    public ChestRewardElement? CommonChestRewardElement { get; set; }

    public ChestRewardElement? RareChestRewardElement { get; set; }

    public ChestRewardElement? EpicChestRewardElement { get; set; }

    public ChestRewardElement? LegendaryChestRewardElement { get; set; }

    public GameObject? KeyBuyButtonObj { get; set; }

    public GameObject? GemBuyButtonObj { get; set; }

    public GameObject? FingerprintBuyButtonObj { get; set; }

    public GameObject? RewardAdsButtonObj { get; set; }

    public Text? KeyBuyButtonPriceText { get; set; }

    public Text? KeyBuy10ButtonPriceText { get; set; }

    public Text? GemBuyButtonPriceText { get; set; }

    public Text? GemBuy10ButtonPriceText { get; set; }

    public Text? FingerprintBuyButtonPriceText { get; set; }

    public Text? FingerprintBuy10ButtonPriceText { get; set; }

    public Image? ChestImage { get; set; }

    /// <summary>
    /// Icons on both key buttons. The same buttons serve silver and gold keys, so ShowButtons swaps
    /// these sprites to match the chest.
    /// </summary>
    public List<Image> KeyAssetImageList { get; set; } = [];

    public Image? ChangeColorBackImage { get; set; }

    public Color OnlyInfoBackColor { get; set; } = UiPalette.Panel;

    public Color ButtonInfoBackColor { get; set; } = UiPalette.Cream;

    public ChestType ChestType { get; private set; }

    /// <summary>
    /// The base call comes first because the arguments are read back through Args afterwards.
    /// ChestType must be set before the routine starts, since ShowChest and the buy methods work
    /// from it.
    /// </summary>
    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        var args = Args as ChestInfoPopUpArgs;
        ChestType = args?.chestType ?? ChestType.WoodenChest;
        if (ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsChestTutorialRunning() && ChestType == ChestType.FingerprintChest)
        {
            tutorial.ShowTutorialIfAtStep(LobbyTutorialType.ChestTutorial, ChestTutorialStep.OpenChest);
        }

        // Reopening without a close in between would otherwise leave two routines animating the
        // same image.
        StopRoutine(show);
        show = StartRoutine(ShowChest(args?.isShowPurchaseButtons ?? false));
    }

    /// <summary>
    /// Stops the wobble loop before starting the closing animation; otherwise its next round would
    /// kill the transform's tweens, including the move started here.
    /// </summary>
    public override void ClosePopUp()
    {
        base.ClosePopUp();
        StopRoutine(show);
        show = null;
        if (ChestImage is not { } chest)
        {
            return;
        }

        // Tweens are attached to two targets: scale, rotation and movement to the transform, the
        // fade to the image. Both are cleared so that nothing old competes with the closing
        // animation.
        chest.Transform.KillTweens();
        Tween.KillTweensOf(chest);
        if (purchased)
        {
            // After a purchase the chest stays visible and glides to its resting position; without
            // one it just fades out.
            chest.Transform.TweenMove(chestStart, 0.7f).SetEase(Ease.OutExpo).SetUnscaledTime();
        }
        else
        {
            chest.TweenFade(0f, 0.15f).SetUnscaledTime();
        }
    }

    /// <summary>
    /// Spends count keys for count openings, so the one number is both price and quantity.
    /// CheckAffordable receives two callbacks: the first carries out the opening, the second shows
    /// the missing-key toast. Unlike the other two buy methods, this one also refuses while rewards
    /// are still flying, and it closes the window from the callback given to Open.
    /// </summary>
    public void BuyWithKey(int count)
    {
        if (!CanBuy() || RewardMoverManager.IsFlying() || LobbySave.User is not { } user)
        {
            return;
        }

        // Silver chests take silver keys and every other type takes gold keys, so the key must be
        // derived from the current ChestType.
        var key = ChestWords.KeyOf(ChestType);
        user.GetAsset().CheckAffordable(key, count, () => SaveWrites.RunOnce(ChestOpening.OpenAction, () =>
        {
            var bundle = new RewardBundle(ChestType, count);
            user.Registry.GetChestData(ChestType).Open(false, key, count, () =>
            {
                purchased = true;
                ClosePopUp();
                Dispatch(GlobalEventType.UpdateChestProductPanel, null);
            }, false);
            Grant(bundle, count);
        }), () => SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastRequiredKey));
    }

    /// <summary>Only the silver and gold chests are charged in gems; other chests are not sold for gems.</summary>
    public void BuyWithGem(int count)
    {
        // The type test stands before CanBuy, so a chest that is not sold for gems returns without
        // a click sound or a connection check.
        if (ChestType is not (ChestType.SilverChest or ChestType.GoldChest) || !CanBuy() || LobbySave.User is not { } user)
        {
            return;
        }

        var chest = user.Registry.GetChestData(ChestType);
        // The total is the unit price times the count: at a price of 30, ten openings need 300
        // gems. If the player has too few, the pop-up for missing gems opens instead.
        user.GetAsset().CheckAffordable(AssetType.Gem, chest.price * count, () => SaveWrites.RunOnce(ChestOpening.OpenAction, () =>
        {
            // The flag goes first because ClosePopUp reads it at once; in the other order the
            // chest would fade as if nothing had been bought.
            purchased = true;
            ClosePopUp();
            var bundle = new RewardBundle(ChestType, count);
            chest.Open(false, AssetType.Gem, count, () =>
            {
                LogOpen("Gem", chest.price);
                Dispatch(GlobalEventType.UpdateChestProductPanel, null);
            }, false);
            Grant(bundle, count);
        }), () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Gem)));
    }

    /// <summary>
    /// Works like the gem purchase but takes its unit price from GameConstants instead of the chest
    /// data, and also moves the chest tutorial forward.
    /// </summary>
    public void BuyWithFingerprint(int count)
    {
        if (!CanBuy() || LobbySave.User is not { } user)
        {
            return;
        }

        user.GetAsset().CheckAffordable(AssetType.Fingerprint, GameConstants.FingerprintChestPrice * count, () => SaveWrites.RunOnce(ChestOpening.OpenAction, () =>
        {
            purchased = true;
            ClosePopUp();
            var bundle = new RewardBundle(ChestType, count);
            user.Registry.GetChestData(ChestType).Open(false, AssetType.Fingerprint, count, () =>
            {
                LogOpen("Fingerprint", GameConstants.FingerprintChestPrice);
                Dispatch(GlobalEventType.UpdateChestProductPanel, null);
                // The fingerprint amount is announced as well, so listeners can refresh their
                // display of it.
                Dispatch(GlobalEventType.UpdateAssetAmount, AssetType.Fingerprint);
            }, false);
            Grant(bundle, count);
            // The tutorial advances and is recorded as completed only if it stands at the
            // open-chest step; later fingerprint purchases skip this block.
            if (ManagerTable.GetTutorialManager() is { } tutorial
                && tutorial.IsAtStep(LobbyTutorialType.ChestTutorial, ChestTutorialStep.OpenChest))
            {
                tutorial.NextStepIfAtStep(LobbyTutorialType.ChestTutorial, ChestTutorialStep.OpenChest, false);
                user.GetProfile().SetCompletedChestTutorial(true, null, false);
            }
        }), () => SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastRequiredFingerprint));
    }

    /// <summary>
    /// Nothing is granted or closed here. The window stays open until the CompleteRewardAds handler
    /// from OnEnable hears that the support chest's ad has finished.
    /// </summary>
    public void OnClickRewardAds()
    {
        if (!CanBuy())
        {
            return;
        }

        RewardedAds.Show(RewardAdsType.SupportChest);
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(GemBuyButton, () => BuyWithGem(1));
        Connect(GemBuy10Button, () => BuyWithGem(10));
        Connect(KeyBuyButton, () => BuyWithKey(1));
        Connect(KeyBuy10Button, () => BuyWithKey(10));
        Connect(FingerprintBuyButton, () => BuyWithFingerprint(1));
        Connect(FingerprintBuy10Button, () => BuyWithFingerprint(10));
        Connect(RewardAdsButton, OnClickRewardAds);
        // Taken before any tween has moved the image. Without an image the value is zero, which
        // does no harm because ClosePopUp returns before using it.
        chestStart = ChestImage?.Transform.Position ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        // OnEnable can run many times, so the table is emptied first; otherwise each enable would
        // add another copy of the handler.
        events.Clear();
        events.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, placement =>
        {
            // The event reports every ad placement, so those of other features must be filtered
            // out.
            if (placement == RewardAdsType.SupportChest)
            {
                purchased = true;
                ClosePopUp();
            }
        });
        events.Subscribe();
    }

    protected override void OnDisable() => events.Unsubscribe();

    private static void Dispatch(GlobalEventType type, object? argument) =>
        GlobalManagerTable.EventManager?.Dispatch(type, null, argument);

    /// <summary>
    /// Has a side effect: it plays the click sound even when the answer is no. A missing UI manager
    /// counts as no connection. Call it once per click.
    /// </summary>
    private bool CanBuy()
    {
        PlayClickSound();
        return ManagerTable.GetLobbyUIManager()?.CheckInternet(true) == true;
    }

    private static void Grant(RewardBundle bundle, int count)
    {
        if (ManagerTable.GetItemRewardManager() is not { } rewards)
        {
            return;
        }

        // The reward manager is shared, so leftovers are cleared first and only this bundle is
        // granted. The second argument to GrantRewards is true for ten openings and false for one.
        rewards.ClearRewards();
        rewards.AddReward(bundle);
        rewards.GrantRewards(null, count > 1);
    }

    private void LogOpen(string paidWith, int amount) =>
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.OpenChest,
        [
            new AnalyticsParam(ParamNames.UseAssetType, paidWith), new AnalyticsParam(ParamNames.UseAssetAmount, amount),
            new AnalyticsParam(ParamNames.ChestType, ChestType.ToString()),
        ]);

    /// <summary>
    /// Everything up to the first wait sets up the window, and the rest is animation. Without a
    /// loaded user it ends before touching anything.
    /// </summary>
    private IEnumerator ShowChest(bool withButtons)
    {
        if (LobbySave.User is not { } user)
        {
            yield break;
        }

        var chest = user.Registry.GetChestData(ChestType);
        var resources = ManagerTable.GetResourceManager();
        if (resources?.GetChestSprite(ChestType) is { } sprite)
        {
            ChestImage?.Sprite = sprite;
        }

        ChestNameText?.Value = chest.GetName();
        ShowRows(chest);
        ChangeColorBackImage?.Color = withButtons ? ButtonInfoBackColor : OnlyInfoBackColor;
        // The window is reused for different chests, so all four payment rows are hidden first and
        // ShowButtons then turns on at most one.
        KeyBuyButtonObj?.SetActive(false);
        GemBuyButtonObj?.SetActive(false);
        FingerprintBuyButtonObj?.SetActive(false);
        RewardAdsButtonObj?.SetActive(false);
        ConfirmedRewardPanel?.SetActive(false);
        // This note and the confirmed-reward note occupy the same place in the layout. Their chest
        // types do not overlap, so at most one is visible.
        KeyChestDescriptionPanel?.SetActive(ChestType == ChestType.FingerprintChest);
        ConfirmedRewardPanel?.SetActive(ChestType is ChestType.SilverChest or ChestType.GoldChest);
        if (withButtons)
        {
            ShowButtons(user, chest);
        }

        if (PopUpRectTrans is { } frame)
        {
            // Five kinds with buttons give 1030 and four give 900; without buttons the same chests
            // give 755 and 622. Only the height is replaced, the width stays.
            var tall = chest.GetRewardKindCount() >= 5;
            var height = withButtons ? (tall ? HeightWithButtonsTall : HeightWithButtons) : (tall ? HeightInfoOnlyTall : HeightInfoOnly);
            frame.SizeDelta = frame.SizeDelta with { Y = height };
        }

        // Reset on opening rather than on closing, because ClosePopUp still needs the value from
        // the showing that is ending.
        purchased = false;
        if (ChestImage is not { } image)
        {
            yield break;
        }

        // An earlier close without a purchase faded the image to zero, so its opacity must be
        // restored or the chest would stay invisible.
        image.Color = image.Color with { A = 1f };
        image.Transform.KillTweens();
        image.Transform.LocalScale = new Vector2(0.6f);
        image.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetUnscaledTime();
        // Real time is used, like the unscaled tweens, so the animation keeps running if game time
        // is paused. The wait outlasts the 0.4 second pop-in before the first wobble.
        yield return new WaitForSecondsRealtime(1.5f);
        while (true)
        {
            // Each round starts from an upright chest, so an interrupted punch cannot leave a
            // lasting tilt. A punch lasts 0.6 of the 2 seconds, leaving 1.4 seconds of rest.
            image.Transform.KillTweens();
            image.Transform.LocalRotation = 0f;
            image.Transform.TweenPunchRotation(5f, 0.6f, 10, 1f).SetUnscaledTime();
            yield return new WaitForSecondsRealtime(2f);
        }
    }

    /// <summary>
    /// Sets visibility and text for all six rows. Hidden rows get their text too, so no row keeps a
    /// value from the chest shown before.
    /// </summary>
    private void ShowRows(ChestData chest)
    {
        CoinChestRewardElement?.SetVisible(chest.HasCoins());
        GemChestRewardElement?.SetVisible(chest.HasGems());
        CoinChestRewardElement?.SetAssetText(AssetType.Coin, chest.GetCoinText());
        GemChestRewardElement?.SetAssetText(AssetType.Gem, chest.GetGemText());
        foreach (var (grade, row) in new[]
                 {
                     (GradeType.Common, CommonChestRewardElement), (GradeType.Rare, RareChestRewardElement),
                     (GradeType.Epic, EpicChestRewardElement), (GradeType.Legendary, LegendaryChestRewardElement),
                 })
        {
            row?.SetVisible(chest.HasHeroGrade(grade));
            row?.SetGradeText(grade, chest.GetHeroCountText(grade));
        }
    }

    /// <summary>
    /// Shows the one way of paying that fits the chest. Types without a case, such as the wooden
    /// chest, show no buttons at all.
    /// </summary>
    private void ShowButtons(UserData user, ChestData chest)
    {
        switch (ChestType)
        {
            case ChestType.SilverChest or ChestType.GoldChest:
                var asset = user.GetAsset();
                ConfirmedRewardDescriptionText?.Value = ChestWords.RemainDescription(ChestType, ChestWords.RemainCount(ChestType, asset));
                var key = ChestWords.KeyOf(ChestType);
                var keys = asset.GetAsset(key);
                // A single key is enough to choose the key row over the gem row. With 3 keys the
                // labels read 3/1 and 3/10, and the second button leads to the missing-key toast;
                // with none, gems are offered.
                if (keys >= 1)
                {
                    KeyBuyButtonObj?.SetActive(true);
                    KeyBuyButtonPriceText?.Value = $"{keys}/1";
                    KeyBuy10ButtonPriceText?.Value = $"{keys}/10";
                    var keySprite = ManagerTable.GetResourceManager()?.GetAssetSprite(key);
                    // The condition ignores the list element: either all icons change or, when no
                    // sprite is found, none do and they keep their current picture.
                    foreach (var image in KeyAssetImageList.Where(_ => keySprite is not null))
                    {
                        image.Sprite = keySprite;
                    }
                }
                else
                {
                    ShowGemButtons(chest);
                }

                break;
            case ChestType.SupportChest:
                RewardAdsButtonObj?.SetActive(true);
                break;
            case ChestType.FingerprintChest:
                FingerprintBuyButtonObj?.SetActive(true);
                FingerprintBuyButtonPriceText?.Value = GameConstants.FingerprintChestPrice.ToString(CultureInfo.InvariantCulture);
                FingerprintBuy10ButtonPriceText?.Value = (GameConstants.FingerprintChestPrice * 10).ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>
    /// Shown for silver and gold chests when the player has no matching key. The ten-fold price is
    /// the same product that BuyWithGem checks, so the two must change together.
    /// </summary>
    private void ShowGemButtons(ChestData chest)
    {
        GemBuyButtonObj?.SetActive(true);
        GemBuyButtonPriceText?.Value = chest.price.ToString(CultureInfo.InvariantCulture);
        GemBuy10ButtonPriceText?.Value = (chest.price * 10).ToString(CultureInfo.InvariantCulture);
    }
}
