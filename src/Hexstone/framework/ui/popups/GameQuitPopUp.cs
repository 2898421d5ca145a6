using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Ui.PopUps;

/// <summary>Asks whether to leave the game; the lobby opens it when the back key finds nothing to close.</summary>
public sealed class GameQuitPopUp : PopUp
{
    public Button? QuitButton { get; set; }

    public Button? ContinueButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        Connect(QuitButton, Quit);
        Connect(ContinueButton, ClosePopUp);
    }

    private void Quit()
    {
        PlayClickSound();
        ClosePopUp();
        Application.Quit();
    }
}
