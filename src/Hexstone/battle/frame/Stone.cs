using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The central stone of the board, which levels up with the run.</summary>
public class Stone : Component
{
}
