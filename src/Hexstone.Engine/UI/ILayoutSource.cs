namespace Hexstone.Engine.UI;

/// <summary>A component whose object's preferred size comes from it (layout groups).</summary>
public interface ILayoutSource
{
    float PreferredSize(Axis axis);
}
