using Microsoft.Xna.Framework.Graphics;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>The device states quads and meshes are both drawn with, so the two blend, sample and clip alike.</summary>
internal static class DrawStates
{
    /// <summary>Premultiplied blending, no depth, linear clamped sampling, and <paramref name="rasterizer"/>'s clip.</summary>
    public static void Apply(GraphicsDevice device, RasterizerState rasterizer)
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = rasterizer;
    }
}
