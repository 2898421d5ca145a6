using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>
/// Readers of one key of a stored JSON object with a default. A missing key, and a key holding another JSON kind,
/// give the default, so one bad value never stops the rest of a part from loading.
/// </summary>
public static class JsonGetOrDefault
{
    public static int GetInt(JsonObject? json, string key, int defaultValue) =>
        JsonRead.TryInt(json?[key], out var value) ? value : defaultValue;

    public static float GetFloat(JsonObject? json, string key, float defaultValue) =>
        JsonRead.TryDouble(json?[key], out var value) ? (float)value : defaultValue;

    public static double GetDouble(JsonObject? json, string key, double defaultValue) =>
        JsonRead.TryDouble(json?[key], out var value) ? value : defaultValue;

    public static string GetString(JsonObject? json, string key, string defaultValue) =>
        JsonRead.TryText(json?[key], out var value) ? value : defaultValue;

    public static JsonArray? GetArray(JsonObject? json, string key, JsonArray? defaultValue) =>
        json?[key] as JsonArray ?? defaultValue;

    public static JsonObject? GetObject(JsonObject? json, string key, JsonObject? defaultValue) =>
        json?[key] as JsonObject ?? defaultValue;

    public static bool GetBool(JsonObject? json, string key, bool defaultValue) =>
        JsonRead.TryBool(json?[key], out var value) ? value : defaultValue;
}

/// <summary>Numbers, booleans and texts of stored JSON, whatever form the value was built or parsed in.</summary>
public static class JsonRead
{
    public static bool TryDouble(JsonNode? node, out double value)
    {
        value = 0;
        if (node is not JsonValue number || number.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }

        value = double.Parse(number.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    public static bool TryBool(JsonNode? node, out bool value)
    {
        value = node is JsonValue flag && flag.GetValueKind() == JsonValueKind.True;
        return node is JsonValue boolean && boolean.GetValueKind() is JsonValueKind.True or JsonValueKind.False;
    }

    public static bool TryText(JsonNode? node, out string value)
    {
        value = node is JsonValue text && text.GetValueKind() == JsonValueKind.String ? text.GetValue<string>() : "";
        return node is JsonValue stored && stored.GetValueKind() == JsonValueKind.String;
    }

    /// <summary>The number as a 32-bit integer, fraction dropped; numbers outside that range do not read.</summary>
    public static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        if (!TryDouble(node, out var number) || double.IsNaN(number) || number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }

        value = (int)Math.Truncate(number);
        return true;
    }

    /// <summary>The array's numbers as integers; other elements are skipped.</summary>
    public static List<int> Ints(JsonArray? array)
    {
        var list = new List<int>();
        foreach (var element in array ?? [])
        {
            if (TryInt(element, out var value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    /// <summary>Adds the loaded object's members that the part does not write itself, so unknown data survives a save.</summary>
    public static JsonObject KeepUnknown(JsonObject written, JsonObject? loaded)
    {
        if (loaded is null)
        {
            return written;
        }

        foreach (var (key, value) in loaded)
        {
            if (!written.ContainsKey(key))
            {
                written[key] = value?.DeepClone();
            }
        }

        return written;
    }
}
