using System.Globalization;

namespace Hexstone.Tables;

/// <summary>Turns one cell text into a value of its column's type; a text that does not parse is an error.</summary>
public static class SheetCellParser
{
    /// <summary>The type a column of this type name yields, or null when the name is not a sheet type.</summary>
    public static Type? ValueType(string typeName, Type fieldType) => typeName.ToLowerInvariant() switch
    {
        "int" or "int32" => typeof(int),
        "long" or "int64" => typeof(long),
        "float" => typeof(float),
        "string" => typeof(string),
        "list<int>" => typeof(List<int>),
        "list<float>" => typeof(List<float>),
        "list<string>" => typeof(List<string>),
        _ when IsEnumName(typeName, fieldType) => fieldType,
        _ => null,
    };

    /// <summary>Parses the text; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static object Parse(string text, Type valueType)
    {
        if (valueType == typeof(string)) return text;
        if (valueType == typeof(int)) return ParseNumber(text, s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture), "an integer");
        if (valueType == typeof(long)) return ParseNumber(text, s => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture), "a 64-bit integer");
        if (valueType == typeof(float)) return ParseNumber(text, s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture), "a real number");
        if (valueType == typeof(List<int>)) return ListItems(text).Select(i => (int)ParseItem(text, i, typeof(int))).ToList();
        if (valueType == typeof(List<float>)) return ListItems(text).Select(i => (float)ParseItem(text, i, typeof(float))).ToList();
        if (valueType == typeof(List<string>)) return ListItems(text).ToList();
        return ParseEnum(text, valueType);
    }

    /// <summary>A value name, or the number of a defined value.</summary>
    public static object ParseEnum(string text, Type enumType)
    {
        if (Enum.TryParse(enumType, text.Trim(), ignoreCase: false, out var value) && Enum.IsDefined(enumType, value!))
            return value!;
        throw new FormatException($"'{text}' is not a {enumType.Name} value.");
    }

    private static object ParseItem(string list, string item, Type itemType)
    {
        try
        {
            return Parse(item, itemType);
        }
        catch (FormatException e)
        {
            throw new FormatException($"'{list}': {e.Message}", e);
        }
    }

    private static bool IsEnumName(string typeName, Type fieldType) =>
        fieldType.IsEnum && string.Equals(typeName, "Enum<" + fieldType.Name + ">", StringComparison.OrdinalIgnoreCase);

    private static T ParseNumber<T>(string text, Func<string, T> parse, string what)
    {
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"'{text}' is not {what}.", e);
        }
    }

    /// <summary>"[a,b,c]" gives its items, "[]" none; items keep their spaces.</summary>
    private static IEnumerable<string> ListItems(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length < 2 || trimmed[0] != '[' || trimmed[^1] != ']')
            throw new FormatException($"'{text}' is not a list in square brackets.");
        var inner = trimmed[1..^1];
        return inner.Length == 0 ? [] : inner.Split(',');
    }
}
