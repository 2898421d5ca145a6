using System.Diagnostics;
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Database;

/// <summary>
/// One database instance in its own SQLite file. Work runs in order on the instance's worker thread; changes made by
/// other processes on the same file reach this instance's listeners through the file's change log. The file is
/// backed up when opened and after every write, before the write is reported done, so a backup holds every
/// confirmed value; a file too large for that is backed up at most so often that backing up takes a small share of
/// the instance's time.
/// </summary>
public sealed class RealtimeDatabase : IDisposable
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(4);

    // A save-sized file; larger ones are backed up no sooner than this many times what the last backup took.
    private const long BackupEveryWriteBytes = 512 * 1024;
    private const int BackupCostFactor = 50;

    private readonly NodeStore _store;
    private readonly SerialWorker _worker;
    private readonly ListenerHub _listeners;
    private readonly Connectivity _connectivity;
    private readonly PushKeyGenerator _pushKeys;
    private readonly NodeCache _cache;
    private readonly IBackendLog _log;
    private Timer? _watcher;
    private int _pollQueued;
    private long _dataVersion;
    private long _lastChangeId;
    private bool _missedChanges;
    private readonly SqliteBackups _backups;
    private readonly Timer _backupTimer;
    private bool _backupDue;
    private long _lastBackupEnd;
    private TimeSpan _lastBackupCost;

    internal RealtimeDatabase(string url, string file, Connectivity connectivity, PushKeyGenerator pushKeys, IBackendLog log,
        DataFileRecovery recovery)
    {
        Url = url;
        _connectivity = connectivity;
        _pushKeys = pushKeys;
        _log = log;
        _backups = new SqliteBackups(file, log);
        _store = NodeStore.Open(file, _backups, recovery, log);
        BackUp(newSlot: true);
        _cache = new NodeCache(_store);
        _dataVersion = _store.DataVersion();
        _lastChangeId = _store.LastChangeId();
        _listeners = new ListenerHub(log);
        _worker = new SerialWorker("db " + url, e => log.Error($"Database {url} work failed", e));
        _backupTimer = new Timer(_ => _worker.TryPost(() =>
        {
            if (_backupDue) BackUp(newSlot: false);
        }));
    }

    public string Url { get; }

    public DatabaseReference RootReference => new(this, DatabasePath.Root);

    public DatabaseReference GetReference(string path) => RootReference.Child(path);

    internal string NewPushKey() => _pushKeys.Next();

    internal Task<DataSnapshot> ReadAsync(DatabasePath path, DatabaseQuery? query) => _worker.Run(() =>
    {
        EnsureOnline();
        var value = Guard(() => Read(path));
        return query is null ? new DataSnapshot(path, value) : query.Apply(path, value);
    });

    internal Task WriteAsync(IReadOnlyList<PreparedWrite> writes) => _worker.Run(() =>
    {
        EnsureOnline();
        var id = Guard(() => Write(writes));
        if (id == _lastChangeId + 1) _lastChangeId = id;
        BackUpAfterWrite();
        _listeners.Evaluate(Read, writes.Select(w => w.Path).ToArray());
        return id;
    });

    /// <summary>Writes the values when the whole database is empty; local set-up, so the offline switch does not apply.</summary>
    internal Task<bool> InitializeIfEmptyAsync(IReadOnlyList<PreparedWrite> writes) => _worker.Run(() =>
    {
        if (Guard(() => Read(DatabasePath.Root)) is not null) return false;
        Guard(() => Write(writes));
        BackUpAfterWrite();
        return true;
    });

    internal Task NothingAsync() => _worker.Run(() =>
    {
        EnsureOnline();
        return 0;
    });

    internal IDisposable Listen(Listener listener)
    {
        _worker.TryPost(() =>
        {
            _listeners.Add(listener);
            if (_connectivity.IsOffline)
                _missedChanges = true;
            else
                _listeners.Evaluate(Read, [listener.Path]);
        });
        StartWatching();
        return new Subscription(this, listener);
    }

    private void Unlisten(Listener listener) => _worker.TryPost(() => _listeners.Remove(listener));

    private void StartWatching()
    {
        if (_watcher is not null) return;
        var timer = new Timer(_ => QueuePoll());
        if (Interlocked.CompareExchange(ref _watcher, timer, null) is null)
            timer.Change(PollInterval, PollInterval);
        else
            timer.Dispose();
    }

    private void QueuePoll()
    {
        if (Interlocked.Exchange(ref _pollQueued, 1) == 0 && !_worker.TryPost(Poll))
            _pollQueued = 0;
    }

    // Looks for commits of other connections: a cheap pragma, then the change log since the last change seen.
    private void Poll()
    {
        _pollQueued = 0;
        if (_listeners.IsEmpty) return;
        if (_connectivity.IsOffline)
        {
            _missedChanges = true;
            return;
        }
        try
        {
            var version = _store.DataVersion();
            if (version == _dataVersion && !_missedChanges) return;
            _dataVersion = version;
            var changes = _store.ChangesSince(_lastChangeId, out var gap);
            if (changes.Count > 0) _lastChangeId = changes[^1].Id;
            var everything = gap || _missedChanges;
            _missedChanges = false;
            if (everything)
                _listeners.Evaluate(Read, changed: null);
            else if (changes.Count > 0)
                _listeners.Evaluate(Read, changes.SelectMany(c => c.Paths).Distinct().ToArray());
        }
        catch (SqliteException e)
        {
            _log.Error($"Database {Url} could not look for changes", e);
            _listeners.Fail(new DatabaseException(DatabaseErrorCode.StorageFailure, "Reading changes failed.", e));
        }
    }

    private JsonNode? Read(DatabasePath path)
    {
        var node = _cache.Get(path);
        // A clone of a parsed node costs next to nothing until it is changed, and changes stay in the clone.
        return node?.DeepClone();
    }

    private long Write(IReadOnlyList<PreparedWrite> writes)
    {
        var prebuilt = _cache.Prebuild(writes);
        var taken = _cache.Take(writes);
        var id = _store.Write(writes, prebuilt.Select(p => p.Snapshot).ToList());
        _cache.PutBack(taken, writes, id, prebuilt);
        return id;
    }

    private void BackUpAfterWrite()
    {
        var wait = _lastBackupCost * BackupCostFactor - Stopwatch.GetElapsedTime(_lastBackupEnd);
        if (wait <= TimeSpan.Zero || _store.SizeBytes() <= BackupEveryWriteBytes)
            BackUp(newSlot: false);
        else if (!_backupDue)
        {
            _backupDue = true;
            _backupTimer.Change(wait, Timeout.InfiniteTimeSpan);
        }
    }

    private void BackUp(bool newSlot)
    {
        _backupDue = false;
        var started = Stopwatch.GetTimestamp();
        _store.BackUp(_backups, newSlot);
        _lastBackupEnd = Stopwatch.GetTimestamp();
        // The first backup of a run also pays for warming up; the cost of the later ones sets their spacing.
        if (!newSlot) _lastBackupCost = Stopwatch.GetElapsedTime(started, _lastBackupEnd);
    }

    private void EnsureOnline()
    {
        if (_connectivity.IsOffline)
            throw new DatabaseException(DatabaseErrorCode.NetworkError, "The database cannot be reached: no network.");
    }

    private static T Guard<T>(Func<T> storage)
    {
        try
        {
            return storage();
        }
        catch (SqliteException e)
        {
            throw new DatabaseException(DatabaseErrorCode.StorageFailure, "The database file could not be used.", e);
        }
    }

    public void Dispose()
    {
        _watcher?.Dispose();
        _backupTimer.Dispose();
        _worker.Dispose();
        if (_backupDue) BackUp(newSlot: false);
        _store.Dispose();
    }

    private sealed class Subscription(RealtimeDatabase database, Listener listener) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
                database.Unlisten(listener);
        }
    }
}
