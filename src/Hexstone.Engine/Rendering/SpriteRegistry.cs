using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Every atlas of the game by name. A name nobody registered resolves to a magenta placeholder and is reported once,
/// so a missing image shows on screen instead of crashing the scene.
/// </summary>
public sealed class SpriteRegistry : ISpriteProvider
{
    public const string BuiltInAtlasName = "BuiltIn";
    public const string WhiteSpriteName = "White";
    private const int PlaceholderSize = 8;

    /// <summary>The colour of missing sprites: loud on purpose.</summary>
    public static readonly Color PlaceholderColor = new(1f, 0f, 1f);

    private readonly List<SpriteAtlas> _atlases = [];
    private readonly Dictionary<string, SpriteAtlas> _atlasesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);
    private readonly Sprite _placeholderShape;

    public SpriteRegistry()
    {
        // The white pixel sits inside a white block, a clear column away from the placeholder, so filtered
        // sampling at its edges never blends in the placeholder's colour.
        var image = new ImageBuffer(PlaceholderSize + 4, PlaceholderSize).Fill(Color.Clear);
        image.FillRect(new Rect(0, 0, PlaceholderSize, PlaceholderSize), PlaceholderColor);
        image.FillRect(new Rect(PlaceholderSize + 1, 0, 3, 3), Color.White);
        var builtIn = CreateAtlas(BuiltInAtlasName, image);
        _placeholderShape = builtIn.AddSprite("Placeholder", new Rect(0, 0, PlaceholderSize, PlaceholderSize));
        White = builtIn.AddSprite(WhiteSpriteName, new Rect(PlaceholderSize + 2, 1, 1, 1));
    }

    /// <summary>A 1×1 white sprite: images without a sprite draw with it, tinted by their colour.</summary>
    public Sprite White { get; }

    public IReadOnlyList<SpriteAtlas> Atlases => _atlases;

    /// <summary>Makes an atlas around <paramref name="image"/>; atlas names are unique.</summary>
    public SpriteAtlas CreateAtlas(string name, ImageBuffer image)
    {
        if (_atlasesByName.ContainsKey(name))
        {
            throw new ArgumentException($"An atlas named \"{name}\" already exists.", nameof(name));
        }

        var atlas = new SpriteAtlas(name, _atlases.Count, image);
        _atlases.Add(atlas);
        _atlasesByName[name] = atlas;
        return atlas;
    }

    public Sprite Get(string name)
    {
        for (var i = _atlases.Count - 1; i >= 0; i--)
        {
            if (_atlases[i].TryGet(name, out var sprite))
            {
                return sprite;
            }
        }

        return Placeholder(name);
    }

    public Sprite Get(string atlasName, string spriteName) =>
        _atlasesByName.TryGetValue(atlasName, out var atlas) && atlas.TryGet(spriteName, out var sprite)
            ? sprite
            : Placeholder(atlasName + "/" + spriteName);

    public SpriteAtlas? GetAtlas(string atlasName) => _atlasesByName.GetValueOrDefault(atlasName);

    public SpriteAtlas? GetAtlas(int textureId) =>
        textureId >= 0 && textureId < _atlases.Count ? _atlases[textureId] : null;

    private Sprite Placeholder(string name)
    {
        if (_placeholders.TryGetValue(name, out var placeholder))
        {
            return placeholder;
        }

        Log.Warning($"Sprite \"{name}\" is missing; drawing a placeholder.");
        placeholder = new Sprite(name, _placeholderShape.TextureId, _placeholderShape.Source, new Vector2(0.5f, 0.5f),
            PlaceholderSize, isPlaceholder: true);
        _placeholders[name] = placeholder;
        return placeholder;
    }
}
