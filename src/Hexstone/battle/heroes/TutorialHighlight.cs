namespace Hexstone.InGame;

/// <summary>
/// Whether the in-game tutorial is at a step that describes the full board or the stone: heroes and their effects
/// draw above the interface then, and a held hero cannot be dropped.
/// </summary>
internal static class TutorialHighlight
{
    public static bool IsBoardDescriptionStep() => false;
}
