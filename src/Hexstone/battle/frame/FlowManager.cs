using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The battle flow every mode derives from: event routing, the game speed and whether the run is still played.</summary>
public class FlowManager : Component
{
}
