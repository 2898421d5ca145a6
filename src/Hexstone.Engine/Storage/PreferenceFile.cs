/*
 * Stores preferences as one JSON object with a section per value type, because JSON has a single
 * number type and the section is what tells an int from a float on the way back. Load reads the
 * text and hands it to Parse, which either returns a complete dictionary or throws; a throw that
 * Load catches sends the file to SetAside and yields an empty set. Save rebuilds the document from
 * the dictionary it is given, so a key absent there disappears from disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Engine;

/// <summary>
/// Reads and writes the preferences file: {"ints":{..},"floats":{..},"strings":{..}}. A write goes to a
/// temporary file that then replaces the old one, so a crash mid-write leaves the previous file whole.
/// </summary>
internal static class PreferenceFile
{
    public const string FileName = "prefs.json";
    public const string CorruptFileName = "prefs.corrupt.json";

    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    /// <summary>The stored values; a missing file is empty, an unreadable one is set aside and reported once.</summary>
    public static Dictionary<string, object> Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or ArgumentException or IOException)
        {
            Log.Warning($"Preferences in {path} could not be read ({exception.Message}); starting from defaults and keeping the old file as {CorruptFileName}.");
            // Once moved, the file is no longer at the path, so a later Load takes the
            // missing-file route and does not warn again.
            SetAside(folder, path);
            return [];
        }
    }

    public static void Save(string folder, IReadOnlyDictionary<string, object> values)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in values)
        {
            // The boxed value's runtime type picks the section: 3 goes to ints, 3f to floats.
            // PreferenceStore's getters test for the exact type, so a value must come back as the
            // type it was set with.
            switch (value)
            {
                case int number:
                    ints[key] = number;
                    break;
                case float number:
                    floats[key] = number;
                    break;
                case string text:
                    strings[key] = text;
                    break;
            }
        }

        var document = new JsonObject { [Ints] = ints, [Floats] = floats, [Strings] = strings };
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // The inner using ends first, so the writer empties its buffer into the stream before
            // the stream is flushed to disk.
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                document.WriteTo(writer);
            }

            stream.Flush(flushToDisk: true);
        }

        // The rename comes after the flush and after the stream is closed, so the final name never
        // points at a half-written file.
        File.Move(temporary, path, overwrite: true);
    }

    private static Dictionary<string, object> Parse(string json)
    {
        // The text "null" parses to a null node and throws here, while an array makes AsObject
        // throw; Load handles both as unreadable.
        var root = JsonNode.Parse(json)?.AsObject() ?? throw new FormatException("the file holds no object");
        var values = new Dictionary<string, object>();
        foreach (var (key, node) in Section(root, Ints))
        {
            // A value of the wrong kind, such as text among the ints, throws and rejects the whole
            // file rather than that key. A key present in two sections keeps the one read last.
            values[key] = Present(node, key).GetValue<int>();
        }

        foreach (var (key, node) in Section(root, Floats))
        {
            values[key] = Present(node, key).GetValue<float>();
        }

        foreach (var (key, node) in Section(root, Strings))
        {
            values[key] = Present(node, key).GetValue<string>();
        }

        return values;
    }

    private static JsonNode Present(JsonNode? node, string key) =>
        node ?? throw new FormatException($"the key '{key}' holds null");

    /// <summary>
    /// A section that is missing or null counts as empty; one that holds something other than an
    /// object throws.
    /// </summary>
    private static JsonObject Section(JsonObject root, string name) =>
        root[name] is { } node ? node.AsObject() : [];

    private static void SetAside(string folder, string path)
    {
        try
        {
            File.Move(path, Path.Combine(folder, CorruptFileName), overwrite: true);
        }
        catch (IOException)
        {
            // The next save replaces the unreadable file either way.
        }
    }
}
