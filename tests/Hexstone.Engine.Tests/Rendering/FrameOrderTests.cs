using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.Rendering;

/// <summary>Each drawn thing has its own red value (its id out of 100), so the frame's order can be read back.</summary>
public class FrameOrderTests : EngineTestFixture
{
    private readonly RecordingRenderBackend _backend = new();
    private readonly SpriteRegistry _registry = new();
    private readonly Sprite _heroSprite;
    private readonly Sprite _enemySprite;

    public FrameOrderTests()
    {
        SortingLayers.Add("UI");
        SortingLayers.Add("OverUI");
        _heroSprite = _registry.CreateAtlas("HeroAtlas", new ImageBuffer(4, 4)).AddSprite("hero_101", new Rect(0, 0, 4, 4));
        _enemySprite = _registry.CreateAtlas("EnemyAtlas", new ImageBuffer(4, 4)).AddSprite("enemy_1", new Rect(0, 0, 4, 4));
        RenderSystem.Current.Backend = _backend;
        RenderSystem.Current.Textures = _registry;
        new GameObject("Main Camera").AddComponent<Camera2D>();
    }

    private void World(int id, string layer, int order, Sprite sprite)
    {
        var renderer = new GameObject($"sprite{id}").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        renderer.Color = Id(id);
    }

    private static void Screen(int id, int sortOrder)
    {
        var canvas = new GameObject($"canvas{id}").AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var image = new GameObject("panel", canvas.Transform).AddComponent<Image>();
        image.Color = Id(id);
    }

    private static Color Id(int id) => new(id / 100f, 0, 0);

    private int[] DrawnIds() =>
        _backend.LastCommands.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => (int)MathF.Round(c.Color.R * 100)).ToArray();

    [Fact]
    public void World_sprites_go_by_layer_then_order_then_atlas_and_canvases_follow_by_sort_order()
    {
        Screen(90, sortOrder: 10);
        Screen(80, sortOrder: 0);
        World(3, "OverUI", 0, _heroSprite);
        World(2, "UI", -5, _heroSprite);
        World(10, "Default", 1, _enemySprite);
        World(11, "Default", 1, _heroSprite);
        World(12, "Default", 1, _enemySprite);
        World(1, "Default", 0, _heroSprite);
        World(4, "Nowhere", 0, _enemySprite);

        Host.Step();

        var heroFirst = _heroSprite.TextureId < _enemySprite.TextureId;
        int[] orderOne = heroFirst ? [11, 10, 12] : [10, 12, 11];
        Assert.Equal([1, 4, .. orderOne, 2, 3, 80, 90], DrawnIds());
    }

    [Fact]
    public void Sprites_of_one_atlas_at_one_order_share_a_batch()
    {
        for (var i = 0; i < 6; i++)
        {
            World(i, "Default", 0, i % 2 == 0 ? _heroSprite : _enemySprite);
        }

        Host.Step();

        Assert.Equal(2, _backend.LastBatches.Count);
        Assert.All(_backend.LastBatches, batch => Assert.Equal(3, batch.Commands.Count));
    }
}
