using System.Text;

namespace Hexstone.Backend.Database;

/// <summary>Maps a database address to the name of its file in the data folder.</summary>
public static class DatabaseLocation
{
    public const string Folder = "databases";

    /// <summary>"local://user-3" → "user-3.db"; any other characters than letters, digits, "." and "-" become "-".</summary>
    public static string FileName(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            throw new ArgumentException($"'{url}' is not a database address.", nameof(url));
        var name = new StringBuilder();
        foreach (var c in (uri.Host + uri.AbsolutePath).ToLowerInvariant())
            name.Append(c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '.' or '-' ? c : '-');
        var text = name.ToString().Trim('-', '.');
        if (text.Length == 0)
            throw new ArgumentException($"'{url}' names no database.", nameof(url));
        return text + ".db";
    }
}
