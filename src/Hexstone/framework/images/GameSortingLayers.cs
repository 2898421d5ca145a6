using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>The game's sorting layers, bottom to top, so renderers pinned to "OverUI" really draw above the rest.</summary>
public static class GameSortingLayers
{
    public static void Register()
    {
        foreach (var name in ResourceKeys.SortingLayerNames.All)
        {
            SortingLayers.Add(name);
        }
    }
}
