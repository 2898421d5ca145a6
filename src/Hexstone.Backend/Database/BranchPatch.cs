using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Brings a built node in line with its rows after one write below it, rebuilding only the branch the write touched.
/// A branch is put in place of the old one when its key stays; when a key comes or goes, the level above may change
/// its order or turn between array and object, so that level is rebuilt instead, up to the node's own children.
/// </summary>
internal static class BranchPatch
{
    /// <summary>
    /// Patches <paramref name="built"/> in place; <paramref name="branch"/> builds a branch, by path relative to the
    /// node, as it now is. False when the node itself must be built again.
    /// </summary>
    public static bool TryApply(JsonNode? built, string relative, Func<string, JsonNode?> branch)
    {
        var keys = relative.Split('/');
        for (var depth = keys.Length; depth >= 1; depth--)
        {
            var parent = Descend(built, keys, depth - 1);
            if (parent is not (JsonObject or JsonArray)) continue;
            var value = branch(string.Join('/', keys, 0, depth));
            var key = keys[depth - 1];
            var had = HasKey(parent, key);
            if (had && value is not null)
            {
                Replace(parent, key, value);
                return true;
            }
            if (!had && value is null) return true;
        }
        return false;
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
