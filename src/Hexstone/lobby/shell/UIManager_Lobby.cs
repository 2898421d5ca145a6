using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>The lobby's interface manager: the entry sequence, the back key and the services every lobby panel calls.</summary>
public class UIManager_Lobby : Hexstone.Framework.UIManager
{
}
