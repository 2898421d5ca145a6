/*
 * Exercises LevelPanel in a stepped test scene: the level and gauge it draws, the sums that turn
 * gained exp into levels, and the animated gain. NewPanel builds the panel for each test and gives
 * it the shared Levels table; a test that needs other rows puts its own table in PlayerLevelTable
 * rather than changing the shared one. The sums are checked straight through ComputeLevelAfterExp,
 * while the animated gains start with PlayExpGain and step the host until the callback has stored
 * a result.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Widgets;

namespace Hexstone.Tests.Framework.Widgets;

public class LevelPanelTests : EngineTestFixture
{
    /// <summary>Level L+1 needs 100 x L exp: 100 for level 2, 300 for level 4, 2900 for level 30.</summary>
    private static readonly Dictionary<int, PlayerLevelData> Levels =
        Enumerable.Range(2, LevelPanel.MaxLevel - 1).ToDictionary(l => l, l => new PlayerLevelData { aimLevel = l, requreExp = 100 * (l - 1) });

    /// <summary>
    /// The fill flag decides where a test must read the gauge: Image.FillAmount when true, the
    /// gauge's horizontal scale when false. Without a player the panel's own PlayerLevel source is
    /// left as it is.
    /// </summary>
    private LevelPanel NewPanel(bool fill, (int Level, int Exp)? player = null)
    {
        var host = new GameObject("level");
        // The object stays inactive while its fields are set, so the panel first wakes with its
        // texts, gauge and table in place.
        host.SetActive(false);
        var panel = host.AddComponent<LevelPanel>();
        panel.IsFillAmount = fill;
        panel.LevelText = new GameObject("level text", host.Transform).AddComponent<Text>();
        panel.ExpGaugeFront = new GameObject("gauge", host.Transform).AddComponent<Image>();
        panel.MaxLevelTextObject = new GameObject("max", host.Transform);
        panel.PlayerLevelTable = Levels;
        if (player is { } p)
        {
            panel.PlayerLevel = () => p;
        }

        host.SetActive(true);
        Host.Step();
        return panel;
    }

    [Fact]
    public void Start_shows_the_players_level_and_gauge()
    {
        var panel = NewPanel(fill: true, player: (3, 150));
        Assert.Equal("3", panel.LevelText!.Value);
        // Level 4 needs 300 exp, so 150 fills half.
        Assert.Equal(0.5f, panel.ExpGaugeFront!.FillAmount, 3);
        Assert.False(panel.MaxLevelTextObject!.ActiveSelf);
    }

    [Fact]
    public void The_top_level_shows_a_full_gauge_and_the_max_mark()
    {
        var panel = NewPanel(fill: false);
        // The 12 exp must not show: at the top level the gauge reads full whatever is passed.
        panel.Refresh(LevelPanel.MaxLevel, 12);
        Assert.Equal(1f, panel.ExpGaugeFront!.Transform.LocalScale.X);
        Assert.True(panel.MaxLevelTextObject!.ActiveSelf);
    }

    /// <summary>
    /// In the first row 90 + 30 = 120 pays the 100 for level 4 and leaves 20. In the third, 350
    /// pays 100 and 200, and the last 50 falls short of level 4. From level 29, 3300 pays 2900 and
    /// the 400 left over is dropped, since the top level holds no exp.
    /// </summary>
    [Theory]
    [InlineData(3, 90, 30, 4, 20)]
    [InlineData(3, 0, 10, 3, 10)]
    [InlineData(1, 0, 100 + 200 + 50, 3, 50)]
    [InlineData(29, 2800, 500, 30, 0)]
    [InlineData(30, 0, 99999, 30, 0)]
    public void Exp_spends_level_by_level_and_stops_at_the_top(int level, int exp, int gained, int newLevel, int newExp)
    {
        // Levels 4 and 5 of the rule's example need 100 and 200; the table's own rows are used elsewhere.
        var table = new Dictionary<int, PlayerLevelData>(Levels)
        {
            [4] = new() { aimLevel = 4, requreExp = 100 },
            [5] = new() { aimLevel = 5, requreExp = 200 },
        };
        var panel = NewPanel(fill: true);
        panel.PlayerLevelTable = table;
        Assert.Equal((newLevel, newExp), panel.ComputeLevelAfterExp(level, exp, gained));
    }

    [Fact]
    public void A_missing_or_free_next_level_stops_levelling_instead_of_looping()
    {
        var panel = NewPanel(fill: true);
        // Level 2 costs nothing here, so paying for it would use up no exp; the expected result
        // keeps level 1 and all 500.
        panel.PlayerLevelTable = new Dictionary<int, PlayerLevelData> { [2] = new() { aimLevel = 2, requreExp = 0 } };
        Assert.Equal((1, 500), panel.ComputeLevelAfterExp(1, 0, 500));
    }

    [Fact]
    public void A_gain_without_a_level_up_moves_the_gauge_to_the_new_ratio_then_calls_back()
    {
        var panel = NewPanel(fill: true, player: (3, 0));
        (bool Up, int Level)? result = null;
        Assert.False(panel.PlayExpGain(3, 0, 150, (up, level) => result = (up, level)));
        StepUntil(() => result is not null, "the gain never finished", 2f);
        Assert.Equal((false, 3), result);
        Assert.InRange(panel.ExpGaugeFront!.FillAmount, 0.5f, 0.55f);
    }

    [Fact]
    public void A_gain_of_two_levels_fills_the_bar_twice_and_counts_the_levels_up()
    {
        var panel = NewPanel(fill: false, player: (2, 0));
        (bool Up, int Level)? result = null;
        // From level 2, 200 reaches level 3 and 300 reaches level 4; the 100 left of the 400 for
        // level 5 gives the 0.25 checked below.
        Assert.True(panel.PlayExpGain(2, 0, 200 + 300 + 100, (up, level) => result = (up, level)));
        StepUntil(() => result is not null, "the gain never finished", 10f);
        Assert.Equal((true, 4), result);
        Assert.Equal("4", panel.LevelText!.Value);
        Assert.InRange(panel.ExpGaugeFront!.Transform.LocalScale.X, 0.25f, 0.3f);
    }
}
