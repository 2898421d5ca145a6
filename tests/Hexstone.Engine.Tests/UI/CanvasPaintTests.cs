/*
 * Checks the canvas's incremental painting against a whole paint and against the pointer. The
 * constructor builds one small scene: a panel with a bar and a label, a masked viewport with an
 * overhanging image, and a lone image that must stay the last root child. Tests change that scene,
 * step the host and read the canvas's draw list. The main test then paints the same tree into a
 * fresh list and compares the two command by command.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

/// <summary>A canvas repaints only what changed and copies the rest; what it draws must be what a whole paint draws.</summary>
public class CanvasPaintTests : UiFixture
{
    private readonly RectTransform _panel;
    private readonly Image _bar;
    private readonly RectTransform _viewport;
    private readonly Image _other;

    public CanvasPaintTests()
    {
        _panel = Box("panel", 100, 100, 400, 300);
        _panel.GameObject.AddComponent<Image>();
        var bar = Box("bar", 0, 0, 0, 0, _panel);
        bar.Stretch(10, 10, 10, 250);
        _bar = bar.GameObject.AddComponent<Image>();
        var label = Box("label", 20, 60, 300, 80, _panel).GameObject.AddComponent<Text>();
        label.Value = "12345";
        _viewport = Box("viewport", 600, 600, 200, 200);
        _viewport.GameObject.AddComponent<Image>();
        _viewport.GameObject.AddComponent<Mask>();
        // The child reaches from 50 to 350 in a viewport 200 wide, so the mask has something to
        // cut.
        Box("inside", 50, 150, 300, 100, _viewport).GameObject.AddComponent<Image>();
        // Created last among the root boxes, so its command comes after the panel's and the
        // viewport's; OtherAlpha depends on that.
        _other = Box("other", 100, 1200, 80, 80).GameObject.AddComponent<Image>();
    }

    /// <summary>
    /// Each name must match a case in Apply, except "nothing", which falls through the switch and
    /// leaves the scene as it was.
    /// </summary>
    public static TheoryData<string> Changes => ["move panel", "resize panel", "recolour bar", "move viewport", "fade panel", "hide other", "nothing"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_canvas_draws_what_a_whole_paint_draws(string change)
    {
        Host.Step();
        // The list is read here only so that a painted frame exists before the changes start.
        _ = Canvas.DrawList;
        // Two changed frames nobody reads, as headless frames go: the next paint copies from one two frames old.
        Apply(change);
        Host.Step();
        Apply(change);
        Host.Step();

        var whole = new DrawList();
        // The reference is painted beside an empty second list, so there are no earlier commands
        // for it to copy.
        CanvasWalk.Paint(new PaintPass(whole, new DrawList(), -1, CanvasWalk.NextPass()), Canvas.Transform, Canvas.CanvasToView, 1f);
        var drawn = Canvas.DrawList.Commands.ToArray();
        Assert.Equal(whole.Commands.Length, drawn.Length);
        for (var i = 0; i < drawn.Length; i++)
        {
            var (expected, actual) = (whole.Commands[i], drawn[i]);
            Assert.Equal((expected.Kind, expected.TextureId, expected.Source, expected.Color, expected.Clip, expected.Text),
                (actual.Kind, actual.TextureId, actual.Source, actual.Color, actual.Clip, actual.Text));
            // Translations may differ by less than 1e-3, which leaves room for float rounding,
            // while the other matrix terms must be equal.
            Assert.True(Vector2.Distance(expected.Transform.Translation, actual.Transform.Translation) < 1e-3f, $"command {i} of '{change}'");
            Assert.Equal(new Vector4(expected.Transform.M11, expected.Transform.M12, expected.Transform.M21, expected.Transform.M22),
                new Vector4(actual.Transform.M11, actual.Transform.M12, actual.Transform.M21, actual.Transform.M22));
        }
    }

    [Fact]
    public void A_group_or_mask_acts_from_when_it_is_added_to_a_painted_node_until_it_is_destroyed()
    {
        Host.Step();
        var group = _other.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var mask = _panel.GameObject.AddComponent<Mask>();
        Host.Step();
        Assert.Equal(0.5f, OtherAlpha(), 3);
        // One clip belongs to the viewport's own mask and one to the mask just added to the panel;
        // destroying the latter leaves one.
        Assert.Equal(2, Clips());

        GameObject.Destroy(group);
        GameObject.Destroy(mask);
        Host.Step();
        Host.Step();

        Assert.Equal(1f, OtherAlpha(), 3);
        Assert.Equal(1, Clips());
    }

    /// <summary>
    /// Skips clip commands, because the end of the list may be a pop rather than something drawn.
    /// </summary>
    private float OtherAlpha() => Canvas.DrawList.Commands.ToArray().Last(c => c.Kind != DrawCommandKind.PushClip && c.Kind != DrawCommandKind.PopClip).Color.A;

    private int Clips() => Canvas.DrawList.Commands.ToArray().Count(c => c.Kind == DrawCommandKind.PushClip);

    private void Apply(string change)
    {
        switch (change)
        {
            case "move panel":
                _panel.AnchoredPosition += new Vector2(30, 40);
                break;
            case "resize panel":
                _panel.SizeDelta += new Vector2(50, -20);
                break;
            case "recolour bar":
                // Swaps between two colours, so the second of two calls still makes a change.
                _bar.Color = _bar.Color == Color.White ? new Color(1, 0, 0, 1) : Color.White;
                break;
            case "move viewport":
                _viewport.AnchoredPosition += new Vector2(-25, 15);
                break;
            case "fade panel":
                // The second call finds the group that the first one added, so the alpha is halved
                // again on the same component.
                var group = _panel.GameObject.GetComponent<CanvasGroup>() ?? _panel.GameObject.AddComponent<CanvasGroup>();
                group.Alpha *= 0.5f;
                break;
            case "hide other":
                // Two calls hide the image and then show it again, so a frame without it lies
                // between two with it.
                _other.GameObject.SetActive(!_other.GameObject.ActiveSelf);
                break;
        }
    }

    [Fact]
    public void Widgets_switched_off_and_on_again_draw_and_take_the_pointer_in_sibling_order()
    {
        // Overlapping copies, most of them idle at any time, as a pool leaves them.
        var copies = Enumerable.Range(0, 40).Select(i =>
        {
            var image = Box("copy" + i, 700, 900, 100, 100).GameObject.AddComponent<Image>();
            // The red share, i / 40, gives each copy a colour of its own, so a drawn command can
            // be traced back to its copy.
            image.Color = new Color(i / 40f, 0, 0, 1);
            image.GameObject.SetActive(false);
            return image;
        }).ToList();
        // The fixed seed repeats the same flips on each run.
        var random = new Random(3);
        for (var frame = 0; frame < 60; frame++)
        {
            // One to seven flips a frame; a copy picked twice ends the frame as it began it.
            for (var flips = random.Next(1, 8); flips > 0; flips--)
            {
                var copy = copies[random.Next(copies.Count)].GameObject;
                copy.SetActive(!copy.ActiveSelf);
            }

            Host.Step();

            var live = copies.Where(c => c.GameObject.ActiveSelf).ToList();
            // Keeps just the pure red, opaque commands, which leaves the copies and drops the rest
            // of the scene.
            var drawn = Canvas.DrawList.Commands.ToArray().Select(c => c.Color).Where(c => c.G == 0 && c.B == 0 && c.A == 1);
            Assert.Equal(live.Select(c => c.Color), drawn);
            // The copies share one rectangle, so the last live one must win at its centre; with
            // none live both sides are null.
            Assert.Same(live.LastOrDefault(), Canvas.Raycast(At(750, 950)));
        }
    }
}
