using Hexstone.Engine;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The Wave tutorial of the first game after sign-in: it runs while the Wave tutorial is not completed, and guides
/// the player's hand to the summon button whenever a summon is possible and no other step asks for attention.
/// </summary>
public class TutorialManager_Wave : TutorialManager
{
    public TutorialManager_Wave() => TutorialType = TutorialType.Wave;

    /// <summary>Scene setting: the guide hand over the summon button.</summary>
    public GameObject? SummonGuideHandObj { get; set; }

    public override bool IsTutorialRunning() => BattleSave.User?.GetProfile().IsCompletedWaveGameTutorial() == false;

    protected override bool MatchesStepKind<TStep>() => typeof(TStep) == typeof(WaveTutorialStep);

    protected override void OnSceneStart()
    {
        base.OnSceneStart();
        SummonGuideHandObj?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsTutorialRunning() || SummonGuideHandObj is null)
        {
            return;
        }

        var board = ManagerTable.GetHeroManager();
        var canGuide = IsStepPassed(WaveTutorialStep.FirstSummon)
            && (!IsStepShowing() || IsCurrentStep(WaveTutorialStep.ForceSummon))
            && board is not null && !board.IsBoardFull() && board.GetSummonCount() > 0;
        SummonGuideHandObj.SetActive(canGuide);
    }
}
