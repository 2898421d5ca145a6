using System.Numerics;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// Builds the legendary choice: a panel low on the screen so that the board stays in view above it, with the picked
/// hero large beside its stats, the scrolling row of heroes, the hold-to-look area in the header, the summon and
/// re-pick buttons, and the marker with its bubble that is moved onto the kept socket. Also the pooled row element.
/// </summary>
public static class SelectLegendaryHeroPopUpBuilder
{
    public const string CancelWord = "Popup_SelectLegendaryHeroCancel";
    public const string PlaceWord = "Popup_SelectLegendaryHeroPlace";
    public const string SummonWord = "Popup_SelectLegendaryHeroSummon";
    public const int ElementPoolSize = 4;
    private static readonly Vector2 PanelSize = new(1000, 880);
    private static readonly Vector2 ElementSize = new(180, 200);

    public static SelectLegendaryHeroPopUp Add(Transform popUps)
    {
        var popUp = PopUpLayout.Create<SelectLegendaryHeroPopUp>(popUps, PanelSize, dismissible: true, out var parts);
        parts.Panel.AnchoredPosition = new Vector2(0, -480);
        // The panel reaches down to the screen's bottom edge, where a shown banner ad would lie over its buttons.
        BannerClearance.Keep(parts.Panel.GameObject);
        parts.Content.GameObject.SetActive(false);
        popUp.HeaderText = parts.Title;
        UiBuild.Localize(parts.Title, "", FontStyleType.Outline);
        popUp.CloseButtonObj = parts.CloseButton?.GameObject;
        popUp.BackImageCanvas = popUp.PopUpBackImage!.GameObject.AddComponent<CanvasGroup>();
        popUp.AllContentCanvas = parts.Panel.GameObject.AddComponent<CanvasGroup>();
        Marker(popUp, parts.Root);
        Info(popUp, parts.Panel);
        Row(popUp, parts.Panel);
        Buttons(popUp, parts.Panel);
        return popUp;
    }

