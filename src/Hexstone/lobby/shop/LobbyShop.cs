using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>Leads the player to the Shop tab when a currency is short or its add button is tapped.</summary>
public static class LobbyShop
{
    public static void OpenAt(AssetType asset) => ManagerTable.GetLobbyUIManager()?.OpenTab(LobbyTab.Shop);
}
