/*
 * Tests the two battle panels that describe a board socket and the stone. The constructor builds a
 * board, gives one cell three enchantments and adds the panels to a canvas; the tests then click
 * cells on screen or dispatch the events directly, and read the widgets. The panels share one
 * rule, that opening one by a press leaves the other shut. The stone panel can also open for a
 * short flash and close by itself.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Hexstone.Tests.Battle.Board;
using static Hexstone.Framework.GlobalEventType;

namespace Hexstone.Tests.BattleUi;

public sealed class BoardInfoPanelTests : BoardFixture
{
    private static readonly Vector2 EnchantedCell = new(1, 1);
    private static readonly Vector2 StoneCell = new(2, 2);

    private readonly HeroManager board;
    private readonly InGameSocketInfoPanel socketPanel;
    private readonly InGameStoneInfoPanel stonePanel;

    public BoardInfoPanelTests()
    {
        board = BuildBoard();
        // The order and grades matter to the tests: rows appear in this order, and Epic, Rare and
        // All let a single hero match some rows and miss another.
        board.GetSocketsByCell()[EnchantedCell].SetData(new SocketElementData(EnchantedCell,
        [
            new EnchantEffectData(EnchantEffectType.AttackPower, EnchantEffectGrade.Epic, 12),
            new EnchantEffectData(EnchantEffectType.CriticalDamage, EnchantEffectGrade.Rare, 30),
            new EnchantEffectData(EnchantEffectType.AttackSpeed, EnchantEffectGrade.All, 5),
        ]));
        var canvas = UiBuild.Canvas("hud", 0);
        BoardInfoPanelBuilder.Add(canvas.Transform);
        socketPanel = Find<InGameSocketInfoPanel>(canvas);
        stonePanel = Find<InGameStoneInfoPanel>(canvas);
        // Gives the new objects a frame to start before a test clicks or dispatches.
        Host.Step();
    }

    [Fact]
    public void A_press_on_an_enchanted_socket_lists_its_effects_and_keeps_the_stone_panel_shut()
    {
        Press(EnchantedCell);

        Assert.True(socketPanel.GameObject.ActiveSelf);
        Assert.False(stonePanel.GameObject.ActiveSelf);
        // The list also holds rows that are not in use, so only the active ones are compared.
        var shown = socketPanel.SocketEffectElementList.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(["+12%", "+30%", "+5%"], shown.Select(r => r.EffectValueText!.Value));
        Assert.Equal([Say.Word("Enchant_AttackPower"), Say.Word("Enchant_CriticalDamage"), Say.Word("Enchant_AttackSpeed")],
            shown.Select(r => r.EffectHeaderText!.Value));
        // The effect for all grades carries no grade tag, so only the first two rows show one.
        Assert.Equal([true, true, false], shown.Select(r => r.GradeTagObj!.ActiveSelf));
        Assert.All(shown, r => Assert.Equal(1f, r.CanvasGroup!.Alpha));
        Assert.All(shown, r => Assert.Equal(r.InactiveBackColor, r.BackImage!.Color));
    }

    [Fact]
    public void A_hero_lights_the_rows_of_its_grade_and_dims_the_others()
    {
        // An Epic hero matches the Epic row and the row for all grades, so the Rare row in the
        // middle is the only one dimmed. Any Epic hero in the table will do.
        var epic = Registry.heroDataTable.Values.First(h => h.gradeType == GradeType.Epic).heroType;
        Put(board, epic, EnchantedCell);

        Events.Dispatch(ActiveInGameSocketInfoPanelWithHero, null, EnchantedCell);

        var rows = socketPanel.SocketEffectElementList.Take(3).ToList();
        Assert.True(socketPanel.WithHero);
        Assert.Equal([1f, InGameSocketInfoElement.DimmedAlpha, 1f], rows.Select(r => r.CanvasGroup!.Alpha));
        Assert.Equal([rows[0].ActiveBackColor, rows[1].InactiveBackColor, rows[2].ActiveBackColor], rows.Select(r => r.BackImage!.Color));
    }

    [Fact]
    public void A_socket_without_effects_hides_the_panel()
    {
        // The panel is opened first, since otherwise the final check would pass without anything
        // having been hidden.
        Press(EnchantedCell);
        Events.Dispatch(ActiveInGameSocketInfoPanelWithoutHero, null, new Vector2(3, 1));

        Assert.False(socketPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_stone_shows_its_buffs_and_shuts_the_socket_panel()
    {
        Press(EnchantedCell);
        Press(StoneCell);

        Assert.True(stonePanel.GameObject.ActiveSelf);
        Assert.False(socketPanel.GameObject.ActiveSelf);
        // No merge or full-board buff is active on this board, so the values are the neutral +0
        // and x1, and the off background shows.
        Assert.Equal("+0", stonePanel.MergeBuffValueText!.Value);
        Assert.Equal("x1", stonePanel.FullBuffValueText!.Value);
        Assert.True(stonePanel.MergeBuffOffBackObj!.ActiveSelf);
        Assert.False(stonePanel.MergeBuffOnBackObj!.ActiveSelf);
    }

    /// <summary>
    /// The first cell is the enchanted socket and the second the stone, so each panel is closed
    /// once.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_back_collider_closes_the_open_panel(float x, float y)
    {
        var back = new GameObject("back").AddComponent<SocketBackCollider>();
        Press(new Vector2(x, y));
        // Guards the test itself: if the press opened nothing, the two checks at the end would
        // prove nothing.
        Assert.True(socketPanel.GameObject.ActiveSelf || stonePanel.GameObject.ActiveSelf);

        back.OnPressed();

        Assert.False(socketPanel.GameObject.ActiveSelf);
        Assert.False(stonePanel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A flash opens the panel and closes it within 1.4 s, raising the event that clears the
    /// stone's selection. In the second half a press arrives 0.3 s into a new flash. It must cancel
    /// the pending close, so the panel is still open 1.7 s after that flash began, and the flash's
    /// arrow must be gone.
    /// </summary>
    [Fact]
    public void A_level_up_flash_closes_the_stone_panel_by_itself_and_a_stone_press_keeps_it_open()
    {
        Events.Dispatch(ShowStoneLevelUpEffectInStoneInfoPanel);
        Host.Step();
        Assert.True(stonePanel.GameObject.ActiveSelf);
        Assert.True(stonePanel.MergeBuffArrowImage!.GameObject.ActiveSelf);
        Host.StepSeconds(1.4f);
        Assert.False(stonePanel.GameObject.ActiveSelf);
        Assert.Contains(Raised, e => e.Type == InactiveStoneSelectSprite);

        Events.Dispatch(ShowSocketFullEffectInStoneInfoPanel);
        Host.StepSeconds(0.3f);
        Events.Dispatch(ActiveInGameStoneInfoPanel, null, StoneCell);
        Host.StepSeconds(1.4f);
        Assert.True(stonePanel.GameObject.ActiveSelf);
        Assert.False(stonePanel.FullBuffArrowImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Inactive objects are searched too, because a closed panel is inactive. Single throws if the
    /// builder made none or more than one.
    /// </summary>
    private static T Find<T>(Canvas canvas)
        where T : Component =>
        canvas.GameObject.GetComponentsInChildren<T>(true).Single();

    /// <summary>
    /// Goes through real input: the cell becomes a world point, then a screen point, and the frames
    /// that follow let the click reach the board and the panels.
    /// </summary>
    private void Press(Vector2 cell)
    {
        Host.Input.Click(ScreenOf(WorldOf(cell)));
        Host.Step(2);
    }
}
