using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The battle's resources at hand: hero-type colours and socket sprites.</summary>
public class ResourceManager : Hexstone.Framework.ResourceManager
{
}
