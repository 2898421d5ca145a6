/*
 * Checks which object the pointer reaches when several overlap. Tests lay out buttons, masks and
 * groups, then ask the event system for the hit at a point and compare the object's name, or click
 * and record whose listener ran. Most read the hit without stepping a frame, so changes to the
 * scene must count at once.
 */
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

public class RaycastTests : UiFixture
{
    /// <summary>
    /// Claims a hit at any point with world priority, so "tile" as a result means no canvas graphic
    /// caught the pointer.
    /// </summary>
    private sealed class WorldTile : IRaycaster
    {
        public GameObject Target { get; } = new("tile");

        public int Priority => RaycastPriority.World;

        public bool Raycast(System.Numerics.Vector2 screenPoint, out RaycastHit hit)
        {
            hit = new RaycastHit(Target, screenPoint);
            return true;
        }
    }

    private string? HitAt(float x, float y) =>
        EventSystem.Current.Raycast(At(x, y), out var hit) ? hit.GameObject.Name : null;

    [Theory]
    [InlineData(50, 50, "front")]
    [InlineData(150, 150, "back")]
    [InlineData(250, 250, "tile")]
    [InlineData(-1, 50, "tile")]
    public void The_topmost_graphic_is_hit_before_the_world(float x, float y, string expected)
    {
        EventSystem.Current.AddRaycaster(new WorldTile());
        Widget<Button>("back", 0, 0, 200, 200);
        // The later sibling lies over the corner of the earlier one, so "back" is reached only
        // outside the first 100 units.
        Widget<Button>("front", 0, 0, 100, 100);

        Assert.Equal(expected, HitAt(x, y));
    }

    [Fact]
    public void A_later_canvas_and_a_higher_sort_order_draw_and_hit_on_top()
    {
        Widget<Button>("lobby", 0, 0, 500, 500);
        var popUpCanvas = new GameObject("PopUps").AddComponent<Canvas>();
        popUpCanvas.SortOrder = 10;
        Widget<Button>("popup", 0, 0, 300, 300, popUpCanvas.Transform);
        // The lobby's canvas goes above the pop-up's 10, and further down drops to 0, which must
        // turn the result round.
        Canvas.SortOrder = 20;

        Assert.Equal("lobby", HitAt(100, 100));
        Canvas.SortOrder = 0;
        Assert.Equal("popup", HitAt(100, 100));
        // Outside the pop-up's 300 units the pointer falls through to the lower canvas.
        Assert.Equal("lobby", HitAt(400, 400));
    }

    [Fact]
    public void Groups_masks_and_non_targets_decide_what_the_pointer_reaches()
    {
        Widget<Button>("under", 0, 0, 1000, 1000);
        var ghost = Box("ghost", 0, 0, 1000, 1000);
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Widget<Button>("inGhost", 0, 0, 100, 100, ghost);
        var label = Box("label", 200, 0, 100, 100);
        label.GameObject.AddComponent<Text>().RaycastTarget = false;
        var viewport = Box("viewport", 400, 0, 200, 200);
        viewport.GameObject.AddComponent<Mask>();
        viewport.GameObject.AddComponent<Image>();
        // Spans x from 550 to 750 in canvas units, but the viewport ends at 600. So 570 hits the
        // button, while 650 is cut off by the mask and reaches "under".
        Widget<Button>("clipped", 150, 0, 200, 200, viewport);
        var hidden = Widget<Button>("hidden", 700, 0, 100, 100);
        hidden.GameObject.SetActive(false);
        Box("empty", 800, 800, 0, 0).GameObject.AddComponent<Image>();

        Assert.Equal("under", HitAt(50, 50));
        Assert.Equal("under", HitAt(250, 50));
        Assert.Equal("clipped", HitAt(570, 50));
        Assert.Equal("under", HitAt(650, 50));
        Assert.Equal("under", HitAt(750, 50));
        Assert.Equal("under", HitAt(800, 800));
    }

    [Fact]
    public void A_blocking_pop_up_keeps_clicks_from_the_lobby_below()
    {
        var clicks = new List<string>();
        Widget<Button>("lobbyButton", 0, 0, 400, 400).OnClick.AddListener(() => clicks.Add("lobby"));
        var dim = Widget<Button>("dim", 0, 0, 1080, 1920);
        dim.OnClick.AddListener(() => clicks.Add("dim"));

        Host.Input.Click(At(100, 100));
        Host.Step();
        // The same point is clicked again, so just the missing cover can explain why the lobby
        // button now gets it.
        dim.GameObject.SetActive(false);
        Host.Input.Click(At(100, 100));
        Host.Step();

        Assert.Equal(["dim", "lobby"], clicks);
    }
}
