/*
 * Loads real font files through FontCatalog and checks when a font is read, which face a character
 * is taken from, and what an unknown name or a missing file reports. Where measuring matters, a
 * FontStashFontService is laid over the catalog and asked for widths, faces and line heights. The
 * tests build their own catalogs, because a loaded font stays loaded and would spoil the checks on
 * first use.
 */
using Hexstone.Engine.MonoGame.Typography;

namespace Hexstone.Engine.MonoGame.Tests;

public class FontCatalogTests
{
    private const string Japanese = "NotoSansCJKjp-Bold";

    [Fact]
    public void A_font_is_loaded_only_when_something_first_asks_for_it()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog);

        // The default font covers both Hangul and Latin, so measuring this text gives no reason to
        // load another face.
        fonts.MeasureWidth(FontCatalog.DefaultFontName, 40, false, "소환 Summon");

        Assert.True(catalog.IsLoaded(FontCatalog.DefaultFontName));
        Assert.False(catalog.IsLoaded(Japanese));
        Assert.True(fonts.MeasureWidth(Japanese, 40, false, "召喚") > 0);
        Assert.True(catalog.IsLoaded(Japanese));
    }

    [Fact]
    public void A_font_loaded_ahead_is_first_used_there_and_is_the_one_asked_for_afterwards()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        GameFont? firstUsed = null;

        catalog.LoadAhead(Japanese, font => firstUsed = font);

        // LoadAhead may return before the font is ready, so the test polls, for 30 seconds at
        // most.
        Assert.True(SpinWait.SpinUntil(() => catalog.IsLoaded(Japanese), TimeSpan.FromSeconds(30)));
        var font = catalog.Get(Japanese);
        // The callback must have run by the time Get returns, and with the very instance that Get
        // hands out.
        Assert.Same(font, firstUsed);
        Assert.Same(font, catalog.Get(Japanese));
        // An unknown name has to throw from the call itself, not later from the loading.
        Assert.Contains(Japanese, Assert.Throws<KeyNotFoundException>(() => catalog.LoadAhead("Comic", _ => { })).Message);
    }

    [Theory]
    [InlineData(Japanese, '召')]
    [InlineData("NotoSansCJKtc-Bold", '體')]
    [InlineData("NotoSans-Bold", 'ệ')]
    public void A_language_font_draws_its_own_script(string font, char character)
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);

        Assert.True(catalog.Get(font).HasGlyph(character));
    }

    [Fact]
    public void A_character_the_language_font_lacks_is_measured_and_drawn_in_the_default_font()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog);

        // Holds the precondition: if the Japanese font had this syllable, the fallback checked
        // below would never be reached.
        Assert.False(catalog.Get(Japanese).HasGlyph('뷁'));
        Assert.Equal(FontCatalog.DefaultFontName, fonts.Face(Japanese, '뷁').Name);
        Assert.Equal(fonts.Advance(FontCatalog.DefaultFontName, 40, false, '뷁'), fonts.Advance(Japanese, 40, false, '뷁'));
        // A character the font does have stays in its own face, so the fallback is decided for
        // each character.
        Assert.Equal(Japanese, fonts.Face(Japanese, '召').Name);
    }

    [Theory]
    [InlineData(Japanese, '日')]
    [InlineData("NotoSansCJKtc-Bold", '體')]
    public void An_ideograph_is_as_wide_as_the_default_font_s_em_on_lines_as_tall(string font, char ideograph)
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog);
        // The default face's em is its size over its ascender-to-descender height, 1105 of its 1000 units.
        const float em = 40 * 1000f / 1105;

        // 40 * 1000 / 1105 is about 36.2 pixels, and the advance may differ from that by half a
        // pixel.
        Assert.Equal(em, fonts.Advance(font, 40, false, ideograph), 0.5f);
        Assert.Equal(fonts.LineHeight(FontCatalog.DefaultFontName, 40), fonts.LineHeight(font, 40));
    }

    [Fact]
    public void A_character_no_face_has_is_reported_missing()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);

        // U+10FFFD is a private-use code point, to which Unicode assigns no character.
        Assert.False(catalog.Get(FontCatalog.DefaultFontName).HasGlyph(0x10FFFD));
    }

    [Fact]
    public void An_unknown_font_name_fails_naming_the_fonts_there_are()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog);

        Assert.Contains(FontCatalog.DefaultFontName, Assert.Throws<KeyNotFoundException>(() => catalog.Get("Comic")).Message);
        Assert.Contains(Japanese, Assert.Throws<ArgumentException>(() => fonts.DefaultFont = "Comic").Message);
        // The setter has to check the name before it stores it, so a refused name leaves the
        // previous default in place.
        Assert.Equal(FontCatalog.DefaultFontName, fonts.DefaultFont);
    }

    [Fact]
    public void A_folder_without_the_default_font_fails_naming_the_file_it_looked_for()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;

        // The constructor itself must fail, before any font is asked for by name.
        var error = Assert.Throws<FileNotFoundException>(() => new FontCatalog(folder));

        Assert.Contains(Path.Combine(folder, FontCatalog.DefaultFontName + ".ttf"), error.Message);
    }

    [Fact]
    public void A_label_naming_no_font_measures_with_the_default_font_the_game_chose()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog) { DefaultFont = Japanese };

        // Measuring falls back to DefaultFont for a name it does not know, where the catalog's Get
        // throws.
        Assert.Equal(fonts.Advance(Japanese, 40, false, 'A'), fonts.Advance("NotLoaded", 40, false, 'A'));
        // Guards the check above, which would prove nothing if the letter were equally wide in
        // both fonts.
        Assert.NotEqual(fonts.Advance(FontCatalog.DefaultFontName, 40, false, 'A'), fonts.Advance(Japanese, 40, false, 'A'));
    }
}
