using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>One hero on a board cell: its stats and its attack loop.</summary>
public class Hero : Component
{
}
