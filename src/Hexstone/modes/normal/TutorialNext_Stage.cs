using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The next button of a stage tutorial panel: it completes its step and, after the two explanations that lift the
/// board above the dimming, puts the board back and closes the stone panel.
/// </summary>
public class TutorialNext_Stage : Component
{
    public StageTutorialStep NextTutorialStep { get; set; }

    public Button? NextButton { get; set; }

    public void OnNext()
    {
        GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.ButtonClick);
        var tutorial = ManagerTable.GetTutorialManager();

        // With no summon left the last summon step is passed at once, so its panel is never presented in between.
        var skipSummon = NextTutorialStep == StageTutorialStep.StoneLevelUpDescription && ManagerTable.GetHeroManager()?.GetSummonCount() == 0;
        var done = tutorial?.CompleteStepIfCurrent(NextTutorialStep, !skipSummon) == true;
        var helper = tutorial?.GetTutorialHelper();
        switch (NextTutorialStep)
        {
            case StageTutorialStep.StoneLevelUpDescription:
                helper?.RestoreStoneAndHeroes();
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveInGameStoneInfoPanel, this, null);
                if (done && skipSummon)
                {
                    tutorial!.CompleteStepIfCurrent(StageTutorialStep.RepeatSummon4, true);
                }

                break;
            case StageTutorialStep.FullHeroDescription:
                helper?.RestoreBoard();
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveInGameStoneInfoPanel, this, null);
                break;
        }
    }

    protected override void Awake()
    {
        NextButton?.OnClick.RemoveAllListeners();
        NextButton?.OnClick.AddListener(OnNext);
    }
}
