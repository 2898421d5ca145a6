using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Brings a built node in line with its rows after one write below it, rebuilding only the branch the write touched.
/// A branch is put in place of the old one when its key stays; when a key comes or goes, the level above may change
/// its order or turn between array and object, so that level is rebuilt instead, up to the whole node.
/// </summary>
internal static class BranchPatch
{
    public static JsonNode? Apply(JsonNode? built, NodeRows rows, string relative, SubtreeText builder)
    {
        var keys = relative.Split('/');
        for (var depth = keys.Length; depth >= 1; depth--)
        {
            var parent = Descend(built, keys, depth - 1);
            if (parent is not (JsonObject or JsonArray)) continue;
            var branch = string.Join('/', keys, 0, depth);
            var below = rows.Branch(branch, out var own);
            var value = builder.BuildBranch(own, below, branch.Length + 1);
            var key = keys[depth - 1];
            var had = HasKey(parent, key);
            if (had && value is not null)
            {
                Replace(parent, key, value);
                return built;
            }
            if (!had && value is null) return built;
        }
        return builder.Build(rows.Rows);
    }

    private static JsonNode? Descend(JsonNode? node, string[] keys, int depth)
    {
        for (var i = 0; i < depth && node is not null; i++)
            node = Child(node, keys[i]);
        return node;
    }

    private static JsonNode? Child(JsonNode node, string key) => node switch
    {
        JsonObject obj => obj.TryGetPropertyValue(key, out var child) ? child : null,
        JsonArray array when Index(array, key) is { } i => array[i],
        _ => null,
    };

    private static bool HasKey(JsonNode parent, string key) => Child(parent, key) is not null;

    private static void Replace(JsonNode parent, string key, JsonNode value)
    {
        if (parent is JsonObject obj) obj[key] = value;
        else ((JsonArray)parent)[Index((JsonArray)parent, key)!.Value] = value;
    }

    private static int? Index(JsonArray array, string key) =>
        KeyOrder.TryParseIntegerKey(key, out var i) && i >= 0 && i < array.Count ? i : null;
}
