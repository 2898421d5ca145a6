using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Tutorial;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell.Widgets;
using Hexstone.Lobby.Shop;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Sockets;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shell.Tutorial;

/// <summary>
/// Builds the lobby tutorial's layer: a speech bubble with the guide for every step, an arrow over the tab button
/// a step asks for, the chapter hints and the touch cover, and the manager that decides what shows.
/// </summary>
public static class LobbyTutorialBuilder
{
    private const float ShowDelay = 0.3f;
    private const float ShowHandDelay = 0.2f;

    /// <summary>Where the bubble sits when nothing below it is asked for: along the top of the screen.</summary>
    private static readonly Vector2 TopBubble = new(90, 600);

    /// <summary>Over the lower upgrade rows of the Socket tab, clear of the board, its new socket and the New Socket button.</summary>
    private static readonly Vector2 SocketTabBubble = new(90, -520);

    /// <summary>Over the Chapter tab's reward gauge, clear of the fingerprint chest and the start button.</summary>
    private static readonly Vector2 ChapterTabBubble = new(90, -250);

    /// <summary>The guide stands at the bubble's left, a little lower.</summary>
    private static readonly Vector2 GuideOffset = new(-490, -80);

    public static TutorialManager Build(RectTransform layer, IReadOnlyList<Button> tabButtons, TapController mainTabs)
    {
        var holder = new GameObject(nameof(TutorialManager), layer);
        holder.SetActive(false);
        var manager = holder.AddComponent<TutorialManager>();
        manager.LayerGroup = layer.GameObject.AddComponent<CanvasGroup>();
        manager.MainTabs = mainTabs;
        Transform Tab(LobbyTab tab) => tabButtons[(int)tab].Transform;
        var root = layer.Root;
        var newSocketButton = root.GetComponentsInChildren<SocketUpgradePanel>(includeInactive: true).FirstOrDefault()?.CreateSocketElement?.UpgradeButton;
        var fingerprint = root.GetComponentsInChildren<FingerprintChestButton>(includeInactive: true).FirstOrDefault();

        manager.SocketTutorialSetList =
        [
            PointingStep(layer, "SocketClickTab", Tab(LobbyTab.Socket)),
            PointingStep(layer, "SocketCreate", newSocketButton?.Transform, SocketTabBubble, LobbyTab.Socket),
            Step(layer, "SocketMove", SocketTabBubble, LobbyTab.Socket),
        ];
        manager.ChestTutorialSetList =
        [
            PointingStep(layer, "ChestOpenPopUp", fingerprint?.Transform, ChapterTabBubble, LobbyTab.Chapter),
            Step(layer, "ChestOpen", host: typeof(ChestInfoPopUp)),
        ];
        manager.HeroTutorialSetList =
        [
            PointingStep(layer, "HeroClickTab", Tab(LobbyTab.Hero)), HeroCardStep(layer, holder),
            Step(layer, "HeroLevelUp", host: typeof(HeroInfoPopUp)),
        ];
        manager.UpgradeTutorialSetList =
        [
            PointingStep(layer, "UpgradeClickTab", Tab(LobbyTab.Socket)), Step(layer, "UpgradeSummon", tab: LobbyTab.Socket),
            Step(layer, "UpgradeMerge", tab: LobbyTab.Socket), Step(layer, "UpgradeSocket", tab: LobbyTab.Socket),
        ];
        manager.SocketChapterTapTutorialObj = Hint(layer, "ChapterTab", Tab(LobbyTab.Chapter));
        manager.SocketChapterStartTutorialObj = Hint(layer, "ChapterStart", null);

        var cover = UiBuild.Fill(layer, "TouchCover");
        UiBuild.Image(cover, Color.White.WithAlpha(0f));
        cover.GameObject.SetActive(false);
        manager.TouchCover = cover.GameObject;
        holder.SetActive(true);
        return manager;
    }

    /// <summary>The word id of a step's or hint's speech.</summary>
    public static string WordOf(string name) => "LobbyTutorial_" + name;

