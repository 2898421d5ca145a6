using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The closed rectangular path the enemies walk.</summary>
public class PathLine : Component
{
}
