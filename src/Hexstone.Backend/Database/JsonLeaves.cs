using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>One stored scalar: its full path and its JSON text.</summary>
internal readonly record struct Leaf(string Path, string Json);

/// <summary>
/// Turns a JSON value into the leaf rows that store it (<see cref="SubtreeText"/> turns them back). Objects and arrays become paths, arrays keyed by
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
}
