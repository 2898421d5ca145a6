using Hexstone.Battle.Frame;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Wave;

/// <summary>Whether this Wave game is the tutorial game: the first one, played until the player has finished it.</summary>
public static class WaveTutorial
{
    public static bool IsRunning() =>
        GlobalManagerTable.DataManager?.UserData is { HasParts: true } user && !user.GetProfile().IsCompletedWaveGameTutorial();

    /// <summary>The scene's runner while the tutorial game runs; none otherwise, so callers ask it nothing.</summary>
    public static TutorialManager? Active() => IsRunning() ? ManagerTable.GetTutorialManager() : null;
}
