/*
 * Creates canvases, panels, labels and buttons in code, so that profile screens need no prepared
 * layout. Panel and Label each make a new object under the given parent and place it through Rect;
 * Button combines the two, with a panel as its background and a label as its caption. Callers add
 * the click handler to the returned button themselves.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Profile;

/// <summary>Small builders for the profile screens, in the 1080×1920 reference space, centred anchors.</summary>
public static class UiBuild
{
    public static readonly Color Ink = Color.FromHex("#2B2A33");
    public static readonly Color Paper = Color.FromHex("#F4EEDD");
    public static readonly Color Accent = Color.FromHex("#3C7A89");
    public static readonly Color Warm = Color.FromHex("#D9822B");
    public static readonly Color Mist = Color.FromHex("#DCEBEF");

    public static Canvas Canvas(string name, int sortOrder)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        root.AddComponent<CanvasScaler>();
        return canvas;
    }

    public static RectTransform Rect(GameObject gameObject, Vector2 position, Vector2 size)
    {
        // An existing RectTransform is reused, so Rect can also move or resize an object that was
        // placed before.
        var rect = gameObject.Transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
        // With both anchors on the parent's centre, the size does not depend on the parent's, and
        // position (0, 0) is the middle of the parent.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        Rect(image.GameObject, position, size);
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, string text = "")
    {
        var label = new GameObject(name, parent).AddComponent<Text>();
        Rect(label.GameObject, position, size);
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        // The label must not catch pointer hits, or a caption would take the clicks meant for the
        // button beneath it.
        label.RaycastTarget = false;
        label.Value = text;
        return label;
    }

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color color, string caption)
    {
        var back = Panel(parent, name, position, size, color);
        var button = back.GameObject.AddComponent<Button>();
        // The caption has the button's full size at offset zero, which centres its text on the
        // button.
        Label(back.Transform, "Caption", Vector2.Zero, size, 48, Color.White, caption);
        return button;
    }
}
