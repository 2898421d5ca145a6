using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>The cover that takes the player from the lobby into the Wave battle.</summary>
public class UIManager_LoadInGame : Component
{
}
