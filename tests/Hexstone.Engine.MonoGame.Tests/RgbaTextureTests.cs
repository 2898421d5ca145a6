/*
 * Tests the conversion of straight RGBA bytes to premultiplied ones, and the check that a buffer
 * holds four bytes per pixel.
 */
using Hexstone.Engine.MonoGame.Graphics;

namespace Hexstone.Engine.MonoGame.Tests;

public class RgbaTextureTests
{
    /// <summary>
    /// Each colour is scaled by alpha / 255 and alpha is kept: 200 * 51 / 255 = 40.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0, 255, 255, 128, 0, 255)]
    [InlineData(255, 128, 0, 0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 51, 40, 20, 10, 51)]
    public void Premultiplies_colour_by_alpha(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb, byte ea)
    {
        Assert.Equal(new[] { er, eg, eb, ea }, RgbaTexture.Premultiply(1, 1, [r, g, b, a]));
    }

    /// <summary>
    /// A 2 by 2 image needs 16 bytes, so 15 and 17 both fail. A zero width fails even though its
    /// empty buffer matches.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    public void Rejects_a_buffer_that_does_not_match_its_size(int width, int height, int length)
    {
        Assert.ThrowsAny<ArgumentException>(() => RgbaTexture.Premultiply(width, height, new byte[length]));
    }
}
