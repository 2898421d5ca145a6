using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>A saved boolean: its database path and the value last confirmed there.</summary>
public sealed class SavedBool(string path, bool value = false)
{
    private bool value = value;

    public string Path { get; } = path;

    public bool Get() => value;

    public void SetLocal(bool newValue) => value = newValue;

    public void Write(bool newValue, Action? onDone, bool saveNow)
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }

        SaveWrites.Write(Path, newValue, () =>
        {
            value = newValue;
            onDone?.Invoke();
            Log.Info("Complete update boolean.");
        }, saveNow);
    }
}
