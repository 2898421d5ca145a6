using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;
using LobbyShellArt = Hexstone.OutGame.LobbyShellArt;
using LobbySprites = Hexstone.OutGame.LobbySprites;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Wave;

/// <summary>
/// Builds the Wave tutorial's layer over the HUD and under the pop-ups: one panel per step with the guide, the
/// typed words and, where the step explains something, a dimming and a next button; the defeat panel; the hands
/// that point at the summon buttons; the touch cover; and the runner that shows them.
/// </summary>
public static class WaveTutorialBuilder
{
    public const int TutorialSortOrder = 15;
    public const float ShowDelay = 0.3f;
    public const float ShowHandDelay = 0.2f;
    public const float FreezeDelay = 0.5f;
    private const float HandBobSeconds = 0.5f;
    private static readonly Vector2 SummonButtonPoint = new(-40, -640);
    private static readonly Vector2 LegendaryButtonPoint = new(350, -640);
    private const float WorldDimScale = 100f;
    private const float MergeHandScale = 0.6f;
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>How a step is put on screen.</summary>
    private enum Look
    {
        /// <summary>Only the guide and the words; the game goes on and every control stays usable.</summary>
        Hint,

        /// <summary>Words over a light dimming that lets touches through; the game waits for the asked action.</summary>
        Action,

        /// <summary>A dimming that takes the touches, and a next button that completes the step.</summary>
        Explain,

        /// <summary>As an explanation, but the dimming lies over the battlefield under the lifted board.</summary>
        Board,
    }

    /// <summary>Every step's look, freeze, follow-on and hand, by step value.</summary>
    private static readonly (WaveTutorialStep Step, Look Look, bool Freeze, bool ShowNext, Vector2? Hand)[] Steps =
    [
        (WaveTutorialStep.FirstSummon, Look.Hint, false, false, SummonButtonPoint),
        (WaveTutorialStep.ForceSummon, Look.Action, true, false, SummonButtonPoint),
        (WaveTutorialStep.EnemyCountWarning, Look.Explain, true, false, null),
        (WaveTutorialStep.FullHero, Look.Board, true, false, null),
        (WaveTutorialStep.AppearBoss, Look.Explain, true, true, null),
        (WaveTutorialStep.Merge, Look.Action, false, false, null),
        (WaveTutorialStep.StoneStackDescription, Look.Board, true, true, null),
        (WaveTutorialStep.AdditionalSummon1, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge1, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalSummon2, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge2, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalSummon3, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge3, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalSummon4, Look.Hint, false, false, null),
        (WaveTutorialStep.AdditionalMerge4, Look.Hint, false, false, null),
        (WaveTutorialStep.SelectEffect, Look.Hint, false, false, null),
        (WaveTutorialStep.MergeForLegendarySummon, Look.Hint, false, false, null),
        (WaveTutorialStep.LegendarySummonDescription, Look.Hint, false, false, LegendaryButtonPoint),
        (WaveTutorialStep.LegendarySummonSelectHero, Look.Hint, false, false, null),
        (WaveTutorialStep.LegendarySummonClickButton, Look.Hint, false, false, null),
    ];

    /// <summary>The word id of a step's words, or of the tutorial's own words ("Dead", "Next", "Retry").</summary>
    public static string WordOf(string name) => "WaveTutorial_" + name;

    public static TutorialManager_Wave Build(BattleScene battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var canvas = UiBuild.Canvas("InGameTutorial", TutorialSortOrder);
        var layer = UiBuild.Fill(canvas.Transform, "SafeArea");
        var holder = new GameObject(nameof(TutorialManager_Wave), layer);
        holder.SetActive(false);
        var manager = holder.AddComponent<TutorialManager_Wave>();
        manager.TutorialHelper = battle.TutorialHelper;
        var worldDim = WorldDim(battle);

        // Under the panels: while a set is presented the game takes no touches, but its own next button does.
        var cover = UiBuild.Fill(layer, "TouchCover");
        UiBuild.Image(cover, Color.White.WithAlpha(0f));
        cover.GameObject.SetActive(false);
        manager.TouchCover = cover.GameObject;
        manager.TutorialSetList =
            [.. Steps.Select(step => StepSet(layer, worldDim, step.Step, step.Look, step.Freeze, step.ShowNext, step.Hand))];
        manager.TutorialSetList[(int)WaveTutorialStep.Merge].HandObj = MergeHand(battle);
        manager.DeadTutorialSet = DeadSet(layer);
        manager.SummonGuideHandObj = Hand(layer, "SummonGuideHand", SummonButtonPoint);
        ((HeroManager)battle.Board).SummonGuideHandObj = manager.SummonGuideHandObj;
        holder.SetActive(true);
        return manager;
    }

