/*
 * Numbers the steps of the lobby tutorials so that progress can be held and compared as plain
 * integers: NotStart is -1 throughout, playable steps count up from 0 without gaps, and a step
 * enum's Completed takes the number after its last playable step.
 */
namespace Hexstone.Lobby.Shell.Tutorial;

/// <summary>The four lobby tutorials, taught one after another.</summary>
public enum LobbyTutorialType
{
    NotStart = -1,
    SocketTutorial = 0,
    ChestTutorial = 1,
    HeroTutorial = 2,
    UpgradeTutorial = 3,
}

public enum SocketTutorialStep
{
    NotStart = -1,
    ClickSocketTap = 0,
    CreateSocket = 1,
    MoveSocket = 2,
    Completed = 3,
}

public enum ChestTutorialStep
{
    NotStart = -1,
    OpenChestPopUp = 0,
    OpenChest = 1,
    Completed = 2,
}

public enum HeroTutorialStep
{
    NotStart = -1,
    ClickHeroTap = 0,
    OpenHeroPopUp = 1,
    LevelUpHero = 2,
    Completed = 3,
}

public enum UpgradeTutorialStep
{
    NotStart = -1,
    ClickSocketTap = 0,
    UpgradeSummonCount = 1,
    UpgradeMergePower = 2,
    CreateSocket = 3,
    Completed = 4,
}
