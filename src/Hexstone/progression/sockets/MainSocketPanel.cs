/*
 * Runs the Socket tab and its three coin upgrades. A row's button leads through an OnClick method
 * to Buy, which makes the shared checks and then runs the purchase for that type. The purchases
 * refresh their row and the alarm, move a running tutorial on and, for merge power and starting
 * summon, open a result pop-up whose closing raises the coin event and plays an effect. Coin
 * events also come back to this panel and refresh the rows and the alarm.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// The Socket tab: the socket board and the three upgrades sold for coins (one more socket, merge power and one more
/// starting summon), each paid in one write and celebrated in its result pop-up, with the tab's alarm while one
/// can be bought.
/// </summary>
public sealed class MainSocketPanel : MainTapPanel
{
    /// <summary>
    /// Seconds between the closing of a result pop-up and the effect on the row, so that the effect
    /// isn't started under the closing pop-up.
    /// </summary>
    public const float EffectDelaySeconds = 0.2f;

    private readonly EventActionTable events = new();

    public Button? CancelAllButton { get; set; }

    public SocketBoard? SocketBoard { get; set; }

    public GameObject? AlarmObject { get; set; }

    public SocketUpgradePanel? SocketUpgradePanel { get; set; }

    public override void Refresh()
    {
        SocketBoard?.Rebuild();
        SocketUpgradePanel?.ResetAndRefresh();
    }

    /// <summary>
    /// Returns whether at least one row raises its alarm, and shows the tab's own alarm to match.
    /// Without an upgrade panel there are no rows, so the alarm goes off.
    /// </summary>
    public bool RefreshAlarm()
    {
        var any = false;
        foreach (var row in SocketUpgradePanel?.Rows() ?? [])
        {
            // The |= operator doesn't short-circuit: each row's RefreshAlarm has to run, because
            // it also updates that row, even when an earlier one has already returned true.
            any |= row.RefreshAlarm();
        }

        AlarmObject?.SetActive(any);
        return any;
    }

    public void OnAssetAmountChanged(AssetType asset)
    {
        // What the rows offer is priced in coins, so changes to other assets are ignored.
        if (asset == AssetType.Coin)
        {
            SocketUpgradePanel?.RefreshAll();
            RefreshAlarm();
        }
    }

    public void OnClickCreateSocket() => Buy(SocketUpgradeType.CreateSocket, Words.ToastMaxCreateSocket, OpenSocket);

    public void OnClickMergeUp() => Buy(SocketUpgradeType.MergeUp, Words.ToastMaxMergeUpLevel, BuyMergeUp);

    public void OnClickStartSummon() => Buy(SocketUpgradeType.StartSummon, Words.ToastMaxStartSummonCount, BuyStartSummon);

    public void OnClickCancelAll() => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveSocketInfoPanel, this);

    protected override void Awake()
    {
        base.Awake();
        // Subscribed from Awake until OnDestroy rather than per enable, so a coin change still
        // updates the alarm while the tab is switched off.
        events.On<AssetType>(GlobalEventType.UpdateAssetAmount, OnAssetAmountChanged);
        events.Subscribe();
        UiBuild.Bind(CancelAllButton, OnClickCancelAll);
        RefreshAlarm();
    }

    protected override void Start()
    {
        SocketUpgradePanel?.CreateSocketElement?.Setup(OnClickCreateSocket);
        SocketUpgradePanel?.MergeUpElement?.Setup(OnClickMergeUp);
        SocketUpgradePanel?.StartSummonElement?.Setup(OnClickStartSummon);
    }

    protected override void OnDestroy() => events.Unsubscribe();

    private static UserData? User => ProgressionSave.User;

    private static TutorialManager? Tutorial => ManagerTable.GetTutorialManager();

    /// <summary>The checks every upgrade shares: network, maximum, level and coins, then the purchase itself.</summary>
    private void Buy(SocketUpgradeType type, string maxToast, Action<int> purchase)
    {
        // Buy stops at the first check that fails, in this order: network, user and row, maximum,
        // level, coins. The click sound plays in each case where there is a lobby manager.
        var lobby = ManagerTable.GetLobbyUIManager();
        lobby?.PlayClickSound();
        if (lobby?.CheckInternet(true) != true || User is not { } user || SocketUpgradePanel?.GetRow(type) is not { } row)
        {
            return;
        }

        // Read once, so that the price checked for affordability is the same one passed on to the
        // purchase.
        var state = row.GetState();
        // Tested before the level, so a finished upgrade reports its maximum and not a level
        // requirement.
        if (state.IsMax)
        {
            SystemNotices.ShowToast(maxToast);
            return;
        }

        if (!row.IsLevelEnough())
        {
            SystemNotices.ShowToast(Words.ToastRequiredLevel);
            return;
        }

        // One upgrade at a time: each reads the saved count or level the next one builds on.
        user.GetAsset().CheckAffordable(AssetType.Coin, state.Price,
            () => SaveWrites.RunOnce("socket-upgrade", () => purchase(state.Price), cover: true),
            () => lobby.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Coin)));
    }

    /// <summary>
    /// The board does the opening and calls OnSocketOpened when it is done; there is no result
    /// pop-up from here.
    /// </summary>
    private void OpenSocket(int price) => SocketBoard?.OpenNewSocket(OnSocketOpened);

    private void OnSocketOpened()
    {
        SocketUpgradePanel?.RefreshRow(SocketUpgradeType.CreateSocket);
        RefreshAlarm();
        // Counted after the new socket exists: the socket tutorial moves on from one socket above
        // the initial count, the upgrade tutorial from two above it.
        var sockets = User?.GetSocketBoard().GetSockets().Count ?? 0;
        if (Tutorial is { } tutorial)
        {
            if (tutorial.IsSocketTutorialRunning() && sockets >= GameConstants.InitialSocketCount + 1)
            {
                tutorial.NextStepIfAtStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.CreateSocket, false);
            }
            else if (tutorial.IsUpgradeTutorialRunning() && sockets >= GameConstants.InitialSocketCount + 2)
            {
                tutorial.NextStepIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.CreateSocket, false);
            }
        }
    }

    private void BuyMergeUp(int price)
    {
        // Both are checked before anything is written, since the pop-up needs the merge table once
        // the level and coins have changed.
        if (User is not { } user || ProgressionSave.Data is not { } data)
        {
            return;
        }

        // Kept from before the write, as the pop-up compares both sides: with level 3, level 4 is
        // saved and the powers of 3 and 4 are shown.
        var old = user.GetProfile().GetMergeUpLevel();
        user.GetProfile().SetMergeUpLevel(old + 1, null, false);
        // The cost goes in as a negative change. Tutorial, row, alarm and pop-up wait in the
        // callback, so they act on the already changed level.
        user.GetAsset().ChangeAsset(AssetType.Coin, -price, true, () =>
        {
            Tutorial?.NextStepIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.UpgradeMergePower, false);
            SocketUpgradePanel?.RefreshRow(SocketUpgradeType.MergeUp);
            RefreshAlarm();
            ManagerTable.GetLobbyUIManager()?.OpenPopUp<MergeAttackUpPopUp>(new MergeAttackUpPopUpArgs(
                SocketUpgradeState.MergePower(data.mergeUpDataTable, old), SocketUpgradeState.MergePower(data.mergeUpDataTable, old + 1),
                OnMergeUpPopUpClosed));
        }, true);
    }

    private void OnMergeUpPopUpClosed()
    {
        // Raised at closing, so listeners to the coin event, this panel among them, update once
        // the pop-up is out of the way.
        RaiseCoinChange();
        After(EffectDelaySeconds, () =>
        {
            UiSounds.Play(ResourceKeys.SoundNames.Upgrade);
            SocketUpgradePanel?.ActiveMergeUpParticle();
        });
    }

    private void BuyStartSummon(int price)
    {
        if (User is not { } user)
        {
            return;
        }

        // As with merge power, the old count is kept for the pop-up: buying at 2 saves 3 and shows
        // 2 and 3.
        var old = user.GetProfile().GetStartSummonCount();
        user.GetProfile().SetStartSummonCount(old + 1, null, false);
        user.GetAsset().ChangeAsset(AssetType.Coin, -price, true, () =>
        {
            Tutorial?.NextStepIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.UpgradeSummonCount, false);
            SocketUpgradePanel?.RefreshRow(SocketUpgradeType.StartSummon);
            RefreshAlarm();
            // The pop-up is given the loose icon's transform; after it closes, FlySummonIcon runs
            // the row's effect.
            ManagerTable.GetLobbyUIManager()?.OpenPopUp<StartSummonUpPopUp>(new StartSummonUpPopUpArgs(old, old + 1,
                SocketUpgradePanel?.MoveSummonIconTrans, OnStartSummonPopUpClosed));
        }, true);
    }

    private void OnStartSummonPopUpClosed()
    {
        RaiseCoinChange();
        After(EffectDelaySeconds, () => SocketUpgradePanel?.FlySummonIcon());
    }

    private void RaiseCoinChange() => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Coin);
}
