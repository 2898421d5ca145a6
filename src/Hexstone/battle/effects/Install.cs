using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>A field install acting on the enemies inside it.</summary>
public class Install : Component
{
}
