using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>
/// The GPU copies of the engine's atlases, by texture id. An atlas is uploaded when first drawn and again when its
/// pixels change (its version moves); a texture of the same size is refilled in place.
/// </summary>
internal sealed class AtlasTextures(GraphicsDevice device) : IDisposable
{
    private readonly List<(Texture2D? Texture, int Version)> _byId = [];

    /// <summary>The texture behind an id, or null when no atlas has it (nothing is drawn then).</summary>
    public Texture2D? Get(ISpriteProvider atlases, int textureId)
    {
        if (textureId < 0)
            return null;
        while (_byId.Count <= textureId)
            _byId.Add((null, -1));

        var (texture, version) = _byId[textureId];
        var atlas = atlases.GetAtlas(textureId);
        if (atlas is null)
            return texture;
        if (texture is not null && version == atlas.Version)
            return texture;

        var image = atlas.Image;
        if (texture is not null && (texture.Width != image.Width || texture.Height != image.Height))
        {
            texture.Dispose();
            texture = null;
        }
        if (texture is null)
            texture = RgbaTexture.Upload(device, image.Width, image.Height, image.Pixels);
        else
            texture.SetData(RgbaTexture.Premultiply(image.Width, image.Height, image.Pixels));
        _byId[textureId] = (texture, atlas.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _byId)
            texture?.Dispose();
        _byId.Clear();
    }
}
