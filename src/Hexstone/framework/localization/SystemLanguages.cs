namespace Hexstone.Framework.Localization;

/// <summary>The game language that follows a device language, given as a culture name such as "zh-Hans-CN".</summary>
public static class SystemLanguages
{
    public static LanguageType ToLanguage(string? cultureName)
    {
        var language = (cultureName ?? "").Split('-', '_')[0].ToLowerInvariant();
        return language switch
        {
            "zh" => LanguageType.TC,
            "ja" => LanguageType.JP,
            "ko" => LanguageType.KR,
            "vi" => LanguageType.VI,
            _ => LanguageType.EN,
        };
    }
}
