using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;
using Hexstone.Tests.Data;
using Hexstone.Tests.Profile;

namespace Hexstone.Tests.Lobby;

/// <summary>
/// A signed-in player in the lobby, headless, with every analytics event kept. By default the lobby is built by
/// hand around a fresh save: its reward path, flight manager, asset bar, the reward and collection pop-ups, the
/// game state and interface managers and the committed words in English, around the screen under test. With
/// <c>wholeScene</c> the test shapes the save first (<see cref="PrepareSave"/>), then loads the real lobby scene
/// (<see cref="EnterLobby"/>).
/// </summary>
public abstract class LobbyFixture : ProfileFixture
{
    private readonly UIManager_Lobby? handBuilt;
    private readonly Engine.UI.Canvas? canvas;
    private readonly ItemRewardManager? rewards;
    private readonly AssetPanel? assetBar;
    private readonly RewardMoverManager? movers;
    private readonly GlobalUIManager? cover;

    protected LobbyFixture(bool wholeScene = false)
    {
        LobbyPanels.Clear();
        SceneManager.Register(ResourceKeys.SceneNames.Login, EmptyScene);
        SceneManager.Register(ResourceKeys.SceneNames.Lobby, LobbySceneBuilder.Build);
        SceneManager.Register(ResourceKeys.SceneNames.InGameNormal, EmptyScene);
        SceneManager.Register(ResourceKeys.SceneNames.InGameWave, EmptyScene);
        Analytics.MarkInitialized();
        Analytics.Sink = (name, parameters) => Events.Add((name, parameters.GroupBy(p => p.Name).ToDictionary(g => g.Key, g => (object?)g.First().Value)));
        Bus = Global.GetComponent<GlobalEventManager>()!;
        if (wholeScene)
        {
            return;
        }

        var localization = Global.AddComponent<GlobalLocalizationManager>();
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.EN;
        StartSignedIn();
        User.CreateParts();

        // The small test tables hold one achievement kind; the save keeps progress for every kind it is asked about.
        foreach (var kind in Enum.GetValues<AchievementType>())
        {
            User.GetQuest().GetAchievementProgress(kind);
        }

        canvas = UiBuild.Canvas("LobbyUI", 0);
        handBuilt = canvas.GameObject.AddComponent<UIManager_Lobby>();

        // The lobby's entry sequence counts quests and shows the run's rewards; these tests grant on their own.
        handBuilt.Enabled = false;
        canvas.GameObject.AddComponent<Hexstone.Lobby.Shell.ResourceManager>();
        rewards = canvas.GameObject.AddComponent<ItemRewardManager>();
        assetBar = AssetPanelBuilder.Build(canvas.Transform, canvas.Transform);
        movers = RewardFlightBuilder.Build(canvas.Transform);
        movers.Random = new Random(7);
        RewardPopUpBuilder.AddItemGain(canvas.Transform);
        RewardPopUpBuilder.AddChestShow(canvas.Transform);
        RewardPopUpBuilder.AddChestGain(canvas.Transform);
        EconomyPopUpBuilder.AddBuyEnergy(canvas.Transform);
        ChestInfoPopUpBuilder.Build(canvas.Transform);
        EconomyPopUpBuilder.AddFirstIap(canvas.Transform);
        EconomyPopUpBuilder.AddFirstIapGain(canvas.Transform);
        EconomyPopUpBuilder.AddAssetless(canvas.Transform);
        EconomyPopUpBuilder.AddDailyGift(canvas.Transform);
        SystemPopUpBuilder.AddNotices(canvas.Transform);
        Host.Step(2);

        Global.AddComponent<GlobalGameManager>();
        // The real cover, so a tap on a covered button is seen to miss it.
        cover = GlobalUIBuilder.Build();
        localization.Config = LocalizationConfigObject.Load(Path.Combine(DataFixture.CommittedContent, LocalizationConfigObject.ResourcePath));
        ChapterEnemyPopUpBuilder.Build(canvas.Transform);
        HeroPopUpBuilder.Build(canvas.Transform);
        SystemNotices.Clear();
    }

    protected List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = [];

    protected GlobalEventManager Bus { get; }

    /// <summary>The lobby's interface manager: the hand-built one, or the loaded scene's.</summary>
    protected UIManager_Lobby Lobby => handBuilt ?? ManagerTable.GetLobbyUIManager()!;

    protected TutorialManager Tutorial => ManagerTable.GetTutorialManager()!;

    protected TapController_Main Tabs => GameObject.FindObjectOfType<TapController_Main>()!;

    protected Engine.UI.Canvas Canvas => canvas ?? throw HandBuiltOnly();

    protected ItemRewardManager Rewards => rewards ?? throw HandBuiltOnly();

    protected AssetPanel AssetBar => assetBar ?? throw HandBuiltOnly();

    protected RewardMoverManager Movers => movers ?? throw HandBuiltOnly();

