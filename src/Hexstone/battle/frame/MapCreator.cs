using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Battle.Frame;

/// <summary>Builds the chapter's map when a battle is set up: one map template and one sprite per chapter index.</summary>
public class MapCreator : Component
{
    /// <summary>Where the map stands in the world, just under the board's centre.</summary>
    public static readonly Vector2 MapPosition = new(0f, -0.7f);

    /// <summary>Scene setting: one map per chapter index.</summary>
    public List<Func<GameObject>> MapTemplateList { get; set; } = [];

    /// <summary>Scene setting: one sprite per chapter index.</summary>
    public List<Sprite?> LoadSpriteList { get; set; } = [];

    /// <summary>Scene setting: the renderers that show the chapter's sprite.</summary>
    public List<SpriteRenderer> LoadRendererList { get; set; } = [];

    /// <summary>The map made by the last <see cref="CreateMap"/>.</summary>
    public GameObject? CreatedMap { get; private set; }

    public void CreateMap()
    {
        var index = ManagerTable.GetFlowManager()?.GetChapterIndex() ?? 0;
        if (index < 0 || index >= MapTemplateList.Count || index >= LoadSpriteList.Count)
        {
            Log.Error($"The scene has no map for chapter index {index}.");
            return;
        }

        var map = MapTemplateList[index]();
        map.Transform.SetParent(Transform, worldPositionStays: false);
        map.Transform.LocalPosition = Vector2.Zero;
        map.Transform.Rotation = 0f;
        map.Transform.Position = MapPosition;
        CreatedMap = map;
        foreach (var renderer in LoadRendererList)
        {
            renderer.Sprite = LoadSpriteList[index];
        }
    }
}
