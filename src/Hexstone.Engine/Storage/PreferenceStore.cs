namespace Hexstone.Engine;

/// <summary>
/// The player's preferences in memory, read from the data folder on first use. Changes are written at the end of
/// the frame in which they were made (and on <see cref="Save"/> and at shutdown), always as the whole set.
/// </summary>
internal sealed class PreferenceStore
{
    private Dictionary<string, object>? _values;
    private string? _folder;
    private bool _dirty;

    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        _dirty = true;
    }

    public void Delete(string key) => _dirty |= Values.Remove(key);

    public void DeleteAll()
    {
        Values.Clear();
        _dirty = true;
    }

    public void SaveIfChanged()
    {
        if (_dirty)
        {
            Save();
        }
    }

    public void Save()
    {
        if (_values is null)
        {
            return;
        }

        try
        {
            PreferenceFile.Save(_folder!, _values);
            _dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: the next frame tries again, and nothing set meanwhile is lost.
            Log.Exception(exception, "saving preferences");
        }
    }

    private Dictionary<string, object> Values
    {
        get
        {
            if (_values is null)
            {
                _folder = Application.DataPath;
                _values = PreferenceFile.Load(_folder);
            }

            return _values;
        }
    }
}
