using Hexstone.Backend.Ads;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Common;
using Hexstone.Backend.Store;

namespace Hexstone.Backend;

/// <summary>What the game hands the backend at start: its data folder, its log and the screens it shows for the services.</summary>
public sealed record BackendOptions(
    string DataDirectory,
    IBackendLog Log,
    IGoogleAccountPicker AccountPicker,
    IAdPresenter AdPresenter,
    IStorePresenter StorePresenter)
{
    /// <summary>Where ad and store callbacks run; the game passes one that posts to its main thread.</summary>
    public ICallbackDispatcher Dispatcher { get; init; } = WorkerThreadDispatcher.Instance;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Options for tools and headless runs: presenters that answer at once (a fixed Google account, ads watched, purchases bought).</summary>
    public static BackendOptions Headless(string dataDirectory, IBackendLog? log = null) => new(
        dataDirectory,
        log ?? NullBackendLog.Instance,
        new AutomaticGoogleAccountPicker(new GoogleAccount("player@example.com", "Player")),
        new AutomaticAdPresenter(),
        new AutomaticStorePresenter());
}
