using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Framework.Ui;

/// <summary>
/// The one kit every screen, panel and pop-up is built with, in the 1080×1920 reference space (y up): canvases,
/// rectangles, images, texts, buttons, gauges and lists, coloured from <see cref="UiPalette"/>.
/// </summary>
public static class UiBuild
{
    /// <summary>A root canvas scaled from the reference screen, drawn in <paramref name="sortOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(GameConstants.ReferenceWidth, GameConstants.ReferenceHeight);
        scaler.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child rectangle centred in its parent.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var gameObject = new GameObject(name, parent);
        var rect = gameObject.Transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child rectangle covering its parent, less the insets.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0)
    {
        var rect = Node(parent, name, Vector2.Zero);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>
    /// An image drawn with the interface sprite in its own colours when the lobby atlas has it, and as a flat panel
    /// of the colour otherwise.
    /// </summary>
    public static Image Image(RectTransform rect, Color color, string? spriteKey = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        if (spriteKey is not null && TryGetSprite(spriteKey, out var sprite))
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            image.Color = Color.White.WithAlpha(color.A);
        }

        return image;
    }

    /// <summary>The interface image of the lobby atlas, when the atlases are painted.</summary>
    public static bool TryGetSprite(string key, out Sprite sprite)
    {
        sprite = null!;
        return Sprites.GetAtlas(ResourceKeys.SpriteKeys.LobbyAtlas)?.TryGet(key, out sprite) == true;
    }

    public static Text Label(RectTransform rect, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Settings = new TextSettings { Size = size, Alignment = alignment, Wrap = true };
        text.Color = color;
        text.Value = value;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button with a coloured face and a centred label; the label is the returned text.</summary>
    public static (Button Button, Text Label) Button(Transform parent, string name, Vector2 size, Vector2 position,
        Color face, string label, string spriteKey = UiImages.ButtonGreen)
    {
        var rect = Node(parent, name, size, position);
        var image = Image(rect, face, spriteKey);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.95f;
        var text = Label(Fill(rect, "Text", 12), label, 44, UiPalette.ButtonText);
        text.Settings = text.Settings with { Bold = true, BestFit = true, MinSize = 24 };
        return (button, text);
    }

    /// <summary>A button with a word of the table on it, outlined.</summary>
    public static (Button Button, Text Label) WordButton(Transform parent, string name, Vector2 size, Vector2 position,
        string wordId, string spriteKey = UiImages.ButtonGreen, Color? face = null)
    {
        var (button, label) = Button(parent, name, size, position, face ?? UiPalette.Primary, "", spriteKey);
        Localize(label, wordId, FontStyleType.Outline);
        Outline(label);
        return (button, label);
    }

    /// <summary>
    /// A text in the player's language font, fitted to its box: a word of the table, or filled by its view when the
    /// id is empty. Dark words on the light frames take the plain style; light ones over pictures the outlined one.
    /// </summary>
    public static Text Text(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color,
        string wordId = "", TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false, bool bold = false)
    {
        var text = Label(Node(parent, name, size, position), "", fontSize, color, alignment);
        text.Settings = text.Settings with { Bold = bold, BestFit = true, MinSize = Math.Min(fontSize, 20) };
        Localize(text, wordId, outline ? FontStyleType.Outline : FontStyleType.Normal);
        if (outline)
        {
            Outline(text);
        }

        return text;
    }

    /// <summary>A number or name the code writes: bold, on one line and fitted to its box.</summary>
    public static Text Value(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var text = Label(Node(parent, name, size, position), "", fontSize, color);
        text.Settings = text.Settings with { Bold = true, BestFit = true, MinSize = 20, Wrap = false };
        return text;
    }

    /// <summary>Puts a localized word on the text; an empty id leaves the text to its view.</summary>
    public static LocalizationText Localize(Text text, string wordId, FontStyleType style)
    {
        var localized = text.GameObject.AddComponent<LocalizationText>();
        localized.LocalizationKey = wordId;
        localized.FontStyle = style;
        return localized;
    }

    /// <summary>A text shown in the interface's outline style (for covers over busy pictures).</summary>
    public static void Outline(Text text) =>
        text.Settings = text.Settings with { Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 3f) };

    /// <summary>A picture of a sprite, or an empty image its view fills, kept in its proportions.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Vector2 position, Sprite? sprite = null)
    {
        var image = Node(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An interface sprite tinted in the colour (a flat panel of it before the atlases are painted).</summary>
    public static Image Tinted(RectTransform rect, Color color, string spriteKey)
    {
        var image = Image(rect, color, spriteKey);
        image.Color = color;
        return image;
    }

    /// <summary>A cream card with a soft edge.</summary>
    public static Image Card(Transform parent, string name, Vector2 size, Vector2 position) =>
        Image(Node(parent, name, size, position), UiPalette.Panel, UiImages.Panel);

    /// <summary>A dark rounded plate for boards and gauges.</summary>
    public static Image Plate(Transform parent, string name, Vector2 size, Vector2 position, Color? color = null) =>
        Image(Node(parent, name, size, position), color ?? UiPalette.Board, UiImages.GaugeBack);

    /// <summary>A horizontal gauge: a dark back and the filled front it returns, filling from the left.</summary>
    /// <param name="flat">The front is a plain bar of the colour, not the painted fill tinted by it (the painted fill
    /// has its own green, which a warm colour would muddy).</param>
    public static Image Gauge(Transform parent, string name, Vector2 size, Vector2 position, Color? fill = null, bool flat = false)
    {
        var back = Node(parent, name, size, position);
        Image(back, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        var front = Tinted(Fill(back, "Front", 4), fill ?? UiPalette.Primary, UiImages.GaugeFill);
        if (flat)
        {
            front.Sprite = Sprites.White;
        }

        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Horizontal;
        front.FillOrigin = FillOrigin.Left;
        front.RaycastTarget = false;
        return front;
    }

    /// <summary>A red dot that tells something waits to be taken; hidden until its view shows it.</summary>
    public static GameObject Alarm(Transform parent, Vector2 position)
    {
        var rect = Node(parent, "Alarm", new Vector2(40, 40), position);
        var dot = Image(rect, UiPalette.Danger, UiImages.ButtonRed);
        dot.RaycastTarget = false;
        Label(Fill(rect, "Mark"), "!", 28, UiPalette.ButtonText).Settings =
            new TextSettings { Size = 28, Bold = true, Alignment = TextAnchor.MiddleCenter };
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A vertical scroll view whose content grows with its children, laid top to bottom.</summary>
    public static (ScrollRect Scroll, RectTransform Content) VerticalScroll(RectTransform parent, string name, float spacing)
    {
        var view = Fill(parent, name);
        var mask = Image(view, Color.White.WithAlpha(0.001f));
        mask.RaycastTarget = true;
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node(view, "Content", new Vector2(0, 0));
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
        var rect = Node(parent, name, new Vector2(width, cell.Y));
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
