/*
 * Checks how localization reaches the screen: a GlobalLocalizationManager set to a language feeds
 * the words and fonts that text components on other game objects show. A test that builds a label
 * calls Manager first, because the label looks up its word when its object is activated. Manager
 * and Localized both add components to an inactive object and activate it last. The tests share
 * one static Config and also read engine-wide state such as the font service, the preferences and
 * the captured log.
 */
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;

namespace Hexstone.Tests.Framework;

public sealed class LocalizationComponentTests : EngineTestFixture
{
    /// <summary>
    /// Only KR and EN have words and fonts, so a language such as VI exercises the fallback to EN.
    /// KR lists two Outline materials to show which one is taken, and EN has no Outline at all.
    /// </summary>
    private static readonly LocalizationConfigObject Config = new()
    {
        DefaultLanguage = LanguageType.EN,
        TranslatedBundleList =
        [
            new("Wave", [new(LanguageType.KR, "웨이브"), new(LanguageType.EN, "Wave")]),
            new("Max", [new(LanguageType.KR, "최대"), new(LanguageType.EN, "Max")]),
        ],
        FontBundleList =
        [
            new(LanguageType.KR, "KoreanFont", [new(FontStyleType.Outline, "outline"), new(FontStyleType.Outline, "second")]),
            new(LanguageType.EN, "LatinFont", [new(FontStyleType.Normal, "plain")]),
        ],
    };

    private GlobalLocalizationManager Manager(LanguageType language, LanguageSelectMode mode = LanguageSelectMode.MANUAL)
    {
        var gameObject = new GameObject("localization");
        // The manager takes up its language on activation, so mode, language and config have to be
        // in place before SetActive(true).
        gameObject.SetActive(false);
        var manager = gameObject.AddComponent<GlobalLocalizationManager>();
        (manager.Mode, manager.Language, manager.Config) = (mode, language, Config);
        gameObject.SetActive(true);
        return manager;
    }

    private static Text Localized(string key, FontStyleType style = FontStyleType.Normal)
    {
        var gameObject = new GameObject("label");
        gameObject.SetActive(false);
        var text = gameObject.AddComponent<Text>();
        // This plays the part of text built into the scene; a word that is found replaces it
        // during activation.
        text.Value = "scene text";
        var localized = gameObject.AddComponent<LocalizationText>();
        (localized.LocalizationKey, localized.FontStyle) = (key, style);
        gameObject.SetActive(true);
        return text;
    }

    [Fact]
    public void A_localized_text_shows_its_word_and_the_language_font_and_refresh_goes_back_to_its_own_id()
    {
        Manager(LanguageType.KR);
        var text = Localized("Wave", FontStyleType.Outline);

        Assert.Equal(("웨이브", "KoreanFont"), (text.Value, text.Font));
        Assert.NotNull(text.Settings.Outline);
        var localized = text.GetComponent<LocalizationText>()!;
        // SetKey changes the shown word without replacing the component's own id, so GetKey still
        // gives Wave and Refresh looks that up again.
        localized.SetKey("Max");
        Assert.Equal("최대", text.Value);
        localized.Refresh();
        Assert.Equal("웨이브", text.Value);
        Assert.Equal("Wave", localized.GetKey());
    }

    /// <summary>
    /// VI has no font bundle, so the EN bundle is used. That bundle holds only a Normal material,
    /// so asking for Outline gives null, and KR's Outline is not borrowed.
    /// </summary>
    [Fact]
    public void A_language_without_its_own_font_takes_the_default_language_font_and_a_missing_style_draws_plain()
    {
        var manager = Manager(LanguageType.VI);
        var text = Localized("Wave", FontStyleType.Outline);

        Assert.Equal("LatinFont", text.Font);
        Assert.Null(manager.GetFontMaterial(FontStyleType.Outline));
        Assert.Null(text.Settings.Outline);
    }

