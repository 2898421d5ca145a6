/*
 * Checks that a click on the view reaches a component on an object with a world collider. The
 * constructor places a hero on layer 6 with a counting handler, and each test then clicks a view
 * position, steps the host and reads the count. The path needs a camera, to turn the pixel into a
 * world point, and a pointer mask that includes the hero's layer.
 */
using System.Numerics;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Physics;

public class ColliderPointerTests : EngineTestFixture
{
    private sealed class Pressed : Component, IPointerDownHandler
    {
        public int Count { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Count++;
    }

    // A camera of half-height 5 on the 1080 x 1920 view: 192 pixels a unit, the world origin at the view centre,
    // so world (1, 2) is at (732, 576).
    private static readonly Vector2 OverHero = new(732f, 576f);

    private readonly Pressed _hero;

    public ColliderPointerTests()
    {
        var hero = new GameObject("hero") { Layer = 6 };
        hero.Transform.Position = new Vector2(1f, 2f);
        hero.AddComponent<CircleCollider2D>().Radius = 0.3f;
        _hero = hero.AddComponent<Pressed>();
    }

    private static void AddCamera() => new GameObject("camera").AddComponent<Camera2D>().OrthographicSize = 5f;

    [Fact]
    public void A_press_over_a_world_collider_reaches_its_object_through_the_main_camera()
    {
        AddCamera();

        Host.Input.Click(OverHero);
        // 200 pixels are about 1.04 units, well outside the 0.3 radius, so this press must not
        // count.
        Host.Input.Click(OverHero + new Vector2(200f, 0f));
        Host.Step(2);

        Assert.Equal(1, _hero.Count);
    }

    [Fact]
    public void Layers_left_out_of_the_pointer_mask_and_a_missing_camera_take_no_presses()
    {
        // No camera exists yet.
        Host.Input.Click(OverHero);
        Host.Step();
        Assert.Equal(0, _hero.Count);

        AddCamera();
        // Clears only bit 6, the hero's layer.
        Physics2D.PointerLayerMask = ~(1 << 6);
        Host.Input.Click(OverHero);
        Host.Step();
        Assert.Equal(0, _hero.Count);

        Physics2D.PointerLayerMask = Physics2D.AllLayers;
        Host.Input.Click(OverHero);
        Host.Step();
        Assert.Equal(1, _hero.Count);
    }
}
