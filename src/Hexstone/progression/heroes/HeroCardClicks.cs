using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;

namespace Hexstone.Progression.Heroes;

/// <summary>What a press on a Hero tab card does: the click sound and the hero info pop-up.</summary>
public static class HeroCardClicks
{
    public static void OpenHeroInfo(Framework.Data.HeroType hero, bool browse)
    {
        var lobby = ManagerTable.GetLobbyUIManager();
        lobby?.PlayClickSound();
        lobby?.OpenPopUp<HeroInfoPopUp>(new HeroInfoPopUpArgs(hero, browse));
    }

    /// <summary>The hero tutorial's step of opening a hero, when that is the step it waits for.</summary>
    public static void AdvanceHeroTutorial()
    {
        if (ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsHeroTutorialRunning())
        {
            tutorial.NextStepIfAtStep(LobbyTutorialType.HeroTutorial, HeroTutorialStep.OpenHeroPopUp, true);
        }
    }
}
