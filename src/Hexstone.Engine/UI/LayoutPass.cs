namespace Hexstone.Engine.UI;

/// <summary>
/// Runs the layout controllers under a root: parents first, so a group sizes its children before they lay out
/// theirs; on one object the controllers that size the object itself go before those that arrange its children.
/// </summary>
internal static class LayoutPass
{
    public static void Run(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        var controllers = node.GameObject.GetComponents<ILayoutController>();
        Apply(controllers, sizesSelf: true);
        Apply(controllers, sizesSelf: false);

        foreach (var child in node.Children)
        {
            Run(child);
        }
    }

    private static void Apply(ILayoutController[] controllers, bool sizesSelf)
    {
        foreach (var controller in controllers)
        {
            if (controller.SizesSelf == sizesSelf && controller is Component { IsActiveAndEnabled: true })
            {
                controller.ApplyLayout();
            }
        }
    }
}
