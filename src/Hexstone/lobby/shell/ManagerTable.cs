using System.Diagnostics;
using Hexstone.Engine;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Lobby.Shell;

/// <summary>
/// How every lobby panel and pop-up reaches the lobby's managers: each getter finds the live instance on first use
/// and keeps it; a reloaded lobby is noticed because the kept one was destroyed with the old scene. A getter that finds none logs the caller that asked.
/// </summary>
[StackTraceHidden]
public static class ManagerTable
{
    private static UIManager_Lobby? lobbyUIManager;
    private static UIManager_LoadInGame? loadInGameUIManager;
    private static ResourceManager? resourceManager;
    private static ItemRewardManager? itemRewardManager;
    private static IapManager? iapManager;
    private static RewardMoverManager? rewardMoverManager;
    private static TutorialManager? tutorialManager;

    public static UIManager_Lobby? GetLobbyUIManager() => Find(ref lobbyUIManager);

    public static UIManager_LoadInGame? GetLoadInGameUIManager() => Find(ref loadInGameUIManager);

    public static ResourceManager? GetResourceManager() => Find(ref resourceManager);

    public static ItemRewardManager? GetItemRewardManager() => Find(ref itemRewardManager);

    public static IapManager? GetIapManager() => Find(ref iapManager);

    public static RewardMoverManager? GetRewardMoverManager() => Find(ref rewardMoverManager);

    public static TutorialManager? GetTutorialManager() => Find(ref tutorialManager);

    private static T? Find<T>(ref T? cache)
        where T : Component =>
        Framework.Startup.ManagerLookup.Require(ref cache, includeInactive: true);
}
