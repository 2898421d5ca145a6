/*
 * Checks how Color parses hex text, interpolates and multiplies.
 */
namespace Hexstone.Engine.Tests.Core;

public class ColorTests
{
    /// <summary>
    /// The alpha pair comes last: 80 in hex is 128, and without it alpha is 255.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("00FF0080", 0, 255, 0, 128)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    public void FromHex_reads_rgb_and_optional_alpha(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(Color.FromRgba(r, g, b, a), Color.FromHex(hex));

    /// <summary>
    /// Empty, too short, not hexadecimal, and seven digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00001")]
    public void FromHex_rejects_malformed_text(string hex) =>
        Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void Lerp_clamps_and_tint_multiplies()
    {
        // The factor 2 is clamped to 1, which gives the end colour.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(Color.Clear, Color.White, 0.5f));
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.25f), new Color(1f, 1f, 1f, 0.5f) * new Color(0.5f, 0f, 0f, 0.5f));
    }
}
