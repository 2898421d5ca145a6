using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>One stored scalar: its full path and its JSON text.</summary>
internal readonly record struct Leaf(string Path, string Json);

/// <summary>
/// Converts between a JSON value and the leaf rows that store it. Objects and arrays become paths, arrays keyed by
/// index; nulls and empty containers store nothing, as a node without content does not exist.
/// </summary>
internal static class JsonLeaves
{
    public const int MaxDepth = 32;

    /// <summary>Validates and flattens a value written at <paramref name="path"/>.</summary>
    public static List<Leaf> Flatten(DatabasePath path, JsonNode? value)
    {
        var leaves = new List<Leaf>();
        Add(path.Value, value, leaves, 0, path.Value);
        return leaves;
    }

    private static void Add(string path, JsonNode? node, List<Leaf> leaves, int depth, string context)
    {
        if (depth > MaxDepth)
            throw new ArgumentException($"Value written at '{context}' is nested deeper than {MaxDepth} levels.");
        switch (node)
        {
            case null:
                return;
            case JsonObject obj:
                foreach (var (key, child) in obj)
                {
                    DatabasePath.ValidateKey(key, context);
                    Add(Join(path, key), child, leaves, depth + 1, context);
                }
                return;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                    Add(Join(path, i.ToString(CultureInfo.InvariantCulture)), array[i], leaves, depth + 1, context);
                return;
            case JsonValue scalar:
                leaves.Add(new Leaf(path, ScalarJson(scalar, context)));
                return;
        }
    }

    private static string ScalarJson(JsonValue scalar, string context)
    {
        var kind = scalar.GetValueKind();
        if (kind is not (JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False))
            throw new ArgumentException($"Value written at '{context}' is not JSON.");
        if (kind == JsonValueKind.Number && scalar.TryGetValue<double>(out var d) && !double.IsFinite(d))
            throw new ArgumentException($"Value written at '{context}' is not a finite number.");
        return scalar.ToJsonString();
    }

    private static string Join(string path, string key) => path.Length == 0 ? key : path + "/" + key;

    /// <summary>The JSON text of the node at <paramref name="basePath"/> rebuilt from its rows; null when there are none.</summary>
    public static string? BuildJson(DatabasePath basePath, IEnumerable<Leaf> rows)
    {
        var prefixLength = basePath.IsRoot ? 0 : basePath.Value.Length + 1;
        Branch? root = null;
        foreach (var row in rows)
        {
            if (row.Path.Length == basePath.Value.Length)
                return row.Json;
            root ??= new Branch();
            var branch = root;
            var start = prefixLength;
            while (true)
            {
                var slash = row.Path.IndexOf('/', start);
                if (slash < 0)
                {
                    branch.Children[row.Path[start..]] = row.Json;
                    break;
                }
                // Looked up by span: the key's text is only allocated the first time it is met.
                var key = row.Path.AsSpan(start, slash - start);
                var byText = branch.ByText;
                if (!byText.TryGetValue(key, out var next) || next is not Branch nextBranch)
                {
                    nextBranch = new Branch();
                    byText[key] = nextBranch;
                }
                branch = nextBranch;
                start = slash + 1;
            }
        }
        if (root is null) return null;
        // The stored scalars are JSON text already: the tree is written as text and parsed once by the reader, which is
        // much faster than building it node by node.
        var text = new StringBuilder();
        root.Write(text);
        return text.ToString();
    }

    /// <summary>The value of JSON text this class built.</summary>
    public static JsonNode? Parse(string? json) => json is null ? null : JsonNode.Parse(json, documentOptions: ReadOptions);

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 1024 };

    private sealed class Branch
    {
        public readonly Dictionary<string, object> Children = new(StringComparer.Ordinal);

        public Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>> ByText => Children.GetAlternateLookup<ReadOnlySpan<char>>();

        public void Write(StringBuilder text)
        {
            // Each key is parsed once, not at every comparison of the sort.
            var keys = new SortKey[Children.Count];
            var i = 0;
            var allIndexes = true;
            foreach (var key in Children.Keys)
            {
                var isInteger = KeyOrder.TryParseIntegerKey(key, out var number);
                allIndexes &= isInteger && number >= 0;
                keys[i++] = new SortKey(key, isInteger, number);
            }
            Array.Sort(keys);
            if (allIndexes && keys[^1].Number < 2 * keys.Length)
            {
                // Objects keyed 0..n with few holes read back as the arrays they were written as.
                text.Append('[');
                var next = 0;
                foreach (var key in keys)
                {
                    for (; next < key.Number; next++) text.Append("null,");
                    WriteChild(Children[key.Text], text);
                    text.Append(',');
                    next++;
                }
                text[^1] = ']';
                return;
            }
            text.Append('{');
            foreach (var key in keys)
            {
                WriteKey(key.Text, text);
                text.Append(':');
                WriteChild(Children[key.Text], text);
                text.Append(',');
            }
            text[^1] = '}';
        }

        private static void WriteChild(object child, StringBuilder text)
        {
            if (child is Branch branch) branch.Write(text);
            else text.Append((string)child);
        }

        private static void WriteKey(string key, StringBuilder text)
        {
            if (key.AsSpan().IndexOfAny('"', '\\') < 0 && key.All(c => c < 0x7F))
                text.Append('"').Append(key).Append('"');
            else
                text.Append(JsonSerializer.Serialize(key));
        }
    }

    /// <summary>A key with its integer reading, ordered as <see cref="KeyOrder.CompareKeys"/> orders keys.</summary>
    private readonly record struct SortKey(string Text, bool IsInteger, int Number) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (IsInteger && other.IsInteger) return Number.CompareTo(other.Number);
            if (IsInteger != other.IsInteger) return IsInteger ? -1 : 1;
            return string.CompareOrdinal(Text, other.Text);
        }
    }
}
