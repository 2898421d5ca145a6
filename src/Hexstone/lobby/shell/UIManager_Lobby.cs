using System.Collections;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Sockets;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Shell;

/// <summary>The lobby's interface manager: the entry sequence, the back key and the services every lobby panel calls.</summary>
public class UIManager_Lobby : Hexstone.Framework.Ui.UIManager
{
    public const float FadeSeconds = 0.2f;
    public const float CoverDelaySeconds = 0.5f;

    /// <summary>How long the entry waits for the counters' batch before going on without it.</summary>
    public const float CatchUpTimeoutSeconds = 10f;

    /// <summary>Seconds between the pre-battle counters showing and the first icons taking off.</summary>
    public const float RewardShowDelaySeconds = 0.5f;

    /// <summary>Icons that fly for each kind of reward the battle brought.</summary>
    public const int RewardFlightIconCount = 10;

    public const float RewardFlightGapSeconds = 0.3f;
    public const float RewardShowEndSeconds = 1.2f;

    /// <summary>The bottom tab buttons in tab order.</summary>
    public List<Button> MainMenuButtonList { get; set; } = [];

    /// <summary>The tab panels in tab order.</summary>
    public List<MainTapPanel?> MainPanelList { get; set; } = [];

    /// <summary>Swallows every touch while active.</summary>
    public GameObject? TouchIgnoreObj { get; set; }

    public Color ChallengeModeBackgroundColor { get; set; } = UiPalette.ChallengeBackdrop;

    public Image? BackgroundImage { get; set; }

    public CanvasGroup? BackgroundCanvasGroup { get; set; }

    private AssetPanel? topAssetPanel;

    /// <summary>The asset bar mounted in the top strip, found there when it was not handed in.</summary>
    public AssetPanel? TopAssetPanel
    {
        get => topAssetPanel is { IsDestroyed: false } ? topAssetPanel : topAssetPanel = GameObject.FindObjectOfType<AssetPanel>(includeInactive: true);
        set => topAssetPanel = value;
    }

    private FingerprintChestButton? fingerprintChestButton;

    /// <summary>The Chapter tab's fingerprint chest button, found in the lobby when it was not handed in.</summary>
    public FingerprintChestButton? FingerprintChestButton
    {
        get => fingerprintChestButton is { IsDestroyed: false }
            ? fingerprintChestButton
            : fingerprintChestButton = GameObject.FindObjectOfType<FingerprintChestButton>(includeInactive: true);
        set => fingerprintChestButton = value;
    }

    /// <summary>True once the entry sequence has finished and the lobby takes touches.</summary>
    public bool IsEntered { get; private set; }

    public MainTapPanel? GetPanel(LobbyTab tab) => (int)tab >= 0 && (int)tab < MainPanelList.Count ? MainPanelList[(int)tab] : null;

    /// <summary>Whether the device can reach the network; without it, a toast says so when asked.</summary>
    public bool CheckInternet(bool showToast)
    {
        var online = GameBackend.IsStarted && GameBackend.Services.Connectivity.IsOnline;
        if (!online && showToast)
        {
            SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastNetworkCheck);
        }

