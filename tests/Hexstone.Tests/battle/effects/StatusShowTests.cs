/*
 * Checks how rows of status icons switch their content on and off, for enemies and for heroes.
 * BuildRow wires an enemy row with three hero-type icons and one skill icon, and returns the row
 * component with the hero-type icons keyed by type. The tests call the row, step the host by
 * frames or seconds, and read the active state of the content objects. The steps matter because
 * showing an icon again and fading one out both finish some time after the call.
 */
using Hexstone.Battle.Effects;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Effects;

public sealed class StatusShowTests : EngineTestFixture
{
    [Fact]
    public void Showing_a_shown_icon_again_switches_its_content_off_for_one_frame_then_on()
    {
        var (show, icons) = BuildRow();
        var poison = icons[HeroType.Poison];
        show.SetIconVisible(HeroType.Poison, true);
        Host.Step();

        // Repeating the call on a shown icon turns the content off inside the call itself, before
        // a frame runs, and it is back on within two frames.
        show.SetIconVisible(HeroType.Poison, true);
        Assert.False(poison.Content!.ActiveSelf);
        Host.Step(2);

        Assert.True(poison.Content.ActiveSelf);
        Assert.True(poison.IsVisible());
    }

    [Fact]
    public void The_ice_icon_fades_out_before_its_content_goes_and_showing_it_again_stops_the_fade()
    {
        var (show, icons) = BuildRow();
        var ice = (StatusObject_Ice)icons[HeroType.Ice];
        show.SetIconVisible(HeroType.Ice, true);
        show.SetIconVisible(HeroType.Ice, false);
        // The fade outlasts 0.1 s, so the content is still on although the icon has been hidden.
        Host.StepSeconds(0.1f);
        Assert.True(ice.Content!.ActiveSelf);

        show.SetIconVisible(HeroType.Ice, true);
        // A hidden ice icon loses its content within 0.3 s, as the last step of this test shows.
        // Content that is still on after this wait therefore proves that the second show stopped
        // the fade, and the alpha has to be back at exactly 1.
        Host.StepSeconds(0.3f);

        Assert.True(ice.Content.ActiveSelf);
        Assert.Equal(1f, ice.IceSpriteRenderer!.Color.A);
        show.SetIconVisible(HeroType.Ice, false);
        Host.StepSeconds(0.3f);
        Assert.False(ice.Content.ActiveSelf);
    }

    [Fact]
    public void Visible_icons_count_distinct_hero_type_icons_and_not_the_skill_icons()
    {
        var (show, _) = BuildRow();
        show.SetIconVisible(HeroType.Poison, true);
        show.SetIconVisible(HeroType.Stun, true);
        show.SetIconVisible(HeroType.Ice, true);
        // BuildRow registers no Fire icon, so this call adds nothing to the count, and the heal
        // icon sits in the separate skill list. That leaves Poison, Stun and Ice, which makes 3.
        show.SetIconVisible(HeroType.Fire, true);
        show.SetSkillIcon(EnemyStatusType.Heal, true);

        Assert.Equal(3, show.CountVisibleIcons());

        show.HideAll();
        show.HideSkillIcons();
        Assert.Equal(0, show.CountVisibleIcons());
    }

    [Fact]
    public void A_hero_row_reports_the_lock_while_the_lock_icon_object_is_on()
    {
        var row = new GameObject("row");
        // The row stays inactive until its list is filled, so whatever runs on activation finds
        // the icons in place.
        row.SetActive(false);
        var show = row.AddComponent<StatusShow_Hero>();
        var lockIcon = new GameObject("lock", row.Transform).AddComponent<StatusObject>();
        // The icon object doubles as its own content, so showing the lock switches that object,
        // whose state IsLocked follows.
        lockIcon.Content = lockIcon.GameObject;
        lockIcon.GameObject.SetActive(false);
        show.HeroStatusShowObjectList.Add(new HeroStatusShowObject(HeroStatusType.Lock, lockIcon));
        row.SetActive(true);

        show.SetStatusIcon(HeroStatusType.Lock, true);
        Assert.True(show.IsLocked());
        show.HideAllStatusIcons();
        Assert.False(show.IsLocked());
    }

    private static (StatusShow_Enemy Show, Dictionary<HeroType, StatusObject> Icons) BuildRow()
    {
        var row = new GameObject("row");
        row.SetActive(false);
        var show = row.AddComponent<StatusShow_Enemy>();
        var icons = new Dictionary<HeroType, StatusObject>();
        foreach (var type in new[] { HeroType.Poison, HeroType.Stun, HeroType.Ice })
        {
            var holder = new GameObject(type.ToString(), row.Transform);
            var content = new GameObject("content", holder.Transform);
            content.SetActive(false);
            StatusObject icon = type == HeroType.Ice ? holder.AddComponent<StatusObject_Ice>() : holder.AddComponent<StatusObject>();
            icon.Content = content;
            if (icon is StatusObject_Ice ice)
            {
                // The renderer sits on the content object, which is why the content has to stay on
                // until the fade has ended.
                ice.IceSpriteRenderer = content.AddComponent<SpriteRenderer>();
            }

            icons[type] = icon;
            show.StatusShowObjectList.Add(new StatusShowObject(type, icon));
        }

        var heal = new GameObject("heal", row.Transform).AddComponent<StatusObject>();
        heal.Content = new GameObject("content", heal.Transform);
        show.EnemyStatusShowObjectList.Add(new EnemyStatusShowObject(EnemyStatusType.Heal, heal));
        row.SetActive(true);
        return (show, icons);
    }
}
