using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>
/// Queued save values by path, kept so that no path lies under another: a value queued below a queued node is folded
/// into that node, and a node queued over queued values below it replaces them. A later write therefore wins over an
/// earlier one of its ancestor or descendant, whatever order the database applies the paths in.
/// Paths are kept without leading or trailing slashes. Main thread only.
/// </summary>
internal sealed class PendingWrites
{
    private readonly OrderedDictionary<string, JsonNode?> values = new(StringComparer.Ordinal);

    public PendingWrites()
    {
    }

    /// <summary>The older writes with the newer ones queued over them.</summary>
    public PendingWrites(PendingWrites older, PendingWrites newer)
    {
        foreach (var (path, value) in older.values)
        {
            values[path] = value;
        }

        foreach (var (path, value) in newer.values)
        {
            Put(path, value);
        }
    }

    public int Count => values.Count;

    public IReadOnlyDictionary<string, JsonNode?> Values => values;

    public void Put(string path, JsonNode? value)
    {
        path = Normalize(path);
        if (FindAncestor(path) is { } ancestor)
        {
            values[ancestor] = WithChild(values[ancestor], Relative(ancestor, path), value);
            return;
        }

        var prefix = path + "/";
        foreach (var covered in values.Keys.Where(key => key == path || key.StartsWith(prefix, StringComparison.Ordinal)).ToList())
        {
            values.Remove(covered);
        }

        values[path] = value;
    }

    /// <summary>
    /// Applies this layer to the value at <paramref name="path"/>: a queued node at or above the path gives the value,
    /// queued values below it change a copy of <paramref name="value"/> when that value is known.
    /// Returns whether the layer gave or changed the value.
    /// </summary>
    public bool Overlay(string path, ref JsonNode? value, bool known)
    {
        path = Normalize(path);
        if (values.TryGetValue(path, out var exact))
        {
            value = exact;
            return true;
        }

        if (FindAncestor(path) is { } ancestor)
        {
            value = Descend(values[ancestor], Relative(ancestor, path))?.DeepClone();
            return true;
        }

        if (!known)
        {
            return false;
        }

        var prefix = path.Length == 0 ? "" : path + "/";
        var changed = false;
        foreach (var (key, below) in values)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal) && key.Length > prefix.Length)
            {
                value = WithChild(value, key[prefix.Length..].Split('/'), below);
                changed = true;
            }
        }

        return changed;
    }

    private static string Normalize(string path) => path.Trim('/');

    private string? FindAncestor(string path)
    {
        for (var slash = path.LastIndexOf('/'); slash > 0; slash = path.LastIndexOf('/', slash - 1))
        {
            var ancestor = path[..slash];
            if (values.ContainsKey(ancestor))
            {
                return ancestor;
            }
        }

        return null;
    }

    private static string[] Relative(string ancestor, string path) => path[(ancestor.Length + 1)..].Split('/');

    private static JsonNode? Descend(JsonNode? node, string[] segments)
    {
        foreach (var segment in segments)
        {
            node = node switch
            {
                JsonObject obj => obj[segment],
                JsonArray array when int.TryParse(segment, out var index) && index >= 0 && index < array.Count => array[index],
                _ => null,
            };
        }

        return node;
    }

    // A copy of the node with the value set at the relative path; missing or scalar nodes on the way become objects.
    private static JsonNode WithChild(JsonNode? node, string[] segments, JsonNode? value)
    {
        var root = node is JsonObject or JsonArray ? node.DeepClone() : new JsonObject();
        var parent = root;
        foreach (var segment in segments[..^1])
        {
            var child = Descend(parent, [segment]);
            if (child is not (JsonObject or JsonArray))
            {
                child = new JsonObject();
                SetMember(parent, segment, child);
            }

            parent = child;
        }

        SetMember(parent, segments[^1], value?.DeepClone());
        return root;
    }

    private static void SetMember(JsonNode parent, string segment, JsonNode? child)
    {
        if (parent is JsonObject obj)
        {
            obj[segment] = child;
            return;
        }

        var array = (JsonArray)parent;
        if (!int.TryParse(segment, out var index) || index < 0)
        {
            throw new InvalidOperationException($"'{segment}' cannot be written below a list.");
        }

        while (array.Count <= index)
        {
            array.Add(null);
        }

        array[index] = child;
    }
}
