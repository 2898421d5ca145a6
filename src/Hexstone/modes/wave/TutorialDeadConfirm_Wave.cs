using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Wave;

/// <summary>The confirm button of the tutorial's defeat panel: the tutorial game starts over from its first step.</summary>
public class TutorialDeadConfirm_Wave : Component
{
    public Button? NextButton { get; set; }

    public void OnNext() => GlobalManagerTable.FlowManager?.ChangeScene(SceneId.InGame_Wave);

    protected override void Start() => TutorialButtons.Wire(NextButton, OnNext);
}
