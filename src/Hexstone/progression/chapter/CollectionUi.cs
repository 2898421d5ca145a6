using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.OutGame;

/// <summary>Building blocks of the Chapter, Hero and Socket screens, in the house style of the shared pop-ups.</summary>
public static class CollectionUi
{
    public static readonly Color Ink = UiPalette.BodyText;
    public static readonly Color Light = UiPalette.HeaderText;
    public static readonly Color Gold = Color.FromHex("#FFD95A");
    public static readonly Color Board = Color.FromHex("#2E3A5C");
    public static readonly Color BoardEdge = Color.FromHex("#1E2640");

    /// <summary>A text in the player's language font: a word of the table, or filled by its view when the id is empty.</summary>
    public static Text Text(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color,
        string wordId = "", TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var text = UiBuild.Label(UiBuild.Node(parent, name, size, position), "", fontSize, color, alignment);
        text.Settings = text.Settings with { BestFit = true, MinSize = Math.Min(fontSize, 20) };
        SystemPopUpBuilder.Localize(text, wordId, outline ? FontStyleType.Outline : FontStyleType.Normal);
        if (outline)
        {
            PopUpLayout.Outline(text);
        }

        return text;
    }

    /// <summary>A button with a word of the table on it.</summary>
    public static (Button Button, Text Label) Button(Transform parent, string name, Vector2 size, Vector2 position,
        string wordId, string spriteKey = UiImages.ButtonGreen, Color? face = null)
    {
        var (button, label) = UiBuild.Button(parent, name, size, position, face ?? UiPalette.Primary, "", spriteKey);
        SystemPopUpBuilder.Localize(label, wordId, FontStyleType.Outline);
        PopUpLayout.Outline(label);
        return (button, label);
    }

    /// <summary>A cream card with a soft edge.</summary>
    public static Image Card(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var rect = UiBuild.Node(parent, name, size, position);
        return UiBuild.Image(rect, UiPalette.Panel, UiImages.Panel);
    }

    /// <summary>A dark rounded plate for the board and the gauges.</summary>
    public static Image Plate(Transform parent, string name, Vector2 size, Vector2 position, Color? color = null)
    {
        var rect = UiBuild.Node(parent, name, size, position);
        return UiBuild.Image(rect, color ?? Board, UiImages.GaugeBack);
    }

    /// <summary>A horizontal gauge: its back and the filled front it returns.</summary>
    public static Image Gauge(Transform parent, string name, Vector2 size, Vector2 position, Color? fill = null)
    {
        var back = UiBuild.Node(parent, name, size, position);
        UiBuild.Image(back, CollectionUi.Board, UiImages.GaugeBack).RaycastTarget = false;
        var front = Tinted(UiBuild.Fill(back, "Front", 4), fill ?? UiPalette.Primary, UiImages.GaugeFill);
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Horizontal;
        front.RaycastTarget = false;
        return front;
    }

    /// <summary>An interface sprite tinted in the colour (a flat panel of it before the atlases are painted).</summary>
    public static Image Tinted(RectTransform rect, Color color, string spriteKey)
    {
        var image = UiBuild.Image(rect, color, spriteKey);
        image.Color = color;
        return image;
    }

    /// <summary>A red dot that tells something waits to be taken.</summary>
    public static GameObject Alarm(Transform parent, Vector2 position)
    {
        var rect = UiBuild.Node(parent, "Alarm", new Vector2(40, 40), position);
        var dot = UiBuild.Image(rect, UiPalette.Danger, UiImages.ButtonRed);
        dot.RaycastTarget = false;
        UiBuild.Label(UiBuild.Fill(rect, "Mark"), "!", 28, UiPalette.ButtonText).Settings =
            new TextSettings { Size = 28, Bold = true, Alignment = TextAnchor.MiddleCenter };
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A picture of a named sprite, or an empty image its view fills.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Vector2 position, Sprite? sprite = null)
    {
        var image = UiBuild.Node(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A vertical scroll view whose content grows with its children, laid top to bottom.</summary>
    public static (ScrollRect Scroll, RectTransform Content) VerticalScroll(RectTransform parent, string name, float spacing)
    {
        var view = UiBuild.Fill(parent, name);
        var mask = UiBuild.Image(view, Color.White.WithAlpha(0.001f));
        mask.RaycastTarget = true;
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiBuild.Node(view, "Content", new Vector2(0, 0));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ControlChildHeight = false;
        layout.ControlChildWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = view;
        return (scroll, content);
    }

    /// <summary>A grid section that sizes itself to its cards, for use inside a vertical scroll.</summary>
    public static RectTransform Grid(Transform parent, string name, float width, Vector2 cell, Vector2 spacing, int columns)
    {
        var rect = UiBuild.Node(parent, name, new Vector2(width, cell.Y));
        var grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        rect.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rect;
    }

    /// <summary>Makes the action the button's only listener.</summary>
    public static void Bind(Button? button, Action action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(action);
    }
}
