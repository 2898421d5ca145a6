using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.OutGame;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Lobby.Shell;

public sealed class LobbyWidgetTests : EngineTestFixture
{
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
        var (_, first, second) = Backdrop(new Vector2(0, 600));
        Host.Step();
        Assert.Equal(0f, first.AnchoredPosition.Y, 0);
        Assert.Equal(-600f, second.AnchoredPosition.Y, 0);

        Host.StepSeconds(30);
        Assert.Equal(300f, first.AnchoredPosition.Y, 0);
        Assert.Equal(-300f, second.AnchoredPosition.Y, 0);

        Host.StepSeconds(30.1f);
        Assert.InRange(first.AnchoredPosition.Y, -600f, -590f);
        Assert.InRange(second.AnchoredPosition.Y, 0f, 10f);
    }

    [Fact]
    public void Without_an_offset_the_copies_stand_still_while_the_phases_go_on()
    {
        var (back, first, second) = Backdrop(Vector2.Zero);
        Host.StepSeconds(125);

        Assert.Equal(Vector2.Zero, first.AnchoredPosition);
        Assert.Equal(Vector2.Zero, second.AnchoredPosition);
        Assert.False(back.IsDestroyed);
    }

    [Fact]
    public void The_version_text_names_the_apps_version()
    {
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
            return button.AddComponent<Hexstone.Framework.TapButton>();
        }).ToList();
        var lists = new[] { new GameObject("heroes", holder.Transform), new GameObject("legendary", holder.Transform) };
        var group = lists[1].AddComponent<CanvasGroup>();
        var tabs = holder.AddComponent<TapController_Hero>();
        tabs.TapButtonList = buttons;
        tabs.ActiveObjList = [.. lists];
        tabs.LegendaryTapCanvasGroup = group;
        holder.SetActive(true);
        Host.Step();
        Assert.Equal(0f, group.Alpha);

        tabs.OnClickTap(1);
        Assert.False(lists[0].ActiveSelf);
        Assert.True(lists[1].ActiveSelf);
        Host.Step();
        Assert.Equal(0f, group.Alpha);
        Host.Step(2);
        Assert.Equal(1f, group.Alpha);
        Assert.True(tabs.IsLegendaryRevealed);

        tabs.OnClickTap(0);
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

        Assert.All(LobbyShellArt.Keys, key =>
            Assert.False(registry.Get(ResourceKeys.SpriteKeys.LobbyAtlas, key).IsPlaceholder, key + " is missing"));
    }
}
