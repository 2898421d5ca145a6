/*
 * Runs the legendary hero choice inside a built Wave scene, from opening through picking, peeking
 * and cancelling to the summon. The constructor prepares user data and chapter before loading the
 * scene, then grants two legendary summons that the tests spend or keep. Most tests open the
 * pop-up through OpenAndCountBlinks, which also gives it 90 frames to settle, and then drive it by
 * its buttons or public methods. Opening stops game time and closing restores it, so the pop-up's
 * own animations have to advance while Time.TimeScale is 0.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Battle.Frame;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.BattleUi;

/// <summary>
/// The legendary choice in the Wave scene, for a player past the tutorial who owns several legendary heroes: the pooled
/// row, the marker on the kept socket, the pick with its stats, the look under the pop-up and the summon.
/// </summary>
public sealed class LegendaryChoiceTests : BattleFrameFixture
{
    private readonly BattleScene battle;
    private readonly List<HeroType> owned;

    public LegendaryChoiceTests()
    {
        // Both tutorial flags are set before the scene is built, so the scene starts for a player
        // who has finished them.
        User.GetProfile().Load(new JsonObject { ["isCompletedWaveGameTutorial"] = true, ["isCompletedSocketTutorial"] = true });
        owned = [.. Registry.heroTypesByGrade[GradeType.Legendary].Take(3)];
        var inventory = new JsonObject();
        foreach (var hero in owned)
        {
            // Inventory entries are keyed by the hero's enum number written as text; the invariant
            // culture keeps that key the same on every machine.
            inventory[((int)hero).ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                new JsonObject { ["heroType"] = (int)hero, ["haveCount"] = 1, ["level"] = 1 };
        }

        User.GetInventory().LoadFromJson(inventory);
        Global.AddComponent<GlobalGameManager>().SetChapter(1);
        BattleScene? scene = null;
        LoadScene("legendary-choice", () => scene = WaveSceneBuilder.BuildBattle());
        battle = scene!;
        Host.StepSeconds(1f);
        // The two summons granted here are the baseline for later counts: closing without a summon
        // leaves 2, and one summon leaves 1.
        battle.Board.AddSummonCountNow(true, 2);
    }

    private SelectLegendaryHeroPopUp Choice => battle.Hud.GetPopUp<SelectLegendaryHeroPopUp>()!;

    private LegendaryHeroElement Element(HeroType hero) => Choice.LegendaryHeroElementDict[hero];

    /// <summary>Opens the choice and counts how often the marker comes on while it settles.</summary>
    private int OpenAndCountBlinks()
    {
        battle.Board.OpenLegendarySummon();
        var blinks = 0;
        // Only changes from off to on are counted, and wasOn starts false, so a marker already on
        // at the first look counts as one. On, off, on gives 2; a marker that simply stays on
        // gives 1.
        var wasOn = false;
        for (var frame = 0; frame < 90; frame++)
        {
            var on = Choice.SelectedObject!.ActiveSelf;
            blinks += on && !wasOn ? 1 : 0;
            wasOn = on;
            Host.Step();
        }

        return blinks;
    }

    /// <summary>
    /// The count is BlinkCount + 1 because the marker is on once more than it blinks and ends up
    /// staying on.
    /// </summary>
    [Fact]
    public void The_first_opening_builds_the_row_from_the_pool_and_blinks_the_marker_over_the_kept_socket_three_times()
    {
        var blinks = OpenAndCountBlinks();

        Assert.True(Choice.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        // Sequences are compared in order, so the row must follow the order of OwnedLegendaries as
        // well as its content. Assert.Subset takes the larger set first: the three heroes given in
        // the constructor must be in the row, which may hold others.
        Assert.Equal(SelectLegendaryHeroPopUp.OwnedLegendaries(), Choice.LegendaryHeroElementDict.Keys);
        Assert.Subset(Choice.LegendaryHeroElementDict.Keys.ToHashSet(), owned.ToHashSet());
        Assert.All(Choice.LegendaryHeroElementDict.Values, e =>
        {
            Assert.Equal(LegendaryHeroElementState.Empty, e.State);
            Assert.Same(Choice.ContentPos, e.Transform.Parent);
        });
        Assert.Equal(SelectLegendaryHeroPopUp.BlinkCount + 1, blinks);
        Assert.True(Choice.SelectedObject!.ActiveSelf);
        Assert.Equal(Vector2.One, Choice.SelectedDescriptionTrans!.LocalScale);
        Assert.Equal(Keys.PopupSelectLegendaryHeroHeader1, Choice.HeaderText!.Value);
        Assert.False(Choice.HeroImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A second opening on the kept socket skips the blinking, so the count is 1. The same elements
    /// in the same order show that the row was reused, and the summon count of 2 shows that closing
    /// costs nothing.
    /// </summary>
    [Fact]
    public void Reopening_after_closing_without_a_summon_shows_the_marker_on_the_same_socket_at_once_and_reuses_the_row()
    {
        OpenAndCountBlinks();
        var marker = Choice.SelectPanelTrans!.AnchoredPosition;
        var elements = Choice.LegendaryHeroElementDict.Values.ToList();
        Choice.ClosePopUp();
        Host.StepSeconds(0.3f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, battle.Board.GetLegendarySummonCount());

        var blinks = OpenAndCountBlinks();

        Assert.Equal(1, blinks);
        Assert.Equal(marker, Choice.SelectPanelTrans.AnchoredPosition);
        Assert.Equal(elements, Choice.LegendaryHeroElementDict.Values);
    }

    [Fact]
    public void A_pick_grows_the_hero_shrinks_the_rest_and_shows_it_large_with_its_stats_and_the_summon_button()
    {
        OpenAndCountBlinks();
        var (picked, other) = (owned[1], owned[0]);

        Element(picked).ElementButton!.OnClick.Invoke();
        // The scales and alpha must reach their targets in these 0.3 s even though opening the
        // choice stopped game time.
        Host.StepSeconds(0.3f);

        Assert.Equal(LegendaryHeroElementState.Seleted, Element(picked).State);
        Assert.Equal(new Vector2(LegendaryHeroElement.SelectedScale), Element(picked).Content!.LocalScale);
        Assert.Equal(LegendaryHeroElementState.Unselected, Element(other).State);
        Assert.Equal(new Vector2(LegendaryHeroElement.UnselectedScale), Element(other).Content!.LocalScale);
        Assert.Equal(LegendaryHeroElement.UnselectedAlpha, Element(other).HeroImage!.Color.A, 3);
        Assert.Equal(picked, Choice.SelectedHeroType);
        Assert.Equal(Keys.PopupSelectLegendaryHeroHeader2, Choice.HeaderText!.Value);
        Assert.True(Choice.HeroImage!.GameObject.ActiveSelf);
        Assert.True(Choice.SummonButtonObj!.ActiveSelf);
        Assert.False(Choice.CloseButtonObj!.ActiveSelf);
        var rows = Choice.LegendaryHeroInfoPanel!.HeroInfoElementList;
        Assert.True(Choice.LegendaryHeroInfoPanel.GameObject.ActiveSelf);
        // The order of the rows is part of the check, since the two value assertions below reach
        // critical damage and critical probability by index.
        Assert.Equal([Keys.AttackPower, Keys.AttackSpeed, Keys.CriticalDamage, Keys.CriticalProbability], rows.Select(r => r.HeaderText!.Value));
        Assert.Equal(InGameHeroInfoPanel.Number(battle.Board.GetCriticalDamage()) + "%", rows[2].ValueText!.Value);
        Assert.Equal("5%", rows[3].ValueText!.Value);

        // Clicking the picked hero again must not toggle it off; only the cancel button below
        // returns the elements to Empty.
        Element(picked).ElementButton!.OnClick.Invoke();
        Assert.Equal(LegendaryHeroElementState.Seleted, Element(picked).State);

        Choice.CancelSelectButton!.OnClick.Invoke();
        Assert.All(Choice.LegendaryHeroElementDict.Values, e => Assert.Equal(LegendaryHeroElementState.Empty, e.State));
        Assert.True(Choice.CloseButtonObj.ActiveSelf);
        Assert.False(Choice.LegendaryHeroInfoPanel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 12.25 and 0.125 are exact in binary, so they are true ties: rounding half to even gives 12.2
    /// and 0.12, where rounding half up would give 12.3 and 0.13. The dash is decided after
    /// rounding, so 0.04 at one decimal already reads as nothing.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 2, "-")]
    [InlineData(0.04f, 1, "-")]
    [InlineData(12.25f, 1, "12.2")]
    [InlineData(0.125f, 2, "0.12")]
    public void A_stat_rounds_half_to_even_and_reads_a_dash_when_it_rounds_to_nothing(float value, int decimals, string shown) =>
        Assert.Equal(shown, LegendaryHeroInfoPanel.StatValue(value, decimals));

    [Fact]
    public void Holding_the_view_area_fades_the_choice_and_lightens_the_backdrop_until_released()
    {
        OpenAndCountBlinks();

        // Hiding takes the content and the hero panel to alpha 0 but the backdrop only to
        // PeekBackAlpha, so the board can be seen behind it.
        Choice.SetContentVisible(false);
        Host.StepSeconds(0.2f);
        Assert.Equal(0f, Choice.SelectContent!.Alpha, 3);
        Assert.Equal(0f, Choice.HeroInfoPanel!.Alpha, 3);
        Assert.Equal(SelectLegendaryHeroPopUp.PeekBackAlpha, Choice.BackImageCanvas!.Alpha, 3);

        Choice.SetContentVisible(true);
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, Choice.SelectContent.Alpha, 3);
        Assert.Equal(1f, Choice.BackImageCanvas.Alpha, 3);
    }

    [Fact]
    public void The_summon_closes_the_choice_and_puts_the_picked_hero_on_the_kept_socket()
    {
        OpenAndCountBlinks();
        // The target cell is read from the pop-up's arguments before the summon closes it, then
        // used to look the new hero up on the board.
        var cell = ((SelectLegendaryHeroPopUpArgs)Choice.Args!).socketPosition;

        Choice.SelectHero(owned[2]);
        Choice.SummonButton!.OnClick.Invoke();
        Host.StepSeconds(0.5f);

        Assert.False(Choice.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(owned[2], battle.Board.GetHeroesByCell()[cell].GetHeroType());
        Assert.Equal(1, battle.Board.GetLegendarySummonCount());
        Assert.False(Choice.SelectedObject!.ActiveSelf);
    }
}
