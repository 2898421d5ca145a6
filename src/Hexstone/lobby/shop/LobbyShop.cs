using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>Leads the player to the Shop tab's section of a currency that is short or whose add button was tapped.</summary>
public static class LobbyShop
{
    public static void OpenAt(AssetType asset)
    {
        var ui = ManagerTable.GetLobbyUIManager();
        ui?.OpenTab(LobbyTab.Shop);
        (ui?.GetPanel(LobbyTab.Shop) as MainShopPanel)?.ScrollToAsset(asset);
    }
}
