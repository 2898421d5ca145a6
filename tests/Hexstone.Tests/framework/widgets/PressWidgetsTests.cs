/*
 * Checks two small widgets: ControlScaleOnClick, which shrinks its target under a press, and
 * OnOffImage, which swaps sprites by state. The press tests call the pointer handlers directly and
 * then step the host so the scaling can run.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Widgets;

namespace Hexstone.Tests.Framework.Widgets;

public class PressWidgetsTests : EngineTestFixture
{
    private static ControlScaleOnClick NewPressable(Vector2 sceneScale)
    {
        var host = new GameObject("button");
        host.SetActive(false);
        // The scale is set before the object wakes, because the widget has to return to this scale
        // and not to 1.
        host.Transform.LocalScale = sceneScale;
        var press = host.AddComponent<ControlScaleOnClick>();
        host.SetActive(true);
        return press;
    }

    [Fact]
    public void A_press_shrinks_and_leaving_returns_to_the_scene_scale_while_paused()
    {
        var press = NewPressable(new Vector2(1.2f, 0.8f));
        // With game time stopped, the scaling only finishes if it does not depend on the time
        // scale.
        Time.TimeScale = 0;
        press.OnPointerDown(new PointerEventData());
        Host.StepSeconds(0.15f);
        // The shrink multiplies the scene scale, here to (1.14, 0.76).
        Assert.Equal(new Vector2(1.2f, 0.8f) * 0.95f, press.Transform.LocalScale);
        press.OnPointerExit(new PointerEventData());
        Host.StepSeconds(0.15f);
        Assert.Equal(new Vector2(1.2f, 0.8f), press.Transform.LocalScale);
    }

    [Fact]
    public void A_press_on_a_destroyed_target_does_nothing()
    {
        var target = new GameObject("target");
        var host = new GameObject("button");
        host.SetActive(false);
        var press = host.AddComponent<ControlScaleOnClick>();
        press.TargetTrans = target.Transform;
        host.SetActive(true);
        // TargetTrans still refers to the destroyed object's transform, so the press and the step
        // after it must notice that and log no error.
        GameObject.DestroyImmediate(target);
        press.OnPointerDown(new PointerEventData());
        Host.Step();
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void On_off_image_shows_the_sprite_of_its_state()
    {
        var on = Sprites.Get("on");
        var off = Sprites.Get("off");
        var image = new GameObject("icon").AddComponent<Image>();
        var toggle = image.GameObject.AddComponent<OnOffImage>();
        toggle.TargetImage = image;
        toggle.OnSprite = on;
        toggle.OffSprite = off;
        toggle.ControlActiveOnOff(true);
        Assert.Same(on, image.Sprite);
        toggle.ControlActiveOnOff(false);
        Assert.Same(off, image.Sprite);
    }
}