    private static TutorialSet Step(RectTransform layer, string name, Vector2? bubbleAt = null, LobbyTab? tab = null, Type? host = null)
    {
        var panel = UiBuild.Fill(layer, name + "Panel");
        var (text, character) = Bubble(panel, WordOf(name), bubbleAt ?? TopBubble);
        panel.GameObject.SetActive(false);
        return new TutorialSet
        {
            TutorialPanel = panel.GameObject,
            ShowDelay = ShowDelay,
            ShowHandDelay = ShowHandDelay,
            TutorialText = text,
            TutorialCharacter = character,
            Tab = tab,
            HostPopUp = host,
        };
    }

    /// <summary>A step whose arrow points at a control; a control the lobby lacks leaves the arrow's target unset, which the wiring test names.</summary>
    private static TutorialSet PointingStep(RectTransform layer, string name, Transform? target, Vector2? bubbleAt = null, LobbyTab? tab = null)
    {
        var set = Step(layer, name, bubbleAt, tab);
        set.HandObj = Arrow<TutorialClick>(layer, name + "Hand", target);
        return set;
    }

    /// <summary>The step that points at the hero's card; a tap on the arrow taps the card.</summary>
    private static TutorialSet HeroCardStep(RectTransform layer, GameObject manager)
    {
        var set = Step(layer, "HeroOpenPopUp", tab: LobbyTab.Hero);
        var hand = Arrow<TutorialHeroClick>(layer, "HeroOpenPopUpHand", null);
        var arrow = hand.Transform.Find("Pointer/Arrow")!;
        var image = arrow.GameObject.GetComponent<Image>()!;
        image.RaycastTarget = true;
        var button = arrow.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.GameObject.SetActive(false);
        set.HandObj = hand;
        set.HandButton = button;
        set.InvokeButtonGetter = manager.AddComponent<TutorialHeroInvokeButton>();
        return set;
    }

    /// <summary>A hint that stays up on its own: the bubble, and the arrow when it points at a control of the shell.</summary>
    private static GameObject Hint(RectTransform layer, string name, Transform? pointAt)
    {
        var hint = UiBuild.Fill(layer, name + "Hint");
        Bubble(hint, WordOf(name), TopBubble);
        if (pointAt is not null)
        {
            Arrow<TutorialClick>(hint, name + "Hand", pointAt).SetActive(true);
        }

        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>The guide beside a speech bubble, placed clear of the controls a step asks for; neither takes touches.</summary>
    private static (TutorialText Text, TutorialCharacter Character) Bubble(RectTransform parent, string wordId, Vector2 at)
    {
        var bubble = UiBuild.Node(parent, "Bubble", new Vector2(760, 210), at);
        UiBuild.Image(bubble, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        var label = UiBuild.Label(UiBuild.Fill(bubble, "Text", 28), "", 42, UiPalette.BodyText);
        label.Settings = label.Settings with { BestFit = true, MinSize = 26, LineSpacing = 1.1f };
        UiBuild.Localize(label, wordId, FontStyleType.Normal);
        var text = bubble.GameObject.AddComponent<TutorialText>();
        text.ContentText = label;

        var guide = UiBuild.Node(parent, "Character", new Vector2(110, 110), at + GuideOffset);
        var image = guide.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(ResourceKeys.SpriteKeys.HeroAtlas, ResourceKeys.SpriteKeys.GetHeroKey(HeroType.Fire));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return (text, guide.GameObject.AddComponent<TutorialCharacter>());
    }

    /// <summary>An arrow bobbing above the control, kept on it each frame.</summary>
    private static GameObject Arrow<TClick>(RectTransform parent, string name, Transform? pointAt)
        where TClick : TutorialClick, new()
    {
        var hand = UiBuild.Node(parent, name, new Vector2(1, 1));
        hand.GameObject.SetActive(false);
        var pointer = UiBuild.Node(hand, "Pointer", new Vector2(1, 1));
        var arrow = UiBuild.Node(pointer, "Arrow", new Vector2(110, 138), new Vector2(0, 170));
        var image = arrow.GameObject.AddComponent<Image>();
        image.Sprite = LobbySprites.Get(ResourceKeys.SpriteKeys.LobbyAtlas, LobbyShellArt.TutorialArrow);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var click = hand.GameObject.AddComponent<TClick>();
        click.HandTrans = hand;
        click.SetPos = pointAt;
        return hand.GameObject;
    }
}