    private static TutorialSet StepSet(RectTransform layer, GameObject worldDim, WaveTutorialStep step, Look look, bool freeze,
        bool showNext, Vector2? hand)
    {
        var name = step.ToString();
        var panel = Panel(layer, name, look);
        if (look == Look.Board)
        {
            panel.GameObject.AddComponent<TutorialWorldDim>().Dim = worldDim;
        }

        var (text, character) = Bubble(panel, WordOf(name));
        if (look is Look.Explain or Look.Board)
        {
            var next = NextButton(panel, WordOf("Next")).GameObject.AddComponent<TutorialNext_Wave>();
            next.NextButton = next.GameObject.GetComponent<Button>();
            next.NextTutorialStep = step;
            next.IsShowNextStepImmediate = showNext;
        }

        return new TutorialSet
        {
            TutorialPanel = panel.GameObject,
            ShowDelay = ShowDelay,
            HandObj = hand is { } point ? Hand(layer, name + "Hand", point) : null,
            ShowHandDelay = ShowHandDelay,
            TutorialText = text,
            TutorialCharacter = character,
            IsTimescaleZero = freeze,
            TimescaleZeroDelay = FreezeDelay,
        };
    }

    private static TutorialSet DeadSet(RectTransform layer)
    {
        var panel = Panel(layer, "Dead", Look.Explain);
        var (text, character) = Bubble(panel, WordOf("Dead"));
        var confirm = NextButton(panel, WordOf("Retry")).GameObject.AddComponent<TutorialDeadConfirm_Wave>();
        confirm.NextButton = confirm.GameObject.GetComponent<Button>();
        return new TutorialSet
        {
            TutorialPanel = panel.GameObject,
            ShowDelay = ShowDelay,
            TutorialText = text,
            TutorialCharacter = character,
        };
    }

    /// <summary>The step's full-screen panel; its dimming takes touches only where a next button ends the step.</summary>
    private static RectTransform Panel(RectTransform layer, string name, Look look)
    {
        var panel = UiBuild.Fill(layer, name + "Panel");
        if (look != Look.Hint)
        {
            var dim = UiBuild.Image(panel, look switch
            {
                Look.Explain => Dim,
                Look.Board => Dim.WithAlpha(0f),
                _ => Dim.WithAlpha(0.25f),
            });
            dim.RaycastTarget = look != Look.Action;
        }

        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The guide beside a speech bubble above the board; neither takes touches.</summary>
    private static (TutorialText Text, TutorialCharacter Character) Bubble(RectTransform panel, string wordId)
    {
        var bubble = UiBuild.Node(panel, "Bubble", new Vector2(760, 230), new Vector2(90, 470));
        UiBuild.Image(bubble, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        var label = UiBuild.Label(UiBuild.Fill(bubble, "Text", 28), "", 40, UiPalette.BodyText);
        label.Settings = label.Settings with { BestFit = true, MinSize = 24, LineSpacing = 1.1f };
        label.RaycastTarget = false;
        SystemPopUpBuilder.Localize(label, wordId, FontStyleType.Normal);
        var text = bubble.GameObject.AddComponent<TutorialText>();
        text.ContentText = label;

        var guide = BattleUiBuild.Picture(panel, "Character", new Vector2(110, 110), new Vector2(-410, 420));
        guide.Sprite = LobbySprites.Get(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(HeroType.Fire));
        return (text, guide.GameObject.AddComponent<TutorialCharacter>());
    }

    /// <summary>The battlefield's own dimming, on the camera so that it covers the view wherever the camera looks.</summary>
    private static GameObject WorldDim(BattleScene battle)
    {
        var dim = BattleSceneBuilder.AddRenderer(battle.Camera.Transform, "TutorialDim", BattleSceneBuilder.InGameSprite(BattleFieldArt.Tile), Dim, 0);
        dim.SortingLayerName = SortingLayerNames.UI;
        dim.Transform.LocalScale = new Vector2(WorldDimScale);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    private static RectTransform NextButton(RectTransform panel, string wordId)
    {
        var (button, label) = UiBuild.Button(panel, "NextButton", new Vector2(320, 120), new Vector2(0, -260), UiPalette.Primary, "");
        SystemPopUpBuilder.Localize(label, wordId, FontStyleType.Outline);
        return button.RectTransform;
    }

    /// <summary>The merge step's hand, on the battlefield above the dimming, dragging between a pair on the board.</summary>
    private static GameObject MergeHand(BattleScene battle)
    {
        var hand = BattleSceneBuilder.AddRenderer(battle.Board.Transform, "MergeHand",
            LobbySprites.Get(SpriteKeys.LobbyAtlas, LobbyShellArt.TutorialArrow), Color.White, 0);
        hand.SortingLayerName = SortingLayerNames.OverUI;
        hand.Transform.LocalScale = new Vector2(MergeHandScale);
        var drag = hand.GameObject.AddComponent<TutorialDragMerge>();
        drag.HandTrans = hand.Transform;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>A pointer bobbing above a control of the HUD.</summary>
    private static GameObject Hand(RectTransform layer, string name, Vector2 point)
    {
        var hand = UiBuild.Node(layer, name, new Vector2(110, 138), point);
        var image = hand.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, LobbyShellArt.TutorialArrow);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        hand.TweenLocalMove(point + new Vector2(0, 30), HandBobSeconds).SetUnscaledTime().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
