/*
 * Builds the tutorial panels from a table with one row per step and wires them into a
 * TutorialManager_Wave, which shows them during play. Build makes the layer and the runner, turns
 * each row into a set through StepSet, then adds what the table cannot express: the merge hand,
 * the defeat panel, the summon guide hand and the touch cover. All sets share one world dimming.
 * The scene's board and tutorial helper must exist already, since both are wired here.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Wave;

/// <summary>
/// Builds the Wave tutorial's layer over the HUD and under the pop-ups: one panel per step with the guide, the
/// typed words and, where the step explains something, a dimming and a next button; the defeat panel; the hands
/// that point at the summon buttons; the touch cover; and the runner that shows them.
/// </summary>
public static class WaveTutorialBuilder
{
    /// <summary>
    /// Used by the first two summon steps and by the separate guide hand, so moving it moves all
    /// three.
    /// </summary>
    private static readonly Vector2 SummonButtonPoint = new(-40, -640);
    private static readonly Vector2 LegendaryButtonPoint = new(350, -640);

    /// <summary>Every step's look, freeze, follow-on and hand, by step value.</summary>
    private static readonly (WaveTutorialStep Step, TutorialLook Look, bool Freeze, bool ShowNext, Vector2? Hand)[] Steps =
    [
        (WaveTutorialStep.FirstSummon, TutorialLook.Hint, false, false, SummonButtonPoint),
        (WaveTutorialStep.ForceSummon, TutorialLook.Action, true, false, SummonButtonPoint),
        (WaveTutorialStep.EnemyCountWarning, TutorialLook.Explain, true, false, null),
        (WaveTutorialStep.FullHero, TutorialLook.Board, true, false, null),
        (WaveTutorialStep.AppearBoss, TutorialLook.Explain, true, true, null),
        (WaveTutorialStep.Merge, TutorialLook.Action, false, false, null),
        (WaveTutorialStep.StoneStackDescription, TutorialLook.Board, true, true, null),
        (WaveTutorialStep.AdditionalSummon1, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge1, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalSummon2, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge2, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalSummon3, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge3, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalSummon4, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge4, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.SelectEffect, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.MergeForLegendarySummon, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.LegendarySummonDescription, TutorialLook.Hint, false, false, LegendaryButtonPoint),
        (WaveTutorialStep.LegendarySummonSelectHero, TutorialLook.Hint, false, false, null),
        (WaveTutorialStep.LegendarySummonClickButton, TutorialLook.Hint, false, false, null),
    ];

    /// <summary>The word id of a step's words, or of the tutorial's own words ("Dead", "Next", "Retry").</summary>
    public static string WordOf(string name) => "WaveTutorial_" + name;

    public static TutorialManager_Wave Build(BattleScene battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var layer = TutorialLayerBuilder.Layer();
        var holder = new GameObject(nameof(TutorialManager_Wave), layer);
        // Inactive until every reference is set, so the runner is not active with a half-filled
        // set list.
        holder.SetActive(false);
        var manager = holder.AddComponent<TutorialManager_Wave>();
        manager.TutorialHelper = battle.TutorialHelper;
        var worldDim = TutorialLayerBuilder.WorldDim(battle);
        // Keeps the order of the table. The list is indexed by step value below, so each row must
        // stand at the position of its enum value; a row out of place would give a step another
        // step's panel.
        manager.TutorialSetList =
            [.. Steps.Select(step => StepSet(layer, worldDim, step.Step, step.Look, step.Freeze, step.ShowNext, step.Hand))];
        // The merge row has no hand point because this hand is built from the battle rather than
        // placed at a fixed spot on the layer.
        manager.TutorialSetList[(int)WaveTutorialStep.Merge].HandObj = TutorialLayerBuilder.MergeHand(battle);
        manager.DeadTutorialSet = DeadSet(layer, worldDim);
        // One hand object with two holders: the runner and the hero manager receive the same one,
        // so hiding it through either hides it for both.
        manager.SummonGuideHandObj = TutorialLayerBuilder.Hand(layer, "SummonGuideHand", SummonButtonPoint);
        ((HeroManager)battle.Board).SummonGuideHandObj = manager.SummonGuideHandObj;
        manager.TouchCover = TutorialLayerBuilder.TouchCover(layer);
        holder.SetActive(true);
        return manager;
    }

    private static TutorialSet StepSet(RectTransform layer, GameObject worldDim, WaveTutorialStep step, TutorialLook look, bool freeze,
        bool showNext, Vector2? hand)
    {
        // The enum name gives the object name, the hand name and the word id, as in FirstSummon,
        // FirstSummonHand and WaveTutorial_FirstSummon. Renaming a step therefore also needs its
        // word renamed.
        var name = step.ToString();
        var set = TutorialLayerBuilder.StepSet(layer, worldDim, name, WordOf(name), look, freeze,
            hand is { } point ? TutorialLayerBuilder.Hand(layer, name + "Hand", point) : null);
        // Hint and Action steps get no button, and for them showNext has no effect.
        if (look is TutorialLook.Explain or TutorialLook.Board)
        {
            var next = TutorialLayerBuilder.NextButton(set, WordOf("Next")).GameObject.AddComponent<TutorialNext_Wave>();
            next.NextButton = next.GameObject.GetComponent<Button>();
            // The button carries the step of its own panel, not the one that follows.
            next.NextTutorialStep = step;
            next.IsShowNextStepImmediate = showNext;
        }

        return set;
    }

    private static TutorialSet DeadSet(RectTransform layer, GameObject worldDim)
    {
        // Stands outside the table because defeat has no step value. It neither freezes nor points
        // a hand, and its button gets a confirm component instead of the one that leads on to a
        // step.
        var set = TutorialLayerBuilder.StepSet(layer, worldDim, "Dead", WordOf("Dead"), TutorialLook.Explain, false, null);
        var confirm = TutorialLayerBuilder.NextButton(set, WordOf("Retry")).GameObject.AddComponent<TutorialDeadConfirm_Wave>();
        confirm.NextButton = confirm.GameObject.GetComponent<Button>();
        return set;
    }
}
