using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.InGame;

/// <summary>Pieces the battle's panels and pop-ups share, in the house style of the interface.</summary>
public static class BattleUiBuild
{
    public static readonly Color GaugeBack = Color.FromHex("#2B2540");
    public static readonly Color BannerBack = new(0.08f, 0.06f, 0.16f, 0.86f);
    public static readonly Color Warning = Color.FromHex("#FF5A4E");
    public static readonly Color Gold = Color.FromHex("#FFD25A");

    /// <summary>A horizontal gauge: a dark back and a fill image over it that fills from the left.</summary>
    public static Image Gauge(Transform parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        var back = UiBuild.Node(parent, name, size, position);
        UiBuild.Image(back, GaugeBack, UiImages.GaugeBack);
        var front = UiBuild.Image(UiBuild.Fill(back, "Fill", 4), fill);
        front.Sprite = Sprites.White;
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Horizontal;
        front.FillOrigin = FillOrigin.Left;
        front.RaycastTarget = false;
        return front;
    }

    /// <summary>A label with a localized word that stays as the player's language says.</summary>
    /// <remarks>Dark words on the light frames take the plain style; light ones over pictures the outlined one.</remarks>
    public static Text Word(Transform parent, string name, string wordId, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var text = UiBuild.Label(UiBuild.Node(parent, name, size, position), "", fontSize, color);
        text.Settings = text.Settings with { Bold = true, BestFit = true, MinSize = 20 };
        SystemPopUpBuilder.Localize(text, wordId, color == UiPalette.BodyText ? FontStyleType.Normal : FontStyleType.Outline);
        return text;
    }

    /// <summary>A label the code writes; bold and fitted to its box.</summary>
    public static Text Value(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var text = UiBuild.Label(UiBuild.Node(parent, name, size, position), "", fontSize, color);
        text.Settings = text.Settings with { Bold = true, BestFit = true, MinSize = 20, Wrap = false };
        return text;
    }

    /// <summary>An image that shows a sprite handed to it later, kept in its proportions.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var image = UiBuild.Image(UiBuild.Node(parent, name, size, position), Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A stat row of the hero panels: its label on the left, its value on the right.</summary>
    public static InGameHeroInfoElement StatRow(Transform parent, int index, Vector2 position)
    {
        var row = UiBuild.Node(parent, "StatRow" + index, new Vector2(500, 44), position);
        var element = row.GameObject.AddComponent<InGameHeroInfoElement>();
        element.HeaderText = UiBuild.Label(UiBuild.Node(row, "StatHeader", new Vector2(240, 44), new Vector2(-130, 0)), "", 30,
            UiPalette.BodyText, TextAnchor.MiddleLeft);
        element.ValueText = UiBuild.Label(UiBuild.Node(row, "StatValue", new Vector2(240, 44), new Vector2(130, 0)), "", 30,
            UiPalette.BodyText, TextAnchor.MiddleRight);
        return element;
    }

    /// <summary>A reward cell: a rounded frame, the reward's picture and its amount under it.</summary>
    public static RewardCell RewardCell(Transform parent, string name, Vector2 position)
    {
        var rect = UiBuild.Node(parent, name, new Vector2(180, 200), position);
        UiBuild.Image(rect, UiPalette.PanelEdge, UiImages.Panel);
        var cell = rect.GameObject.AddComponent<RewardCell>();
        cell.IconImage = Picture(rect, "Icon", new Vector2(120, 120), new Vector2(0, 24));
        cell.AmountText = Value(rect, "Amount", new Vector2(170, 56), new Vector2(0, -66), 40, UiPalette.BodyText);
        return cell;
    }
}
