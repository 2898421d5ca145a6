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

        fonts.MeasureWidth(FontCatalog.DefaultFontName, 40, false, "소환 Summon");

        Assert.True(catalog.IsLoaded(FontCatalog.DefaultFontName));
        Assert.False(catalog.IsLoaded(Japanese));
        Assert.True(fonts.MeasureWidth(Japanese, 40, false, "召喚") > 0);
        Assert.True(catalog.IsLoaded(Japanese));
    }

    [Theory]
    [InlineData(Japanese, '召')]
    [InlineData(Japanese, '한')]
    [InlineData("NotoSansCJKtc-Bold", '體')]
    [InlineData("NotoSans-Bold", 'ệ')]
    [InlineData("NotoSans-Bold", '한')]
    public void A_language_font_draws_its_own_script_and_the_default_font_s_Hangul(string font, char character)
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);

        Assert.True(catalog.Get(font).HasGlyph(character));
    }

    [Fact]
    public void A_character_no_face_has_is_reported_missing()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);

        Assert.False(catalog.Get(FontCatalog.DefaultFontName).HasGlyph(0x10FFFD));
    }

    [Fact]
    public void An_unknown_font_name_fails_naming_the_fonts_there_are()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog);

        Assert.Contains(FontCatalog.DefaultFontName, Assert.Throws<KeyNotFoundException>(() => catalog.Get("Comic")).Message);
        Assert.Contains(Japanese, Assert.Throws<ArgumentException>(() => fonts.DefaultFont = "Comic").Message);
        Assert.Equal(FontCatalog.DefaultFontName, fonts.DefaultFont);
    }

    [Fact]
    public void A_folder_without_the_default_font_fails_naming_the_file_it_looked_for()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;

        var error = Assert.Throws<FileNotFoundException>(() => new FontCatalog(folder));

        Assert.Contains(Path.Combine(folder, FontCatalog.DefaultFontName + ".ttf"), error.Message);
    }

    [Fact]
    public void A_label_naming_no_font_measures_with_the_default_font_the_game_chose()
    {
        using var catalog = new FontCatalog(ContentFolder.Fonts);
        var fonts = new FontStashFontService(catalog) { DefaultFont = Japanese };

        Assert.Equal(fonts.Advance(Japanese, 40, false, 'A'), fonts.Advance("NotLoaded", 40, false, 'A'));
        Assert.NotEqual(fonts.Advance(FontCatalog.DefaultFontName, 40, false, 'A'), fonts.Advance(Japanese, 40, false, 'A'));
    }
}
