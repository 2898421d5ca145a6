using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Framework.Ui;

/// <summary>The pieces of a built dialog that its pop-up component is wired with.</summary>
public sealed record PopUpParts(RectTransform Root, RectTransform Panel, Text Title, Text Content, Button? CloseButton);

/// <summary>
/// Builds the common dialog: a dimming image over the whole screen, a parchment panel with a coloured header
/// band and a message area. The root starts inactive, so the pop-up wakes with its
/// fields wired the first time it opens.
/// </summary>
public static class PopUpLayout
{
    public static readonly Vector2 ButtonSize = new(360, 120);
    private const float HeaderHeight = 120;

    /// <param name="dismissible">A close button shows and a tap on the dimmed background closes.</param>
    public static T Create<T>(Transform parent, Vector2 panelSize, bool dismissible, out PopUpParts parts)
        where T : PopUp, new()
    {
        var root = UiBuild.Fill(parent, typeof(T).Name);
        root.GameObject.SetActive(false);
        var back = UiBuild.Image(UiBuild.Fill(root, "BackImage"), UiPalette.Dim);
        Button? backButton = null;
        if (dismissible)
        {
            backButton = back.GameObject.AddComponent<Button>();
            backButton.TargetGraphic = back;
            backButton.PressedTint = Color.White;
            backButton.DisabledTint = Color.White;
        }

        var panel = UiBuild.Node(root, "Panel", panelSize);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        if (!UiBuild.TryGetSprite(UiImages.Panel, out _))
        {
            UiBuild.Image(UiBuild.Fill(panel, "Edge", -6), UiPalette.PanelEdge);
        }

        UiBuild.Image(UiBuild.Fill(panel, "Frame"), UiPalette.Panel, UiImages.Panel);

        var header = UiBuild.Node(panel, "Header", new Vector2(panelSize.X, HeaderHeight));
        header.AnchorMin = header.AnchorMax = new Vector2(0.5f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        UiBuild.Image(header, UiPalette.Header, UiImages.PanelHeader);
        var titleText = UiBuild.Label(UiBuild.Fill(header, "Title", 16), "", 50, UiPalette.HeaderText);
        titleText.Settings = titleText.Settings with { Bold = true, BestFit = true, MinSize = 28 };

        var contentRect = UiBuild.Fill(panel, "Content");
        contentRect.Stretch(56, ButtonSize.Y + 80, 56, HeaderHeight + 40);
        var content = UiBuild.Label(contentRect, "", 42, UiPalette.BodyText);
        content.Settings = content.Settings with { LineSpacing = 1.15f, BestFit = true, MinSize = 26 };

        Button? close = null;
        if (dismissible)
        {
            // The close image draws its own cross; the flat stand-in gets a letter.
            var hasImage = UiBuild.TryGetSprite(UiImages.Close, out _);
            var (button, _) = UiBuild.Button(header, "CloseButton", new Vector2(88, 88),
                new Vector2((panelSize.X / 2) - 64, -HeaderHeight / 2), UiPalette.Danger, hasImage ? "" : "X", UiImages.Close);
            var rect = button.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            if (hasImage)
            {
                button.GetComponent<Image>()!.Type = ImageType.Simple;
            }

            close = button;
        }

        var popUp = root.GameObject.AddComponent<T>();
        popUp.PopUpTrans = panel;
        popUp.PopUpCanvasGroup = group;
        popUp.PopUpBackImage = back;
        popUp.BackImageButton = backButton;
        popUp.CloseButton = close;
        parts = new PopUpParts(root, panel, titleText, content, close);
        return popUp;
    }

    /// <summary>A button on the panel's bottom row; <paramref name="column"/> -1, 0 or 1 places it left, centre or right.</summary>
    public static (Button Button, Text Label) BottomButton(RectTransform panel, string name, float column, Color face,
        string label, string spriteKey = UiImages.ButtonGreen)
    {
        var position = new Vector2(column * ((ButtonSize.X / 2) + 24), (-panel.SizeDelta.Y / 2) + (ButtonSize.Y / 2) + 48);
        return UiBuild.Button(panel, name, ButtonSize, position, face, label, spriteKey);
    }
}
