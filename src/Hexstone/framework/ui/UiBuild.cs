using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Framework;

/// <summary>Short helpers for building screens in code, in the 1080×1920 reference space (y up).</summary>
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
}
