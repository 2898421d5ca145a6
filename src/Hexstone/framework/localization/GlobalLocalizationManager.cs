using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Localization;

/// <summary>
/// Owns the current language, turns word ids into texts of it, and hands out the language's font, which is also the
/// font of every label that names none. The language is the stored choice ("Language") when there is one, else the
/// device's language while the mode is AUTO.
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

    /// <summary>
    /// Sets the language and stores the choice; labels laid out from now on take its font, but no word is refreshed.
    /// </summary>
    public void SetLanguage(LanguageType language)
    {
        Language = language;
        Preferences.SetInt(LanguagePreferenceKey, (int)language);
        UseLanguageFont();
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
        UseLanguageFont();
    }

    /// <summary>Makes the language's font the renderer's default; a font the renderer lacks is logged and skipped.</summary>
    private void UseLanguageFont()
    {
        if (GetFont() is not { } font)
        {
            return;
        }

        var fonts = Fonts.Service;
        if (fonts.HasFont(font))
        {
            fonts.DefaultFont = font;
        }
        else
        {
            Log.Error($"The font {font} of the language {Language} is not among the game's fonts.");
        }
    }
}
