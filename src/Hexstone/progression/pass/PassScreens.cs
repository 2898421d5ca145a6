using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Pass;

/// <summary>Mounts the chapter pass pop-ups into the lobby; nothing in the lobby opens the Challenge one yet.</summary>
public static class PassScreens
{
    public const string MountName = "pass";

    public static void Register() =>
        LobbyPanels.RegisterMount(MountName, layout =>
        {
            ChapterRewardPopUpBuilder.Build(layout.PopUps);
            ChapterRewardPopUpBuilder.BuildChallenge(layout.PopUps);
        });
}
