namespace Hexstone.Engine.Rendering;

/// <summary>The game's sprite registry. Hosts and tests may swap <see cref="Registry"/> for a fresh one.</summary>
public static class Sprites
{
    public static SpriteRegistry Registry { get; set; } = new();

    public static Sprite White => Registry.White;

    public static Sprite Get(string name) => Registry.Get(name);

    public static Sprite Get(string atlasName, string spriteName) => Registry.Get(atlasName, spriteName);

    public static SpriteAtlas? GetAtlas(string atlasName) => Registry.GetAtlas(atlasName);
}
