using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>Flies reward icons to the asset bar.</summary>
public class RewardMoverManager : Component
{
}
