/*
 * Builds small scenes, steps the host and reads back what the recording backend received, to check
 * the order in which world sprites and canvases are drawn. World and Screen give each object an id
 * as its red value, and DrawnIds turns the last frame's quads back into those ids, so an expected
 * order is a plain list of numbers. The constructor sets up the layers, atlases, backend and
 * camera that the tests share. Later tests change renderers between steps, to see that an order
 * built for one frame is brought up to date for the next.
 */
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
        // The order of these calls ranks the layers: UI is drawn over Default, and OverUI over UI.
        SortingLayers.Add("UI");
        SortingLayers.Add("OverUI");
        // Two atlases give the sprites two texture ids, which the sort uses as its third key.
        // Which id is lower is not assumed; tests that depend on it compare the ids first.
        _heroSprite = _registry.CreateAtlas("HeroAtlas", new ImageBuffer(4, 4)).AddSprite("hero_101", new Rect(0, 0, 4, 4));
        _enemySprite = _registry.CreateAtlas("EnemyAtlas", new ImageBuffer(4, 4)).AddSprite("enemy_1", new Rect(0, 0, 4, 4));
        RenderSystem.Current.Backend = _backend;
        RenderSystem.Current.Textures = _registry;
        new GameObject("Main Camera").AddComponent<Camera2D>();
    }

    /// <summary>
    /// The renderer starts switched on, so among equal sort keys the order of calls to World is the
    /// expected drawing order.
    /// </summary>
    private SpriteRenderer World(int id, string layer, int order, Sprite sprite)
    {
        var renderer = new GameObject($"sprite{id}").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        renderer.Color = Id(id);
        return renderer;
    }

    /// <summary>
    /// The panel has no sprite, yet yields one quad in its colour, so each canvas shows up as a
    /// single id.
    /// </summary>
    private static void Screen(int id, int sortOrder)
    {
        var canvas = new GameObject($"canvas{id}").AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var image = new GameObject("panel", canvas.Transform).AddComponent<Image>();
        image.Color = Id(id);
    }

    private static Color Id(int id) => new(id / 100f, 0, 0);

    private int[] DrawnIds() => QuadIds(_backend.LastCommands);

    /// <summary>
    /// Keeps only quads, since the ids are read from them. Rounding matters: id / 100f * 100 can
    /// land just under the whole number, and a bare cast would then give the id below.
    /// </summary>
    private static int[] QuadIds(IEnumerable<DrawCommand> commands) =>
        commands.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => (int)MathF.Round(c.Color.R * 100)).ToArray();

    /// <summary>
    /// The canvases are made first and still come last, 80 (sort order 0) before 90 (sort order
    /// 10). Sprite 2 has order -5 but follows Default's order 1, because the layer outranks the
    /// order.
    /// </summary>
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
        // No layer is called Nowhere, so the sprite ranks as Default: it must land after order 0
        // begins and before the sprites of order 1.
        World(4, "Nowhere", 0, _enemySprite);

        Host.Step();

        var heroFirst = _heroSprite.TextureId < _enemySprite.TextureId;
        // 10 and 12 share an atlas and stay in creation order; 11 goes before or after the pair,
        // depending on which texture id is lower.
        int[] orderOne = heroFirst ? [11, 10, 12] : [10, 12, 11];
        Assert.Equal([1, 4, .. orderOne, 2, 3, 80, 90], DrawnIds());
    }

    /// <summary>
    /// Two sprites from two atlases and one panel make three batches. The submit is expected after
    /// 2 of them, when the world is complete and the panel is still to come.
    /// </summary>
    [Fact]
    public void The_world_is_handed_to_the_GPU_before_the_screens_are_drawn()
    {
        Screen(90, sortOrder: 0);
        World(1, "Default", 0, _heroSprite);
        World(2, "Default", 0, _enemySprite);

        Host.Step();

        Assert.Equal(3, _backend.LastBatches.Count);
        Assert.Equal(2, _backend.LastSubmittedAfter);
    }

    /// <summary>
    /// The atlases alternate as the sprites are created, so drawing in creation order would need
    /// six batches. Sorting by texture within one order leaves two batches of three.
    /// </summary>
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

    public static TheoryData<string> KeyChanges => ["order", "layer", "atlas", "layer added"];

    [Theory]
    [MemberData(nameof(KeyChanges))]
    public void A_renderer_whose_sort_key_changes_after_it_was_drawn_moves_to_its_new_place(string change)
    {
        // Picking the sprites by texture id makes the first frame 1, 2, 3, 4 whichever atlas got
        // the lower id.
        var atlasFirst = _heroSprite.TextureId < _enemySprite.TextureId ? _heroSprite : _enemySprite;
        var atlasLast = atlasFirst == _heroSprite ? _enemySprite : _heroSprite;
        World(1, "Default", 0, atlasFirst);
        // This layer is not registered yet, so sprite 2 starts out ranked as Default, between 1
        // and 3.
        var moving = World(2, "Layer that arrives late", 0, atlasFirst);
        World(3, "Default", 0, atlasLast);
        var last = World(4, "Default", 0, atlasLast);
        Host.Step();
        Assert.Equal([1, 2, 3, 4], DrawnIds());

        switch (change)
        {
            case "order":
                moving.SortingOrder = 1;
                break;
            case "layer":
                moving.SortingLayerName = "UI";
                break;
            case "atlas":
                last.Sprite = atlasFirst;
                break;
            default:
                // Only the layer list changes here, not the renderer. Its cached rank must still
                // be refreshed, as the name now means a layer above Default.
                SortingLayers.Add(moving.SortingLayerName!);
                break;
        }

        Host.Step();

        // A new order or layer sends 2 to the end. In the atlas case 4 joins the lower texture id,
        // behind 1 and 2 and ahead of 3.
        int[] expected = change == "atlas" ? [1, 2, 4, 3] : [1, 3, 4, 2];
        Assert.Equal(expected, DrawnIds());
    }

    /// <summary>
    /// With all keys equal, the time of switching on decides. A renderer that returns goes to the
    /// back rather than to its old place, whether it left through Enabled or through its game
    /// object.
    /// </summary>
    [Fact]
    public void Equal_renderers_keep_the_order_they_were_switched_on_in_as_others_leave_and_return()
    {
        var renderers = Enumerable.Range(1, 8).Select(id => World(id, "Default", 0, _heroSprite)).ToArray();
        Host.Step();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], DrawnIds());

        renderers[1].Enabled = false;
        Host.Step();
        Assert.Equal([1, 3, 4, 5, 6, 7, 8], DrawnIds());

        renderers[4].GameObject.SetActive(false);
        Host.Step();
        Assert.Equal([1, 3, 4, 6, 7, 8], DrawnIds());

        renderers[0].Enabled = false;
        renderers[2].Enabled = false;
        // Sprite 5 comes back while 1 and 3 leave in the same frame, so it lands behind 8: 4, 6,
        // 7, 8, 5.
        renderers[4].GameObject.SetActive(true);
        Host.Step();
        Assert.Equal([4, 6, 7, 8, 5], DrawnIds());

        renderers[1].Enabled = true;
        // Sprite 8 moves to the front by its order alone, while 2, switched on again, joins the
        // end behind 5.
        renderers[7].SortingOrder = -1;
        Host.Step();
        Assert.Equal([8, 4, 6, 7, 5, 2], DrawnIds());
    }

    /// <summary>
    /// Compares the engine's order with a sort done from scratch in the test, over 60 steps of
    /// random changes. The fixed seed repeats the same changes on every run, so a failure can be
    /// reproduced.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Renderers_switched_on_and_off_and_reordered_at_random_are_drawn_as_a_full_sort_would_order_them(bool window)
    {
        // Headless, the world's list is made only when the last frame is asked for, here every few frames.
        RenderSystem.Current.Backend = window ? _backend : null;
        var random = new Random(11);
        Sprite[] sprites = [_heroSprite, _enemySprite];
        var renderers = Enumerable.Range(1, 40).Select(id => World(id, "Default", random.Next(3), sprites[random.Next(2)])).ToArray();
        // Holds the moment each renderer was last switched on, as a counter value. The first 40
        // values are the creation order, and clock carries on from there.
        var onSince = Enumerable.Range(0, renderers.Length).ToArray();
        var clock = renderers.Length;
        for (var step = 0; step < 60; step++)
        {
            // Shuffles the indices and takes one to five of them, so no renderer is toggled twice
            // in one step.
            foreach (var i in Enumerable.Range(0, renderers.Length).OrderBy(_ => random.Next()).Take(random.Next(1, 6)))
            {
                renderers[i].Enabled = !renderers[i].Enabled;
                if (renderers[i].Enabled)
                {
                    onSince[i] = clock++;
                }
            }

            if (step % 10 == 9)
            {
                // A new order leaves onSince alone: the renderer keeps its seniority among those
                // it now ties with. It may also be one that is switched off at the time.
                renderers[random.Next(renderers.Length)].SortingOrder = random.Next(3);
            }

            Host.Step();
            // Without a window the check runs at steps 6, 13, 20 and so on, so one list has to
            // absorb the changes of seven steps.
            if (!window && step % 7 != 6)
            {
                continue;
            }

            var expected = Enumerable.Range(0, renderers.Length).Where(i => renderers[i].Enabled)
                .OrderBy(i => renderers[i].SortingOrder).ThenBy(i => renderers[i].Sprite!.TextureId).ThenBy(i => onSince[i])
                .Select(i => i + 1);
            Assert.Equal(expected, window ? DrawnIds() : QuadIds(RenderSystem.Current.LastFrame.Commands.ToArray()));
        }
    }

    /// <summary>
    /// Recolour adds one to the sprite's id per update, so the id drawn tells which update a frame
    /// shows. Both variants must draw the same, with the lists prepared ahead or left to Render.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_draws_each_frame_before_the_next_ones_update_and_the_drawing_itself_moves_nothing(bool prepared)
    {
        var sprite = World(1, "Default", 0, _heroSprite);
        sprite.GameObject.AddComponent<Recolour>();
        Screen(90, sortOrder: 0);

        Update();
        Host.Render();
        Assert.Equal([2, 90], DrawnIds());

        Update();
        // The second update has already moved the sprite to 3, but nothing was rendered since, so
        // the backend still holds 2.
        Assert.Equal([2, 90], DrawnIds());
        Host.Render();
        // Rendering again runs no update: the id stays 3 rather than going on to 4.
        Host.Render();
        Assert.Equal([3, 90], DrawnIds());

        // The window makes the lists with the update, while the GPU still draws the frame before.
        void Update()
        {
            Host.Simulate(Host.FrameDelta);
            if (prepared)
            {
                Host.PrepareRender();
            }
        }
    }

    /// <summary>Gives its sprite the next id each update.</summary>
    private sealed class Recolour : Component
    {
        protected override void Update()
        {
            var renderer = GetComponent<SpriteRenderer>()!;
            renderer.Color = Id((int)MathF.Round(renderer.Color.R * 100) + 1);
        }
    }
}