    /// <summary>One hero of the row: its frame and picture, which grow or shrink with the pick, and the pick's ring.</summary>
    public static GameObject Element()
    {
        var rect = UiBuild.Node(null!, "LegendaryHeroElement", ElementSize);
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<LayoutElement>().PreferredWidth = ElementSize.X;
        var element = rect.GameObject.AddComponent<LegendaryHeroElement>();
        var content = UiBuild.Fill(rect, "Content");
        element.Content = content;
        var frame = UiBuild.Image(content, Color.White, UiImages.ButtonYellow);
        element.ElementButton = rect.GameObject.AddComponent<Button>();
        element.ElementButton.TargetGraphic = frame;
        element.HeroPanel = frame.GameObject;
        element.HeroImage = UiBuild.Picture(content, "HeroImage", new Vector2(150, 150), new Vector2(0, 6));
        var ring = UiBuild.Image(UiBuild.Fill(content, "SummonPanel", -10), Color.White, UiImages.SelectRing);
        ring.RaycastTarget = false;
        element.SummonPanel = ring.GameObject;
        ring.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The marker over the kept socket and its bubble, placed by canvas point from the lower left.</summary>
    private static void Marker(SelectLegendaryHeroPopUp popUp, RectTransform root)
    {
        var group = UiBuild.Node(root, "SelectPanel", new Vector2(200, 200));
        group.AnchorMin = group.AnchorMax = Vector2.Zero;
        popUp.SelectPanelTrans = group;
        var ring = UiBuild.Image(UiBuild.Node(group, "SelectedObject", new Vector2(170, 170)), Color.White, UiImages.SelectRing);
        ring.RaycastTarget = false;
        popUp.SelectedObject = ring.GameObject;
        var bubble = UiBuild.Node(group, "SelectedDescription", new Vector2(330, 90), new Vector2(0, 140));
        UiBuild.Image(bubble, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        UiBuild.Text(bubble, "Text", new Vector2(300, 70), Vector2.Zero, 32, UiPalette.BodyText,
            PlaceWord, bold: true).RaycastTarget = false;
        popUp.SelectedDescriptionTrans = bubble;
    }

    /// <summary>The picked hero large on the left, its name, description and stats on the right.</summary>
    private static void Info(SelectLegendaryHeroPopUp popUp, RectTransform panel)
    {
        popUp.HeroImage = UiBuild.Picture(panel, "HeroImage", new Vector2(240, 240), new Vector2(-330, 170));
        var info = UiBuild.Node(panel, "LegendaryHeroInfoPanel", new Vector2(600, 260), new Vector2(160, 170));
        popUp.HeroInfoPanel = info.GameObject.AddComponent<CanvasGroup>();
        var stats = UiBuild.Fill(info, "Stats");
        stats.GameObject.SetActive(false);
        var panelInfo = stats.GameObject.AddComponent<LegendaryHeroInfoPanel>();
        panelInfo.HeroNameText = UiBuild.Value(stats, "HeroNameText", new Vector2(460, 52), new Vector2(40, 104), 40, UiPalette.Header);
        panelInfo.HeroDescriptionText = UiBuild.Label(UiBuild.Node(stats, "HeroDescriptionText", new Vector2(580, 70), new Vector2(0, 44)),
            "", 26, UiPalette.BodyText, TextAnchor.UpperLeft);
        panelInfo.HeroDescriptionText.Settings = panelInfo.HeroDescriptionText.Settings with { BestFit = true, MinSize = 16 };
        panelInfo.HeroImage = UiBuild.Picture(stats, "HeroIcon", new Vector2(52, 52), new Vector2(-262, 104));
        for (var i = 0; i < 4; i++)
        {
            panelInfo.HeroInfoElementList.Add(BattleWidgets.StatRow(stats, i, new Vector2(0, -20 - (i * 42))));
        }

        popUp.LegendaryHeroInfoPanel = panelInfo;
    }

    /// <summary>The row scrolls sideways when the player owns more heroes than fit.</summary>
    private static void Row(SelectLegendaryHeroPopUp popUp, RectTransform panel)
    {
        var view = UiBuild.Node(panel, "HeroScroll", new Vector2(920, ElementSize.Y + 30), new Vector2(0, -150));
        UiBuild.Image(view, UiPalette.PanelEdge.WithAlpha(0.35f), UiImages.Panel);
        view.GameObject.AddComponent<Mask>();
        popUp.SelectContent = view.GameObject.AddComponent<CanvasGroup>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical) = (true, false);
        var content = UiBuild.Node(view, "Content", new Vector2(0, ElementSize.Y));
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.Padding) = (16, new Padding(16, 16, 0, 0));
        (layout.ControlChildWidth, layout.ControlChildHeight, layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (false, false, false, false);
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        (scroll.Content, scroll.Viewport) = (content, view);
        popUp.HeroScrollRect = scroll;
        popUp.ContentPos = content;
    }

    private static void Buttons(SelectLegendaryHeroPopUp popUp, RectTransform panel)
    {
        var (summon, label) = PopUpLayout.BottomButton(panel, "SummonButton", 1, UiPalette.Primary, "");
        UiBuild.Localize(label, SummonWord, FontStyleType.Outline);
        (popUp.SummonButton, popUp.SummonButtonObj) = (summon, summon.GameObject);
        var (cancel, cancelLabel) = PopUpLayout.BottomButton(panel, "CancelSelectButton", -1, UiPalette.Secondary, "", UiImages.ButtonGray);
        UiBuild.Localize(cancelLabel, CancelWord, FontStyleType.Outline);
        popUp.CancelSelectButton = cancel;
        // The hold-to-look area sits in the header's free left corner, clear of the title and the close button.
        var (view, viewLabel) = UiBuild.Button(panel, "ViewButton", new Vector2(220, 84), new Vector2((-PanelSize.X / 2) + 130, (PanelSize.Y / 2) - 60),
            UiPalette.Secondary, "", UiImages.ButtonBlue);
        UiBuild.Localize(viewLabel, Modes.Wave.WaveWords.SelectionView, FontStyleType.Outline);
        viewLabel.Settings = viewLabel.Settings with { BestFit = true, MinSize = 16 };
        popUp.ViewTrigger = view.GameObject.AddComponent<EventTrigger>();
    }
}
