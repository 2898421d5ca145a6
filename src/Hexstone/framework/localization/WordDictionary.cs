using Hexstone.Engine;

namespace Hexstone.Framework.Localization;

/// <summary>
/// The words and fonts of the localization asset, indexed once: the first bundle of a word id and the first font
/// bundle of a language win over later ones.
/// </summary>
public sealed class WordDictionary
{
    public const string InvalidWordId = "Invalid word ID";
    public const string InvalidLanguage = "Invalid language";

    private readonly Dictionary<string, TranslatedBundle> words = new(StringComparer.Ordinal);
    private readonly Dictionary<LanguageType, FontBundle> fonts = [];
    private readonly LanguageType defaultLanguage;

    public WordDictionary(LocalizationConfigObject config)
    {
        defaultLanguage = config.DefaultLanguage;
        foreach (var bundle in config.TranslatedBundleList)
        {
            words.TryAdd(bundle.Id, bundle);
        }

        foreach (var font in config.FontBundleList)
        {
            fonts.TryAdd(font.Language, font);
        }
    }

    /// <summary>
    /// The word of the id in the language, else in the default language. A missing id is logged as an error and a
    /// missing language as information; each returns its marker text.
    /// </summary>
    public string GetWord(string id, LanguageType language)
    {
        if (!words.TryGetValue(id, out var bundle))
        {
            Log.Error(InvalidWordId + " - " + id);
            return InvalidWordId;
        }

        if ((Find(bundle, language) ?? Find(bundle, defaultLanguage)) is { } word)
        {
            return word;
        }

        Log.Info($"{InvalidLanguage} - {language}");
        return InvalidLanguage;
    }

    /// <summary>The language's font bundle, else the default language's, else none.</summary>
    public FontBundle? GetFontBundle(LanguageType language) =>
        fonts.GetValueOrDefault(language) ?? fonts.GetValueOrDefault(defaultLanguage);

    /// <summary>The first material of the style in the language's font bundle; no fallback to another style.</summary>
    public string? GetFontMaterial(LanguageType language, FontStyleType style) =>
        GetFontBundle(language)?.FontMaterialList.FirstOrDefault(material => material.Style == style)?.Material;

    private static string? Find(TranslatedBundle bundle, LanguageType language) =>
        bundle.Bundle.FirstOrDefault(word => word.Language == language)?.Word;
}