    /// <summary>
    /// No label is built here: the manager writes the language font into Fonts.Service.DefaultFont
    /// on start and again in SetLanguage, and that value is what is checked.
    /// </summary>
    [Fact]
    public void Labels_naming_no_font_take_the_language_font_from_the_start_and_after_a_switch()
    {
        var manager = Manager(LanguageType.KR);
        Assert.Equal("KoreanFont", Fonts.Service.DefaultFont);

        manager.SetLanguage(LanguageType.EN);

        Assert.Equal("LatinFont", Fonts.Service.DefaultFont);
    }

    [Fact]
    public void A_language_font_the_renderer_lacks_is_logged_and_the_renderer_keeps_its_font()
    {
        var headless = Fonts.Service;
        using var catalog = new FontCatalog(Path.Combine(Hexstone.Tests.Data.DataFixture.CommittedContent, "fonts"));
        // The catalog read from the committed fonts has no KoreanFont, so the manager's font
        // change is refused. Fonts.Service is static, so the finally block puts the previous
        // service back, and the catalog is disposed only after that.
        Fonts.Service = new FontStashFontService(catalog);
        try
        {
            Manager(LanguageType.KR);

            Assert.Equal(FontCatalog.DefaultFontName, Fonts.Service.DefaultFont);
            Assert.Contains("The font KoreanFont of the language KR is not among the game's fonts.", Lines(LogLevel.Error));
        }
        finally
        {
            Fonts.Service = headless;
        }
    }

    [Fact]
    public void The_first_material_of_a_style_wins()
    {
        var manager = Manager(LanguageType.KR);

        Assert.Equal("outline", manager.GetFontMaterial(FontStyleType.Outline));
    }

    /// <summary>
    /// Where WordDictionary returns a marker for an unknown id, Translator logs the error and
    /// leaves the existing text in place.
    /// </summary>
    [Fact]
    public void A_translator_keeps_the_built_text_for_an_unknown_id()
    {
        Manager(LanguageType.EN);
        var gameObject = new GameObject("label");
        gameObject.SetActive(false);
        var text = gameObject.AddComponent<Text>();
        text.Value = "scene text";
        gameObject.AddComponent<Translator>().WordId = "Nope";
        gameObject.SetActive(true);

        Assert.Equal("scene text", text.Value);
        Assert.Contains("Invalid word ID - Nope", Lines(LogLevel.Error));
    }

    /// <summary>
    /// SetLanguage stores JP in the preferences. The second manager is configured as AUTO and KR,
    /// yet it starts as MANUAL and JP because the stored choice overrides both. ResetLanguage
    /// removes the key again.
    /// </summary>
    [Fact]
    public void A_chosen_language_is_stored_and_wins_over_the_device_language_at_the_next_start()
    {
        var first = Manager(LanguageType.KR, LanguageSelectMode.AUTO);
        first.SetLanguage(LanguageType.JP);
        // Destroying the first manager leaves the stored preference as the link between the two
        // starts.
        GameObject.DestroyImmediate(first.GameObject);

        var next = Manager(LanguageType.KR, LanguageSelectMode.AUTO);

        Assert.Equal((LanguageSelectMode.MANUAL, LanguageType.JP), (next.Mode, next.GetLanguage()));
        next.ResetLanguage();
        Assert.False(Preferences.HasKey(GlobalLocalizationManager.LanguagePreferenceKey));
    }

    /// <summary>
    /// Config has no boss words, so the logged id reveals how the key is composed: a prefix plus
    /// the plain number, giving 보스이름12 for boss 12 and the unpadded 보스능력3 for boss 3.
    /// </summary>
    [Fact]
    public void A_boss_name_is_the_word_of_its_prefix_and_number()
    {
        Manager(LanguageType.EN);

        Assert.Equal("Invalid word ID", GameConstants.GetBossName((BossType)12));
        Assert.Contains("Invalid word ID - 보스이름12", Lines(LogLevel.Error));
        GameConstants.GetBossAbilityText((BossType)3);
        Assert.Contains("Invalid word ID - 보스능력3", Lines(LogLevel.Error));
    }
}
