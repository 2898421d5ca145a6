/*
 * Build fills the given root with a header, a card with the tab's icon and a localized note, then
 * attaches the panel component to that same root and returns it. Opening and fading come unchanged
 * from MainTapPanel; Build sets no CanvasGroup, and without one the inherited fade does nothing.
 */
using System.Numerics;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>A tab whose content is not mounted in this build: its title, its picture and a word that it is on its way.</summary>
public sealed class EmptyTabPanel : MainTapPanel
{
    public LobbyTab Tab { get; set; }

    /// <summary>Builds the titled panel into <paramref name="root"/>.</summary>
    public static EmptyTabPanel Build(LobbyTab tab, RectTransform root)
    {
        var title = UiBuild.Node(root, "Title", new Vector2(760, 130), new Vector2(0, -110));
        // Both anchors meet at the root's top centre, so the -110 offset is measured from the top
        // edge whatever the root's height.
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 1f);
        UiBuild.Image(title, UiPalette.Header, UiImages.PanelHeader);
        var titleText = UiBuild.Label(UiBuild.Fill(title, "Text", 12), "", 60, UiPalette.HeaderText);
        // The with expression yields a changed copy, so it has to be assigned back for the bold to
        // take effect.
        titleText.Settings = titleText.Settings with { Bold = true };
        UiBuild.Localize(titleText, LobbyWords.TabName(tab), FontStyleType.Outline);

        var card = UiBuild.Node(root, "Card", new Vector2(760, 760), new Vector2(0, -20));
        UiBuild.Image(card, UiPalette.Panel.WithAlpha(0.92f), UiImages.Panel);
        var icon = UiBuild.Node(card, "Icon", new Vector2(360, 360), new Vector2(0, 90)).GameObject.AddComponent<Image>();
        icon.Sprite = LobbySprites.TabIcon(tab);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var note = UiBuild.Label(UiBuild.Node(card, "Note", new Vector2(680, 120), new Vector2(0, -230)), "", 46, UiPalette.BodyText);
        UiBuild.Localize(note, LobbyWords.PanelPreparing, FontStyleType.Normal);

        var panel = root.GameObject.AddComponent<EmptyTabPanel>();
        panel.Tab = tab;
        return panel;
    }

}
