namespace Hexstone.Engine.UI;

/// <summary>Helpers shared by every widget about the object it sits on.</summary>
internal static class UiObject
{
    /// <summary>The object's rect transform, swapping its plain transform for one on first use.</summary>
    public static RectTransform RectTransformOf(GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>False when a canvas group on the object or above it turns interaction off.</summary>
    public static bool GroupsAllowInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
