using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// The game's one access to the realtime database: a root per named instance, reads, multi-path updates, pushes and
/// listeners. Results arrive on the database's worker thread and reach the caller on the main thread.
/// </summary>
public sealed class FirebaseDBManager : FirebaseManagerBase
{
    private readonly object registryLock = new();
    private Dictionary<string, string?> instanceUrls = new(StringComparer.Ordinal);
    private Dictionary<string, ValueListenerEntry>? valueListeners;
    private Dictionary<string, ChildListenerEntry>? childListeners;
    private RealtimeDatabaseService? databases;

    /// <summary>The platform's child events a listener can follow.</summary>
    public enum FirebaseChildEvent
    {
        ChildAdded = 0,
        ChildChanged = 1,
        ChildRemoved = 2,
        ChildMoved = 3,
    }

    /// <summary>
    /// Registers each name with its address, in the given order; a null address is the default database. An
    /// instance's file is opened when it is first used.
    /// </summary>
    public void OpenInstances(IReadOnlyList<KeyValuePair<string, string?>> databaseUrls)
    {
        ArgumentNullException.ThrowIfNull(databaseUrls);
        var service = (FirebaseCoreManager.Instance?.App ?? GameBackend.Services).Databases;
        var urls = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (name, url) in databaseUrls)
        {
            urls[name] = url;
        }

        lock (registryLock)
        {
            databases = service;
            instanceUrls = urls;
        }