    /// <summary>The persistent loading covers above the lobby.</summary>
    protected GlobalUIManager Cover => cover ?? throw HandBuiltOnly();

    /// <summary>A player past the Wave tutorial, with the socket and chest tutorials done unless told otherwise.</summary>
    protected void PrepareSave(bool firstTutorialsDone = true, Action<UserData>? more = null)
    {
        StartSignedIn();
        User.CreateNew(null);
        FlushAndWait();
        var profile = User.GetProfile();
        profile.SetCompletedWaveGameTutorial(true, null, false);
        profile.SetCompletedSocketTutorial(firstTutorialsDone, null, false);
        profile.SetCompletedChestTutorial(firstTutorialsDone, null, false);
        more?.Invoke(User);
        FlushAndWait();
    }

    /// <summary>Loads the lobby and runs frames until its entry sequence has let touches through.</summary>
    protected void EnterLobby()
    {
        SceneManager.LoadScene(ResourceKeys.SceneNames.Lobby);
        StepUntil(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }, "the lobby never finished its entry");
    }

    /// <summary>Comes back to the lobby from a Wave battle, through the flow as the battle's result does.</summary>
    protected void ReturnFromWaveBattle()
    {
        StartReturnFromWaveBattle();
        StepUntil(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }, "the lobby never finished its entry");
    }

    /// <summary>Starts loading the lobby from a Wave battle without waiting for its entry.</summary>
    protected void StartReturnFromWaveBattle()
    {
        var flow = GlobalManagerTable.FlowManager!;
        var arrived = false;
        flow.ChangeScene(SceneId.InGame_Wave, () => arrived = true);
        StepUntil(() => arrived, "the Wave battle's scene never came");
        flow.ChangeScene(SceneId.Lobby);
    }

    /// <summary>Taps a tab as a player can: once the tutorial's words are out and its touch cover is gone.</summary>
    protected void TapTab(LobbyTab tab)
    {
        StepUntil(() => !Tutorial.IsRevealing, "the tutorial's words never finished");
        Lobby.MainMenuButtonList[(int)tab].OnClick.Invoke();
        Host.StepSeconds(0.3f);
    }

    /// <summary>Builds a tab's content into a panel root the way the lobby does, and opens it.</summary>
    protected T BuildTab<T>(Func<RectTransform, MainTapPanel> build)
        where T : MainTapPanel
    {
        var root = UiBuild.Fill(Canvas.Transform, typeof(T).Name);
        root.GameObject.SetActive(false);
        var panel = (T)build(root);
        root.GameObject.SetActive(true);
        panel.OnOpen();
        Host.Step(3);
        return panel;
    }

    protected T PopUp<T>()
        where T : PopUp =>
        Lobby.GetPopUp<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    protected T? Opened<T>()
        where T : PopUp => Lobby.GetOpenedPopUpList().OfType<T>().FirstOrDefault(popUp => popUp.IsOpen);

    /// <summary>The ids raised from now on, with their argument, in order.</summary>
    protected List<(GlobalEventType type, object? argument)> Listen(params GlobalEventType[] types)
    {
        var raised = new List<(GlobalEventType, object?)>();
        Bus.Subscribe(types, (type, _, argument) => raised.Add((type, argument)));
        return raised;
    }

    /// <summary>Clears the queue, adds the bundles and grants them, then waits until the batch is written.</summary>
    protected void Grant(params RewardBundle[] bundles) => Grant(null, false, bundles);

    protected void Grant(Action? onDone, bool skipReveal, params RewardBundle[] bundles)
    {
        var done = false;
        Rewards.ClearRewards();
        Rewards.AddRewards(bundles);
        Rewards.GrantRewards(() =>
        {
            onDone?.Invoke();
            done = true;
        }, skipReveal);
        StepUntilInRealTime(() => done, "the grant was not written");
    }

    protected static RewardBundle Bundle(params RewardData[] rewards) => new([.. rewards]);

    /// <summary>Writes the values at once, as a save that already held them.</summary>
    protected void Save(Action queue)
    {
        queue();
        FlushAndWait();
    }

    protected static void SetOffline(bool offline) => GameBackend.Services.Connectivity.IsOffline = offline;

    /// <summary>
    /// A cover the screen raises right after its network check and before it sends its write: raising it cuts the
    /// network, so the write is refused at a known moment.
    /// </summary>
    protected static GameObject CoverThatCutsTheNetwork()
    {
        var cover = new GameObject("Cover");
        cover.SetActive(false);
        cover.AddComponent<CutNetworkOnEnable>();
        return cover;
    }

    private static InvalidOperationException HandBuiltOnly() => new("only the hand-built lobby has this part");

    private static void EmptyScene()
    {
    }

    private sealed class CutNetworkOnEnable : Component
    {
        protected override void OnEnable()
        {
            if (GameBackend.IsStarted)
            {
                GameBackend.Services.Connectivity.IsOffline = true;
            }
        }
    }
}
