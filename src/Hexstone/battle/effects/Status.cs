using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>A status effect on an enemy or a hero.</summary>
public class Status : Component
{
}
