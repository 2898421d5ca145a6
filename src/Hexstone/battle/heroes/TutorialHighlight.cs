using Hexstone.Battle.Frame;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// Whether the in-game tutorial is at a step that describes the full board or the stone: heroes and their effects
/// draw above the interface then, and a held hero cannot be dropped.
/// </summary>
internal static class TutorialHighlight
{
    private static readonly WaveTutorialStep[] WaveSteps = [WaveTutorialStep.FullHero, WaveTutorialStep.StoneStackDescription];

    private static readonly StageTutorialStep[] StageSteps =
        [StageTutorialStep.FullHeroDescription, StageTutorialStep.StoneLevelUpDescription];

    public static bool IsBoardDescriptionStep()
    {
        if (TutorialManager.Current is not { } tutorial || !tutorial.IsTutorialRunning())
        {
            return false;
        }

        return ManagerTable.GetFlowManager()?.GetInGameType() switch
        {
            InGameType.Wave => tutorial.IsCurrentStepAny(WaveSteps),
            InGameType.Normal => tutorial.IsCurrentStepAny(StageSteps),
            _ => false,
        };
    }
}
