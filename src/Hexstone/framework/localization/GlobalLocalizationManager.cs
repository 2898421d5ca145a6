using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// Owns the current language, turns word ids into texts of it, and hands out the language's font. The language is
/// the stored choice ("Language") when there is one, else the device's language while the mode is AUTO.
/// </summary>
public sealed class GlobalLocalizationManager : Component
{
    public const string LanguagePreferenceKey = "Language";

    private WordDictionary? words;

    /// <summary>Set on the object in the scene; a stored choice turns it to MANUAL when the manager wakes.</summary>
    public LanguageSelectMode Mode { get; set; } = LanguageSelectMode.AUTO;

    /// <summary>Set on the object in the scene; the current language once the manager has woken.</summary>
    public LanguageType Language { get; set; }

    /// <summary>The localization asset; the content folder's when not set before the manager wakes.</summary>
    public LocalizationConfigObject? Config { get; set; }

    private WordDictionary Words => words ??= new WordDictionary(Config ??= LocalizationConfigAccess.Config);

    public string GetWord(string wordId) => Words.GetWord(wordId, Language);

    /// <summary>Sets the language and stores the choice; it refreshes nothing by itself.</summary>
    public void SetLanguage(LanguageType language)
    {
        Language = language;
        Preferences.SetInt(LanguagePreferenceKey, (int)language);
    }

    public LanguageType GetLanguage() => Language;

    public FontBundle? GetFontBundle(LanguageType language) => Words.GetFontBundle(language);

    /// <summary>The current language's font name, or none when no font bundle fits.</summary>
    public string? GetFont() => GetFontBundle(Language)?.Font;

    public string? GetFontMaterial(FontStyleType style) => Words.GetFontMaterial(Language, style);

    public void ResetLanguage() => Preferences.DeleteKey(LanguagePreferenceKey);

    protected override void Awake()
    {
        int? stored = Preferences.HasKey(LanguagePreferenceKey) ? Preferences.GetInt(LanguagePreferenceKey) : null;
        (Mode, Language) = LanguageChoice.Choose(stored, Mode, Language, Application.SystemLanguage);
        _ = Words;
    }
}
