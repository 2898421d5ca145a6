using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Brings a built node in line with its rows after one write below it, rebuilding only the branch the write touched.
/// A branch is put in place of the old one when its key stays, and added or removed in key order when the level stays
/// an object; when the level would turn between array and object or vanish, the level above is rebuilt instead, up to
/// the node's own children.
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
            if (parent is JsonObject obj && TryChangeKey(obj, key, value)) return true;
        }
        return false;
    }

    // A key that comes or goes keeps the level an object, in key order, unless the level is left empty or keyed as
    // the arrays it reads back as.
    private static bool TryChangeKey(JsonObject obj, string key, JsonNode? value)
    {
        var count = 0;
        var max = -1;
        var allIndexes = true;
        foreach (var (other, _) in obj)
        {
            if (other != key) Count(other, ref count, ref max, ref allIndexes);
        }
        if (value is not null) Count(key, ref count, ref max, ref allIndexes);
        if (count == 0 || (allIndexes && max < 2 * count)) return false;
        if (value is null)
        {
            obj.Remove(key);
            return true;
        }
        int lo = 0, hi = obj.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (KeyOrder.CompareKeys(obj.GetAt(mid).Key, key) < 0) lo = mid + 1;
            else hi = mid;
        }
        obj.Insert(lo, key, value);
        return true;
    }

    private static void Count(string key, ref int count, ref int max, ref bool allIndexes)
    {
        count++;
        if (KeyOrder.TryParseIntegerKey(key, out var index) && index >= 0) max = Math.Max(max, index);
        else allIndexes = false;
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
