using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>A text of the profile screens in the current language: Korean, else English.</summary>
public static class Say
{
    public static string Text(string korean, string english) =>
        GlobalManagerTable.LocalizationManager?.GetLanguage() == LanguageType.KR ? korean : english;

    /// <summary>The word of the localization table, or the id itself when no table is loaded.</summary>
    public static string Word(string wordId) => GlobalManagerTable.LocalizationManager?.GetWord(wordId) ?? wordId;
}
