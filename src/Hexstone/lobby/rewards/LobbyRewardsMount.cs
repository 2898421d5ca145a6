/*
 * Connects the reward and shop features to the lobby in two stages. Register only hands builders
 * and the Mount callback to LobbyPanels, and Mount creates the managers, flights and pop-ups once
 * it is called with a layout.
 */
using Hexstone.Engine;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shop;

namespace Hexstone.Lobby.Rewards;

/// <summary>Puts the asset bar, the Shop tab, the reward path, the flights and the reward pop-ups into the lobby as it is built.</summary>
public static class LobbyRewardsMount
{
    public const string Owner = "lobby-rewards";

    public static void Register()
    {
        LobbyPanels.RegisterAssetBar(strip => AssetPanelBuilder.Build(strip, null));
        LobbyPanels.Register(LobbyTab.Shop, MainShopPanelBuilder.Build);
        LobbyPanels.RegisterMount(Owner, Mount);
    }

    public static void Mount(LobbyLayout layout)
    {
        var managers = new GameObject("RewardManagers", layout.Root);
        managers.AddComponent<ItemRewardManager>();
        managers.AddComponent<AdsManager>();
        RewardFlightBuilder.Build(layout.Overlay);
        // The bar comes from the builder given in Register, so it must already stand in the layout
        // here; without one, this step is skipped.
        if (layout.AssetBar.GetComponentsInChildren<AssetPanel>(includeInactive: true).FirstOrDefault() is { } bar)
        {
            bar.OverlayParent = layout.PopUps;
        }

        // ItemRewardManager opens these three by type: item gain for plain rewards, chest show
        // followed by chest gain for a chest.
        RewardPopUpBuilder.AddItemGain(layout.PopUps);
        RewardPopUpBuilder.AddChestShow(layout.PopUps);
        RewardPopUpBuilder.AddChestGain(layout.PopUps);
        EconomyPopUpBuilder.AddBuyEnergy(layout.PopUps);
        ChestInfoPopUpBuilder.Build(layout.PopUps);
        EconomyPopUpBuilder.AddFirstIap(layout.PopUps);
        EconomyPopUpBuilder.AddFirstIapGain(layout.PopUps);
        EconomyPopUpBuilder.AddAssetless(layout.PopUps);
        EconomyPopUpBuilder.AddDailyGift(layout.PopUps);
    }
}
