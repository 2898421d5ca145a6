using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Rebuilds a node from its leaf rows in path order. There the rows that share a key are neighbours, so each level is
/// split into runs of rows without building a tree, and the stored JSON of each leaf is copied as it is into one UTF-8
/// text that is parsed once.
/// </summary>
internal sealed class SubtreeText
{
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 1024 };

    private readonly ArrayBufferWriter<byte> _buffer = new(64 * 1024);
    private readonly Utf8JsonWriter _writer;

    public SubtreeText() => _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { SkipValidation = true });

    /// <summary>The node the rows form; null without rows. A scalar stored at the node itself wins over rows below it.</summary>
    public JsonNode? Build(ReadOnlySpan<NodeRow> rows)
    {
        if (rows.IsEmpty) return null;
        Start();
        if (rows[0].Path.IsEmpty)
            _writer.WriteRawValue(rows[0].Json.Span, skipInputValidation: true);
        else
            WriteLevel(rows, 0);
        return Finish();
    }

    /// <summary>
    /// A branch inside a node, as <see cref="Build"/> writes it within the node: rows below the branch, whose keys start
    /// <paramref name="prefix"/> characters into their paths, win over the branch's own scalar.
    /// </summary>
    public JsonNode? BuildBranch(NodeRow? own, ReadOnlySpan<NodeRow> below, int prefix)
    {
        if (below.IsEmpty && own is null) return null;
        Start();
        if (below.IsEmpty)
            _writer.WriteRawValue(own!.Value.Json.Span, skipInputValidation: true);
        else
            WriteLevel(below, prefix);
        return Finish();
    }

    /// <summary>The UTF-8 JSON of the last node built.</summary>
    public ReadOnlySpan<byte> LastText => _buffer.WrittenSpan;

    /// <summary>A node kept as the UTF-8 JSON this class writes.</summary>
    public static JsonNode? Parse(ReadOnlySpan<byte> json) => JsonNode.Parse(json, documentOptions: ReadOptions);

    private void Start()
    {
        _buffer.ResetWrittenCount();
        _writer.Reset();
    }

    private JsonNode? Finish()
    {
        _writer.Flush();
        return Parse(_buffer.WrittenSpan);
    }

    // Writes the object or array formed by the rows, whose keys at this level start `prefix` characters into the path.
    private void WriteLevel(ReadOnlySpan<NodeRow> rows, int prefix)
    {
        var groups = new List<Group>();
        var allIndexes = true;
        var inOrder = true;
        for (var i = 0; i < rows.Length;)
        {
            var path = rows[i].Path;
            var slash = path.Span[prefix..].IndexOf('/');
            var key = path.Slice(prefix, slash < 0 ? path.Length - prefix : slash);
            var j = i + 1;
            while (j < rows.Length && SameKey(rows[j].Path.Span, prefix, key.Span)) j++;
            var isInteger = KeyOrder.TryParseIntegerKey(key.Span, out var number);
            allIndexes &= isInteger && number >= 0;
            var group = new Group(key, i, j, isInteger, number);
            inOrder = inOrder && (groups.Count == 0 || Compare(groups[^1], group) < 0);
            groups.Add(group);
            i = j;
        }
        // Text order is mostly key order already; integer keys and keys that extend another ("a", "a-b") differ.
        if (!inOrder) groups.Sort(Compare);
        if (allIndexes && groups[^1].Number < 2 * groups.Count)
        {
            // Objects keyed 0..n with few holes read back as the arrays they were written as.
            _writer.WriteStartArray();
            var next = 0;
            foreach (var group in groups)
            {
                for (; next < group.Number; next++) _writer.WriteNullValue();
                WriteValue(rows, group, prefix);
                next++;
            }
            _writer.WriteEndArray();
            return;
        }
        _writer.WriteStartObject();
        foreach (var group in groups)
        {
            _writer.WritePropertyName(group.Key.Span);
            WriteValue(rows, group, prefix);
        }
        _writer.WriteEndObject();
    }

    private void WriteValue(ReadOnlySpan<NodeRow> rows, Group group, int prefix)
    {
        var first = rows[group.Lo];
        var isLeaf = first.Path.Length == prefix + group.Key.Length;
        if (isLeaf && group.Hi - group.Lo == 1)
            _writer.WriteRawValue(first.Json.Span, skipInputValidation: true);
        else
            // A scalar beside children cannot be written; should the file hold one, the children win.
            WriteLevel(rows[(isLeaf ? group.Lo + 1 : group.Lo)..group.Hi], prefix + group.Key.Length + 1);
    }

    private static bool SameKey(ReadOnlySpan<char> path, int prefix, ReadOnlySpan<char> key)
    {
        if (path.Length < prefix + key.Length || !path.Slice(prefix, key.Length).SequenceEqual(key)) return false;
        return path.Length == prefix + key.Length || path[prefix + key.Length] == '/';
    }

    private static int Compare(Group a, Group b)
    {
        if (a.IsInteger && b.IsInteger) return a.Number.CompareTo(b.Number);
        if (a.IsInteger != b.IsInteger) return a.IsInteger ? -1 : 1;
        return a.Key.Span.SequenceCompareTo(b.Key.Span);
    }

    private readonly record struct Group(ReadOnlyMemory<char> Key, int Lo, int Hi, bool IsInteger, int Number);
}
