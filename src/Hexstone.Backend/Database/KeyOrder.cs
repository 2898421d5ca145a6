/*
 * Orders child keys and JSON values for sorting. Key comparison first tries to read both keys as
 * canonical integers, and falls back to ordinal text when neither is one. Value comparison first
 * ranks both nodes by kind and looks at their content only when the ranks tie.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// The order of children: keys that are 32-bit integers first, by value, then the other keys by ordinal text.
/// Values order null, false, true, numbers, texts, then objects (by key).
/// </summary>
public static class KeyOrder
{
    public static readonly IComparer<string> Keys = Comparer<string>.Create(CompareKeys);

    public static int CompareKeys(string a, string b)
    {
        var aInt = TryParseIntegerKey(a, out var ai);
        var bInt = TryParseIntegerKey(b, out var bi);
        // By value "9" comes before "10"; ordinal text would reverse them.
        if (aInt && bInt) return ai.CompareTo(bi);
        if (aInt != bInt) return aInt ? -1 : 1;
        return string.CompareOrdinal(a, b);
    }

    /// <summary>A key in canonical integer form ("7", "-3"; not "07" or "+1").</summary>
    public static bool TryParseIntegerKey(string key, out int value) => TryParseIntegerKey(key.AsSpan(), out value);

    public static bool TryParseIntegerKey(ReadOnlySpan<char> key, out int value)
    {
        value = 0;
        // Eleven characters fit the longest 32-bit integer, "-2147483648".
        if (key.Length == 0 || key.Length > 11) return false;
        var digits = key[0] == '-' ? 1 : 0;
        if (digits == key.Length || !char.IsAsciiDigit(key[digits])) return false;
        // Canonical form only: no leading zeros, and no "-0".
        if (key[digits] == '0' && (key.Length > digits + 1 || digits == 1)) return false;
        for (var i = digits + 1; i < key.Length; i++)
        {
            if (!char.IsAsciiDigit(key[i])) return false;
        }
        // The digits can still overflow: "2147483648" passes the checks above but fails here, so
        // it sorts as text.
        return int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public static int CompareValues(JsonNode? a, JsonNode? b)
    {
        var rank = Rank(a).CompareTo(Rank(b));
        if (rank != 0) return rank;
        // Equal ranks let b be cast like a. Nulls, equal booleans and objects return 0, so a
        // caller needing a total order must break ties by key.
        return a switch
        {
            JsonValue va when va.GetValueKind() == JsonValueKind.Number => Number(va).CompareTo(Number((JsonValue)b!)),
            JsonValue va when va.GetValueKind() == JsonValueKind.String => string.CompareOrdinal(va.GetValue<string>(), ((JsonValue)b!).GetValue<string>()),
            _ => 0,
        };
    }

    private static double Number(JsonValue value)
    {
        if (value.TryGetValue<long>(out var l)) return l;
        // TryGetValue does not convert a node created from, say, a CLR int, so its JSON text is
        // parsed instead.
        return value.TryGetValue<double>(out var d) ? d : double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture);
    }

    private static int Rank(JsonNode? node) => node switch
    {
        null => 0,
        JsonValue v => v.GetValueKind() switch
        {
            JsonValueKind.False => 1,
            JsonValueKind.True => 2,
            JsonValueKind.Number => 3,
            _ => 4,
        },
        _ => 5,
    };
}
