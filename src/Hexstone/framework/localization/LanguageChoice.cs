namespace Hexstone.Framework.Localization;

/// <summary>How the manager picks its language at creation. Nothing is stored by the choice itself.</summary>
public static class LanguageChoice
{
    /// <summary>
    /// A stored language makes the choice manual; without one, AUTO follows the device and MANUAL keeps the scene's
    /// language. A stored number that names no language counts as none.
    /// </summary>
    public static (LanguageSelectMode Mode, LanguageType Language) Choose(
        int? storedLanguage, LanguageSelectMode mode, LanguageType sceneLanguage, string? systemLanguage)
    {
        if (storedLanguage is { } stored && Enum.IsDefined((LanguageType)stored))
        {
            return (LanguageSelectMode.MANUAL, (LanguageType)stored);
        }

        return mode == LanguageSelectMode.AUTO
            ? (mode, SystemLanguages.ToLanguage(systemLanguage))
            : (mode, sceneLanguage);
    }
}
