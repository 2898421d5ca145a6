using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Data;

/// <summary>The word of an id in the player's language, through the active localization manager.</summary>
public static class GameWords
{
    /// <exception cref="InvalidOperationException">No localization manager is active.</exception>
    public static string Get(string wordId) =>
        GlobalManagerTable.LocalizationManager?.GetWord(wordId)
        ?? throw new InvalidOperationException($"The word {wordId} was asked for while no localization manager is active.");
}
