using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>A saved integer: its database path and the value last confirmed there.</summary>
public sealed class SavedInt(string path, int value)
{
    private int value = value;

    public string Path { get; } = path;

    public int Get() => value;

    /// <summary>The newest queued value, else the confirmed one; what adds and affordability checks build on.</summary>
    public int GetPending() =>
        SaveWrites.Pending(Path, out var found) is { } node && found && JsonRead.TryInt(node, out var queued) ? queued : value;

    public void SetLocal(int newValue) => value = newValue;

    public void Write(int newValue, Action? onDone, bool saveNow)
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }

        SaveWrites.Write(Path, newValue, () =>
        {
            value = newValue;
            onDone?.Invoke();
            Log.Info("Complete update int.");
        }, saveNow);
    }
}
