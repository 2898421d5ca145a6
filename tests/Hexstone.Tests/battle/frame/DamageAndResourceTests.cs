/*
 * Covers two small battle services: DamageManager, which sums damage per hero type, and
 * ResourceManager, which hands out colours and their hex text. Each test adds the component to a
 * bare object and calls it directly, without a battle scene.
 */
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using ResourceManager = Hexstone.Battle.Frame.ResourceManager;

namespace Hexstone.Tests.Battle.Frame;

public sealed class DamageAndResourceTests : BattleFrameFixture
{
    [Fact]
    public void The_tally_adds_per_hero_type_and_a_blocked_hit_of_zero_still_makes_an_entry()
    {
        var tally = new GameObject("damage").AddComponent<DamageManager>();

        tally.AddDamage(HeroType.Fire, 120);
        tally.AddDamage(HeroType.Fire, 30);
        tally.AddDamage(HeroType.Sword, 0);
        // The totals are read after this call, so clearing a stage must not empty the tally.
        tally.OnClearStage();

        Assert.Equal(150, tally.GetDamageAmounts()[HeroType.Fire]);
        Assert.Equal(0, tally.GetDamageAmounts()[HeroType.Sword]);
        // Two entries, Fire with 120 + 30 and Sword with 0: a hit without damage still lists its
        // hero.
        Assert.Equal(2, tally.GetDamageAmounts().Count);
    }

    /// <summary>
    /// Digits run red, green, blue, alpha. In the last case 0.2 * 255 = 51 is 33, 0.6 * 255 = 153
    /// is 99, and 0.5 * 255 = 127.5 rounds up to 128, which is 80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "#FF0000FF")]
    [InlineData(1f, 1f, 1f, 1f, "#FFFFFFFF")]
    [InlineData(0.2f, 0.6f, 0f, 0.5f, "#33990080")]
    public void A_colour_for_a_colour_tag_is_eight_upper_case_digits(float r, float g, float b, float a, string hex)
    {
        Assert.Equal(hex, ResourceManager.ToHex(new Color(r, g, b, a)));
    }

    [Fact]
    public void Hero_types_get_their_hit_colour_or_the_default_and_the_comparison_colours_follow_the_direction()
    {
        var holder = new GameObject("resources");
        // The object is inactive while the colours are assigned, so the component becomes active
        // with its settings complete.
        holder.SetActive(false);
        var resources = holder.AddComponent<ResourceManager>();
        resources.DefaultHeroBulletEffectColor = Color.Gray;
        resources.HeroBulletEffectColorList = [new(HeroType.Fire, Color.Red)];
        (resources.UpTextColor, resources.DownTextColor) = (Color.Green, Color.Red);
        holder.SetActive(true);

        Assert.Equal(Color.Red, resources.GetHeroBulletEffectColor(HeroType.Fire));
        // Ice has no entry in the list, so the default grey comes back.
        Assert.Equal(Color.Gray, resources.GetHeroBulletEffectColor(HeroType.Ice));
        // True asks for the colour of a rise, false for that of a fall.
        Assert.Equal("#00FF00FF", resources.GetChangeTextColorHex(true));
        Assert.Equal(Color.Red, resources.GetChangeTextColor(false));
    }
}
