namespace Hexstone.OutGame;

/// <summary>Mounts the RankGame tab and the tier-up pop-up into the lobby.</summary>
public static class RankingScreens
{
    public const string MountName = "ranking";

    public static void Register()
    {
        LobbyPanels.Register(LobbyTab.RankGame, MainRankGamePanelBuilder.Build);
        LobbyPanels.RegisterMount(MountName, layout => TierUpPopUpBuilder.Build(layout.PopUps));
    }
}
