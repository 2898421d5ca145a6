using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// One texture (an RGBA image) and the named sprites cut from it. A renderer uploads <see cref="Image"/> once.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    internal SpriteAtlas(string name, int textureId, ImageBuffer image)
    {
        Name = name;
        TextureId = textureId;
        Image = image;
    }

    public string Name { get; }

    public int TextureId { get; }

    public ImageBuffer Image { get; }

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public Sprite AddSprite(string name, Rect source, Vector2? pivot = null, float pixelsPerUnit = 100f,
        SliceBorder border = default)
    {
        var sprite = new Sprite(name, TextureId, source, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        _sprites[name] = sprite;
        return sprite;
    }

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);
}
