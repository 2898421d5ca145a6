using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests.Database;

/// <summary>A database service over a temporary folder.</summary>
public sealed class DatabaseFixture : IDisposable
{
    private readonly TempDataFolder _folder;

    public DatabaseFixture(TempDataFolder? folder = null)
    {
        _folder = folder ?? new TempDataFolder();
        Service = new RealtimeDatabaseService(_folder.Path, new DatabaseSettings(), Connectivity, NullBackendLog.Instance);
    }

    public Connectivity Connectivity { get; } = new();
    public RealtimeDatabaseService Service { get; }
    public RealtimeDatabase Db => Service.DefaultInstance;
    public string DataPath => _folder.Path;

    public void Dispose()
    {
        Service.Dispose();
        _folder.Dispose();
    }
}
