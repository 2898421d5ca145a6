/*
 * Checks when two text layout caches hand out the very same layout object. Each Get is called on a
 * new TextLayoutCache, so a shared result must come from storage that reaches beyond one cache.
 * Equal text, settings, box and default font must share, and a change in one of them must not.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Rendering;

public class TextLayoutCacheTests
{
    private static readonly TextSettings Base = new() { Size = 20 };
    private static readonly Vector2 Box = new(100, 40);

    [Fact]
    public void Labels_given_a_string_another_label_just_showed_share_its_layout()
    {
        var fonts = new HeadlessFontService();
        var shown = new TextLayoutCache().Get("1234", Base, Box, fonts);

        // Concat makes a new string object and the empty with copies the settings, so a match has
        // to come from equal values, not from equal references.
        Assert.Same(shown, new TextLayoutCache().Get(string.Concat("12", "34"), Base with { }, Box, fonts));
    }

    public static TheoryData<string, string, TextSettings, Vector2, bool> OtherInputs => new()
    {
        { "another string", "1235", Base, Box, false },
        { "another size", "1234", Base with { Size = 30 }, Box, false },
        { "another box", "1234", Base, new Vector2(90, 40), false },
        { "another default font", "1234", Base, Box, true },
    };

    [Theory]
    [MemberData(nameof(OtherInputs))]
    public void Any_other_input_makes_a_layout_of_its_own(string because, string text, TextSettings settings, Vector2 box, bool otherFont)
    {
        var fonts = new HeadlessFontService();
        var shown = new TextLayoutCache().Get("1234", Base, Box, fonts);
        if (otherFont)
        {
            // The font service object stays the same and only its default changes, so comparing
            // the service by reference would wrongly reuse the first layout.
            fonts.DefaultFont = "Other";
        }

        Assert.True(!ReferenceEquals(shown, new TextLayoutCache().Get(text, settings, box, fonts)), because);
    }
}
