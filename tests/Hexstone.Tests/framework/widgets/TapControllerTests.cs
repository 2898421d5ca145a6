/*
 * Checks how TapController keeps tabs, panels and the current index together through clicks,
 * SelectTap calls and re-enabling. NewBar builds a bar of three tabs whose listeners write to the
 * reactions and changes lists, and the tests read those lists beside the panels' active state.
 * Selecting the start tab already writes to both, so a test either clears the list or counts that
 * first entry.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Widgets;

namespace Hexstone.Tests.Framework.Widgets;

public class TapControllerTests : EngineTestFixture
{
    /// <summary>
    /// One entry for each tab event, such as "on 2" or "off 0", in the order they fire.
    /// </summary>
    private readonly List<string> reactions = [];
    /// <summary>
    /// The indices passed to the change event, the selection at start included.
    /// </summary>
    private readonly List<int> changes = [];

    /// <summary>A bar of three tabs and <paramref name="panels"/> panels; the controller wakes after its fields are set.</summary>
    private (TapController Bar, List<Button> Buttons, List<GameObject> Panels) NewBar(int panels = 3, Action<TapController>? configure = null)
    {
        var root = new GameObject("tabs");
        root.SetActive(false);
        var bar = root.AddComponent<TapController>();
        var buttons = new List<Button>();
        for (var i = 0; i < 3; i++)
        {
            var tab = new GameObject("tab " + i, root.Transform);
            var button = tab.AddComponent<Button>();
            var tapButton = tab.AddComponent<TapButton>();
            // Each listener needs its own copy: the loop has a single i, which would read 3 by the
            // time the events fire.
            var index = i;
            tapButton.OnActive = new UiEvent();
            tapButton.OnActive.AddListener(() => reactions.Add($"on {index}"));
            tapButton.OnInactive = new UiEvent();
            tapButton.OnInactive.AddListener(() => reactions.Add($"off {index}"));
            bar.TapButtonList.Add(tapButton);
            buttons.Add(button);
        }

        var panelObjects = Enumerable.Range(0, panels).Select(i => new GameObject("panel " + i, root.Transform)).ToList();
        bar.TapPanelList = [.. panelObjects];
        configure?.Invoke(bar);
        // Listening before the bar is activated is what lets changes record the start tab.
        bar.GetChangeEvent().AddListener(changes.Add);
        root.SetActive(true);
        Host.Step();
        return (bar, buttons, panelObjects);
    }

    [Fact]
    public void The_start_tab_is_selected_at_start_and_a_click_switches_tab_and_panel()
    {
        var (bar, buttons, panels) = NewBar(configure: b => b.StartTapIndex = 1);
        Assert.Equal(1, bar.GetCurrentIndex());
        Assert.Equal([false, true, false], panels.Select(p => p.ActiveSelf));

        reactions.Clear();
        buttons[2].OnClick.Invoke();
        Assert.Equal(2, bar.GetCurrentIndex());
        Assert.Equal([false, false, true], panels.Select(p => p.ActiveSelf));
        // Tab 0 was already off and is told so again: a switch sends the off event to each tab but
        // the chosen one.
        Assert.Equal(["off 0", "off 1", "on 2"], reactions);
        Assert.Equal([1, 2], changes);
    }

    /// <summary>
    /// Selecting the start tab is the first change. SelectTap(0) then returns false in both cases,
    /// and adds a second change only when reselecting is allowed.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Clicking_the_current_tab_fires_again_only_when_reselecting_is_allowed(bool reselect, int expectedChanges)
    {
        var (bar, _, _) = NewBar(configure: b => b.IsPossibleReselect = reselect);
        Assert.False(bar.SelectTap(0));
        Assert.Equal(expectedChanges, changes.Count);
    }

    [Fact]
    public void Tabs_beyond_a_short_panel_list_switch_buttons_only()
    {
        // Tab 2 has no panel of its own, yet selecting it succeeds and still hides the one panel
        // there is.
        var (bar, _, panels) = NewBar(panels: 1);
        Assert.True(bar.SelectTap(2));
        Assert.False(panels[0].ActiveSelf);
        Assert.Contains("on 2", reactions);
    }

    [Fact]
    public void A_negative_index_deselects_everything_but_keeps_the_current_tab()
    {
        var (bar, _, panels) = NewBar();
        reactions.Clear();
        Assert.False(bar.SelectTap(-1));
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        Assert.Equal(["off 0", "off 1", "off 2"], reactions);
        Assert.Equal(0, bar.GetCurrentIndex());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Re_enabling_keeps_the_tab_or_returns_to_the_start_tab(bool maintain, int expected)
    {
        // The bar starts on tab 1 and moves to tab 2 before it is switched off, so the index after
        // re-enabling tells a kept tab (2) from a return to the start tab (1).
        var (bar, _, panels) = NewBar(configure: b =>
        {
            b.IsInitOnEnable = true;
            b.IsMaintainIndexOnUpdate = maintain;
            b.StartTapIndex = 1;
        });
        bar.SelectTap(2);
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        Assert.Equal(expected, bar.GetCurrentIndex());
        Assert.True(panels[expected].ActiveSelf);
    }

    [Fact]
    public void A_reserved_tab_is_taken_at_the_next_enabling_once()
    {
        var (bar, _, _) = NewBar(configure: b => b.IsInitOnEnable = true);
        bar.SetReservedIndex(2);
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        Assert.Equal(2, bar.GetCurrentIndex());
        // The second re-enabling shows that the reservation was used up: the bar goes back to
        // start tab 0.
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        Assert.Equal(0, bar.GetCurrentIndex());
    }
}
