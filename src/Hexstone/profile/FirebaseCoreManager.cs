using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>
/// Starts the backend, initializes both wrappers, opens the database instances and reports readiness; once per
/// frame it hands the wrappers' finished work to the main thread.
/// </summary>
public sealed class FirebaseCoreManager : Singleton<FirebaseCoreManager>
{
    private readonly object startLock = new();
    private Action? pendingStartCallback;

    public FirebaseAuthManager? AuthManager { get; private set; }

    public FirebaseDBManager? DatabaseManager { get; private set; }

    /// <summary>The started backend, empty until the services are available.</summary>
    public BackendServices? App { get; private set; }

    private bool isRegistered;

    // The services live as long as the registered core: when the game ends, their files are closed with it.
    protected override void OnDestroy()
    {
        if (isRegistered)
        {
            GameBackend.Use(null);
        }
    }

    protected override void OnCreated()
    {
        isRegistered = true;
        AuthManager = GameObject.FindObjectOfType<FirebaseAuthManager>(includeInactive: true);
        DatabaseManager = GameObject.FindObjectOfType<FirebaseDBManager>(includeInactive: true);
    }

    /// <summary>Starts the backend off the main thread; onReady or onFailed later runs once on the main thread.</summary>
    public void StartServices(IReadOnlyList<KeyValuePair<string, string?>> databaseUrls, Action? onReady, Action? onFailed)
    {
        ArgumentNullException.ThrowIfNull(databaseUrls);
        var urls = databaseUrls.ToArray();
        Task.Run(() =>
        {
            try
            {
                var started = GameBackend.Services;
                if (!IsDestroyed)
                {
                    OnDependenciesReady(started, urls, onReady);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, "Backend start");
                OnDependenciesFailed(error.GetType().Name, onFailed);
            }
        });
    }

    private void OnDependenciesReady(BackendServices started, IReadOnlyList<KeyValuePair<string, string?>> urls, Action? onReady)
    {
        App = started;
        AuthManager?.Initialize();
        DatabaseManager?.OpenInstances(urls);
        AddStartCallback(onReady);
    }

    private void OnDependenciesFailed(string status, Action? onFailed)
    {
        Log.Error($"Could not resolve all Firebase dependencies: {status}");
        AddStartCallback(onFailed);
    }

    private void AddStartCallback(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        lock (startLock)
        {
            pendingStartCallback += callback;
        }
    }

    protected override void LateUpdate() => RunFrameHandOver();

    /// <summary>The start callback first, then the authentication results, then the database results.</summary>
    public void RunFrameHandOver()
    {
        Action? start = null;
        // Nearly every frame has no start callback waiting; the lock is taken only when one was posted.
        if (Volatile.Read(ref pendingStartCallback) is not null)
        {
            lock (startLock)
            {
                start = pendingStartCallback;
                pendingStartCallback = null;
            }
        }

        if (start is not null)
        {
            foreach (var callback in start.GetInvocationList().Cast<Action>())
            {
                try
                {
                    callback();
                }
                catch (Exception error)
                {
                    Log.Exception(error, "Backend start callback");
                }
            }
        }

        AuthManager?.RunQueuedActions();
        DatabaseManager?.RunQueuedActions();
    }
}
