/*
 * Checks the path from localization data to a shown word without building game objects.
 * Handwritten bundles, sheet rows or a JSON asset become a LocalizationConfigObject, and a
 * WordDictionary built from it answers lookups by id and language, falling back to the default
 * language. Config and Bundle build small inputs for the lookup rules; the later tests cover the
 * merge with the framework words, loading failures and the committed asset. The captured log is
 * part of the result, because a fallback must stay silent while a missing word must be reported.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Authoring;
using Hexstone.Framework.Localization;

namespace Hexstone.Tests.Framework;

public sealed class LocalizationTests : EngineTestFixture
{
    /// <summary>
    /// The default language is EN and no fonts are set, so a test that needs them fills
    /// FontBundleList itself.
    /// </summary>
    private static LocalizationConfigObject Config(params TranslatedBundle[] bundles) => new()
    {
        DefaultLanguage = LanguageType.EN,
        TranslatedBundleList = [.. bundles],
    };

    private static TranslatedBundle Bundle(string id, params (LanguageType Language, string Word)[] words) =>
        new(id, [.. words.Select(word => new TranslatedWord(word.Language, word.Word))]);

    /// <summary>
    /// VI is not in the bundle, so it gets the EN word Max; KR has its own word and does not reach
    /// the fallback.
    /// </summary>
    public static TheoryData<LanguageType, string> WordCases => new()
    {
        { LanguageType.KR, "최대" },
        { LanguageType.EN, "Max" },
        { LanguageType.VI, "Max" },
        { LanguageType.JP, "" },
    };

    [Theory]
    [MemberData(nameof(WordCases))]
    public void A_word_falls_back_to_the_default_language_silently(LanguageType language, string expected)
    {
        var words = new WordDictionary(Config(
            Bundle("Max", (LanguageType.KR, "최대"), (LanguageType.EN, "Max"), (LanguageType.JP, ""))));

        Assert.Equal(expected, words.GetWord("Max", language));
        Assert.Empty(Logs);
    }

    /// <summary>
    /// The returned marker is generic, and only the log line names the id. Comparing the whole list
    /// also proves that one lookup logs one error.
    /// </summary>
    [Fact]
    public void A_missing_id_logs_an_error_and_shows_its_marker()
    {
        var words = new WordDictionary(Config());

        Assert.Equal("Invalid word ID", words.GetWord("Nope", LanguageType.KR));
        Assert.Equal(["Invalid word ID - Nope"], Lines(LogLevel.Error));
    }

    /// <summary>
    /// The bundle has only KR, so neither VI nor the default EN finds a word. The log names the
    /// requested language, VI, and uses the Info level, which sets this case apart from an unknown
    /// id.
    /// </summary>
    [Fact]
    public void A_word_in_neither_language_logs_information_and_shows_its_marker()
    {
        var words = new WordDictionary(Config(Bundle("Wave", (LanguageType.KR, "웨이브"))));

        Assert.Equal("Invalid language", words.GetWord("Wave", LanguageType.VI));
        Assert.Equal(["Invalid language - VI"], Lines(LogLevel.Info));
        Assert.Empty(Lines(LogLevel.Error));
    }

    /// <summary>
    /// A later bundle with the same id is ignored, neither rejected nor merged into the first.
    /// </summary>
    [Fact]
    public void The_first_bundle_of_a_repeated_id_wins()
    {
        var words = new WordDictionary(Config(
            Bundle("Stage", (LanguageType.EN, "Stage")),
            Bundle("Stage", (LanguageType.EN, "Level"))));

        Assert.Equal("Stage", words.GetWord("Stage", LanguageType.EN));
    }

    /// <summary>
    /// Fallback picks a whole bundle, not a single material. JP has no bundle, so it uses the first
    /// EN one and finds "first"; KR has a bundle without materials, so Outline gives null even
    /// though EN has it. The second EN bundle is ignored, and with no bundles at all the result is
    /// null.
    /// </summary>
    [Fact]
    public void Fonts_fall_back_to_the_default_language_and_materials_never_to_another_style()
    {
        var config = Config();
        config.FontBundleList =
        [
            new FontBundle(LanguageType.EN, "Latin", [new FontMaterial(FontStyleType.Outline, "first"), new FontMaterial(FontStyleType.Outline, "second")]),
            new FontBundle(LanguageType.KR, "Hangul", []),
            new FontBundle(LanguageType.EN, "Ignored", []),
        ];
        var words = new WordDictionary(config);

        Assert.Equal("Hangul", words.GetFontBundle(LanguageType.KR)?.Font);
        Assert.Equal("Latin", words.GetFontBundle(LanguageType.TC)?.Font);
        Assert.Equal("first", words.GetFontMaterial(LanguageType.JP, FontStyleType.Outline));
        Assert.Null(words.GetFontMaterial(LanguageType.JP, FontStyleType.Normal));
        Assert.Null(words.GetFontMaterial(LanguageType.KR, FontStyleType.Outline));
        Assert.Null(new WordDictionary(Config()).GetFontBundle(LanguageType.KR));
    }

    [Fact]
    public void Sheet_rows_become_bundles_and_unauthored_cells_fall_back_to_english()
    {
        var config = LocalizationConfigObject.CreateDefault();
        config.LoadFromSheet([new LocalizationRow("Chapter", "챕터", "Chapter", "チャプター", "", "")]);
        // Going through ToJson and FromJson shows that the loaded words and fonts survive being
        // saved. The row's words follow the id in the order KR, EN, JP.
        var words = new WordDictionary(LocalizationConfigObject.FromJson(config.ToJson()));

        Assert.Equal("チャプター", words.GetWord("Chapter", LanguageType.JP));
        Assert.Equal("Chapter", words.GetWord("Chapter", LanguageType.TC));
        Assert.Equal("챕터", words.GetWord("Chapter", LanguageType.KR));
        // No font was added here, so this one comes from CreateDefault.
        Assert.Equal("NotoSans-Bold", words.GetFontBundle(LanguageType.VI)?.Font);
        Assert.Empty(Logs);
    }

    /// <summary>
    /// PopupNetworkCheckRetry is in both sources and keeps the sheet's text, while TitleLoading2 is
    /// not in the sheet and is still found among the framework words.
    /// </summary>
    [Fact]
    public void The_sheet_wins_over_the_framework_words_it_repeats_and_the_rest_are_added()
    {
        var config = LocalizationConfigObject.CreateDefault();
        config.LoadFromSheet([new LocalizationRow(ResourceKeys.LocalizationKeys.PopupNetworkCheckRetry, "재시도", "Try again", "", "", "")]);
        var words = new WordDictionary(config);

        Assert.Equal("Try again", words.GetWord(ResourceKeys.LocalizationKeys.PopupNetworkCheckRetry, LanguageType.EN));
        Assert.Equal("Đang đăng nhập...", words.GetWord(ResourceKeys.LocalizationKeys.TitleLoading2, LanguageType.VI));
    }

    /// <summary>
    /// A KR text needs at least one Hangul syllable (U+AC00 to U+D7A3), which catches a cell filled
    /// with another script. The other four need only be non-blank. The word id is passed along so
    /// that a failure names its row.
    /// </summary>
    [Fact]
    public void The_framework_words_hold_all_five_languages_once_per_id()
    {
        Assert.Distinct(FrameworkWords.Rows.Select(row => row.WordId));
        Assert.All(FrameworkWords.Rows, row =>
        {
            Assert.True(row.KR.Any(c => c is >= '\uAC00' and <= '\uD7A3'), row.WordId);
            Assert.All(new[] { row.EN, row.JP, row.TC, row.VI }, text => Assert.False(string.IsNullOrWhiteSpace(text), row.WordId));
        });
    }

    /// <summary>
    /// Broken syntax, a JSON null and a number where a list belongs all surface as
    /// LocalizationAssetException, so a caller has one exception type to handle.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"translatedBundleList\": 5}")]
    public void A_damaged_asset_fails_with_a_clear_error(string json) =>
        Assert.Throws<LocalizationAssetException>(() => LocalizationConfigObject.FromJson(json));

    [Fact]
    public void A_missing_asset_file_fails_with_a_clear_error() =>
        Assert.Throws<LocalizationAssetException>(() => LocalizationConfigObject.Load(Path.Combine(DataDir, "missing.json")));

    /// <summary>
    /// The comparison is on exact text, so a change to the workbooks or to the code that builds the
    /// asset fails here until the committed file is rebuilt.
    /// </summary>
    [Fact]
    public void The_committed_localization_asset_is_the_one_the_workbooks_build()
    {
        var content = Hexstone.Tests.Data.DataFixture.CommittedContent;
        var built = AuthoringOutputs.Build(content)[LocalizationConfigObject.ResourcePath];

        Assert.Equal(built, File.ReadAllText(Path.Combine(content, LocalizationConfigObject.ResourcePath)));
        var words = new WordDictionary(LocalizationConfigObject.FromJson(built));
        Assert.All(FrameworkWords.Rows, row => Assert.NotEqual(WordDictionary.InvalidWordId, words.GetWord(row.WordId, LanguageType.KR)));
        // Ids ending in an underscore are left out, so an entry of that form does not have to be a
        // word by itself.
        Assert.All(ResourceKeys.LocalizationKeys.All.Where(id => !id.EndsWith('_')), id =>
            Assert.NotEqual(WordDictionary.InvalidWordId, words.GetWord(id, LanguageType.EN)));
    }
}
