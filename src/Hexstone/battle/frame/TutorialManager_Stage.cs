namespace Hexstone.Battle.Frame;

/// <summary>The Normal scene's stage tutorial: it runs while the lobby's socket tutorial is not completed.</summary>
public class TutorialManager_Stage : TutorialManager
{
    public TutorialManager_Stage() => TutorialType = TutorialType.Stage;

    protected override bool MatchesStepKind<TStep>() => typeof(TStep) == typeof(StageTutorialStep);
}
