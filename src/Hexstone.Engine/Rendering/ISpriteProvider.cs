namespace Hexstone.Engine.Rendering;

/// <summary>Resolves sprite names and hands renderers the atlas behind a texture id.</summary>
public interface ISpriteProvider
{
    /// <summary>The sprite of that name in any atlas; a visible placeholder when none holds it.</summary>
    Sprite Get(string name);

    /// <summary>The sprite of that name in the named atlas; a visible placeholder when it is not there.</summary>
    Sprite Get(string atlasName, string spriteName);

    SpriteAtlas? GetAtlas(string atlasName);

    SpriteAtlas? GetAtlas(int textureId);
}
