using Hexstone.Battle.Frame;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The Normal scene's collider behind the board. While the stage tutorial explains the full board or the stone,
/// a press on the empty board does nothing, so the panel the explanation points at stays open.
/// </summary>
public class SocketBackCollider : Battle.Board.SocketBackCollider
{
    private static readonly StageTutorialStep[] DescriptionSteps =
        [StageTutorialStep.FullHeroDescription, StageTutorialStep.StoneLevelUpDescription];

    private static readonly WaveTutorialStep[] WaveDescriptionSteps = [WaveTutorialStep.FullHero, WaveTutorialStep.StoneStackDescription];

    public override void OnPressed()
    {
        if (ManagerTable.GetRunningTutorial() is { } tutorial
            && (tutorial.IsCurrentStepAny(DescriptionSteps) || tutorial.IsCurrentStepAny(WaveDescriptionSteps)))
        {
            return;
        }

        base.OnPressed();
    }
}
