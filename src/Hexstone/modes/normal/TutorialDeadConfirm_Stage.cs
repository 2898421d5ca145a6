using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Normal;

/// <summary>The confirm button of the tutorial's defeat panel: the panels go and the stage is offered again for free.</summary>
public class TutorialDeadConfirm_Stage : Component
{
    public Button? NextButton { get; set; }

    public void OnNext()
    {
        ManagerTable.GetTutorialManager()?.HideAll();
        ManagerTable.GetFlowManager()?.ConfirmTutorialDeath();
    }

    protected override void Awake()
    {
        NextButton?.OnClick.RemoveAllListeners();
        NextButton?.OnClick.AddListener(OnNext);
    }
}
