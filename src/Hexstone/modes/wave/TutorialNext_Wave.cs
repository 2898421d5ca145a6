/*
 * Handles a press on a tutorial panel's button. OnNext plays the click, reports the step as done,
 * then runs the effects tied to that step, such as granting summons, hiding a banner or restoring
 * the board. Managers are looked up at each press, and a missing one skips only its own part.
 * Steps without a case are just completed.
 */
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Wave;

/// <summary>The next button of a Wave tutorial panel: completes its step and hands over what the step promised.</summary>
public class TutorialNext_Wave : Component
{
    public const int AppearBossSummons = 5;

    /// <summary>
    /// The step this button completes, not the one after it; it also picks the hand-over in OnNext.
    /// </summary>
    public WaveTutorialStep NextTutorialStep { get; set; }

    public bool IsShowNextStepImmediate { get; set; }

    public Button? NextButton { get; set; }

    public void OnNext()
    {
        GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.ButtonClick);
        var tutorial = ManagerTable.GetTutorialManager();
        tutorial?.CompleteStepDoneByPlayer(NextTutorialStep, IsShowNextStepImmediate);

        // The hand-over belongs to the button's step, also when the step has already moved on.
        var board = ManagerTable.GetHeroManager();
        switch (NextTutorialStep)
        {
            case WaveTutorialStep.EnemyCountWarning:
                if (board is not null)
                {
                    // Tops the player up to just enough summons to fill the board, counting those
                    // already held: 20 sockets, 12 heroes and 3 summons give 5. At zero or below
                    // nothing is granted.
                    var missing = board.GetSocketsByCell().Count - board.GetHeroesByCell().Count - board.GetSummonCount();
                    if (missing > 0)
                    {
                        board.AddSummonCountFromTransform(false, missing, Transform);
                    }
                }

                ManagerTable.GetUIManager()?.WarningEnemyPanel?.Hide();
                board?.ExplainFullBoard();
                break;
            case WaveTutorialStep.FullHero:
                tutorial?.GetTutorialHelper()?.RestoreBoard();
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveInGameStoneInfoPanel, this, null);
                break;
            case WaveTutorialStep.AppearBoss:
                ManagerTable.GetUIManager()?.BossStartPanel?.Hide();
                board?.AddSummonCountFromTransform(false, AppearBossSummons, Transform);
                break;
            case WaveTutorialStep.StoneStackDescription:
                tutorial?.GetTutorialHelper()?.RestoreStoneAndHeroes();
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveInGameStoneInfoPanel, this, null);
                break;
        }
    }

    /// <summary>
    /// Wiring removes earlier listeners first, so a press runs OnNext once.
    /// </summary>
    protected override void Start() => TutorialButtons.Wire(NextButton, OnNext);
}
