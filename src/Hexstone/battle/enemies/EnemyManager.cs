using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The registry of the enemies alive and the target queries heroes ask.</summary>
public class EnemyManager : Component
{
}
