using Hexstone.Framework;

namespace Hexstone.Wave;

/// <summary>Whether this Wave game is the tutorial game: the first one, played until the player has finished it.</summary>
public static class WaveTutorial
{
    public static bool IsRunning() =>
        GlobalManagerTable.DataManager?.UserData is { HasParts: true } user && !user.GetProfile().IsCompletedWaveGameTutorial();
}
