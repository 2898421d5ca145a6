/*
 * Checks the localization content without starting the game: each word can be drawn in its font,
 * each language has a font bundle and a name, and the translations are not English copies. The
 * tests share one loaded asset and build their own WordDictionary over it. A missing glyph or a
 * copied word is reported with its id, which points to the content entry to correct.
 */
using System.Text;
using System.Text.RegularExpressions;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Framework.Localization;
using Hexstone.Lobby.Shell;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Framework;

/// <summary>The committed words of every language against the committed fonts the game draws them in.</summary>
public sealed class LanguageCoverageTests
{
    /// <summary>
    /// Loaded once and shared by the tests, which must therefore only read it.
    /// </summary>
    private static readonly LocalizationConfigObject Asset =
        LocalizationConfigObject.Load(Path.Combine(DataFixture.CommittedContent, LocalizationConfigObject.ResourcePath));

    /// <summary>The language list shows each name in its own language's font, whichever language is current.</summary>
    private static readonly (LanguageType Language, string NameId)[] OwnNames =
    [
        (LanguageType.KR, LobbyWords.LanguageKR), (LanguageType.EN, LobbyWords.LanguageEN), (LanguageType.JP, LobbyWords.LanguageJP),
        (LanguageType.TC, LobbyWords.LanguageTC), (LanguageType.VI, LobbyWords.LanguageVI),
    ];

    [Fact]
    public void Every_character_of_every_language_s_words_has_a_glyph_in_the_font_that_language_uses()
    {
        using var catalog = new FontCatalog(Path.Combine(DataFixture.CommittedContent, "fonts"));
        var words = new WordDictionary(Asset);
        var names = OwnNames.ToDictionary(name => name.NameId, name => name.Language);
        // A language's name is checked against that language's own font in whichever translation
        // it occurs; other ids fall back to the language of the word.
        var drawn = Asset.TranslatedBundleList.SelectMany(bundle => bundle.Bundle.Select(word =>
            (bundle.Id, Language: names.GetValueOrDefault(bundle.Id, word.Language), word.Word)));

        // Runes keep a character beyond 16 bits as one code point instead of two surrogates.
        // Control characters such as line breaks are skipped because they need no glyph.
        var missing = drawn
            .SelectMany(text => text.Word.EnumerateRunes()
                .Where(rune => !Rune.IsControl(rune) && !catalog.Get(words.GetFontBundle(text.Language)!.Font).HasGlyph(rune.Value))
                .Select(rune => $"{text.Language} {text.Id}: '{rune}' U+{rune.Value:X4}"))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, "no glyph for (run content/fonts/make-cjk-subsets.py for new CJK characters):\n"
            + string.Join('\n', missing));
    }

    [Fact]
    public void Every_language_has_its_own_font_bundle_and_its_own_name()
    {
        var words = new WordDictionary(Asset);

        Assert.All(Enum.GetValues<LanguageType>(), language => Assert.Equal(language, words.GetFontBundle(language)?.Language));
        Assert.Equal(["한국어", "English", "日本語", "繁體中文", "Tiếng Việt"],
            OwnNames.Select(name => words.GetWord(name.NameId, name.Language)));
    }

    [Theory]
    [InlineData(LanguageType.JP)]
    [InlineData(LanguageType.TC)]
    [InlineData(LanguageType.VI)]
    public void A_language_s_words_are_its_own_and_not_copies_of_the_english_ones(LanguageType language)
    {
        var words = new WordDictionary(Asset);
        var pairs = Asset.TranslatedBundleList
            .Select(bundle => (bundle.Id, English: words.GetWord(bundle.Id, LanguageType.EN), Own: words.GetWord(bundle.Id, language)))
            .ToList();

        var copied = pairs.Where(pair => pair.Own == pair.English).ToList();

        // Only names, short labels ("OK", "Lv.", "English") and bare placeholders may read the same in both.
        Assert.Empty(copied.Where(pair => Words(pair.English) > 2).Select(pair => pair.Id));
        // Fewer than 2 percent may match: with 500 words, 9 copies pass and 10 fail. An empty word
        // list fails too, as 0 is not below 0.
        Assert.True(copied.Count * 50 < pairs.Count, $"{copied.Count} of {pairs.Count} {language} words are the English ones: "
            + string.Join(", ", copied.Select(pair => pair.Id)));
    }

    /// <summary>
    /// Placeholders, tags and "&amp;x" become spaces, and only pieces containing a letter count, so
    /// "Wave {n} / 10" is one word.
    /// </summary>
    private static int Words(string text) =>
        Regex.Replace(text, @"\{\w+\}|<[^>]*>|&x", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(word => word.Any(char.IsLetter));
}
