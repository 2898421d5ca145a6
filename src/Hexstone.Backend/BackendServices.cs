using Hexstone.Backend.Ads;
using Hexstone.Backend.Analytics;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Common;
using Hexstone.Backend.Credentials;
using Hexstone.Backend.Database;
using Hexstone.Backend.ServerTime;
using Hexstone.Backend.Settings;
using Hexstone.Backend.Store;

namespace Hexstone.Backend;

/// <summary>
/// Every local service, started together over one data folder: settings, the offline switch, the database
/// instances, authentication and the Google sign-in, protected credentials, analytics, ads, the store and the
/// server-time endpoint. Damaged data files are restored from their backups at start (<see cref="Recovery"/> says
/// which); one without a sound backup stops the start.
/// </summary>
public sealed class BackendServices : IDisposable
{
    private readonly OfflineSwitchWatch offlineSwitch;

    private BackendServices(BackendOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        var log = options.Log;
        Settings = BackendSettingsFile.LoadOrCreate(options.DataDirectory, log);
        Connectivity = new Connectivity(Settings.Offline);
        offlineSwitch = new OfflineSwitchWatch(options.DataDirectory, Connectivity, log);
        Databases = new RealtimeDatabaseService(options.DataDirectory, Settings.Databases, Connectivity, log, options.Clock, Recovery);
        Auth = new AuthService(options.DataDirectory, Settings.Auth, Connectivity, options.Clock, log, Recovery);
        GoogleSignIn = new GoogleSignInService(options.DataDirectory, Settings.Auth, options.AccountPicker, Connectivity, options.Clock);
        Credentials = new ProtectedCredentialStore(options.DataDirectory, log);
        Analytics = new AnalyticsService(options.DataDirectory, Settings.Analytics, log, options.Clock);
        Ads = new AdService(Settings.Ads, options.AdPresenter, Connectivity, options.Dispatcher, log, clock: options.Clock);
        Store = new StoreService(options.DataDirectory, Settings.Store, options.StorePresenter, Connectivity, options.Dispatcher, log, options.Clock);
        TimeEndpoint = new TimeEndpoint(Connectivity, log, Settings.Endpoints.TimeServerPort, options.Clock);
    }

    /// <summary>Starts the services; an empty default database receives the app configuration so the game starts normally.</summary>
    /// <exception cref="DamagedDataFileException">A data file is damaged and has no sound backup; it was left as it is.</exception>
    public static BackendServices Start(BackendOptions options)
    {
        var services = new BackendServices(options);
        try
        {
            services.Databases.OpenExisting();
            AppConfigSeeder.SeedIfEmpty(services.Databases.DefaultInstance, services.Settings.Databases.AppConfig);
            return services;
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    public BackendSettings Settings { get; }

    public DataFileRecovery Recovery { get; } = new();
    public Connectivity Connectivity { get; }
    public RealtimeDatabaseService Databases { get; }
    public AuthService Auth { get; }
    public GoogleSignInService GoogleSignIn { get; }
    public ProtectedCredentialStore Credentials { get; }
    public AnalyticsService Analytics { get; }
    public AdService Ads { get; }
    public StoreService Store { get; }
    public TimeEndpoint TimeEndpoint { get; }

    /// <summary>The server-time address to fetch: the configured one, or the loopback endpoint served here.</summary>
    public string ServerTimeUrl =>
        string.IsNullOrEmpty(Settings.Endpoints.ServerTimeUrl) ? TimeEndpoint.Url : Settings.Endpoints.ServerTimeUrl;

    public void Dispose()
    {
        offlineSwitch.Dispose();
        Ads.Dispose();
        TimeEndpoint.Dispose();
        Databases.Dispose();
        Auth.Dispose();
    }
}

/// <summary>Writes the app configuration into a default database that holds nothing yet.</summary>
internal static class AppConfigSeeder
{
    public static void SeedIfEmpty(RealtimeDatabase database, AppConfigSeed seed)
    {
        var root = DatabasePath.Root;
        database.InitializeIfEmptyAsync(
        [
            PreparedWrite.Of(root.Child("version/aosVer"), seed.AosVer),
            PreparedWrite.Of(root.Child("maintenance"), seed.Maintenance),
        ]).GetAwaiter().GetResult();
    }
}
