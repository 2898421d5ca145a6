using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests.Database;

/// <summary>A database service over a temporary folder of its own, or over a folder the test keeps.</summary>
public sealed class DatabaseFixture : IDisposable
{
    private readonly TempDataFolder? _ownFolder;

    public DatabaseFixture(string? dataPath = null)
    {
        if (dataPath is null) _ownFolder = new TempDataFolder();
        DataPath = dataPath ?? _ownFolder!.Path;
        Service = new RealtimeDatabaseService(DataPath, new DatabaseSettings(), Connectivity, NullBackendLog.Instance);
    }

    public Connectivity Connectivity { get; } = new();
    public RealtimeDatabaseService Service { get; }
    public RealtimeDatabase Db => Service.DefaultInstance;
    public string DataPath { get; }

    public void Dispose()
    {
        Service.Dispose();
        _ownFolder?.Dispose();
    }
}
