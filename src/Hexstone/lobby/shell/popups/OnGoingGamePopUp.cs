/*
 * Awake wires two ways out of the question, and each closes the pop-up before acting: Continue
 * loads the Normal game scene, Discard deletes the saved run.
 */
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>Offers to resume the Normal run that was interrupted and saved on this device, or to discard it.</summary>
public sealed class OnGoingGamePopUp : PopUp
{
    public Button? ContinueGameButton { get; set; }

    public Button? CancelButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        Connect(ContinueGameButton, Continue);
        Connect(CancelButton, Discard);
    }

    private void Continue()
    {
        PlayClickSound();
        ClosePopUp();
        GlobalManagerTable.UIManager?.ShowFullLoading();
        // The event is dispatched from the callback handed to ChangeScene, not straight after the
        // call, so the flow manager decides when listeners hear it.
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.InGame_Normal,
            () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this, null));
    }

    private void Discard()
    {
        PlayClickSound();
        ClosePopUp();
        LobbySave.User?.GetOngoingGame().Delete();
    }
}
