using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Ui.PopUps;

/// <summary>A system pop-up whose only way out is ending the app with its OK button.</summary>
public abstract class QuitOnlyPopUp : PopUp
{
    public Button? OkButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(OkButton, Application.Quit);
    }
}

/// <summary>Shown when the account was signed in on another device.</summary>
public sealed class DuplicateLoginPopUp : QuitOnlyPopUp;

/// <summary>Shown while the service is under maintenance.</summary>
public sealed class MaintenancePopUp : QuitOnlyPopUp;
