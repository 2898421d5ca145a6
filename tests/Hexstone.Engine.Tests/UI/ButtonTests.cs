/*
 * Drives buttons with simulated pointer input and checks clicks, locking, pressed and disabled
 * looks, and failing listeners. Tests place widgets at known positions, send presses, moves and
 * releases through Host.Input, then step the host and look at the recorded clicks or the image's
 * tint and scale.
 */
using System.Numerics;
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

public class ButtonTests : UiFixture
{
    /// <summary>
    /// Filled by the listeners and read after a step; the order of entries is the order in which
    /// listeners ran.
    /// </summary>
    private readonly List<string> _clicks = [];

    /// <summary>
    /// The button is 200 by 100, so one at x = 0 covers 0 to 200; its name goes into the list at
    /// each click.
    /// </summary>
    private Button Named(string name, float x, float y)
    {
        var button = Widget<Button>(name, x, y, 200, 100);
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>
    /// The buttons cover x from 0 to 200 and from 400 to 600. Releasing at 450 lands on the other
    /// button and at 250 in the gap, so neither counts as a click.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50, 50, "ok")]
    [InlineData(50, 50, 190, 90, "ok")]
    [InlineData(50, 50, 450, 50, "")]
    [InlineData(450, 50, 50, 50, "")]
    [InlineData(50, 50, 250, 50, "")]
    public void A_click_needs_press_and_release_on_the_same_button(float pressX, float pressY, float releaseX, float releaseY, string clicked)
    {
        Named("ok", 0, 0);
        Named("cancel", 400, 0);

        Host.Input.Press(At(pressX, pressY));
        Host.Input.Release(At(releaseX, releaseY));
        Host.Step();

        Assert.Equal(clicked, string.Join(",", _clicks));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_locked_group_ignores_clicks()
    {
        Named("off", 0, 0).Interactable = false;
        var panel = Box("panel", 0, 500, 600, 300);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var inside = Widget<Button>("inside", 0, 0, 200, 100, panel);
        inside.OnClick.AddListener(() => _clicks.Add("inside"));

        Host.Input.Click(At(50, 50));
        // The panel starts at y = 500, so this point lies on the button inside it.
        Host.Input.Click(At(50, 550));
        Host.Step();
        // Only the group changes here; the same click now gets through, which shows that the group
        // had blocked it.
        group.Interactable = true;
        Host.Input.Click(At(50, 550));
        Host.Step();

        Assert.Equal(["inside"], _clicks);
    }

    [Fact]
    public void Pressing_tints_and_shrinks_until_the_pointer_leaves_or_lifts()
    {
        var button = Named("ok", 0, 0);
        button.PressedScale = 0.9f;
        var image = button.GetComponent<Image>()!;

        Host.Input.Press(At(50, 50));
        Host.Step();
        var pressed = (image.Tint, button.Transform.LocalScale);
        // The pointer leaves while still held down, which alone must restore the tint and scale,
        // before any release.
        Host.Input.Move(At(600, 600));
        Host.Step();
        var outside = (image.Tint, button.Transform.LocalScale);
        Host.Input.Release(At(600, 600));
        Host.Step();

        Assert.Equal((button.PressedTint, new Vector2(0.9f)), pressed);
        Assert.Equal((Color.White, Vector2.One), outside);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_disabled_button_shows_the_disabled_tint()
    {
        var button = Named("ok", 0, 0);
        button.Interactable = false;

        Assert.Equal(button.DisabledTint, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_others_still_run()
    {
        var button = Named("ok", 0, 0);
        // Added between two working listeners: the one from Named has run already, and the next
        // must run despite the exception, which is reported once.
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.OnClick.AddListener(() => _clicks.Add("after"));

        Host.Input.Click(At(50, 50));
        Host.Step();

        Assert.Equal(["ok", "after"], _clicks);
        Assert.Single(Errors);
    }
}
