/*
 * Flies a MoveBezierCurve towards a target by stepping the host, and checks its path, its callback
 * and what happens when the target moves or is destroyed. The last test covers
 * MeshRendererOrderLayer, which holds a renderer on a set sorting layer and order.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Motion;

namespace Hexstone.Tests.Framework.Motion;

public class MoveBezierCurveTests : EngineTestFixture
{
    private static MoveBezierCurve NewFlyer() => new GameObject("missile").AddComponent<MoveBezierCurve>();

    [Fact]
    public void A_flight_bends_away_from_the_straight_line_and_calls_back_once_at_the_end()
    {
        var flyer = NewFlyer();
        // A fixed seed makes the bend the same on each run.
        flyer.Random = new Random(3);
        var target = new GameObject("enemy").Transform;
        // Start and target both lie on the X axis, so Y alone measures the bend.
        target.Position = new Vector2(10, 0);
        var calls = 0;
        flyer.MoveFromPosition(Vector2.Zero, target, 0.5f, () => calls++);
        Host.StepSeconds(0.25f);
        Assert.True(MathF.Abs(flyer.Transform.Position.Y) > 0.5f, "the curve is bent to a side");
        Host.StepSeconds(0.5f);
        Assert.Equal(1, calls);
        Host.StepSeconds(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_moving_target_is_followed_to_its_latest_position()
    {
        var flyer = NewFlyer();
        var target = new GameObject("enemy").Transform;
        target.Position = new Vector2(10, 0);
        flyer.MoveFromPosition(Vector2.Zero, target, 1f, null);
        Host.StepSeconds(0.5f);
        target.Position = new Vector2(-10, 20);
        // At 0.98 of the flight the flyer must be near the new position, which is about 28 units
        // from the old one.
        Host.StepSeconds(0.48f);
        Assert.True(Vector2.Distance(flyer.Transform.Position, target.Position) < 1.5f);
    }

    [Fact]
    public void A_target_destroyed_in_flight_stops_it_without_a_callback()
    {
        var flyer = NewFlyer();
        var target = new GameObject("enemy");
        target.Transform.Position = new Vector2(10, 0);
        var called = false;
        flyer.MoveFromPosition(Vector2.Zero, target.Transform, 0.5f, () => called = true);
        Host.StepSeconds(0.2f);
        GameObject.Destroy(target);
        // The step lets the destruction take effect before the resting position is noted.
        Host.Step();
        var stoppedAt = flyer.Transform.Position;
        Host.StepSeconds(0.5f);
        Assert.False(called);
        Assert.Equal(stoppedAt, flyer.Transform.Position);
    }

    [Fact]
    public void Evaluate_is_the_cubic_curve_at_the_flight_fraction()
    {
        var flyer = NewFlyer();
        var target = new GameObject("enemy").Transform;
        flyer.MoveFromPosition(Vector2.Zero, target, 1f, null);
        Assert.Equal(0f, flyer.Evaluate(0, 1, 2, 3));
        Host.StepSeconds(0.5f);
        // Halfway, the cubic gives (0 + 3·1 + 3·2 + 3) / 8 = 1.5. One decimal is compared, which
        // leaves room for frame rounding.
        Assert.Equal(1.5f, flyer.Evaluate(0, 1, 2, 3), 1);
    }

    [Fact]
    public void A_renderer_moved_to_another_order_is_put_back_the_next_frame()
    {
        var host = new GameObject("effect");
        var renderer = host.AddComponent<SpriteRenderer>();
        // The object is off while the pin gets its layer and order, so switching it on applies the
        // finished values, without waiting for a frame.
        host.SetActive(false);
        var pin = host.AddComponent<MeshRendererOrderLayer>();
        pin.LayerName = ResourceKeys.SortingLayerNames.OverUI;
        pin.Order = 7;
        host.SetActive(true);
        Assert.Equal(ResourceKeys.SortingLayerNames.OverUI, renderer.SortingLayerName);
        // Something else changes the order; the pin must restore 7 on the next step.
        renderer.SortingOrder = 1;
        Host.Step();
        Assert.Equal(7, renderer.SortingOrder);
    }
}
