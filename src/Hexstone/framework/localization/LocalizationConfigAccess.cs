namespace Hexstone.Framework.Localization;

/// <summary>Read-only ways into the localization asset of the content folder.</summary>
public static class LocalizationConfigAccess
{
    public static LocalizationConfigObject Config => LocalizationConfigObject.GetInstance();

    public static LanguageType DefaultLanguage => Config.DefaultLanguage;

    public static IReadOnlyList<TranslatedBundle> TranslatedBundleList => Config.TranslatedBundleList;

    public static IReadOnlyList<FontBundle> FontBundleList => Config.FontBundleList;
}
