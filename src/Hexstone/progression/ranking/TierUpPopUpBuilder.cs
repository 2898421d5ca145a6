/*
 * Assembles the TierUpPopUp in code from the shared pop-up layout, hiding the parts it doesn't
 * need and handing the glow, badge, title and fade to the component.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;

namespace Hexstone.Progression.Ranking;

/// <summary>Builds the tier-up celebration: a turning glow behind the badge and the tier's name, over a dark screen.</summary>
public static class TierUpPopUpBuilder
{
    public static TierUpPopUp Build(Transform popUps)
    {
        var popUp = PopUpLayout.Create<TierUpPopUp>(popUps, new Vector2(900, 1000), dismissible: true, out var parts);
        parts.Title.GameObject.SetActive(false);
        parts.Content.GameObject.SetActive(false);

        // The badge floats on the darkened screen: no dialog frame, only the close button of the header.
        parts.Panel.Find("Frame")?.GameObject.SetActive(false);
        parts.Panel.Find("Edge")?.GameObject.SetActive(false);
        if (parts.Panel.Find("Header")?.GetComponent<Image>() is { } header)
        {
            // Only the header's image is disabled; switching off the whole object would take the
            // close button with it.
            header.Enabled = false;
        }

        // Shares the badge's centre at (0, 80) and is created first, so the smaller badge lies
        // over it.
        var glow = UiBuild.Node(parts.Panel, "BackEffect", new Vector2(520, 520), new Vector2(0, 80));
        UiBuild.Image(glow, UiPalette.Gold.WithAlpha(0.3f)).RaycastTarget = false;
        popUp.BackEffectImageTrans = glow;

        var badge = UiBuild.Node(parts.Panel, "TierObject", new Vector2(360, 360), new Vector2(0, 80));
        var tierObject = badge.GameObject.AddComponent<TierObject>();
        var face = UiBuild.Node(badge, "Badge", new Vector2(360, 360));
        tierObject.Badge = face.GameObject;
        tierObject.CenterImage = UiBuild.Picture(face, "CenterImage", new Vector2(340, 340), Vector2.Zero);
        popUp.TierObject = tierObject;

        // The title spans -420 to -300, below the glow's lower edge at 80 - 260 = -180.
        popUp.TierTitleText = UiBuild.Text(parts.Panel, "TierTitle", new Vector2(800, 120), new Vector2(0, -360), 80,
            UiPalette.Gold, outline: true);

        // Added to the root after the panel's content so that it covers it; with RaycastTarget
        // off, presses pass through even when it is transparent.
        var fade = UiBuild.Image(UiBuild.Fill(parts.Root, "FadeImage"), Color.Black);
        fade.RaycastTarget = false;
        popUp.FadeImage = fade;
        return popUp;
    }
}
