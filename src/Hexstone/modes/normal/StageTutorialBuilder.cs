using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Normal;

/// <summary>
/// Builds the stage tutorial's layer over the Normal HUD: one panel per step with the guide and its words, hands at
/// the summon and play buttons where a step asks for them, next buttons on the two explanations of the board, the
/// defeat panel with its confirm, the touch cover, and the runner that shows them. No step freezes the game: every
/// step waits between stages, when nothing moves.
/// </summary>
public static class StageTutorialBuilder
{
    private static readonly Vector2 SummonButtonPoint = new(-40, -640);
    private static readonly Vector2 PlayButtonPoint = NormalHudBuilder.SharedButtonPosition - new Vector2(0, 140);

    private enum Pointing
    {
        None,
        Summon,
        Play,
    }

    /// <summary>Every step's look and hand, by step value.</summary>
    private static readonly (StageTutorialStep Step, TutorialLook Look, Pointing Hand)[] Steps =
    [
        (StageTutorialStep.Summon, TutorialLook.Action, Pointing.Summon),
        (StageTutorialStep.StartStage, TutorialLook.Action, Pointing.Play),
        (StageTutorialStep.RepeatSummon1, TutorialLook.Action, Pointing.Summon),
        (StageTutorialStep.RepeatStart1, TutorialLook.Action, Pointing.Play),
        (StageTutorialStep.RepeatSummon2, TutorialLook.Action, Pointing.Summon),
        (StageTutorialStep.RepeatStart2, TutorialLook.Action, Pointing.Play),
        (StageTutorialStep.SelectEffect, TutorialLook.Hint, Pointing.None),
        (StageTutorialStep.RepeatSummon3, TutorialLook.Action, Pointing.Summon),
        (StageTutorialStep.FullHeroDescription, TutorialLook.Board, Pointing.None),
        (StageTutorialStep.FullHeroStart, TutorialLook.Action, Pointing.Play),
        (StageTutorialStep.Merge, TutorialLook.Action, Pointing.None),
        (StageTutorialStep.StoneLevelUpDescription, TutorialLook.Board, Pointing.None),
        (StageTutorialStep.RepeatSummon4, TutorialLook.Action, Pointing.Summon),
        (StageTutorialStep.RepeatStart3, TutorialLook.Action, Pointing.Play),
    ];

    /// <summary>The word id of a step's words, or of the tutorial's own words ("Dead", "Next", "Retry").</summary>
    public static string WordOf(string name) => "StageTutorial_" + name;

    public static TutorialManager_Stage Build(BattleScene battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var layer = TutorialLayerBuilder.Layer();
        var holder = new GameObject(nameof(TutorialManager_Stage), layer);
        holder.SetActive(false);
        var manager = holder.AddComponent<TutorialManager_Stage>();
        manager.TutorialHelper = battle.TutorialHelper;
        var worldDim = TutorialLayerBuilder.WorldDim(battle);
        manager.TutorialSetList = [.. Steps.Select(step => StepSet(layer, worldDim, step.Step, step.Look, step.Hand))];
        manager.DeadTutorialSet = TutorialLayerBuilder.StepSet(layer, worldDim, "Dead", WordOf("Dead"), TutorialLook.Explain, false, null);
        var confirm = TutorialLayerBuilder.NextButton(manager.DeadTutorialSet, WordOf("Retry"));
        confirm.GameObject.AddComponent<TutorialDeadConfirm_Stage>().NextButton = confirm;
        manager.TouchCover = TutorialLayerBuilder.TouchCover(layer);
        holder.SetActive(true);
        return manager;
    }

    private static TutorialSet StepSet(RectTransform layer, GameObject worldDim, StageTutorialStep step, TutorialLook look, Pointing pointing)
    {
        var name = step.ToString();
        var hand = pointing switch
        {
            Pointing.Summon => TutorialLayerBuilder.Hand(layer, name + "Hand", SummonButtonPoint),
            Pointing.Play => TutorialLayerBuilder.Hand(layer, name + "Hand", PlayButtonPoint, pointsUp: true),
            _ => null,
        };
        var set = TutorialLayerBuilder.StepSet(layer, worldDim, name, WordOf(name), look, false, hand);
        if (look == TutorialLook.Board)
        {
            var next = TutorialLayerBuilder.NextButton(set, WordOf("Next"));
            var component = next.GameObject.AddComponent<TutorialNext_Stage>();
            (component.NextButton, component.NextTutorialStep) = (next, step);
        }

        return set;
    }
}
