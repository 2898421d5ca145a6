namespace Hexstone.OutGame;

/// <summary>Mounts the RankGame tab's content into the lobby.</summary>
public static class RankingScreens
{
    public static void Register() => LobbyPanels.Register(LobbyTab.RankGame, MainRankGamePanelBuilder.Build);
}
