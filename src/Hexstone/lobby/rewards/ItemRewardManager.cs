using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>The one path every lobby reward is granted through.</summary>
public class ItemRewardManager : Component
{
}
