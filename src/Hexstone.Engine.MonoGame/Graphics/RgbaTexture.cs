using Microsoft.Xna.Framework.Graphics;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>
/// Uploads the engine's generated RGBA pixel buffers (straight alpha, rows top to bottom) as textures. SpriteBatch
/// blends premultiplied colour, so the colour channels are scaled by alpha on the way.
/// </summary>
public static class RgbaTexture
{
    public static Texture2D Upload(GraphicsDevice device, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var texture = new Texture2D(device, width, height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(Premultiply(width, height, rgba));
        return texture;
    }

    public static byte[] Premultiply(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}×{height}");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{width}×{height} RGBA needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            result[i] = Scale(rgba[i], alpha);
            result[i + 1] = Scale(rgba[i + 1], alpha);
            result[i + 2] = Scale(rgba[i + 2], alpha);
            result[i + 3] = alpha;
        }
        return result;
    }

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
