namespace Hexstone.Engine.UI;

/// <summary>Lays out a subtree at once instead of at the canvas's next draw, for code that reads sizes in the same frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs every layout group and content size fitter under <paramref name="root"/>, parents first.</summary>
    public static void ForceRebuild(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        LayoutPass.Run(root);
    }
}
