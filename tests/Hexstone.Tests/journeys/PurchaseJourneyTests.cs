using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Profile.Screens;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>Store purchases made in the lobby, whatever happens to the game before they are granted.</summary>
public sealed class PurchaseJourneyTests : JourneyFixture
{
    private static UserData User => GlobalManagerTable.DataManager!.UserData;

    private static StorePurchasePopUp? Sheet() => GameObject.FindObjectOfType<StorePurchasePopUp>();

    private List<JsonNode?> OpenAtTheStore() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "store.json")))?["pending"]?.AsArray().ToList() ?? [];

    [Fact]
    public void A_gem_pack_bought_in_the_lobby_whose_grant_never_reached_the_save_is_granted_once_while_the_next_start_is_under_way()
    {
        StartAsReturningPlayer();
        PlayUntil(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true } && GlobalManagerTable.UIManager?.FullLoadingPanel?.ActiveSelf == false,
            "the lobby lets touches through");
        var gems = User.GetAsset().GetGem();
        var pack = User.Registry.gemDataList.First(p => p.iapProductType == IapProductType.Gem1).amount;

        // The gem counter's add button opens the shop at the gem packs; the first pack is bought at the store's sheet.
        Tap("AddGem");
        var shop = GameObject.FindObjectOfType<MainShopPanel>()!;
        Play(1f);
        Tap(shop.GemShopElements[0].BuyGemButton!);
        StepUntilInRealTime(() => Sheet() is { IsOpen: true }, "the store's sheet asks to buy");
        GameBackend.Services.Connectivity.DropNextWrites(1);
        Tap(Sheet()!.BuyButton!);
        StepUntilInRealTime(() => GlobalManagerTable.FirebaseManager!.Queue.HasFailedBatch, "the grant's write failed");
        PlayUntil(() => GlobalManagerTable.UIManager!.SubLoadingPanel!.ActiveSelf == false, "the purchase's cover dropped", 2f);
        Assert.Equal(gems, User.GetAsset().GetGem());
        Assert.Single(OpenAtTheStore());

        // The player closes the game before the save is sent again.
        QuitAndRelaunch();
        bool? lobbyUpAtTheGrant = null;
        StepUntilInRealTime(() =>
        {
            if (GlobalManagerTable.DataManager?.UserData is { HasParts: true } user && user.GetAsset().GetGem() > gems)
            {
                lobbyUpAtTheGrant ??= ManagerTable.GetLobbyUIManager() is { IsEntered: true };
            }

            return SceneName == SceneNames.Lobby && lobbyUpAtTheGrant is not null && OpenAtTheStore().Count == 0;
        }, "the purchase was granted and confirmed at the store");

        // The store delivers while the game is still starting, before the lobby and its screens are up.
        Assert.False(lobbyUpAtTheGrant);
        Assert.Equal(gems + (pack * 2), User.GetAsset().GetGem());
        Assert.Equal(1, User.GetPurchase().GetPurchasedCount(GlobalManagerTable.IapManager!.GetProductId(IapProductType.Gem1)!));
        Play(2f);
        Assert.Equal(gems + (pack * 2), User.GetAsset().GetGem());

        // One history row, with the store's receipt of the transaction.
        JsonNode? history = null;
        var read = false;
        GlobalManagerTable.FirebaseManager!.ReadOnce(GlobalFirebaseManager.IapHistoryDatabase, GlobalFirebaseManager.IapHistoryPath,
            snapshot => history = snapshot.Value, () => read = true, null);
        StepUntilInRealTime(() => read, "the purchase history was read");
        var row = Assert.Single(Assert.IsType<JsonObject>(history));
        Assert.Contains("transactionId", row.Value!["receipt"]!.GetValue<string>(), StringComparison.Ordinal);
    }
}
