namespace Hexstone.Lobby.Shell;

/// <summary>The lobby's main tabs, in tab-bar order; the index of a tab button and of its panel.</summary>
public enum LobbyTab
{
    Shop = 0,
    Hero = 1,
    Chapter = 2,
    Socket = 3,
    RankGame = 4,
}
