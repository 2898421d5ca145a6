/*
 * Supplies the vertical main axis; all other behaviour is inherited from LinearLayoutGroup.
 */
namespace Hexstone.Engine.UI;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
