/*
 * Chooses the axis along which ImageBuffer.FillGradient blends its two colours.
 */
namespace Hexstone.Engine.Rendering;

public enum GradientDirection
{
    TopToBottom,
    LeftToRight,
}
