namespace Hexstone.Engine.UI;

/// <summary>
/// Runs the layout controllers under a root: parents first, so a group sizes its children before they lay out
/// theirs; on one object the controllers that size the object itself go before those that arrange its children.
/// </summary>
internal static class LayoutPass
{
    // Layout runs on the main thread over whole canvases every changed frame, so the controllers of each object
    // are gathered into one shared list instead of a new array per object; each call uses the part it appended.
    private static readonly List<ILayoutController> Controllers = [];

    public static void Run(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        var start = Controllers.Count;
        node.GameObject.CollectComponents(Controllers);
        Apply(start, sizesSelf: true);
        Apply(start, sizesSelf: false);
        Controllers.RemoveRange(start, Controllers.Count - start);

        foreach (var child in node.ChildList)
        {
            Run(child);
        }
    }

    private static void Apply(int start, bool sizesSelf)
    {
        for (var i = start; i < Controllers.Count; i++)
        {
            var controller = Controllers[i];
            if (controller.SizesSelf == sizesSelf && controller is Component { IsActiveAndEnabled: true })
            {
                controller.ApplyLayout();
            }
        }
    }
}
