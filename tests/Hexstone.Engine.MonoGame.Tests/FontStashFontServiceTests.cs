using Hexstone.Engine.MonoGame.Typography;

namespace Hexstone.Engine.MonoGame.Tests;

public class FontStashFontServiceTests
{
    private static readonly FontStashFontService Fonts = new(new FontCatalog(ContentFolder.Fonts));
    private const string Name = FontCatalog.DefaultFontName;

    [Theory]
    [InlineData("Summon 소환!", 40f, false)]
    [InlineData("헥스톤 Hexstone", 24.4f, false)]
    [InlineData("emoji 😀 and □", 31f, false)]
    [InlineData("승리 Victory", 56f, true)]
    public void A_run_is_as_wide_as_its_advances_which_the_renderer_places_glyphs_by(string text, float size, bool bold)
    {
        var summed = text.EnumerateRunes().Sum(r => Fonts.Advance(Name, size, bold, r.Value));

        Assert.Equal(summed, Fonts.MeasureWidth(Name, size, bold, text), 3);
    }

    [Fact]
    public void Bold_glyphs_are_wider_by_the_shift_of_their_second_copy()
    {
        Assert.Equal(Fonts.Advance(Name, 56, false, '승') + 56 * FontStashFontService.BoldShift, Fonts.Advance(Name, 56, true, '승'), 3);
    }

    [Theory]
    [InlineData(24f, 24.4f)]
    [InlineData(48f, 47.6f)]
    public void Sizes_between_whole_pixels_scale_the_nearest_whole_size(float whole, float between)
    {
        const string text = "Lobby 로비";

        Assert.Equal(Fonts.MeasureWidth(Name, whole, false, text) * between / whole, Fonts.MeasureWidth(Name, between, false, text), 3);
        Assert.Equal(Fonts.LineHeight(Name, whole) * between / whole, Fonts.LineHeight(Name, between), 3);
    }

    [Fact]
    public void Hangul_syllables_are_wider_than_narrow_Latin_letters()
    {
        Assert.True(Fonts.Advance(Name, 40, false, '한') > Fonts.Advance(Name, 40, false, 'i') * 1.5f);
        Assert.InRange(Fonts.LineHeight(Name, 40), 36f, 60f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_degenerate_size_measures_nothing_rather_than_failing(float size)
    {
        Assert.Equal(0f, Fonts.MeasureWidth(Name, size, false, "abc"));
    }
}
