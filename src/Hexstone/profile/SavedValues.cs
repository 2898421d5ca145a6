using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>
/// The saved values of one save part, each declared once with its key, default and kind. They load from the part's
/// node, each with its default for a key the node lacks, and are written into the part's JSON in the order declared;
/// keys of the loaded node that the part does not write survive its next save.
/// </summary>
public sealed class SavedValues(string partPath)
{
    private readonly List<ISavedValue> values = [];
    private JsonObject? loaded;

    /// <summary>The part's node path, ending in "/"; each value's path is it followed by the value's key and "/".</summary>
    public string PartPath { get; } = partPath;

    public IReadOnlyList<ISavedValue> All => values;

    public SavedInt Int(string key, int defaultValue = 0) => Add(new SavedInt(PathOf(key), key, defaultValue));

    public SavedBool Bool(string key, bool defaultValue = false) => Add(new SavedBool(PathOf(key), key, defaultValue));

    public SavedString Text(string key, string defaultValue) => Add(new SavedString(PathOf(key), key, defaultValue));

    /// <summary>A time that holds server now, taken when the part is built, until it is loaded.</summary>
    public SavedTime Time(string key) => Time(key, SavedTime.Format(ServerTime.Now));

    /// <summary>A time with its default text, <see cref="SavedTime.Never"/> for a time that has not happened yet.</summary>
    public SavedTime Time(string key, string defaultText) => Add(new SavedTime(PathOf(key), key, defaultText));

    public LevelExpValue LevelExp(string key) => Add(new LevelExpValue(PathOf(key), key));

    public ChapterStageValue ChapterStage(string key) => Add(new ChapterStageValue(PathOf(key), key));

    /// <summary>Loads every value from the node; false, and the defaults kept, when the part has no node.</summary>
    public bool Load([NotNullWhen(true)] JsonObject? node)
    {
        if (node is null)
        {
            return false;
        }

        loaded = node;
        foreach (var value in values)
        {
            value.Load(node);
        }

        return true;
    }

    /// <summary>The values added to the part's JSON after what it already holds; a part with other members puts them around.</summary>
    public JsonObject WriteInto(JsonObject json)
    {
        foreach (var value in values)
        {
            value.WriteInto(json);
        }

        return json;
    }

    /// <summary>The part's finished JSON: what it wrote, then the loaded node's keys it did not write.</summary>
    public JsonObject KeepUnknown(JsonObject json) => JsonRead.KeepUnknown(json, loaded);

    public JsonObject ToJson() => KeepUnknown(WriteInto(new JsonObject()));

    private string PathOf(string key) => PartPath + key + "/";

    private T Add<T>(T value)
        where T : ISavedValue
    {
        if (values.Any(declared => declared.Key == value.Key))
        {
            throw new InvalidOperationException($"The save part {PartPath} declares \"{value.Key}\" twice.");
        }

        values.Add(value);
        return value;
    }
}
