using System.Text;
using System.Text.Json;

namespace Hexstone.Backend.Database;

/// <summary>
/// Rebuilds a node's JSON text from its leaf rows as SQLite returns them: one text of "path\u0001json" rows joined by
/// "\u0002", each path relative to the node. In path order the rows that share a key are neighbours, so each level is split into runs of rows without
/// building a tree, and the stored JSON of each leaf is copied as it is.
/// </summary>
internal static class SubtreeText
{
    public const char FieldSeparator = '\u0001';
    public const char RowSeparator = '\u0002';

    /// <summary>The JSON of the node whose rows carry paths relative to it; null without rows.</summary>
    public static string? Build(string? joined)
    {
        if (string.IsNullOrEmpty(joined)) return null;
        var rows = Split(joined);
        // A scalar stored at the node itself.
        if (rows[0].PathLength == 0) return joined.Substring(rows[0].ValueStart, rows[0].ValueLength);
        var text = new StringBuilder(joined.Length);
        WriteLevel(joined, rows, 0, rows.Length, 0, text);
        return text.ToString();
    }

    private static Row[] Split(string joined)
    {
        var rows = new List<Row>();
        var start = 0;
        while (start < joined.Length)
        {
            var end = joined.IndexOf(RowSeparator, start);
            if (end < 0) end = joined.Length;
            var split = joined.IndexOf(FieldSeparator, start, end - start);
            rows.Add(new Row(start, split - start, split + 1, end - split - 1));
            start = end + 1;
        }
        var array = rows.ToArray();
        // Runs of a key need the rows in some text order; SQLite's scan gives one, checked here rather than trusted.
        if (!IsSorted(joined, array))
            Array.Sort(array, (a, b) => Path(joined, a).SequenceCompareTo(Path(joined, b)));
        return array;
    }

    private static bool IsSorted(string joined, Row[] rows)
    {
        for (var i = 1; i < rows.Length; i++)
        {
            if (Path(joined, rows[i - 1]).SequenceCompareTo(Path(joined, rows[i])) > 0) return false;
        }
        return true;
    }

    private static ReadOnlySpan<char> Path(string joined, Row row) => joined.AsSpan(row.PathStart, row.PathLength);

    // Writes the object or array formed by rows [lo, hi), whose keys at this level start `prefix` characters into the path.
    private static void WriteLevel(string joined, Row[] rows, int lo, int hi, int prefix, StringBuilder text)
    {
        var groups = new List<Group>();
        var allIndexes = true;
        for (var i = lo; i < hi;)
        {
            var row = rows[i];
            var keyStart = row.PathStart + prefix;
            var slash = joined.IndexOf('/', keyStart, row.PathLength - prefix);
            var keyLength = (slash < 0 ? row.PathStart + row.PathLength : slash) - keyStart;
            var key = joined.AsSpan(keyStart, keyLength);
            var j = i + 1;
            while (j < hi && SameKey(joined, rows[j], prefix, key)) j++;
            var isInteger = KeyOrder.TryParseIntegerKey(key, out var number);
            allIndexes &= isInteger && number >= 0;
            groups.Add(new Group(keyStart, keyLength, i, j, isInteger, number));
            i = j;
        }
        var sorted = groups.ToArray();
        Array.Sort(sorted, (a, b) => Compare(joined, a, b));
        if (allIndexes && sorted[^1].Number < 2 * sorted.Length)
        {
            // Objects keyed 0..n with few holes read back as the arrays they were written as.
            text.Append('[');
            var next = 0;
            foreach (var group in sorted)
            {
                for (; next < group.Number; next++) text.Append("null,");
                WriteValue(joined, rows, group, prefix, text);
                text.Append(',');
                next++;
            }
            text[^1] = ']';
            return;
        }
        text.Append('{');
        foreach (var group in sorted)
        {
            WriteKey(joined.AsSpan(group.KeyStart, group.KeyLength), text);
            text.Append(':');
            WriteValue(joined, rows, group, prefix, text);
            text.Append(',');
        }
        text[^1] = '}';
    }

    private static void WriteValue(string joined, Row[] rows, Group group, int prefix, StringBuilder text)
    {
        var first = rows[group.Lo];
        var childPrefix = prefix + group.KeyLength + 1;
        var isLeaf = first.PathLength == prefix + group.KeyLength;
        if (isLeaf && group.Hi - group.Lo == 1)
            text.Append(joined, first.ValueStart, first.ValueLength);
        else
            // A scalar beside children cannot be written; should the file hold one, the children win.
            WriteLevel(joined, rows, isLeaf ? group.Lo + 1 : group.Lo, group.Hi, childPrefix, text);
    }

    private static bool SameKey(string joined, Row row, int prefix, ReadOnlySpan<char> key)
    {
        if (row.PathLength < prefix + key.Length) return false;
        var start = row.PathStart + prefix;
        if (!joined.AsSpan(start, key.Length).SequenceEqual(key)) return false;
        return row.PathLength == prefix + key.Length || joined[start + key.Length] == '/';
    }

    private static int Compare(string joined, Group a, Group b)
    {
        if (a.IsInteger && b.IsInteger) return a.Number.CompareTo(b.Number);
        if (a.IsInteger != b.IsInteger) return a.IsInteger ? -1 : 1;
        return joined.AsSpan(a.KeyStart, a.KeyLength).SequenceCompareTo(joined.AsSpan(b.KeyStart, b.KeyLength));
    }

    private static void WriteKey(ReadOnlySpan<char> key, StringBuilder text)
    {
        if (key.IndexOfAny('"', '\\') < 0 && !key.ContainsAnyExceptInRange((char)0x20, (char)0x7E))
            text.Append('"').Append(key).Append('"');
        else
            text.Append(JsonSerializer.Serialize(key.ToString()));
    }

    private readonly record struct Row(int PathStart, int PathLength, int ValueStart, int ValueLength);

    private readonly record struct Group(int KeyStart, int KeyLength, int Lo, int Hi, bool IsInteger, int Number);
}
