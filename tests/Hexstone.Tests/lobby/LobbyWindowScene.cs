using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Images;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Time;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Pass;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Lobby;

/// <summary>
/// Lobby screens in a window with the local backend's store and a running server clock, for looking at them: the
/// Shop scrolled to its daily packages with the free one taken today, the daily gift pop-up, and the Challenge pass.
/// </summary>
public static class LobbyWindowScene
{
    public const string PackagesSceneName = "lobby-daily-packages";
    public const string DailyGiftSceneName = "lobby-daily-gift";
    public const string ChallengePassSceneName = "lobby-challenge-pass";

    public static void BuildPackages()
    {
        var canvas = Start();
        var root = UiBuild.Fill(canvas.Transform, "ShopPanel");
        var shop = (MainShopPanel)MainShopPanelBuilder.Build(root);
        Then(canvas, () => StartScroll(shop));
    }

    public static void BuildDailyGift()
    {
        var canvas = Start();
        Then(canvas, () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<DailyGiftPopUp>());
    }

    public static void BuildChallengePass()
    {
        var canvas = Start();
        var user = GlobalManagerTable.DataManager!.UserData;
        user.GetBestRecord().GetBestChallengeGame().SetLocal(2, 10);
        user.GetStageReward().GetGainedChallengeFreeReward().SetLocal(1, 20);
        Then(canvas, () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<ChapterRewardChallengePopUp>(new ChapterRewardPopUpArgs(false, 0, 0)));
    }

    /// <summary>The globals, the backend and its store, a clock, and the lobby canvas with its pop-ups; the free package taken today.</summary>
    private static Canvas Start()
    {
        WindowGlobals.Start();
        _ = GameBackend.Services;
        var global = GameObject.Find("GlobalManagers")!;
        var time = global.AddComponent<GlobalTimeManager>();
        time.Source = new DeviceClock();
        time.FetchServerTime(() => MarkFreePackageTaken(time.Now));
        global.AddComponent<GlobalIapManager>();
        var canvas = UiBuild.Canvas("LobbyUI", 0);
        var lobby = canvas.GameObject.AddComponent<UIManager_Lobby>();
        lobby.Enabled = false;
        var resources = new GameObject(nameof(Hexstone.Lobby.Shell.ResourceManager), canvas.Transform);
        resources.SetActive(false);
        ResourceManagerContent.Apply(resources.AddComponent<Hexstone.Lobby.Shell.ResourceManager>());
        resources.SetActive(true);
        EconomyPopUpBuilder.AddDailyGift(canvas.Transform);
        ChapterRewardPopUpBuilder.BuildChallenge(canvas.Transform);
        SystemPopUpBuilder.AddNotices(canvas.Transform);
        return canvas;
    }

    private static void MarkFreePackageTaken(DateTime now) =>
        GlobalManagerTable.DataManager!.UserData.GetDailyPackageData().Load(new System.Text.Json.Nodes.JsonObject
        {
            ["p0"] = new System.Text.Json.Nodes.JsonObject { ["dailyPackageType"] = 0, ["lastUpdateTime"] = SavedTime.Format(now) },
        });

    private static void Then(Canvas canvas, Action act) => canvas.GameObject.AddComponent<Player>().Act = act;

    private static void StartScroll(MainShopPanel shop)
    {
        shop.Refresh();
        // The packages follow the chapter, hero and no-ads offers, a little over a third of the way down.
        shop.ScrollRect?.VerticalNormalizedPosition = 0.62f;
    }

    /// <summary>Acts once the clock has its answer and the store its products, so the screens show real times and prices.</summary>
    private sealed class Player : Component
    {
        private float clock;
        private bool acted;

        public Action? Act { get; set; }

        protected override void Update()
        {
            clock += Time.UnscaledDeltaTime;
            if (!acted && clock > 1.5f && GlobalManagerTable.TimeManager?.HasServerTime == true)
            {
                acted = true;
                Act?.Invoke();
            }
        }
    }

    private sealed class DeviceClock : IServerTimeSource
    {
        public Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation) =>
            Task.FromResult(ServerTimeAnswer.Success(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
    }
}
