using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>A saved text: its database path and the value last confirmed there.</summary>
public sealed class SavedString(string path, string value)
{
    private string value = value;

    public string Path { get; } = path;

    public string Get() => value;

    public void SetLocal(string newValue) => value = newValue;

    public void Write(string newValue, Action? onDone, bool saveNow)
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }

        SaveWrites.Write(Path, newValue, () =>
        {
            value = newValue;
            onDone?.Invoke();
            Log.Info("Complete update string.");
        }, saveNow);
    }
}
