using System.Text.Json.Nodes;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>What a save part needs of each value it declares: its key, and reading and writing it in the part's JSON.</summary>
public interface ISavedValue
{
    string Key { get; }

    string Path { get; }

    /// <summary>What the value holds until it is loaded, and when the stored part lacks its key.</summary>
    JsonNode? DefaultJson { get; }

    void Load(JsonObject part);

    void WriteInto(JsonObject part);
}

/// <summary>
/// One saved value of a save part: its key in the part's node, its default and the value last confirmed by the
/// database. Writing queues the path; the value takes the new value only when the batch carrying it was written.
/// </summary>
public abstract class SavedValue<T> : ISavedValue
{
    private readonly string? completionLine;
    private T value;

    /// <param name="path">The node's full path; empty for a value that only produces JSON and cannot be written.</param>
    /// <param name="completionLine">The debug line written when a write of the value completes.</param>
    protected SavedValue(string path, string key, T defaultValue, string? completionLine)
    {
        Path = path;
        Key = key;
        Default = defaultValue;
        value = defaultValue;
        this.completionLine = completionLine;
    }

    public string Key { get; }

    public string Path { get; }

    public T Default { get; }

    /// <summary>What the stored JSON must hold, for the error naming a value of another kind.</summary>
    protected abstract string KindName { get; }

    public JsonNode? DefaultJson => ToJson(Default);

    public T Get() => value;

    /// <summary>The newest queued value, else the confirmed one; what adds and checks against a price build on.</summary>
    public T GetPending() =>
        Path.Length > 0 && SaveWrites.Pending(Path, out var found) is { } node && found && TryRead(node, out var queued) ? queued : value;

    /// <summary>Whether a write of the value is waiting for its batch.</summary>
    public bool IsPending()
    {
        if (Path.Length == 0)
        {
            return false;
        }

        SaveWrites.Pending(Path, out var found);
        return found;
    }

    public void SetLocal(T newValue) => value = newValue;

    public void Write(T newValue, Action? onDone, bool saveNow)
    {
        if (Path.Length == 0)
        {
            return;
        }

        SaveWrites.Write(Path, ToJson(newValue), () =>
        {
            value = newValue;
            onDone?.Invoke();
            if (completionLine is not null)
            {
                Log.Info(completionLine);
            }
        }, saveNow);
    }

    /// <summary>
    /// Takes the value of the key; a missing key gives the default, and so does a value of another JSON kind, which
    /// is logged so a bad value shows without stopping the rest of the part from loading.
    /// </summary>
    public void Load(JsonObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var stored = part[Key];
        if (stored is null)
        {
            value = Default;
        }
        else if (TryRead(stored, out var read))
        {
            value = read;
        }
        else
        {
            Log.Error($"The saved value {Path} holds {stored.ToJsonString()}, not {KindName}; its default is used.");
            value = Default;
        }
    }

    public void WriteInto(JsonObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        part[Key] = ToJson(value);
    }

    protected abstract bool TryRead(JsonNode node, out T read);

    protected abstract JsonNode? ToJson(T written);
}
