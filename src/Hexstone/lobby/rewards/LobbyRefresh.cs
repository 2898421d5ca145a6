using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Rewards;

/// <summary>What the lobby redraws once a chain of gained rewards has been shown to its end.</summary>
public static class LobbyRefresh
{
    public static void AfterRewards()
    {
        var ui = ManagerTable.GetLobbyUIManager();
        ui?.TopAssetPanel?.RefreshAddButtons();
        (ui?.GetPanel(LobbyTab.Hero) as MainHeroPanel)?.RefreshAlarm();
        if (ManagerTable.GetTutorialManager() is { } tutorial)
        {
            tutorial.EvaluateTutorial(LobbyTutorialType.HeroTutorial);
            tutorial.ShowTutorialIfAtStep(LobbyTutorialType.HeroTutorial, HeroTutorialStep.ClickHeroTap);
        }
    }
}
