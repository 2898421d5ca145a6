using Hexstone.Engine.UI;

namespace Hexstone.Modes.Wave;

/// <summary>A tutorial button answers to its component alone.</summary>
internal static class TutorialButtons
{
    public static void Wire(Button? button, Action onNext)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(onNext);
    }
}
