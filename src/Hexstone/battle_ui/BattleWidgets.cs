using System.Numerics;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi;

/// <summary>The composite widgets the battle's panels and pop-ups share, built with the interface kit.</summary>
public static class BattleWidgets
{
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
        cell.IconImage = UiBuild.Picture(rect, "Icon", new Vector2(120, 120), new Vector2(0, 24));
        cell.AmountText = UiBuild.Value(rect, "Amount", new Vector2(170, 56), new Vector2(0, -66), 40, UiPalette.BodyText);
        return cell;
    }
}
