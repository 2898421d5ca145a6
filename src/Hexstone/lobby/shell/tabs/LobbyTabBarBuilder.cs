/*
 * Build assembles the bar from back to front: backing, top edge, focus highlight, then a row with
 * one button per LobbyTab value. TabButton makes each button and hands back its move, scale and
 * fade parts, which Build gathers into parallel lists indexed by tab. Those lists go to
 * BottomTapButtonList, which handles the bar's look, and the buttons and panels go to
 * TapController_Main, which handles selection. The bar is returned inactive, and the caller has to
 * activate it once its own wiring is done.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Progression.Heroes;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>Builds the bottom tab bar: five buttons with their pictures and names, and the highlight under the chosen one.</summary>
public static class LobbyTabBarBuilder
{
    public const float Height = 230;
    private const float IconSize = 132;

    /// <summary>The bar along the bottom of <paramref name="root"/>, inactive until the caller has wired its controller.</summary>
    public static TapController_Main Build(RectTransform root, IReadOnlyList<GameObject> panelRoots, IReadOnlyList<MainTapPanel?> panels,
        out List<Button> buttons)
    {
        // The width of 0 is added to the span between the anchors set below, so the bar is as wide
        // as the root and 230 units tall from its bottom edge.
        var bar = UiBuild.Node(root, "BottomTabBar", new Vector2(0, Height));
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.AnchoredPosition = Vector2.Zero;
        // Switched off before any component is added, so the controller does not start on empty
        // lists: its OnCreated walks TapButtonList to attach the click handlers.
        bar.GameObject.SetActive(false);
        UiBuild.Image(UiBuild.Fill(bar, "Back"), UiPalette.Board);
        var edge = UiBuild.Node(bar, "Edge", new Vector2(0, 8));
        edge.AnchorMin = new Vector2(0, 1);
        edge.AnchorMax = Vector2.One;
        edge.Pivot = new Vector2(0.5f, 1);
        UiBuild.Image(edge, UiPalette.Highlight);

        // Created before the button row so that it draws behind the icons; at 254 units it is 24
        // taller than the bar.
        var focusRect = UiBuild.Node(bar, "Focus", new Vector2(300, Height + 24));
        var focusImage = UiBuild.Image(focusRect, UiPalette.Highlight, UiImages.TabOn);
        focusImage.RaycastTarget = false;
        var focus = focusRect.GameObject.AddComponent<BottomTapFollowTarget>();

        var row = UiBuild.Fill(bar, "Buttons");
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Without forced expansion the buttons keep their own width and sit together in the
        // centre; five of 216 units take up 1080.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var list = row.GameObject.AddComponent<BottomTapButtonList>();

        buttons = [];
        var tapButtons = new List<TapButton>();
        var rects = new List<RectTransform>();
        var moves = new List<BottomTapChangePosition?>();
        var scales = new List<BottomTapChangeScale?>();
        var fades = new List<ChangeFade?>();
        // GetValues returns the tabs in ascending numeric order, and the lists are read back by
        // (int)tab, so the enum's values must run from 0 without gaps.
        foreach (var tab in Enum.GetValues<LobbyTab>())
        {
            var button = TabButton(row, tab, out var move, out var scale, out var fade);
            buttons.Add(button.GetComponent<Button>()!);
            tapButtons.Add(button.GetComponent<TapButton>()!);
            rects.Add(button);
            moves.Add(move);
            scales.Add(scale);
            fades.Add(fade);
        }

        // The Hero tab's alarm stands on its button, so that it shows from every tab that a hero can level up.
        if (panels[(int)LobbyTab.Hero] is MainHeroPanel heroes)
        {
            // Done after the loop because the Hero button must already be in rects. A null entry
            // or another kind of panel at that index gets no alarm.
            heroes.AlarmObject = UiBuild.Alarm(rects[(int)LobbyTab.Hero], new Vector2(72, 70));
        }

        list.FocusImage = focus;
        list.BottomTapButtons = [.. rects];
        list.BottomTapButtonChangePos = [.. moves];
        list.BottomTapButtonChangeScale = [.. scales];
        list.BottomTapButtonTextFade = [.. fades];

        var controller = bar.GameObject.AddComponent<TapController_Main>();
        controller.TapButtonList = tapButtons;
        controller.TapPanelList = [.. panelRoots];
        // Entries may be null; SelectTap skips them when it calls OnOpen and OnClose.
        controller.MainTapPanelList = [.. panels];
        // IsOpenable accepts Chapter whatever the tutorials' state, so the starting tab is not
        // refused.
        controller.StartTapIndex = (int)LobbyTab.Chapter;
        controller.BottomTapButtonList = list;
        return controller;
    }

    /// <summary>
    /// Builds one button whose root carries the tap area and the fade, while the icon carries the
    /// move, the scale and the lock.
    /// </summary>
    private static RectTransform TabButton(RectTransform row, LobbyTab tab, out BottomTapChangePosition move,
        out BottomTapChangeScale scale, out ChangeFade fade)
    {
        var rect = UiBuild.Node(row, tab + "Tab", new Vector2(216, Height));
        var hit = rect.GameObject.AddComponent<Image>();
        // Fully transparent, yet it is the graphic that receives taps across the whole 216 by 230
        // area, as the icon ignores raycasts.
        hit.Color = Color.White.WithAlpha(0f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.PressedTint = Color.White;
        rect.GameObject.AddComponent<TapButton>();

        // The two markers are siblings of the icon, so their local positions can serve directly as
        // its tween targets; selecting lifts it from 6 to 44, or 38 units.
        var inactive = UiBuild.Node(rect, "InactivePos", Vector2.Zero, new Vector2(0, 6));
        var active = UiBuild.Node(rect, "ActivePos", Vector2.Zero, new Vector2(0, 44));
        var iconRect = UiBuild.Node(rect, "Icon", new Vector2(IconSize, IconSize), inactive.AnchoredPosition);
        var icon = iconRect.GameObject.AddComponent<Image>();
        icon.Sprite = LobbySprites.TabIcon(tab);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        move = iconRect.GameObject.AddComponent<BottomTapChangePosition>();
        move.InactivePos = inactive;
        move.ActivePos = active;
        scale = iconRect.GameObject.AddComponent<BottomTapChangeScale>();
        scale.InactiveScale = 1f;
        // The 132 unit icon grows to 165 when selected.
        scale.ActiveScale = 1.25f;

        // A child of the icon, so the lock moves and scales with it.
        var lockRect = UiBuild.Node(iconRect, "Lock", new Vector2(64, 64), new Vector2(46, -44));
        var lockImage = UiBuild.Image(lockRect, Color.White, UiImages.Lock);
        lockImage.Type = ImageType.Simple;
        lockImage.RaycastTarget = false;
        // The badge must share the lock image's object, because it looks for graphics only on its
        // own object. It toggles their Enabled flag and leaves the object active, so its
        // LateUpdate keeps running.
        var badge = lockRect.GameObject.AddComponent<TabLockBadge>();
        badge.Tab = tab;

        var label = UiBuild.Label(UiBuild.Node(rect, "Label", new Vector2(280, 56), new Vector2(0, -72)), "", 40,
            UiPalette.BodyText);
        label.Settings = label.Settings with { Bold = true, BestFit = true, MinSize = 24 };
        // Starts invisible; ChangeFade raises the alpha to 1 once the tab is selected. The label
        // is 280 wide on a 216 wide button, so it reaches 32 units past each side.
        label.Color = label.Color.WithAlpha(0f);
        UiBuild.Localize(label, LobbyWords.TabName(tab), FontStyleType.Normal);
        fade = rect.GameObject.AddComponent<ChangeFade>();
        fade.TargetGraphic = label;
        return rect;
    }
}
