using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Ui;

/// <summary>
/// Marks a screen drawn over every scene's pop-ups (a service sheet, a test ad) that takes the back key while it is
/// up, so the key answers that screen instead of closing or opening a pop-up beneath it. The last one enabled takes
/// it; the key presses its <see cref="Target"/> when that button can be pressed, and does nothing else.
/// </summary>
public sealed class BackKeyTaker : Component
{
    private static readonly List<BackKeyTaker> Open = [];

    public Button? Target { get; set; }

    /// <summary>Hands the back key to the newest open taker; false when none is open.</summary>
    public static bool Take()
    {
        if (Open.Count == 0)
        {
            return false;
        }

        if (Open[^1].Target is { IsInteractable: true, GameObject.ActiveInHierarchy: true } target)
        {
            target.OnClick.Invoke();
        }

        return true;
    }

    protected override void OnEnable() => Open.Add(this);

    protected override void OnDisable() => Open.Remove(this);
}
