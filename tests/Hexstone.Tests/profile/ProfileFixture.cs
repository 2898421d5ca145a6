using Hexstone.Backend;
using Hexstone.Backend.Ads;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Common;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Profile;
using Hexstone.Tests.Data;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Profile;

/// <summary>
/// A headless engine with the real local backend in a temporary data folder and the persistent managers the save
/// needs, at a fixed server time.
/// </summary>
public abstract class ProfileFixture : EngineTestFixture, IDisposable
{
    /// <summary>2 March 2026 14:05:09 UTC.</summary>
    protected const long ServerMilliseconds = 1_772_460_309_000;

    protected ProfileFixture()
    {
        Services = BackendServices.Start(new BackendOptions(DataDir, NullBackendLog.Instance,
            new AutomaticGoogleAccountPicker(new GoogleAccount("player@example.com", "Player")), AdPresenter, StorePresenter)
        {
            Dispatcher = MainThreadDispatcher.Instance,
        });
        GameBackend.Use(Services);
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

    protected BackendServices Services { get; }

    protected AutomaticAdPresenter AdPresenter { get; } = new();

    protected AutomaticStorePresenter StorePresenter { get; } = new();

    protected GlobalDataManager Registry { get; }

    protected GameObject Global { get; }

    protected GlobalTimeManager Time { get; }

    protected GlobalAnalyticsManager Analytics { get; }

    protected GlobalFirebaseManager Front { get; }

    protected FirebaseAuthManager Auth { get; }

    protected FirebaseDBManager Database { get; }

    protected UserData User => Registry.UserData;

    /// <summary>Fetches the time, starts the services and signs a guest in, with the player's shard chosen.</summary>
    protected string StartSignedIn()
    {
        var fetched = false;
        Time.FetchServerTime(() => fetched = true);
        Assert.True(WaitFor(() => fetched));
        var ready = false;
        Front.StartFirebase(() => ready = true, null);
        Assert.True(WaitFor(() => ready));
        Assert.True(Await(Auth.SignInGuestAsync()));
        var loaded = false;
        Front.LoadUser(_ => { }, () => loaded = true, null);
        Assert.True(WaitFor(() => loaded));
        return Auth.GetUserId()!;
    }

    protected T Await<T>(Task<T> task)
    {
        Assert.True(WaitFor(() => task.IsCompleted), "the task did not finish");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Sends the queue and steps until the batch is written.</summary>
    protected bool FlushAndWait()
    {
        var done = false;
        Front.Flush(() => done = true, null);
        return WaitFor(() => done);
    }

    protected System.Text.Json.Nodes.JsonNode? ReadUserNode(string relative)
    {
        var snapshot = Await(Database.LoadData(Front.CurrentUserDatabase, GameConstants.GetUserPath() + relative));
        return snapshot.Value;
    }

    public new void Dispose()
    {
        GameBackend.Use(null);
        SystemNotices.Clear();
        GlobalManagerTable.DataManager = null;
        base.Dispose();
    }

    protected sealed class FixedTime(long milliseconds) : IServerTimeSource
    {
        public Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation) =>
            Task.FromResult(ServerTimeAnswer.Success(milliseconds));
    }
}
