/*
 * Checks the figures FontStashFontService gives for text, from the advance of one character to the
 * width of a run and the line height, and the queue of glyphs asked for ahead. The measuring tests
 * share one static service, so its font is loaded once for them. The queue test makes its own,
 * because taking a request removes it.
 */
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
        // EnumerateRunes yields whole code points, so the emoji, two chars in the string, adds one
        // advance and not two.
        var summed = text.EnumerateRunes().Sum(r => Fonts.Advance(Name, size, bold, r.Value));

        Assert.Equal(summed, Fonts.MeasureWidth(Name, size, bold, text), 3);
    }

    [Fact]
    public void Bold_glyphs_are_wider_by_the_shift_of_their_second_copy()
    {
        Assert.Equal(Fonts.Advance(Name, 56, false, '승') + 56 * FontStashFontService.BoldShift, Fonts.Advance(Name, 56, true, '승'), 3);
    }

    /// <summary>
    /// 24.4 is nearest to 24 and 47.6 to 48, so the first expected width is the one at 24 times
    /// 24.4 / 24.
    /// </summary>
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

    /// <summary>
    /// NaN fails every ordered comparison, so a test for size &lt;= 0 alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_degenerate_size_measures_nothing_rather_than_failing(float size)
    {
        Assert.Equal(0f, Fonts.MeasureWidth(Name, size, false, "abc"));
    }

    [Fact]
    public void Glyphs_asked_for_ahead_wait_for_the_display_once_each_with_their_sizes_in_order()
    {
        var fonts = new FontStashFontService(new FontCatalog(ContentFolder.Fonts));
        var style = new Engine.Rendering.TextRunStyle(Name, 60, Bold: true);

        // The sizes go in as 150 and 78 and come out ascending, as 78 and 150. The third call
        // repeats this one and must add nothing to the queue.
        fonts.Prepare(style, 150, 78, "0123456789");
        fonts.Prepare(style with { Size = 36 }, 36, 36, "+1");
        fonts.Prepare(style, 150, 78, "0123456789");

        Assert.True(fonts.TryTakeRequest(out var first));
        Assert.Equal(new GlyphRequest(style, 78, 150, "0123456789"), first);
        Assert.True(fonts.TryTakeRequest(out var second));
        Assert.Equal(36, second.Style.Size);
        Assert.False(fonts.TryTakeRequest(out _));
    }
}
