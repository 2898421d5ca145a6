using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The hexagonal hero board: its cells, the heroes on them and what a drop does.</summary>
public class HeroManager : Component
{
}
