/*
 * Hands the lobby the build functions of three tabs and of one mount that fills the pop-up layer.
 * Register calls none of the builders itself; each runs when LobbyPanels invokes it.
 */
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Sockets;

namespace Hexstone.Progression.Chapter;

/// <summary>Mounts the Chapter, Hero and Socket tabs and their pop-ups into the lobby.</summary>
public static class ProgressionScreens
{
    public const string MountName = "progression";

    public static void Register()
    {
        LobbyPanels.Register(LobbyTab.Chapter, MainChapterPanelBuilder.Build);
        LobbyPanels.Register(LobbyTab.Hero, MainHeroPanelBuilder.Build);
        LobbyPanels.Register(LobbyTab.Socket, MainSocketPanelBuilder.Build);
        // The pop-ups need layout.PopUps as their parent, so they are built in a callback that
        // receives the layout.
        LobbyPanels.RegisterMount(MountName, layout =>
        {
            ChapterEnemyPopUpBuilder.Build(layout.PopUps);
            HeroPopUpBuilder.Build(layout.PopUps);
            UpgradeResultPopUpBuilder.Build(layout.PopUps);
            SocketEnchantBuilder.BuildPopUps(layout.PopUps);
            QuestPopUpBuilder.Build(layout.PopUps);
            AttendancePopUpBuilder.Build(layout.PopUps);
        });
    }
}
