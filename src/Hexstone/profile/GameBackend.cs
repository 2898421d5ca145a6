using Hexstone.Backend;
using Hexstone.Backend.Common;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// The process's one set of local backend services. The game starts it before the login fetches the server time
/// (the time endpoint is served by it); tests hand in their own headless set.
/// </summary>
public static class GameBackend
{
    private static readonly object Gate = new();
    private static BackendServices? services;
    private static Func<BackendOptions> optionsFactory = HeadlessOptions;

    // Asked by the ad and purchase managers every frame: a plain read, since the services are set only under the
    // gate and a reference is read whole.
    public static bool IsStarted => Volatile.Read(ref services) is not null;

    /// <summary>The running services, started on first use with the configured options.</summary>
    public static BackendServices Services
    {
        get
        {
            lock (Gate)
            {
                return services ??= BackendServices.Start(optionsFactory());
            }
        }
    }

    /// <summary>The services in the data folder with presenters that answer at once, their callbacks on the main thread.</summary>
    public static BackendOptions HeadlessOptions() =>
        BackendOptions.Headless(Application.DataPath, EngineBackendLog.Instance) with { Dispatcher = MainThreadDispatcher.Instance };

    /// <summary>Chooses how the services start (the window host passes its presenters); takes effect at the next start.</summary>
    public static void Configure(Func<BackendOptions> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        lock (Gate) optionsFactory = options;
    }

    /// <summary>Replaces the running services; the previous set is disposed.</summary>
    public static void Use(BackendServices? replacement)
    {
        BackendServices? previous;
        lock (Gate)
        {
            previous = services;
            services = replacement;
        }

        if (!ReferenceEquals(previous, replacement))
        {
            previous?.Dispose();
        }
    }
}

/// <summary>Routes the backend's messages into the game's log.</summary>
public sealed class EngineBackendLog : IBackendLog
{
    public static readonly EngineBackendLog Instance = new();

    public void Debug(string message) => Log.Info(message);

    public void Info(string message) => Log.Info(message);

    public void Warning(string message) => Log.Warning(message);

    public void Error(string message, Exception? exception = null)
    {
        if (exception is null)
        {
            Log.Error(message);
        }
        else
        {
            Log.Exception(exception, message);
        }
    }
}

/// <summary>Runs the ad network's and the store's callbacks on the game's main thread.</summary>
public sealed class MainThreadDispatcher : ICallbackDispatcher
{
    public static readonly MainThreadDispatcher Instance = new();

    public void Post(Action action) => MainThread.Post(action);
}
