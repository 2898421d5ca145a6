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
    private bool _disposed;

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
    public GameFont Get(string name) => Get(name, firstUse: null);

    /// <summary>
    /// Begins loading the named font on a spare core, so that the first label drawn does not wait for the file.
    /// <paramref name="firstUse"/> runs there too, before anything else can use the font (a font is not used from two
    /// threads at once). <see cref="Get"/> waits for both; a font file that fails to load fails there as it would have.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The folder has no font of that name.</exception>
    public void LoadAhead(string name, Action<GameFont> firstUse)
    {
        if (!_files.ContainsKey(name))
            throw UnknownFont(name);
        Task.Run(() =>
        {
            lock (_gate)
            {
                // A catalog disposed before the spare core came to it loads nothing that would not be disposed.
                if (!_disposed)
                    Get(name, firstUse);
            }
        });
    }

    private GameFont Get(string name, Action<GameFont>? firstUse)
    {
        lock (_gate)
        {
            if (_loaded.TryGetValue(name, out var font))
                return font;
            if (!_files.TryGetValue(name, out var path))
                throw UnknownFont(name);
            font = GameFont.Load(path, name == DefaultFontName ? null : _files[DefaultFontName]);
            _loaded.Add(name, font);
            firstUse?.Invoke(font);
            return font;
        }
    }

    private KeyNotFoundException UnknownFont(string name) =>
        new($"no font named {name} among {string.Join(", ", _files.Keys)}");

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var font in _loaded.Values)
                font.Dispose();
            _loaded.Clear();
            _disposed = true;
        }
    }
}
