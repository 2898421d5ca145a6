using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>The screens' words in the current language.</summary>
public static class Say
{
    /// <summary>The word of the localization table, or the id itself when no table is loaded.</summary>
    public static string Word(string wordId) => GlobalManagerTable.LocalizationManager?.GetWord(wordId) ?? wordId;
}
