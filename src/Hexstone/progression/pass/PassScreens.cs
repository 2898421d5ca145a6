namespace Hexstone.OutGame;

/// <summary>Mounts the chapter pass pop-up into the lobby.</summary>
public static class PassScreens
{
    public const string MountName = "pass";

    public static void Register() =>
        LobbyPanels.RegisterMount(MountName, layout => ChapterRewardPopUpBuilder.Build(layout.PopUps));
}
