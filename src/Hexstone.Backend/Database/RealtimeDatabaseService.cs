using System.Collections.Concurrent;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Database;

/// <summary>The database instances, each chosen by its address; an empty address is the default database.</summary>
public sealed class RealtimeDatabaseService : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<RealtimeDatabase>> _instances = new(StringComparer.Ordinal);
    private readonly string _folder;
    private readonly DatabaseSettings _settings;
    private readonly Connectivity _connectivity;
    private readonly IBackendLog _log;
    private readonly PushKeyGenerator _pushKeys;

    public RealtimeDatabaseService(string dataDirectory, DatabaseSettings settings, Connectivity connectivity,
        IBackendLog log, TimeProvider? clock = null, DataFileRecovery? recovery = null)
    {
        Recovery = recovery ?? new DataFileRecovery();
        _folder = Path.Combine(dataDirectory, DatabaseLocation.Folder);
        Directory.CreateDirectory(_folder);
        _settings = settings;
        _connectivity = connectivity;
        _log = log;
        _pushKeys = new PushKeyGenerator(clock ?? TimeProvider.System);
    }

    public RealtimeDatabase DefaultInstance => GetInstance(null);

    /// <summary>Damaged files found at open and restored from their backups.</summary>
    public DataFileRecovery Recovery { get; }

    /// <summary>Every configured instance whose file exists, opened now: damage is found at start, not mid-game.</summary>
    /// <exception cref="DamagedDataFileException">A file is damaged and has no sound backup.</exception>
    public void OpenExisting()
    {
        foreach (var url in _settings.AllUrls())
        {
            if (File.Exists(Path.Combine(_folder, DatabaseLocation.FileName(url))))
                GetInstance(url);
        }
    }

    /// <summary>The instance at the address, opened on first use; null or empty gives the default database.</summary>
    public RealtimeDatabase GetInstance(string? url)
    {
        var address = string.IsNullOrEmpty(url) ? _settings.DefaultUrl : url;
        var file = Path.Combine(_folder, DatabaseLocation.FileName(address));
        return _instances.GetOrAdd(file, f => new Lazy<RealtimeDatabase>(
            () => new RealtimeDatabase(address, f, _connectivity, _pushKeys, _log, Recovery))).Value;
    }

    public void Dispose()
    {
        foreach (var instance in _instances.Values.Where(i => i.IsValueCreated))
            instance.Value.Dispose();
        _instances.Clear();
    }
}
