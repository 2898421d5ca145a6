/*
 * Checks line breaking, alignment, overflow, best fit and rich text of TextLayout against a font
 * service with fixed glyph sizes, so each expected position can be worked out by hand. Most tests
 * lay out one string in a box and look at the line count, the offsets or the runs. Lines joins the
 * runs back into one string per line. The font service is shared by the tests, so none of them may
 * change it.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Rendering;

/// <summary>Fixed metrics at size 20: narrow glyphs 10 px, Hangul 20 px, lines 25 px.</summary>
public class TextLayoutTests
{
    private static readonly HeadlessFontService Fonts = new();
    private static readonly TextSettings Base = new() { Size = 20 };

    /// <summary>
    /// Spaces at a break are dropped, and a word wider than the box is cut: 45 holds four glyphs of
    /// 10. Japanese and Chinese text may break between characters, with exceptions. In 220 eleven
    /// characters would fit, but the exclamation mark may not start a line, so the character before
    /// it moves down too. In 80 the opening bracket would fit but may not end a line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\nb", 500f, new[] { "a", "b" })]
    [InlineData("가나 다라", 50f, new[] { "가나", "다라" })]
    [InlineData("one  two", 35f, new[] { "one", "two" })]
    [InlineData("Google アカウントを選ぶ", 160f, new[] { "Google アカウン", "トを選ぶ" })]
    [InlineData("丘に踏み入るとは何者だ！", 220f, new[] { "丘に踏み入るとは何者", "だ！" })]
    [InlineData("請輸入「名稱」吧", 80f, new[] { "請輸入", "「名稱」", "吧" })]
    [InlineData("ソケット ヒーロー", 100f, new[] { "ソケット", "ヒーロー" })]
    public void Wraps_at_spaces_and_breaks_long_words(string text, float width, string[] expected)
    {
        var result = TextLayout.Layout(text, Base, new Vector2(width, 1000), Fonts);

        Assert.Equal(expected, Lines(result));
    }

    /// <summary>
    /// The trailing space does not count, so the block is 20 by 25. Centred it starts at (100 - 20)
    /// / 2 = 40 and 37.5, and at the lower right at 80 and 75.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 80f, 75f)]
    [InlineData(TextAnchor.UpperRight, 80f, 0f)]
    public void Aligns_the_block_in_its_box(TextAnchor anchor, float x, float y)
    {
        var result = TextLayout.Layout("ab ", Base with { Alignment = anchor }, new Vector2(100, 100), Fonts);

        Assert.Equal(new Vector2(x, y), Assert.Single(result.Runs).Offset);
    }

    /// <summary>
    /// A height of 60 holds two lines of 25; the third would end at 75.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, 3, false)]
    [InlineData(TextOverflow.Truncate, 2, true)]
    [InlineData(TextOverflow.Ellipsis, 2, true)]
    public void Drops_lines_below_the_box_unless_overflowing(TextOverflow overflow, int lines, bool truncated)
    {
        var result = TextLayout.Layout("a\nb\nc", Base with { Overflow = overflow }, new Vector2(100, 60), Fonts);

        Assert.Equal(lines, result.LineCount);
        Assert.Equal(truncated, result.Truncated);
    }

    /// <summary>
    /// The ellipsis takes 10 itself, so 55 leaves room for four letters. A space left before it is
    /// trimmed, and when not even the ellipsis fits it is shown alone.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 55f, "abcd…")]
    [InlineData("abc defghij", 55f, "abc…")]
    [InlineData("abc", 55f, "abc")]
    [InlineData("abcdef", 5f, "…")]
    public void Ellipsis_cuts_a_line_too_wide_for_the_box(string text, float width, string expected)
    {
        var settings = Base with { Wrap = false, Overflow = TextOverflow.Ellipsis };

        var result = TextLayout.Layout(text, settings, new Vector2(width, 100), Fonts);

        Assert.Equal(expected, Assert.Single(Lines(result)));
    }

    /// <summary>
    /// Only one line fits a height of 30. The dropped second line is marked by an ellipsis on the
    /// first, which just fits: 70 + 10 within 85.
    /// </summary>
    [Fact]
    public void Ellipsis_closes_the_last_line_that_fits()
    {
        var settings = Base with { Overflow = TextOverflow.Ellipsis };

        var result = TextLayout.Layout("aaa bbb ccc", settings, new Vector2(85, 30), Fonts);

        Assert.Equal(["aaa bbb…"], Lines(result));
    }

    /// <summary>
    /// Ten narrow glyphs are five times the font size wide, so 100 gives 20. The width of 1000
    /// would allow 200 but Size caps it at 40, and the width of 10 would need 2 but MinSize holds
    /// it at 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f)]
    [InlineData(1000f, 40f)]
    [InlineData(10f, 10f)]
    public void Best_fit_picks_the_largest_size_that_fits(float boxWidth, float expectedSize)
    {
        var settings = Base with { Size = 40, MinSize = 10, BestFit = true, Wrap = false };

        var result = TextLayout.Layout("abcdefghij", settings, new Vector2(boxWidth, 100), Fonts);

        Assert.Equal(expectedSize, result.FontSize);
        Assert.Equal(expectedSize, result.Runs[0].Run.Style.Size);
    }

    [Fact]
    public void Rich_text_tags_style_their_runs()
    {
        var red = Color.FromRgba(255, 0, 0);

        var result = TextLayout.Layout("<color=#FF0000>red</color> <b>bold</b> <size=40>big</size>", Base,
            new Vector2(1000, 100), Fonts);

        var runs = result.Runs.Select(r => (r.Run.Text, r.Color, r.Run.Style.Size, r.Run.Style.Bold)).ToArray();
        Assert.Equal([("red", red, 20f, false), (" ", Color.White, 20f, false), ("bold", Color.White, 20f, true),
            (" ", Color.White, 20f, false), ("big", Color.White, 40f, false)], runs);
        // The largest run sets the line's height: size 40 gives 50, twice the 25 of size 20.
        Assert.Equal(50f, result.PreferredSize.Y);
    }

    /// <summary>
    /// A colour that is not understood leaves its opening tag as text, while the closing tag is
    /// still taken out. With rich text off, even known tags stay.
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>", true, "<i>x</i>")]
    [InlineData("<color=red>x</color>", true, "<color=red>x")]
    [InlineData("<b>x</b>", false, "<b>x</b>")]
    [InlineData("a < b > c", true, "a < b > c")]
    public void Anything_but_a_known_tag_stays_text(string text, bool richText, string shown)
    {
        var result = TextLayout.Layout(text, Base with { RichText = richText }, new Vector2(1000, 100), Fonts);

        Assert.Equal(shown, string.Concat(result.Runs.Select(r => r.Run.Text)));
    }

    /// <summary>
    /// A break at the very end still opens an empty line, which counts towards the height.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("a\n", 2)]
    [InlineData("a\n\nb", 3)]
    public void Every_line_break_starts_a_line(string text, int lines)
    {
        var result = TextLayout.Layout(text, Base, new Vector2(100, 1000), Fonts);

        Assert.Equal(lines, result.LineCount);
        Assert.Equal(lines * 25f, result.PreferredSize.Y);
    }

    [Fact]
    public void Empty_text_has_one_line_of_height_and_no_runs()
    {
        var result = TextLayout.Layout("", Base, new Vector2(100, 100), Fonts);

        Assert.Empty(result.Runs);
        Assert.Equal(new Vector2(0, 25), result.PreferredSize);
    }

    /// <summary>
    /// A new thread has no earlier layout behind it, so its result is the reference. The longer
    /// layout then runs on this thread, and leftover runs, styles or lines from it would show in
    /// the one that follows.
    /// </summary>
    [Theory]
    [InlineData("a b", false)]
    [InlineData("<b>x</b>\nab", false)]
    [InlineData("abcdefghij", true)]
    public void A_layout_after_a_longer_one_on_the_same_thread_is_the_one_made_alone(string text, bool bestFit)
    {
        var settings = Base with { Size = 40, MinSize = 10, BestFit = bestFit, Overflow = TextOverflow.Ellipsis };
        var box = new Vector2(60, 90);
        TextLayoutResult? alone = null;
        var thread = new Thread(() => alone = TextLayout.Layout(text, settings, box, Fonts));
        thread.Start();
        // Waiting for the thread guarantees that alone is set before it is read.
        thread.Join();

        TextLayout.Layout("<size=30>long</size> lines of <b>text</b>\nwith\nbreaks and words to wrap", settings, new Vector2(70, 1000), Fonts);
        var after = TextLayout.Layout(text, settings, box, Fonts);

        Assert.Equal(alone!.Runs, after.Runs);
        // The runs were compared item by item above. Giving both results the same Runs object lets
        // record equality check the remaining values without tripping over two separate
        // collections.
        Assert.Equal(alone with { Runs = after.Runs }, after);
    }

    /// <summary>
    /// Runs with the same vertical offset form a line, in the order they first appear. An empty
    /// line has no runs and so is missing from the result.
    /// </summary>
    private static string[] Lines(TextLayoutResult result) =>
        result.Runs.GroupBy(r => r.Offset.Y).Select(g => string.Concat(g.Select(r => r.Run.Text))).ToArray();
}
