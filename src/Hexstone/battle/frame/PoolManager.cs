using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The battle's named object pools and the boss templates.</summary>
public class PoolManager : Component
{
}
