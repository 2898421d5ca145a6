using System.Globalization;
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

    /// <summary>Rebuilds the value of the node at <paramref name="basePath"/> from its rows; null when there are none.</summary>
    public static JsonNode? Build(DatabasePath basePath, IEnumerable<Leaf> rows)
    {
        var prefixLength = basePath.IsRoot ? 0 : basePath.Value.Length + 1;
        Branch? root = null;
        foreach (var row in rows)
        {
            if (row.Path.Length == basePath.Value.Length)
                return ParseScalar(row.Json);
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
                var key = row.Path[start..slash];
                if (!branch.Children.TryGetValue(key, out var next) || next is not Branch nextBranch)
                {
                    nextBranch = new Branch();
                    branch.Children[key] = nextBranch;
                }
                branch = nextBranch;
                start = slash + 1;
            }
        }
        return root?.ToNode();
    }

    public static JsonNode ParseScalar(string json) => json[0] switch
    {
        '"' when json.IndexOf('\\') < 0 => JsonValue.Create(json[1..^1]),
        '"' => JsonValue.Create(JsonSerializer.Deserialize<string>(json)!),
        't' => JsonValue.Create(true),
        'f' => JsonValue.Create(false),
        _ when long.TryParse(json, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l) => JsonValue.Create(l),
        _ => JsonValue.Create(double.Parse(json, NumberStyles.Float, CultureInfo.InvariantCulture)),
    };

    private sealed class Branch
    {
        public readonly Dictionary<string, object> Children = new(StringComparer.Ordinal);

        public JsonNode ToNode()
        {
            var keys = Children.Keys.ToArray();
            Array.Sort(keys, KeyOrder.Keys);
            if (LooksLikeArray(keys))
            {
                var array = new JsonArray();
                var next = 0;
                foreach (var key in keys)
                {
                    var index = int.Parse(key, CultureInfo.InvariantCulture);
                    for (; next < index; next++) array.Add(null);
                    array.Add(Convert(Children[key]));
                    next++;
                }
                return array;
            }
            var obj = new JsonObject();
            foreach (var key in keys)
                obj.Add(key, Convert(Children[key]));
            return obj;
        }

        private static JsonNode Convert(object child) => child is Branch b ? b.ToNode() : ParseScalar((string)child);

        // Objects keyed 0..n with few holes read back as the arrays they were written as.
        private static bool LooksLikeArray(string[] sortedKeys)
        {
            if (!KeyOrder.TryParseIntegerKey(sortedKeys[^1], out var max) || max < 0) return false;
            if (!KeyOrder.TryParseIntegerKey(sortedKeys[0], out var min) || min < 0) return false;
            return sortedKeys.All(k => KeyOrder.TryParseIntegerKey(k, out _)) && max < 2 * sortedKeys.Length;
        }
    }
}
