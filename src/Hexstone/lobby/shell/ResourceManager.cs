namespace Hexstone.Lobby.Shell;

/// <summary>The lobby's resource manager: grade and enchant colours, tier titles and sprites, all from the base.</summary>
public sealed class ResourceManager : Hexstone.Framework.Images.ResourceManager
{
}
