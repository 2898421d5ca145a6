using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Ranking;

/// <summary>Mounts the RankGame tab, the tier-up pop-up and the leaderboards into the lobby.</summary>
public static class RankingScreens
{
    public const string MountName = "ranking";

    public static void Register()
    {
        LobbyPanels.Register(LobbyTab.RankGame, MainRankGamePanelBuilder.Build);
        LobbyPanels.RegisterMount(MountName, layout =>
        {
            TierUpPopUpBuilder.Build(layout.PopUps);
            LeaderboardPopUpBuilder.Build(layout.PopUps);
        });
    }
}