        Initialize();
    }

    /// <summary>
    /// Starts with empty listener registries. Listeners of an earlier start are unsubscribed first: forgotten but
    /// still subscribed, they would fire beside the ones the next start registers again.
    /// </summary>
    public override void Initialize()
    {
        List<IDisposable> earlier;
        lock (registryLock)
        {
            earlier = [.. valueListeners?.Values.Select(e => e.Subscription) ?? [],
                .. childListeners?.Values.Select(e => e.Subscription) ?? []];
            valueListeners = new Dictionary<string, ValueListenerEntry>(StringComparer.Ordinal);
            childListeners = new Dictionary<string, ChildListenerEntry>(StringComparer.Ordinal);
        }

        earlier.ForEach(subscription => subscription.Dispose());
        IsInitialized = true;
    }

    /// <summary>The registered root of the name; the default database's root for an empty or unknown name.</summary>
    public DatabaseReference GetRoot(string? dbKey)
    {
        RealtimeDatabaseService service;
        string? url = null;
        lock (registryLock)
        {
            service = databases ?? GameBackend.Services.Databases;
            if (!string.IsNullOrEmpty(dbKey))
            {
                instanceUrls.TryGetValue(dbKey, out url);
            }
        }

        return service.GetInstance(url).RootReference;
    }

    public DatabaseReference GetNode(string? dbKey, string? path)
    {
        var root = GetRoot(dbKey);
        return string.IsNullOrEmpty(path) ? root : root.Child(path);
    }

    /// <summary>One multi-path update at the instance's root: every path is applied, or none.</summary>
    public void UpdateChildren(string? dbKey, IReadOnlyDictionary<string, JsonNode?> values, Action? onSuccess, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(values);
        var copy = values.Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())).ToList();
        Start(() => GetRoot(dbKey).UpdateChildrenAsync(copy), task => HandleWriteResult(task, onSuccess, onFailure), onFailure);
    }

    /// <summary>Writes the value under a new push key of the node; the path ends in "/" as in "histories/".</summary>
    public void PushValue(string? dbKey, string path, JsonNode? value, Action? onSuccess, Action? onFailure)
    {
        string key;
        try
        {
            key = GetNode(dbKey, path).Push().Key!;
        }
        catch (ArgumentException error)
        {
            Log.Exception(error, "Database push");
            QueueOnMainThread(onFailure);
            return;
        }

        UpdateChildren(dbKey, new Dictionary<string, JsonNode?> { [path + key] = value }, onSuccess, onFailure);
    }

    public void SetValue(string? dbKey, string path, JsonNode? value, Action? onSuccess, Action? onFailure)
    {
        var copy = value?.DeepClone();
        Start(() => GetNode(dbKey, path).SetValueAsync(copy), task => HandleWriteResult(task, onSuccess, onFailure), onFailure);
    }

    public void SetRawJson(string? dbKey, string path, string json, Action? onSuccess, Action? onFailure) =>
        Start(() => GetNode(dbKey, path).SetRawJsonValueAsync(json), task => HandleWriteResult(task, onSuccess, onFailure), onFailure);

    public void RemoveValue(string? dbKey, string path, Action? onSuccess, Action? onFailure) =>
        Start(() => GetNode(dbKey, path).RemoveValueAsync(), task => HandleWriteResult(task, onSuccess, onFailure), onFailure);

    /// <summary>One read; on success the value action and then the completion run in the same frame.</summary>
    public void ReadValue(string? dbKey, string? path, Action<DataSnapshot>? onValue, Action? onComplete, Action? onFailure) =>
        ReadQuery(() => GetNode(dbKey, path).GetValueAsync(), onValue, onComplete, onFailure);

    public void ReadQuery(Func<Task<DataSnapshot>> query, Action<DataSnapshot>? onValue, Action? onComplete, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(query);
        Start(query, task => HandleReadResult(task, onValue, onComplete, onFailure), onFailure);
    }

    /// <summary>Reads the node once; the awaiting caller resumes on the main thread.</summary>
    public async Task<DataSnapshot> LoadData(string? dbKey, string? path)
    {
        var read = GetNode(dbKey, path).GetValueAsync();
        var completion = new TaskCompletionSource<DataSnapshot>(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = read.ContinueWith(
            task => QueueOnMainThread(() =>
            {
                if (task.IsCompletedSuccessfully)
                {
                    completion.SetResult(task.Result);
                }
                else if (task.IsCanceled)
                {
                    completion.SetCanceled();
                }
                else
                {
                    completion.SetException(task.Exception!.GetBaseException());
                }
            }),
            TaskScheduler.Default);
        return await completion.Task;
    }

    /// <summary>One listener per instance and path; a second registration is ignored.</summary>
    public void AddValueListener(string? dbKey, string path, Action<DataSnapshot>? onValue, Action? onAfterValue, Action? onFailure)
    {
        var key = ValueListenerKey(dbKey, path);
        lock (registryLock)
        {
            var listeners = valueListeners ?? throw new InvalidOperationException("The database wrapper is not started.");
            if (listeners.ContainsKey(key))
            {
                return;
            }

            var node = GetNode(dbKey, path);
            var subscription = node.ListenForValue(
                snapshot => HandleEvent(snapshot, onValue, onAfterValue),
                error => HandleEventError(error, onFailure));
            listeners.Add(key, new ValueListenerEntry(subscription, node));
        }
    }

    public void RemoveValueListener(string? dbKey, string path)
    {
        ValueListenerEntry? entry = null;
        lock (registryLock)
        {
            if (valueListeners?.Remove(ValueListenerKey(dbKey, path), out var found) == true)
            {
                entry = found;
            }
        }

        entry?.Subscription.Dispose();
    }

    public void AddChildListener(FirebaseChildEvent kind, string? dbKey, string path, Action<DataSnapshot>? onValue,
        Action? onAfterValue, Action? onFailure)
    {
        var key = ChildListenerKey(kind, dbKey, path);
        lock (registryLock)
        {
            var listeners = childListeners ?? throw new InvalidOperationException("The database wrapper is not started.");
            if (listeners.ContainsKey(key))
            {
                return;
            }

            if (ToBackendKind(kind) is not { } backendKind)
            {
                Log.Error($"The database reports no {kind} events; the listener on {path} is not added.");
                return;
            }

            var node = GetNode(dbKey, path);
            var subscription = node.ListenForChildren(
                backendKind,
                snapshot => HandleEvent(snapshot, onValue, onAfterValue),
                error => HandleEventError(error, onFailure));
            listeners.Add(key, new ChildListenerEntry(subscription, kind, node));
        }
    }

    public void RemoveChildListener(FirebaseChildEvent kind, string? dbKey, string path)
    {
        ChildListenerEntry? entry = null;
        lock (registryLock)
        {
            if (childListeners?.Remove(ChildListenerKey(kind, dbKey, path), out var found) == true)
            {
                entry = found;
            }
        }

        entry?.Subscription.Dispose();
    }

    public void RemoveAllValueListeners()
    {
        List<ValueListenerEntry> entries;
        lock (registryLock)
        {
            entries = valueListeners?.Values.ToList() ?? [];
            valueListeners?.Clear();
        }

        entries.ForEach(entry => entry.Subscription.Dispose());
    }

    public void RemoveAllChildListeners()
    {
        List<ChildListenerEntry> entries;
        lock (registryLock)
        {
            entries = childListeners?.Values.ToList() ?? [];
            childListeners?.Clear();
        }

        entries.ForEach(entry => entry.Subscription.Dispose());
    }

    public static string ValueListenerKey(string? dbKey, string path) => dbKey + "_" + path;

    public static string ChildListenerKey(FirebaseChildEvent kind, string? dbKey, string path) => $"{dbKey}_{path}_{kind}";

    // A bad path throws at the call; it is reported and counts as a failure of the operation.
    private void Start<T>(Func<T> operation, Action<T> onFinished, Action? onFailure)
        where T : Task
    {
        T task;
        try
        {
            task = operation();
        }
        catch (ArgumentException error)
        {
            Log.Exception(error, "Database request");
            QueueOnMainThread(onFailure);
            return;
        }

        task.ContinueWith(_ => onFinished(task), TaskScheduler.Default);
    }

    // The error itself reaches nobody; reading it marks it as seen.
    private void HandleWriteResult(Task task, Action? onSuccess, Action? onFailure)
    {
        _ = task.Exception;
        QueueOnMainThread(task.IsCompletedSuccessfully ? onSuccess : onFailure);
    }

    // Value first, then the completion, as one hand-over so nothing can run between the two.
    private void HandleReadResult(Task<DataSnapshot> task, Action<DataSnapshot>? onValue, Action? onComplete, Action? onFailure)
    {
        if (!task.IsCompletedSuccessfully)
        {
            _ = task.Exception;
            QueueOnMainThread(onFailure);
            return;
        }

        var snapshot = task.Result;
        if (onValue is null && onComplete is null)
        {
            return;
        }

        QueueOnMainThread(() =>
        {
            onValue?.Invoke(snapshot);
            onComplete?.Invoke();
        });
    }

    // The follow-up first, then the value, as the listeners' callers expect.
    private void HandleEvent(DataSnapshot snapshot, Action<DataSnapshot>? onValue, Action? onAfterValue)
    {
        if (onValue is null && onAfterValue is null)
        {
            return;
        }

        QueueOnMainThread(() =>
        {
            onAfterValue?.Invoke();
            onValue?.Invoke(snapshot);
        });
    }

    private void HandleEventError(DatabaseException error, Action? onFailure)
    {
        Log.Error(error.Message);
        QueueOnMainThread(onFailure);
    }

    // The local database keeps no child order to move within, so it has no moved event.
    private static ChildEventKind? ToBackendKind(FirebaseChildEvent kind) => kind switch
    {
        FirebaseChildEvent.ChildAdded => ChildEventKind.ChildAdded,
        FirebaseChildEvent.ChildChanged => ChildEventKind.ChildChanged,
        FirebaseChildEvent.ChildRemoved => ChildEventKind.ChildRemoved,
        _ => null,
    };

    private sealed record ValueListenerEntry(IDisposable Subscription, DatabaseReference Node);

    private sealed record ChildListenerEntry(IDisposable Subscription, FirebaseChildEvent Kind, DatabaseReference Node);
}
