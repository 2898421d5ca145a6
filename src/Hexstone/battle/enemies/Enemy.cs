using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>An enemy walking the closed path around the board.</summary>
public class Enemy : Component
{
}
