using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>Grants what a finished store purchase gives.</summary>
public class IapManager : Component
{
}
