using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>Asks whether to switch to the player that already owns the Google account being linked.</summary>
public sealed class CheckAuthLinkPopUp : PopUp
{
    public Button? LinkButton { get; set; }

    public Button? CancelButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        Connect(LinkButton, () => LobbyTasks.Run(AccountSwitch.SwitchToLinkedAccount));
        Connect(CancelButton, Cancel);
    }

    private void Cancel()
    {
        GlobalAuthManager.GoogleSignOut();
        ClosePopUp();
    }
}
