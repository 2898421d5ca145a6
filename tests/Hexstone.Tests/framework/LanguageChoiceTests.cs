/*
 * Pins how the game language is picked: SystemLanguages maps a device culture name to a language,
 * and LanguageChoice weighs that against a stored choice and the scene's settings.
 */
using Hexstone.Framework.Localization;

namespace Hexstone.Tests.Framework;

public class LanguageChoiceTests
{
    /// <summary>
    /// Simplified Chinese also maps to TC, and both "-" and "_" separate the region. Unlisted,
    /// empty and null cultures fall back to EN.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", LanguageType.TC)]
    [InlineData("zh-Hans", LanguageType.TC)]
    [InlineData("zh-Hant-TW", LanguageType.TC)]
    [InlineData("ja-JP", LanguageType.JP)]
    [InlineData("ko-KR", LanguageType.KR)]
    [InlineData("ko", LanguageType.KR)]
    [InlineData("vi_VN", LanguageType.VI)]
    [InlineData("de-DE", LanguageType.EN)]
    [InlineData("en-US", LanguageType.EN)]
    [InlineData("", LanguageType.EN)]
    [InlineData(null, LanguageType.EN)]
    public void Device_language_maps_to_a_game_language(string? culture, LanguageType expected) =>
        Assert.Equal(expected, SystemLanguages.ToLanguage(culture));

    /// <summary>
    /// A valid stored number wins and turns the mode to MANUAL, so 2 gives JP on a Korean device.
    /// Without one, AUTO follows the device and MANUAL keeps the scene's language. 9 and -1 match
    /// no language and count as nothing stored.
    /// </summary>
    [Theory]
    [InlineData(2, LanguageSelectMode.AUTO, LanguageType.KR, "ko-KR", LanguageSelectMode.MANUAL, LanguageType.JP)]
    [InlineData(null, LanguageSelectMode.AUTO, LanguageType.KR, "zh-Hans-CN", LanguageSelectMode.AUTO, LanguageType.TC)]
    [InlineData(null, LanguageSelectMode.AUTO, LanguageType.KR, "de-DE", LanguageSelectMode.AUTO, LanguageType.EN)]
    [InlineData(null, LanguageSelectMode.MANUAL, LanguageType.KR, "de-DE", LanguageSelectMode.MANUAL, LanguageType.KR)]
    [InlineData(9, LanguageSelectMode.AUTO, LanguageType.KR, "vi-VN", LanguageSelectMode.AUTO, LanguageType.VI)]
    [InlineData(-1, LanguageSelectMode.MANUAL, LanguageType.EN, "ko-KR", LanguageSelectMode.MANUAL, LanguageType.EN)]
    public void The_stored_choice_beats_the_device(
        int? stored, LanguageSelectMode mode, LanguageType scene, string system,
        LanguageSelectMode expectedMode, LanguageType expectedLanguage) =>
        Assert.Equal((expectedMode, expectedLanguage), LanguageChoice.Choose(stored, mode, scene, system));
}
