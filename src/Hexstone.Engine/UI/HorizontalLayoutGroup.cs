/*
 * Fixes the main axis of LinearLayoutGroup to horizontal and inherits the rest.
 */
namespace Hexstone.Engine.UI;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Horizontal;
}
