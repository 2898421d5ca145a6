/*
 * Wires a listener to each trigger type except PointerUp, then enters, clicks and leaves the area
 * before a single step, and checks that the moments still arrive in the order the pointer made
 * them.
 */
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

public class EventTriggerTests : UiFixture
{
    [Fact]
    public void Each_wired_moment_runs_its_reactions_as_the_pointer_passes()
    {
        var journal = new List<string>();
        var area = Widget<EventTrigger>("preview", 0, 0, 200, 200);
        foreach (var type in Enum.GetValues<EventTriggerType>().Where(t => t != EventTriggerType.PointerUp))
        {
            area.Entry(type).AddListener(_ => journal.Add(type.ToString()));
        }

        Host.Input.Move(At(50, 50));
        Host.Input.Click(At(60, 60));
        Host.Input.Move(At(500, 500));
        Host.Step();

        Assert.Equal(["PointerEnter", "PointerDown", "PointerClick", "PointerExit"], journal);
    }
}
