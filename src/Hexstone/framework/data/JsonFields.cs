/*
 * Wraps one JSON element so that callers read typed members and get one kind of error for bad
 * data. Each reader goes through Member to find the value, checks its JSON kind, converts it, and
 * reports a mismatch through Bad or EnumValue. Nothing is cached or defaulted.
 */
using System.Text.Json;

namespace Hexstone.Framework.Data;

/// <summary>
/// Reads the members of one JSON object by name. A missing member, a value of the wrong kind or an unknown
/// enumeration name throws <see cref="FormatException"/> naming the member. The readers avoid code generic over
/// value types where they can, since each such type costs start-up its own compiled copy.
/// </summary>
internal readonly struct JsonFields(JsonElement element)
{
    /// <summary>
    /// The pattern "is var v" always matches and just names the value for the check and the error.
    /// The kind is tested first because TryGetInt32 throws InvalidOperationException on a
    /// non-number; 2.5 or 3000000000 makes it return false and ends in Bad.
    /// </summary>
    public int Int(string name) =>
        Member(name) is var v && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var number) ? number : throw Bad(name, v);

    public long Long(string name) =>
        Member(name) is var v && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var number) ? number : throw Bad(name, v);

    public float Float(string name) =>
        Member(name) is var v && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var number) ? number : throw Bad(name, v);

    public bool Bool(string name) =>
        Member(name) is var v && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Bad(name, v);

    /// <summary>
    /// A JSON null has its own kind and is rejected, so GetString cannot return null here; an empty
    /// string passes.
    /// </summary>
    public string String(string name) =>
        Member(name) is var v && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Bad(name, v);

    public T Enum<T>(string name) where T : struct, Enum => (T)EnumValue(typeof(T), Member(name), name);

    /// <summary>
    /// Converts entries in array order; an exception from item ends the read, and an empty array
    /// gives an empty list.
    /// </summary>
    public List<T> List<T>(string name, Func<JsonElement, T> item) where T : class
    {
        var array = Array(name);
        var list = new List<T>(array.GetArrayLength());
        foreach (var entry in array.EnumerateArray()) list.Add(item(entry));
        return list;
    }

    /// <summary>
    /// One bad entry fails the whole list, and the error shows the array's name with that entry's
    /// value.
    /// </summary>
    public List<int> Ints(string name)
    {
        var array = Array(name);
        var list = new List<int>(array.GetArrayLength());
        foreach (var entry in array.EnumerateArray())
            list.Add(entry.ValueKind == JsonValueKind.Number && entry.TryGetInt32(out var number) ? number : throw Bad(name, entry));
        return list;
    }

    public List<T> Enums<T>(string name) where T : struct, Enum
    {
        var array = Array(name);
        var list = new List<T>(array.GetArrayLength());
        foreach (var entry in array.EnumerateArray()) list.Add((T)EnumValue(typeof(T), entry, name));
        return list;
    }

    /// <summary>Names only, as the registry file writes them.</summary>
    private static object EnumValue(Type type, JsonElement value, string name)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // TryParse also accepts numbers, so "2" would become a value without the leading-letter
        // test. Case counts: "Rare" is read, "rare" is refused.
        if (text is { Length: > 0 } && char.IsAsciiLetter(text[0])
            && System.Enum.TryParse(type, text, ignoreCase: false, out var parsed) && System.Enum.IsDefined(type, parsed))
            return parsed;
        throw new FormatException($"\"{name}\": '{value}' is not a {type.Name} name.");
    }

    private JsonElement Array(string name) =>
        Member(name) is var value && value.ValueKind == JsonValueKind.Array ? value : throw Bad(name, value);

    /// <summary>
    /// TryGetProperty throws on anything but an object, so the kind is tested first and a
    /// non-object reports the member as missing.
    /// </summary>
    private JsonElement Member(string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value)
            ? value
            : throw new FormatException($"\"{name}\" is missing.");

    /// <summary>
    /// Reading "level": "3" with Int gives: "level" cannot hold String "3".
    /// </summary>
    private static FormatException Bad(string name, JsonElement value) =>
        new($"\"{name}\" cannot hold {value.ValueKind} {value.GetRawText()}.");
}
