using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Tutorial;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.ResourceKeys;
using LobbyShellArt = Hexstone.Lobby.Shell.Widgets.LobbyShellArt;
using LobbySprites = Hexstone.Lobby.Shell.LobbySprites;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi;

/// <summary>How a battle tutorial step is put on screen.</summary>
public enum TutorialLook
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

/// <summary>
/// What a battle tutorial's layer over the HUD and under the pop-ups is made of: the step panels with the guide and
/// the typed words, the next buttons, the pointing hands, the touch cover and the battlefield's own dimming. The
/// modes' tutorial builders choose the steps and what their buttons do.
/// </summary>
public static class TutorialLayerBuilder
{
    public const int TutorialSortOrder = 15;
    public const float ShowDelay = 0.3f;
    public const float ShowHandDelay = 0.2f;
    public const float FreezeDelay = 0.5f;
    private const float HandBobSeconds = 0.5f;
    private const float HandBob = 30f;
    private const float WorldDimScale = 100f;
    private const float MergeHandScale = 0.6f;

    /// <summary>The tutorial's canvas and the layer its panels go on.</summary>
    public static RectTransform Layer() => UiBuild.Fill(UiBuild.Canvas("InGameTutorial", TutorialSortOrder).Transform, "SafeArea");

    /// <summary>
    /// One step's set: its panel (hidden), the guide and the words, an optional hand, and for a board step the
    /// battlefield's dimming that comes and goes with the panel.
    /// </summary>
    public static TutorialSet StepSet(RectTransform layer, GameObject worldDim, string name, string wordId, TutorialLook look, bool freeze,
        GameObject? hand)
    {
        var panel = Panel(layer, name, look);
        if (look == TutorialLook.Board)
        {
            panel.GameObject.AddComponent<TutorialWorldDim>().Dim = worldDim;
        }

        var (text, character) = Bubble(panel, wordId);
        return new TutorialSet
        {
            TutorialPanel = panel.GameObject,
            ShowDelay = ShowDelay,
            HandObj = hand,
            ShowHandDelay = ShowHandDelay,
            TutorialText = text,
            TutorialCharacter = character,
            IsTimescaleZero = freeze,
            TimescaleZeroDelay = FreezeDelay,
        };
    }

    /// <summary>The step panel's next button, under the words.</summary>
    public static Button NextButton(TutorialSet set, string wordId)
    {
        var panel = set.TutorialPanel ?? throw new ArgumentException("The set has no panel to put a next button on.", nameof(set));
        var (button, label) = UiBuild.Button(panel.Transform, "NextButton", new Vector2(320, 120), new Vector2(0, -260), UiPalette.Primary, "");
        UiBuild.Localize(label, wordId, FontStyleType.Outline);
        return button;
    }

    /// <summary>A pointer bobbing at a control of the HUD; turned half round it points up from below the control.</summary>
    public static GameObject Hand(RectTransform layer, string name, Vector2 point, bool pointsUp = false)
    {
        var hand = UiBuild.Node(layer, name, new Vector2(110, 138), point);
        var image = hand.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, LobbyShellArt.TutorialArrow);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (pointsUp)
        {
            hand.LocalRotation = 180f;
        }

        hand.TweenLocalMove(point + new Vector2(0, pointsUp ? -HandBob : HandBob), HandBobSeconds).SetUnscaledTime().SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>
    /// The cover that swallows every touch while a set is being presented; it lies under the panels, so that the
    /// game takes no touches then but the panel's own next button does.
    /// </summary>
    public static GameObject TouchCover(RectTransform layer)
    {
        var cover = UiBuild.Fill(layer, "TouchCover");
        UiBuild.Image(cover, Color.White.WithAlpha(0f));
        cover.SetAsFirstSibling();
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>A merge step's hand, on the battlefield above the dimming, dragging between a pair on the board.</summary>
    public static GameObject MergeHand(BattleScene battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var hand = BattleSceneBuilder.AddRenderer(battle.Board.Transform, "MergeHand",
            LobbySprites.Get(SpriteKeys.LobbyAtlas, LobbyShellArt.TutorialArrow), Color.White, 0);
        hand.SortingLayerName = SortingLayerNames.OverUI;
        hand.Transform.LocalScale = new Vector2(MergeHandScale);
        var drag = hand.GameObject.AddComponent<TutorialDragMerge>();
        drag.HandTrans = hand.Transform;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>The battlefield's own dimming, on the camera so that it covers the view wherever the camera looks.</summary>
    public static GameObject WorldDim(BattleScene battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var dim = BattleSceneBuilder.AddRenderer(battle.Camera.Transform, "TutorialDim", BattleSceneBuilder.InGameSprite(BattleFieldArt.Tile),
            Color.Black.WithAlpha(0.6f), 0);
        dim.SortingLayerName = SortingLayerNames.UI;
        dim.Transform.LocalScale = new Vector2(WorldDimScale);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>The step's full-screen panel; its dimming takes touches only where a next button ends the step.</summary>
    private static RectTransform Panel(RectTransform layer, string name, TutorialLook look)
    {
        var panel = UiBuild.Fill(layer, name + "Panel");
        if (look != TutorialLook.Hint)
        {
            var dim = UiBuild.Image(panel, look switch
            {
                TutorialLook.Explain => Color.Black.WithAlpha(0.6f),
                TutorialLook.Board => Color.Black.WithAlpha(0.6f).WithAlpha(0f),
                _ => Color.Black.WithAlpha(0.6f).WithAlpha(0.25f),
            });
            dim.RaycastTarget = look != TutorialLook.Action;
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
        UiBuild.Localize(label, wordId, FontStyleType.Normal);
        var text = bubble.GameObject.AddComponent<TutorialText>();
        text.ContentText = label;

        var guide = UiBuild.Picture(panel, "Character", new Vector2(110, 110), new Vector2(-410, 420));
        guide.Sprite = LobbySprites.Get(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(HeroType.Fire));
        return (text, guide.GameObject.AddComponent<TutorialCharacter>());
    }
}
