using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The damage dealt in this battle, tallied per hero type.</summary>
public class DamageManager : Component
{
}
