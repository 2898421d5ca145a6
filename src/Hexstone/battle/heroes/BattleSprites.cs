using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Heroes;

/// <summary>The battle's own sprites of the in-game atlas, found through the global image manager.</summary>
internal static class BattleSprites
{
    public static Sprite? Get(string key) =>
        GlobalManagerTable.ImageManager?.GetSprite(ResourceKeys.SpriteKeys.InGameAtlas, key);

    /// <summary>A new sprite renderer on a child of the parent, showing the key's sprite tinted.</summary>
    public static SpriteRenderer AddRenderer(Transform parent, string name, string key, Color tint, int order = 0)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Get(key);
        renderer.Color = tint;
        renderer.SortingOrder = order;
        return renderer;
    }
}
