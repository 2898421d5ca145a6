namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// The fonts of a folder by name, the file name without its extension. A font is loaded the first time something asks
/// for it, so a language's typeface costs nothing until its words are shown. Every other font is fitted to the default
/// one's em and baseline.
/// </summary>
public sealed class FontCatalog : IDisposable
{
    public const string DefaultFontName = "NanumSquareRoundB";

    private static readonly string[] Extensions = [".ttf", ".otf"];

    private readonly Dictionary<string, string> _files;
    private readonly Dictionary<string, GameFont> _loaded = [];
    private readonly Lock _gate = new();

    /// <exception cref="FileNotFoundException">The folder has no default font.</exception>
    public FontCatalog(string folder)
    {
        _files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder)
                .Where(path => Extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase))
                .ToDictionary(path => Path.GetFileNameWithoutExtension(path), StringComparer.Ordinal)
            : [];
        if (!_files.ContainsKey(DefaultFontName))
        {
            var expected = Path.Combine(folder, DefaultFontName + ".ttf");
            throw new FileNotFoundException($"the game's font is missing: {expected}", expected);
        }
    }

    public IReadOnlyCollection<string> Names => _files.Keys;

    public bool Contains(string name) => _files.ContainsKey(name);

    /// <summary>Whether the named font has been loaded yet.</summary>
    public bool IsLoaded(string name)
    {
        lock (_gate)
            return _loaded.ContainsKey(name);
    }

    /// <exception cref="KeyNotFoundException">The folder has no font of that name.</exception>
    public GameFont Get(string name)
    {
        lock (_gate)
        {
            if (_loaded.TryGetValue(name, out var font))
                return font;
            if (!_files.TryGetValue(name, out var path))
                throw new KeyNotFoundException($"no font named {name} among {string.Join(", ", _files.Keys)}");
            font = GameFont.Load(path, name == DefaultFontName ? null : _files[DefaultFontName]);
            _loaded.Add(name, font);
            return font;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var font in _loaded.Values)
                font.Dispose();
            _loaded.Clear();
        }
    }
}
