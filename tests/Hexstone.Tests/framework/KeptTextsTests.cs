/*
 * Pins KeptTexts, a bounded store that makes a value's text once and then returns the same string.
 */
using System.Globalization;
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public sealed class KeptTextsTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(-12, "+12")]
    [InlineData(50_000_000, "50000000")]
    public void A_value_gets_the_text_made_for_it_and_the_same_string_when_it_comes_again(int value, string expected)
    {
        var made = 0;
        var texts = new KeptTexts<int>(8, v =>
        {
            made++;
            // The odd "+12" for -12 proves that the text comes from this function.
            return v < 0 ? "+" + (-v).ToString(CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);
        });

        var first = texts.For(value);
        var again = texts.For(value);

        Assert.Equal(expected, first);
        Assert.Same(first, again);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_full_store_starts_over_and_still_answers_right()
    {
        var texts = new KeptTexts<(int, int)>(2, v => $"{v.Item1} / {v.Item2}");
        var kept = texts.For((1, 100));
        texts.For((2, 100));

        // The third value exceeds the capacity of 2, so the store is emptied and holds only this
        // one. The text for (1, 100) is then made again, equal but a new string.
        Assert.Equal("3 / 100", texts.For((3, 100)));
        Assert.Equal(1, texts.Count);
        var remade = texts.For((1, 100));
        Assert.Equal(kept, remade);
        Assert.NotSame(kept, remade);
    }
}
