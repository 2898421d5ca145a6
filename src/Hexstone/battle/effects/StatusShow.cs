using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The row of status icons a unit shows.</summary>
public class StatusShow : Component
{
}
