using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>Carries the chapter chosen in the lobby into the battle scene; 0 until the lobby sets one.</summary>
public sealed class GlobalGameManager : Component
{
    private int chapter;

    public int GetChapter() => chapter;

    public void SetChapter(int chosenChapter) => chapter = chosenChapter;
}
