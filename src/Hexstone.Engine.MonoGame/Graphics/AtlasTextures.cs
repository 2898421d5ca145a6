using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>The GPU copies of the engine's atlases, by texture id. An atlas is uploaded when first drawn.</summary>
internal sealed class AtlasTextures(GraphicsDevice device) : IDisposable
{
    private readonly List<Texture2D?> _byId = [];

    /// <summary>The texture behind an id, or null when no atlas has it (nothing is drawn then).</summary>
    public Texture2D? Get(ISpriteProvider atlases, int textureId)
    {
        if (textureId < 0)
            return null;
        while (_byId.Count <= textureId)
            _byId.Add(null);

        if (_byId[textureId] is { } texture)
            return texture;
        if (atlases.GetAtlas(textureId) is not { } atlas)
            return null;

        var image = atlas.Image;
        texture = RgbaTexture.Upload(device, image.Width, image.Height, image.Pixels);
        _byId[textureId] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _byId)
            texture?.Dispose();
        _byId.Clear();
    }
}
