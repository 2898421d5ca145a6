using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Framework.Data;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The Normal board. While the stage tutorial runs, summons follow a script (the first six fill the cells around
/// the stone, the first fourteen have fixed types, later a summon that fills the board guarantees a pair), merges
/// wait for the tutorial's merge step, and a full board shows the tutorial's full-board step.
/// </summary>
public class HeroManager : Battle.Board.HeroManager
{
    public static readonly HeroType[] TutorialHeroTypes =
    [
        HeroType.Iron, HeroType.Ice, HeroType.Poison, HeroType.Fire, HeroType.Wind, HeroType.Wind, HeroType.Thunder,
        HeroType.Iron, HeroType.Wind, HeroType.Poison, HeroType.Iron, HeroType.Ice, HeroType.Poison, HeroType.Ice,
    ];

    /// <summary>The six neighbours of the stone, in the order the tutorial fills them.</summary>
    public static readonly Vector2[] TutorialCells = [new(2, 3), new(1, 2), new(3, 2), new(1, 1), new(1, 3), new(2, 1)];

    private static readonly StageTutorialStep[] SummonSteps =
        [StageTutorialStep.Summon, StageTutorialStep.RepeatSummon1, StageTutorialStep.RepeatSummon2, StageTutorialStep.RepeatSummon4];

    private int tutorialSummonIndex;

    public int GetTutorialSummonIndex() => tutorialSummonIndex;

    public override Hero? SummonRandomHero(Vector2 cell, bool playAppear)
    {
        if (ManagerTable.GetRunningTutorial() is not { } tutorial)
        {
            return base.SummonRandomHero(cell, playAppear);
        }

        var fillsBoard = socketsByCell.Count == heroesByCell.Count + 1;
        var lift = false;
        if (!tutorial.CompleteStepIfCurrentAny(SummonSteps, true) && fillsBoard)
        {
            lift = tutorial.CompleteStepIfCurrent(StageTutorialStep.RepeatSummon3, true);
        }

        (cell, var data) = ScriptedSummon(cell, fillsBoard);
        if (IsUseTestHeroType)
        {
            data = GetHeroData(TestHeroType);
        }

        var hero = CreateHero(data, cell, playAppear);
        if (lift)
        {
            tutorial.GetTutorialHelper()?.LiftBoard();
        }

        return hero;
    }

    /// <summary>While the tutorial runs, a merge waits until its merge step is current and shown.</summary>
    public override void MergeHeroes(Vector2 cell, Hero dragged, Hero target)
    {
        if (ManagerTable.GetRunningTutorial() is { } tutorial)
        {
            if (tutorial.IsStepAhead(StageTutorialStep.Merge))
            {
                return;
            }

            if (tutorial.IsCurrentStep(StageTutorialStep.Merge))
            {
                if (!tutorial.IsStepShowing())
                {
                    return;
                }

                if (tutorial.CompleteStepIfCurrent(StageTutorialStep.Merge, true))
                {
                    tutorial.GetTutorialHelper()?.LiftStoneAndHeroes();
                }
            }
        }

        base.MergeHeroes(cell, dragged, target);
    }

    public override void RefreshBoardFullState()
    {
        base.RefreshBoardFullState();
        if (IsBoardFull())
        {
            ManagerTable.GetRunningTutorial()?.ShowStepIfCurrent(StageTutorialStep.FullHeroStart);
        }
    }

    /// <summary>The board's own draw: attackers only while at most four heroes stand and the deck has some.</summary>
    private HeroData DrawDeckHero()
    {
        var attackerSlots = Enumerable.Range(0, deckHeroData.Length).Where(i => GetHeroData(deckHeroData[i].heroType).IsAttacker()).ToList();
        return heroesByCell.Count > 4 || attackerSlots.Count == 0
            ? deckHeroData[Random.Next(0, deckHeroData.Length)]
            : deckHeroData[attackerSlots[Random.Next(0, attackerSlots.Count)]];
    }

    /// <summary>The tutorial's script: fixed cells and types first, then a guaranteed pair when the board fills.</summary>
    private (Vector2 Cell, HeroData Data) ScriptedSummon(Vector2 cell, bool fillsBoard)
    {
        var data = DrawDeckHero();
        var i = tutorialSummonIndex++;
        if (i < TutorialCells.Length)
        {
            cell = TutorialCells[i];
        }

        if (i < TutorialHeroTypes.Length)
        {
            return (cell, GetHeroData(TutorialHeroTypes[i]));
        }

        var onBoard = heroesByCell.Values.Select(h => h.GetHeroType()).ToList();
        if (fillsBoard && onBoard.Distinct().Count() == onBoard.Count)
        {
            var pairs = deckHeroData.Where(d => onBoard.Contains(d.heroType)).Distinct().ToList();
            if (pairs.Count > 0)
            {
                data = pairs[Random.Next(pairs.Count)];
            }
        }

        return (cell, data);
    }
}
