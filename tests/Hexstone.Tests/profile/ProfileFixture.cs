using System.Diagnostics.CodeAnalysis;
using Hexstone.Backend;
using Hexstone.Backend.Ads;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Common;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Time;
using Hexstone.Profile;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Profile;

/// <summary>
/// A headless engine with the real local backend in a temporary data folder and the persistent managers the save
/// needs, at a fixed server time.
/// </summary>
public abstract class ProfileFixture : EngineTestFixture
{
    /// <summary>2 March 2026 14:05:09 UTC.</summary>
    protected const long ServerMilliseconds = 1_772_460_309_000;

    protected ProfileFixture() => Boot();

    [MemberNotNull(nameof(Registry), nameof(Global), nameof(Time), nameof(Analytics), nameof(Front),
        nameof(Auth), nameof(Database))]
    private void Boot(bool startServices = true)
    {
        GameBackend.Configure(() => new BackendOptions(DataDir, NullBackendLog.Instance, GooglePicker, AdPresenter, StorePresenter)
        {
            Dispatcher = MainThreadDispatcher.Instance,
        });
        if (startServices)
        {
            _ = GameBackend.Services;
        }

        Registry = DataFixture.FixtureRegistry();
        GlobalManagerTable.DataManager = Registry;
        Global = new GameObject("global");
        GameObject.DontDestroyOnLoad(Global);
        Time = Global.AddComponent<GlobalTimeManager>();
        Time.Source = new FixedTime(ServerMilliseconds);
        Global.AddComponent<GlobalEventManager>();
        Global.AddComponent<GlobalFlowManager>();
        Global.AddComponent<GlobalAuthManager>();
        Analytics = Global.AddComponent<GlobalAnalyticsManager>();
        Front = Global.AddComponent<GlobalFirebaseManager>();
        Auth = Global.AddComponent<FirebaseAuthManager>();
        Database = Global.AddComponent<FirebaseDBManager>();
        Global.AddComponent<FirebaseCoreManager>();
    }

    /// <summary>
    /// Ends the run as a crash would, with no frame run after this point so no pending completion runs, and starts
    /// a new one on the same data folder, after what happens to the folder meanwhile.
    /// </summary>
    /// <param name="startServices">Off: the game's login starts the services itself, as the game does.</param>
    protected void Restart(Action? whileStopped = null, bool startServices = true)
    {
        GameObject.DestroyImmediate(Global);
        GameBackend.Use(null);
        whileStopped?.Invoke();
        Boot(startServices);
    }

    protected BackendServices Services => GameBackend.Services;

    protected GoogleAccountChooser GooglePicker { get; } = new();

    protected AutomaticAdPresenter AdPresenter { get; } = new();

    protected AutomaticStorePresenter StorePresenter { get; } = new();

    protected GlobalDataManager Registry { get; private set; }

    protected GameObject Global { get; private set; }

    protected GlobalTimeManager Time { get; private set; }

    protected GlobalAnalyticsManager Analytics { get; private set; }

    protected GlobalFirebaseManager Front { get; private set; }

    protected FirebaseAuthManager Auth { get; private set; }

    protected FirebaseDBManager Database { get; private set; }

    protected UserData User => Registry.UserData;

    /// <summary>Fetches the time, starts the services and signs a guest in, with the player's shard chosen.</summary>
    protected string StartSignedIn()
    {
        var fetched = false;
        Time.FetchServerTime(() => fetched = true);
        StepUntilInRealTime(() => fetched, "the server time was never fetched");
        var ready = false;
        Front.StartFirebase(() => ready = true, null);
        StepUntilInRealTime(() => ready, "the services never started");
        Assert.True(Await(Auth.SignInGuestAsync()));
        var loaded = false;
        Front.LoadUser(_ => { }, () => loaded = true, null);
        StepUntilInRealTime(() => loaded, "the player's save never loaded");
        return Auth.GetUserId()!;
    }

    /// <summary>
    /// The ad front with a rewarded ad loaded, and the scene's ad handler on <paramref name="scene"/> that turns a
    /// watched ad into its completion, as every scene offering ads holds one.
    /// </summary>
    protected GlobalAdManager AddAdFront(GameObject scene)
    {
        GlobalAdManager.ForgetNetwork();
        var ads = Global.AddComponent<GlobalAdManager>();
        scene.AddComponent<Hexstone.Lobby.Rewards.AdsManager>();

        // The small test tables lack the ad achievement; the save keeps progress for a kind once asked about it.
        User.GetQuest().GetAchievementProgress(AchievementType.ShowAds);
        StepUntilInRealTime(() => ads.IsRewardedReady, "no rewarded ad loaded");
        return ads;
    }

    /// <summary>Sends the queue and steps until the batch is written.</summary>
    protected void FlushAndWait()
    {
        var done = false;
        Front.Flush(() => done = true, null);
        StepUntilInRealTime(() => done, "the queued writes were never written");
    }

    protected System.Text.Json.Nodes.JsonNode? ReadUserNode(string relative)
    {
        var snapshot = Await(Database.LoadData(Front.CurrentUserDatabase, GameConstants.GetUserPath() + relative));
        return snapshot.Value;
    }

    protected override void Dispose(bool disposing)
    {
        GameBackend.Use(null);
        GameBackend.Configure(GameBackend.HeadlessOptions);
        SystemNotices.Clear();
        GlobalManagerTable.DataManager = null;
        base.Dispose(disposing);
    }

    /// <summary>Answers the player's Google account, or cancels once the device no longer has it.</summary>
    protected sealed class GoogleAccountChooser : IGoogleAccountPicker
    {
        public GoogleAccount? Answer { get; set; } = new("player@example.com", "Player");

        public Task<GoogleAccount?> PickAccountAsync(IReadOnlyList<GoogleAccount> knownAccounts, CancellationToken cancellation) =>
            Task.FromResult(Answer);
    }

    protected sealed class FixedTime(long milliseconds) : IServerTimeSource
    {
        public Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation) =>
            Task.FromResult(ServerTimeAnswer.Success(milliseconds));
    }
}
