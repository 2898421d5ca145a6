/*
 * Answers sprite lookups by asking the registered image tables in turn until one has the sprite;
 * tables add and remove themselves by id.
 */
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>Finds sprites in the image tables of the loaded scenes, the earliest registered first.</summary>
public sealed class GlobalImageManager : Component
{
    private readonly Dictionary<string, ImageResourceTable> tables = new(StringComparer.Ordinal);

    public void RegisterTable(string id, ImageResourceTable table)
    {
        if (!string.IsNullOrEmpty(id))
        {
            // A second table under a known id is ignored and the first one stays.
            tables.TryAdd(id, table);
        }
    }

    public void UnregisterTable(string id) => tables.Remove(id);

    public Sprite? GetSprite(string atlasName, string spriteName)
    {
        foreach (var table in tables.Values)
        {
            // A null from one table means the search goes on; null is returned once they have all
            // missed.
            if (table.GetSprite(atlasName, spriteName) is { } sprite)
            {
                return sprite;
            }
        }

        return null;
    }
}
