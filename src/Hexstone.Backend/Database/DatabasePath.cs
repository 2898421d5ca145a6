using System.Text;

namespace Hexstone.Backend.Database;

/// <summary>
/// A validated node path: segments joined by "/", without a leading or trailing separator; the root is empty.
/// One leading and one trailing "/" are accepted on input, as game code writes paths such as "histories/".
/// </summary>
public readonly record struct DatabasePath
{
    public const int MaxSegmentBytes = 768;
    private const string ForbiddenCharacters = ".#$[]";

    private readonly string? _value;

    private DatabasePath(string value) => _value = value;

    public static DatabasePath Root => default;

    /// <summary>The normalized text; empty for the root.</summary>
    public string Value => _value ?? "";

    public bool IsRoot => Value.Length == 0;

    /// <summary>The last segment, or null for the root.</summary>
    public string? Key => IsRoot ? null : Value[(Value.LastIndexOf('/') + 1)..];

    public DatabasePath Parent => IsRoot ? this : new DatabasePath(Value.LastIndexOf('/') is var i and >= 0 ? Value[..i] : "");

    public static DatabasePath Parse(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = path;
        if (text.StartsWith('/')) text = text[1..];
        if (text.EndsWith('/')) text = text[..^1];
        if (text.Length == 0)
            return path.Length <= 1 ? Root : throw new ArgumentException($"Database path '{path}' has an empty segment.");
        foreach (var segment in text.Split('/'))
            ValidateKey(segment, path);
        return new DatabasePath(text);
    }

    public DatabasePath Child(string relative)
    {
        var child = Parse(relative);
        if (child.IsRoot) return this;
        return IsRoot ? child : new DatabasePath(Value + "/" + child.Value);
    }

    /// <summary>True when this path is <paramref name="other"/> or lies under it.</summary>
    public bool IsAtOrBelow(DatabasePath other) =>
        other.IsRoot || Value == other.Value || Value.StartsWith(other.Value + "/", StringComparison.Ordinal);

    /// <summary>True when one of the two paths is at or below the other: a change of one may change the other.</summary>
    public bool Overlaps(DatabasePath other) => IsAtOrBelow(other) || other.IsAtOrBelow(this);

    /// <summary>Every proper ancestor, from the root down.</summary>
    public IEnumerable<DatabasePath> Ancestors()
    {
        if (IsRoot) yield break;
        yield return Root;
        for (var i = Value.IndexOf('/'); i >= 0; i = Value.IndexOf('/', i + 1))
            yield return new DatabasePath(Value[..i]);
    }

    /// <summary>Checks one key of a path or of a JSON object written to the database.</summary>
    public static void ValidateKey(string key, string context)
    {
        if (key.Length == 0)
            throw new ArgumentException($"Database path '{context}' has an empty segment.");
        foreach (var c in key)
        {
            if (ForbiddenCharacters.Contains(c) || char.IsControl(c) || c == '/')
                throw new ArgumentException($"Database key '{key}' in '{context}' holds a character that is not allowed.");
        }
        if (Encoding.UTF8.GetByteCount(key) > MaxSegmentBytes)
            throw new ArgumentException($"Database key in '{context}' is longer than {MaxSegmentBytes} bytes.");
    }

    public override string ToString() => "/" + Value;
}
