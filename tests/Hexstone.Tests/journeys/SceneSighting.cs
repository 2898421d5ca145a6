using Hexstone.Engine;
using Hexstone.Engine.UI;
using PopUp = Hexstone.Framework.Ui.PopUp;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// The pop-ups and buttons of the loaded scenes in the order a search meets them, gathered once and kept while no frame
/// has run and nothing new could be found. What was switched off or destroyed since is passed over when read, so each
/// answer is the one a fresh search would give; a player's several questions in one look cost one search of each kind.
/// </summary>
public sealed class SceneSighting
{
    private readonly List<PopUp> popUps = [];
    private readonly List<Button> buttons = [];
    private int walkedFrame = -1;
    private int walkedVersion;

    /// <summary>The first open pop-up of this kind that is shown, or none.</summary>
    public T? Open<T>()
        where T : PopUp
    {
        Refresh();
        foreach (var popUp in popUps)
        {
            if (popUp is T match && match.IsOpen && IsFindable(match))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first shown button with this object name that passes the test, or none.</summary>
    public Button? FirstButton(string name, Func<Button, bool> test)
    {
        Refresh();
        foreach (var button in buttons)
        {
            if (IsFindable(button) && button.GameObject.Name == name && test(button))
            {
                return button;
            }
        }

        return null;
    }

    private static bool IsFindable(Component component) => !component.IsDestroyed && component.GameObject.ActiveInHierarchy;

    private void Refresh()
    {
        if (walkedFrame == Time.FrameCount && walkedVersion == GameObject.FindableVersion)
        {
            return;
        }

        // Two searches by kind: one of every component would gather the whole crowd into arrays that outgrow the
        // small-object heap each look.
        popUps.Clear();
        popUps.AddRange(GameObject.FindObjectsOfType<PopUp>());
        buttons.Clear();
        buttons.AddRange(GameObject.FindObjectsOfType<Button>());

        walkedFrame = Time.FrameCount;
        walkedVersion = GameObject.FindableVersion;
    }
}