        return online;
    }

    /// <summary>Taps the tab's button, so the tab bar's own rules apply.</summary>
    public void OpenTab(LobbyTab tab)
    {
        if ((int)tab >= 0 && (int)tab < MainMenuButtonList.Count)
        {
            MainMenuButtonList[(int)tab].OnClick.Invoke();
        }
    }

    /// <summary>Opens the Shop tab and, once it is laid out, brings the no-ads offer into view.</summary>
    public void OpenShop()
    {
        OpenTab(LobbyTab.Shop);
        StartRoutine(AfterAFrame(shop => shop.ScrollToNoAds()));
    }

    /// <summary>Opens the Shop tab at a section: 0 the coin packs, 1 the gem packs; another section only opens the tab.</summary>
    public void OpenShopAt(int section)
    {
        OpenTab(LobbyTab.Shop);
        if (section is 0 or 1)
        {
            StartRoutine(AfterAFrame(shop => shop.ScrollToAsset(section == 0 ? AssetType.Coin : AssetType.Gem)));
        }
    }

    public void SetTouchBlock(bool on) => TouchIgnoreObj?.SetActive(on);

    public void FadeBackground(bool visible)
    {
        if (BackgroundCanvasGroup is not { } group)
        {
            return;
        }

        Tween.KillTweensOf(group);
        group.TweenFade(visible ? 1f : 0f, FadeSeconds);
    }

    /// <summary>White for the Normal mode, the Challenge tint otherwise.</summary>
    public void SetModeBackground(bool normal)
    {
        if (BackgroundImage is not { } image)
        {
            return;
        }

        Tween.KillTweensOf(image);
        image.TweenColor(normal ? Color.White : ChallengeModeBackgroundColor, FadeSeconds);
    }

    /// <summary>Punches the counter that a landing icon of the kind raises.</summary>
    public void BumpAssetIcon(RewardType kind)
    {
        if (kind is RewardType.Coin or RewardType.Gem or RewardType.Energy)
        {
            TopAssetPanel?.BumpAssetIcon(kind);
        }
        else if (kind == RewardType.Fingerprint)
        {
            FingerprintChestButton?.Punch();
        }
    }

    /// <summary>Where icons of the kind fly to; none for kinds without a counter in the lobby.</summary>
    public Transform? GetAssetIconTransform(RewardType kind) => kind switch
    {
        RewardType.Coin or RewardType.Gem or RewardType.Energy => TopAssetPanel?.GetAssetIconTransform(kind),
        RewardType.Fingerprint => FingerprintChestButton?.GetIconTransform(),
        _ => null,
    };

    public void PlayClickSound() => UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);

    /// <summary>Counts what the save already shows towards the achievements, and today's first login.</summary>
    public async Task CheckQuest(CancellationToken cancellation)
    {
        if (LobbySave.User is { } user && QuestCatchUp.QueueDue(user, GlobalManagerTable.TimeManager?.Now ?? DateTime.UtcNow))
        {
            // A failed batch ends the wait too: the counters are caught up again at the next entry.
            var done = false;
            user.Flush(() => done = true, () => done = true);
            var waited = 0f;
            while (!done && waited < CatchUpTimeoutSeconds)
            {
                await GameTask.NextFrame(cancellation);
                waited += Engine.Time.DeltaTime;
            }

            Dispatch(GlobalEventType.UpdateDailyQuestList);
            Dispatch(GlobalEventType.UpdateAchievementList);
        }

        (GetPanel(LobbyTab.Chapter) as MainChapterPanel)?.RefreshQuestAlarm();
        (GetPanel(LobbyTab.Socket) as MainSocketPanel)?.RefreshAlarm();
    }

    /// <summary>The resume offer of a saved run, else after a battle the rewards it brought and the support chest offer.</summary>
    public async Task CheckRewardShow(CancellationToken cancellation)
    {
        var tutorial = ManagerTable.GetTutorialManager();
        var firstTutorialsDone = tutorial is not null && tutorial.IsSocketTutorialCompleted() && tutorial.IsChestTutorialCompleted();
        await GameTask.NextFrame(cancellation);
        await GameTask.NextFrame(cancellation);
        if (OngoingGame.HasSaved())
        {
            OpenPopUp<OnGoingGamePopUp>();
            return;
        }

        var previous = GlobalManagerTable.FlowManager?.GetPreviousScene();
        if (previous is not (SceneId.InGame_Normal or SceneId.InGame_Wave) || LobbySave.User is not { } user)
        {
            return;
        }

        var tally = user.GetRunRewardTally();
        if (tally.HasAny())
        {
            await FlyRunRewards(user, [.. tally.GetAmounts()], cancellation);
            tally.Clear();
            await GameTask.Delay(RewardShowEndSeconds, ct: cancellation);
        }

        if (firstTutorialsDone)
        {
            OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(ChestType.SupportChest, true));
        }
    }

    /// <summary>Another device signed in later than this one wrote its own sign-in time.</summary>
    public void OnLastLoginTimeChanged(DataSnapshot snapshot)
    {
        if (LobbySave.User is not { } user || snapshot.Value is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
        {
            return;
        }

        if ((SavedTime.Parse(value.GetValue<string>()) - SavedTime.Parse(user.GetLastLoginTimeText())).TotalSeconds > 0)
        {
            SystemNotices.OpenDuplicateLogin();
        }
    }

    protected override void Start() => LobbyTasks.Run(() => EnterLobby(DestroyCancellationToken));

    protected override void Update()
    {
        if (!Input.BackPressed || ManagerTable.GetTutorialManager()?.IsAnyTutorialRunning() == true)
        {
            return;
        }

        if (!CloseTopPopUpByBackKey())
        {
            OpenPopUp<GameQuitPopUp>();
        }
    }

    protected override void OnDestroy() => LobbySave.User?.UnwatchLastLoginTime();

    private async Task EnterLobby(CancellationToken cancellation)
    {
        GlobalManagerTable.SoundManager?.PlayBgm(ResourceKeys.SoundNames.LobbyBGM, true);
        if (LobbySave.User is { } user)
        {
            var best = user.GetBestRecord().GetBestNormalGame();
            GlobalManagerTable.AnalyticsManager?.SetDefaultParams(
            [
                new AnalyticsParam(ParamNames.Coin, user.GetAsset().GetCoin()),
                new AnalyticsParam(ParamNames.Gem, user.GetAsset().GetGem()),
                new AnalyticsParam(ParamNames.BestChapterString, best.GetChapter().ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new AnalyticsParam(ParamNames.BestWaveString, best.GetStage().ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new AnalyticsParam(ParamNames.TotalPlayChapter, user.GetProfile().GetChapterPlayTotalCount()),
            ]);
        }

        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNames.EnterLobby);
        try
        {
            await CheckQuest(cancellation);
            await GameTask.Delay(CoverDelaySeconds, ct: cancellation);
            GlobalManagerTable.UIManager?.HideFullLoading();
            await CheckRewardShow(cancellation);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // A failed step must not leave the lobby covered and deaf to touches.
            GameUtil.LogAsyncException(error);
            GlobalManagerTable.UIManager?.HideFullLoading();
        }

        SetTouchBlock(false);
        IsEntered = true;
        LobbySave.User?.WatchLastLoginTime(OnLastLoginTimeChanged);
    }

    /// <summary>
    /// Shows the counters as they were before the battle, then flies each reward's icons to its counter, which
    /// then runs up to the saved amount.
    /// </summary>
    private async Task FlyRunRewards(UserData user, KeyValuePair<RewardType, int>[] rewards, CancellationToken cancellation)
    {
        var assets = rewards.Where(r => GameConstants.ToAssetType(r.Key) is not null).ToArray();
        foreach (var (kind, amount) in assets)
        {
            var asset = GameConstants.ToAssetType(kind)!.Value;
            var shown = user.GetAsset().GetAsset(asset) - amount;
            if (kind == RewardType.Fingerprint)
            {
                FingerprintChestButton?.SetCount(shown, true);
            }
            else
            {
                TopAssetPanel?.SetAssetText(asset, shown, true);
            }
        }

        await GameTask.Delay(RewardShowDelaySeconds, ct: cancellation);
        foreach (var (kind, _) in assets)
        {
            if (GetAssetIconTransform(kind) is not { } target || ManagerTable.GetRewardMoverManager() is not { } mover)
            {
                continue;
            }

            var asset = GameConstants.ToAssetType(kind)!.Value;
            mover.FlyRewards(ScreenPoint(kind == RewardType.Fingerprint ? 0.55f : 0.4f), target.Position, kind, RewardFlightIconCount,
                () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, asset),
                () => BumpAssetIcon(kind));
            await GameTask.Delay(RewardFlightGapSeconds, ct: cancellation);
        }
    }

    /// <summary>The point at the middle of the screen's width and the given share of its height, in canvas space.</summary>
    private Vector2 ScreenPoint(float heightShare)
    {
        var screen = GetComponent<Canvas>()?.RectTransform.WorldRect ?? default;
        return new Vector2(screen.X + (screen.Width / 2), screen.Y + (screen.Height * heightShare));
    }

    private IEnumerator AfterAFrame(Action<MainShopPanel> scroll)
    {
        yield return null;
        if (GetPanel(LobbyTab.Shop) is MainShopPanel { IsDestroyed: false } shop && shop.GameObject.ActiveInHierarchy)
        {
            scroll(shop);
        }
    }

    private void Dispatch(GlobalEventType type) => GlobalManagerTable.EventManager?.Dispatch(type, this, null);
}
