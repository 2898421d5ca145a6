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

    /// <summary>Lays out the whole subtree.</summary>
    public static void Run(Transform node) => Run(node, onlyChanged: false);

    /// <summary>Lays out only the subtrees that changed since this pass last ran over them.</summary>
    public static void RunChanged(Transform node) => Run(node, onlyChanged: true);

    private static void Run(Transform node, bool onlyChanged)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        // What a node's controllers read — its rectangle, its children, their contents — all lies in its subtree.
        var state = onlyChanged ? CanvasNodeState.Of(node) : null;
        if (state is not null && state.LayoutVersion == node.TreeVersion)
        {
            return;
        }

        if (node.GameObject.CanvasPartCount > 0)
        {
            var start = Controllers.Count;
            node.GameObject.CollectComponents(Controllers);
            Apply(start, sizesSelf: true);
            Apply(start, sizesSelf: false);
            Controllers.RemoveRange(start, Controllers.Count - start);
        }

        foreach (var child in node.WalkedChildren)
        {
            Run(child, onlyChanged);
        }

        if (state is not null)
        {
            state.LayoutVersion = node.TreeVersion;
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
