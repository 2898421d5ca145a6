/*
 * Clicks toggles laid out side by side and checks their state, their check graphics and the order
 * of their change events. Tab builds each toggle and makes it log to the shared _changes list, so
 * the order across several toggles can be compared. Each click is followed by a host step, which
 * handles it before the next action.
 */
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

public class ToggleTests : UiFixture
{
    private readonly List<string> _changes = [];

    private Toggle Tab(string name, float x, ToggleGroup? group)
    {
        // Toggles are 100 wide, so those at 0, 100 and 200 are clicked at their centres, X 50, 150
        // and 250.
        var toggle = Widget<Toggle>(name, x, 0, 100, 100);
        var check = Box(name + "Check", 0, 0, 50, 50, toggle.Transform);
        // The check lies over the toggle, so it is kept from taking the pointer itself.
        check.GameObject.AddComponent<Image>().RaycastTarget = false;
        toggle.Graphic = check.GetComponent<Image>();
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(on => _changes.Add($"{name}={on}"));
        return toggle;
    }

    /// <summary>
    /// Clicking the toggle that is already on keeps it on, unless the group allows switching off;
    /// then 50, 50 leaves none on, expected as an empty name.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 50f, 50f }, "a")]
    [InlineData(false, new[] { 50f, 150f }, "b")]
    [InlineData(false, new[] { 50f, 150f, 150f }, "b")]
    [InlineData(true, new[] { 50f, 50f }, "")]
    [InlineData(true, new[] { 50f, 250f, 150f }, "b")]
    public void In_a_group_at_most_one_toggle_is_on(bool allowSwitchOff, float[] clicksAtX, string expectedOn)
    {
        var group = new GameObject("tabs").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new[] { Tab("a", 0, group), Tab("b", 100, group), Tab("c", 200, group) };

        foreach (var x in clicksAtX)
        {
            Host.Input.Click(At(x, 50));
            Host.Step();
        }

        Assert.Equal(expectedOn, group.ActiveToggle?.Name ?? "");
        Assert.All(toggles, t => Assert.Equal(t.IsOn, t.Graphic!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Switching_tabs_reports_the_old_one_off_then_the_new_one_on()
    {
        var group = new GameObject("tabs").AddComponent<ToggleGroup>();
        var a = Tab("a", 0, group);
        Tab("b", 100, group);
        a.IsOn = true;
        // Turning a on has already logged "a=True"; clearing leaves only what the click causes.
        _changes.Clear();

        Host.Input.Click(At(150, 50));
        Host.Step();

        Assert.Equal(["a=False", "b=True"], _changes);
    }

    [Fact]
    public void Setting_without_notify_changes_the_look_but_raises_nothing()
    {
        var toggle = Tab("a", 0, group: null);

        toggle.SetIsOnWithoutNotify(true);

        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.GameObject.ActiveSelf);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_lone_toggle_flips_on_each_click_unless_not_interactable()
    {
        var toggle = Tab("sound", 0, group: null);

        Host.Input.Click(At(50, 50));
        Host.Step();
        Host.Input.Click(At(50, 50));
        Host.Step();
        // Set only after the second click has been stepped through, so just the third click meets
        // a disabled toggle and logs nothing.
        toggle.Interactable = false;
        Host.Input.Click(At(50, 50));
        Host.Step();

        Assert.Equal(["sound=True", "sound=False"], _changes);
    }
}
