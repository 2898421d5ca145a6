using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Rendering;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Frame;

/// <summary>
/// Draws the board above a tutorial step's dimming by moving its sprites to the top sorting layer, and back to the
/// layers they had. While lifted, heroes summoned or merged meanwhile are lifted too, every frame.
/// </summary>
public class TutorialHelper : Component
{
    private string savedSocketLayer = "";
    private string savedStoneLayer = "";
    private string savedParticleLayer = "";
    private string savedHeroLayer = "";
    private bool isLifted;

    /// <summary>Scene setting: the renderers of the board's sockets.</summary>
    public List<SpriteRenderer> SocketGraphicList { get; set; } = [];

    /// <summary>Scene setting: the renderers of the stone.</summary>
    public List<SpriteRenderer> StoneGraphicList { get; set; } = [];

    /// <summary>Scene setting: the stone-full particles.</summary>
    public List<ParticleEmitter> FullSocketParticleList { get; set; } = [];

    public bool IsLifted => isLifted;

    /// <summary>
    /// A hero draws as one group: every sprite under it. The list is built at each call, in the board's order, so
    /// that it holds exactly the heroes on the board now.
    /// </summary>
    public static List<SpriteRenderer[]> GetHeroSortingGroups() =>
        ManagerTable.GetHeroManager()?.GetHeroesByCell().Values
            .Where(hero => !hero.IsDestroyed)
            .Select(hero => hero.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            .ToList() ?? [];

    public void LiftBoard()
    {
        savedSocketLayer = LayerOf(SocketGraphicList.Select(r => r.SortingLayerName));
        savedStoneLayer = LayerOf(StoneGraphicList.Select(r => r.SortingLayerName));
        savedHeroLayer = SavedHeroLayer();
        savedParticleLayer = LayerOf(FullSocketParticleList.Select(p => p.SortingLayerName));
        SetLayer(SocketGraphicList, SortingLayerNames.OverUI);
        SetLayer(StoneGraphicList, SortingLayerNames.OverUI);
        SetParticleLayer(SortingLayerNames.OverUI);
        isLifted = true;
    }

    public void RestoreBoard()
    {
        isLifted = false;
        SetLayer(SocketGraphicList, savedSocketLayer);
        SetLayer(StoneGraphicList, savedStoneLayer);
        SetHeroLayer(savedHeroLayer);
        SetParticleLayer(savedParticleLayer);
    }

    public void LiftStoneAndHeroes()
    {
        savedStoneLayer = LayerOf(StoneGraphicList.Select(r => r.SortingLayerName));
        savedHeroLayer = SavedHeroLayer();
        SetLayer(StoneGraphicList, SortingLayerNames.OverUI);
        isLifted = true;
    }

    public void RestoreStoneAndHeroes()
    {
        isLifted = false;
        SetLayer(StoneGraphicList, savedStoneLayer);
        SetHeroLayer(savedHeroLayer);
    }

    protected override void Update()
    {
        if (isLifted)
        {
            SetHeroLayer(SortingLayerNames.OverUI);
        }
    }

    /// <summary>A group's layer is its first member's; an empty group (or board) is taken as the default layer.</summary>
    private static string LayerOf(IEnumerable<string?> layers) => layers.FirstOrDefault() ?? SortingLayerNames.Default;

    private static string SavedHeroLayer() =>
        LayerOf(GetHeroSortingGroups().Where(group => group.Length > 0).Select(group => group[0].SortingLayerName));

    private static void SetLayer(IEnumerable<SpriteRenderer> renderers, string layer)
    {
        foreach (var renderer in renderers)
        {
            renderer.SortingLayerName = layer;
        }
    }

    private static void SetHeroLayer(string layer)
    {
        foreach (var group in GetHeroSortingGroups())
        {
            SetLayer(group, layer);
        }
    }

    private void SetParticleLayer(string layer)
    {
        foreach (var particles in FullSocketParticleList)
        {
            particles.SortingLayerName = layer;
        }
    }
}
