/*
 * Exercises the lobby's small widgets one at a time: the moving backdrop, the version text, the
 * hero tabs, the painted sprites, the title image and the toast. Several tests build their objects
 * under an inactive parent, fill in the fields and only then activate it, so that a component's
 * start-up code finds its references set. The tests then advance the host by frames or seconds and
 * read back positions, sizes and alpha. The title size rule and the atlas are checked directly,
 * without any stepping.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shell.Widgets;

namespace Hexstone.Tests.Lobby.Shell;

public sealed class LobbyWidgetTests : EngineTestFixture
{
    /// <summary>
    /// Both copies start with the same size and place, so any difference the tests later read comes
    /// from the component and the target.
    /// </summary>
    private (LobbyBack Back, RectTransform First, RectTransform Second) Backdrop(Vector2 target)
    {
        var holder = new GameObject("back");
        holder.SetActive(false);
        var back = holder.AddComponent<LobbyBack>();
        back.TargetX = target.X;
        back.TargetY = target.Y;
        back.PoolRect1 = UiBuild.Node(holder.Transform, "one", new Vector2(100, 100));
        back.PoolRect2 = UiBuild.Node(holder.Transform, "two", new Vector2(100, 100));
        holder.SetActive(true);
        return (back, back.PoolRect1, back.PoolRect2);
    }

    [Fact]
    public void The_backdrop_copies_trade_places_every_minute_so_one_always_covers_what_the_other_leaves()
    {
        // With a target of 600 the first copy climbs from 0 to 600 in a minute while the second
        // climbs from -600 to 0. Half way, at 30 seconds, they stand at 300 and -300, always 600
        // apart.
        var (_, first, second) = Backdrop(new Vector2(0, 600));
        Host.Step();
        Assert.Equal(0f, first.AnchoredPosition.Y, 0);
        Assert.Equal(-600f, second.AnchoredPosition.Y, 0);

        Host.StepSeconds(30);
        Assert.Equal(300f, first.AnchoredPosition.Y, 0);
        Assert.Equal(-300f, second.AnchoredPosition.Y, 0);

        // The total is now just over 60 seconds, so the places have been traded: the first copy
        // restarts at -600 and the second at 0. At 10 units a second they have moved only about
        // one unit, well inside the ranges.
        Host.StepSeconds(30.1f);
        Assert.InRange(first.AnchoredPosition.Y, -600f, -590f);
        Assert.InRange(second.AnchoredPosition.Y, 0f, 10f);
    }

    [Fact]
    public void Without_an_offset_the_copies_stand_still_while_the_phases_go_on()
    {
        var (back, first, second) = Backdrop(Vector2.Zero);
        // 125 seconds cross two changes of phase, at 60 and 120, so a jump at either would show.
        Host.StepSeconds(125);

        Assert.Equal(Vector2.Zero, first.AnchoredPosition);
        Assert.Equal(Vector2.Zero, second.AnchoredPosition);
        Assert.False(back.IsDestroyed);
    }

    [Fact]
    public void The_version_text_names_the_apps_version()
    {
        // The version is static and outlives the test, so the finally block puts it back even when
        // the assertion fails.
        var previous = Application.Version;
        Application.Version = "1.2.3";
        try
        {
            var holder = new GameObject("version");
            holder.SetActive(false);
            var text = holder.AddComponent<Text>();
            holder.AddComponent<VersionText>().Text = text;
            holder.SetActive(true);

            Assert.Equal("Ver. 1.2.3", text.Value);
        }
        finally
        {
            Application.Version = previous;
        }
    }

    [Fact]
    public void The_legendary_list_is_revealed_two_frames_after_its_first_visit_and_at_once_after_that()
    {
        var holder = new GameObject("hero tabs");
        holder.SetActive(false);
        var buttons = Enumerable.Range(0, 2).Select(i =>
        {
            var button = new GameObject("tab" + i, holder.Transform);
            button.AddComponent<Button>();
            return button.AddComponent<Hexstone.Framework.Widgets.TapButton>();
        }).ToList();
        var lists = new[] { new GameObject("heroes", holder.Transform), new GameObject("legendary", holder.Transform) };
        var group = lists[1].AddComponent<CanvasGroup>();
        var tabs = holder.AddComponent<TapController_Hero>();
        tabs.TapButtonList = buttons;
        tabs.ActiveObjList = [.. lists];
        tabs.LegendaryTapCanvasGroup = group;
        holder.SetActive(true);
        Host.Step();
        // The legendary list starts fully transparent, before its tab has ever been chosen.
        Assert.Equal(0f, group.Alpha);

        tabs.OnClickTap(1);
        Assert.False(lists[0].ActiveSelf);
        Assert.True(lists[1].ActiveSelf);
        // One frame after the tap the list is active but still invisible; the two further steps
        // below carry it past the reveal.
        Host.Step();
        Assert.Equal(0f, group.Alpha);
        Host.Step(2);
        Assert.Equal(1f, group.Alpha);
        Assert.True(tabs.IsLegendaryRevealed);

        tabs.OnClickTap(0);
        // Half alpha is neither the hidden nor the revealed value, so a second visit that hid or
        // revealed the list again would overwrite it and be noticed.
        group.Alpha = 0.5f;
        tabs.OnClickTap(1);
        Assert.Equal(0.5f, group.Alpha);
        Assert.True(lists[1].ActiveSelf);
    }

    [Fact]
    public void The_lobby_backdrop_and_icons_are_painted_into_the_lobby_atlas()
    {
        var registry = new Hexstone.Engine.Rendering.SpriteRegistry();
        GameAtlases.Build(registry);

        // A sprite that was not painted shows up as a placeholder, and the key in the message
        // tells which one.
        Assert.All(LobbyShellArt.Sprites(), s =>
            Assert.False(registry.Get(ResourceKeys.SpriteKeys.LobbyAtlas, s.Key).IsPlaceholder, s.Key + " is missing"));
    }

    /// <summary>
    /// The rows cover a taller screen, the reference shape and a wider one. At 1440 by 1920 the
    /// height ratio is 1, so the height stays 1920; scaling by width would give 1440 instead. The
    /// 512 by 1024 sprite makes the width half the height, for example 1200 for 2400.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 2400)]
    [InlineData(1080, 1920, 1920)]
    [InlineData(1440, 1920, 1920)]
    public void The_title_takes_the_screens_full_height_in_reference_units_at_its_own_aspect(float width, float height, float expected)
    {
        var size = TitleSpriteSizeSetter.TitleSize(new Vector2(1080, 1920), new Vector2(width, height), new Vector2(512, 1024));

        Assert.Equal(new Vector2(expected / 2, expected), size);
    }

    [Fact]
    public void The_title_image_is_sized_when_it_starts_under_its_canvas()
    {
        var canvas = UiBuild.Canvas("title", 0);
        var image = UiBuild.Image(UiBuild.Node(canvas.Transform, "Title", new Vector2(10, 10)), Color.White);
        image.Sprite = new Hexstone.Engine.Rendering.Sprite("title", 0, new Rect(0, 0, 300, 600), new Vector2(0.5f, 0.5f));
        image.GameObject.AddComponent<TitleSpriteSizeSetter>().TargetImage = image;
        Host.Step(2);

        // The expected size is worked out from the canvas's own reference and view size, so the
        // test does not depend on a particular window size. The 10 by 10 node must have been
        // overwritten to match it.
        var reference = canvas.GetComponent<CanvasScaler>()!.ReferenceResolution;
        var expected = TitleSpriteSizeSetter.TitleSize(reference, canvas.GetComponent<Canvas>()!.ViewSize, new Vector2(300, 600));
        Assert.Equal(expected, image.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_toast_flies_to_its_place_pops_open_stays_and_switches_itself_off_after_two_seconds_and_a_fade()
    {
        var canvas = UiBuild.Canvas("toasts", 0);
        var rect = UiBuild.Node(canvas.Transform, "Toast", new Vector2(400, 100));
        var toast = rect.GameObject.AddComponent<ToastMessage>();
        toast.CanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        toast.ContentText = UiBuild.Label(rect, "", 40, Color.White);
        // This later sibling puts the toast behind something, so the index check below proves that
        // Show moves it to the front.
        UiBuild.Node(canvas.Transform, "Later", new Vector2(10, 10));
        rect.GameObject.SetActive(false);
        // The toast waits folded flat, at full width and no height, which is what lets it pop
        // open.
        Assert.Equal(new Vector2(1, 0), rect.LocalScale);

        // The object is inactive here, so Show has to switch it on as well as start the movement.
        toast.Show("Saved", new Vector2(200, 300));
        Host.StepSeconds(1.1f);

        Assert.Equal("Saved", toast.ContentText.Value);
        Assert.Equal(canvas.Transform.ChildCount - 1, rect.SiblingIndex);
        Assert.Equal((1f, Vector2.One, new Vector2(200, 300)), (toast.CanvasGroup.Alpha, rect.LocalScale, rect.Position));
        // Together with the first 1.1 seconds this makes 2.5, enough for the two seconds and the
        // fade.
        Host.StepSeconds(1.4f);
        Assert.False(rect.GameObject.ActiveSelf);
        Assert.Equal(0f, toast.CanvasGroup.Alpha);
    }
}
