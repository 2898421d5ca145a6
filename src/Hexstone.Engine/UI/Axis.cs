/*
 * Tells layout code whether a measurement or size change applies to width or to height.
 */
namespace Hexstone.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
