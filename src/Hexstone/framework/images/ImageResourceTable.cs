using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Images;

/// <summary>
/// A scene's sprite atlases, registered with the global image manager while the scene is loaded. Every lookup of an
/// (atlas, sprite) pair is remembered, a miss too, so an atlas is searched at most once per pair.
/// </summary>
public sealed class ImageResourceTable : Component
{
    private static int tableCounter;

    private readonly Dictionary<string, SpriteAtlas> atlasTable = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Atlas, string Sprite), Sprite?> spriteCache = [];
    private string tableId = "";

    /// <summary>Set on the object in the scene before it wakes.</summary>
    public List<SpriteAtlas>? AtlasList { get; set; }

    public string TableId => tableId;

    public Sprite? GetSprite(string atlasName, string spriteName)
    {
        var key = (atlasName, spriteName);
        if (spriteCache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        if (!atlasTable.TryGetValue(atlasName, out var atlas))
        {
            return null;
        }

        var sprite = atlas.TryGet(spriteName, out var found) ? found : null;
        spriteCache[key] = sprite;
        return sprite;
    }

    /// <summary>Ids are "1", "2", ... in creation order over the whole run and never reused.</summary>
    internal static string NextTableId() => Interlocked.Increment(ref tableCounter).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        if (AtlasList is null)
        {
            return;
        }

        BuildAtlasTable();
        tableId = NextTableId();
        GlobalManagerTable.ImageManager?.RegisterTable(tableId, this);
    }

    protected override void OnDestroy() => GlobalManagerTable.ImageManager?.UnregisterTable(tableId);

    private void BuildAtlasTable()
    {
        atlasTable.Clear();
        foreach (var atlas in AtlasList!)
        {
            if (!atlasTable.TryAdd(atlas.Name, atlas))
            {
                throw new InvalidOperationException($"Two atlases named \"{atlas.Name}\" in the image table of {Name}.");
            }
        }
    }
}
