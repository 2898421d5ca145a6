using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// Builds the timed-round parts of the battle HUD: the round panel at the top with the alive count, the rules
/// button under the pause, and below them the spawn-count and countdown panels that slide in from the side.
/// </summary>
public static class TimedRoundHudBuilder
{
    private const float PanelsFromTop = 330;
    private static readonly Vector2 PanelSize = new(300, 110);

    public static void Build(UIManager hud, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var top = Top(canvas, "RoundInfoPanel", new Vector2(620, 170), 130);
        UiBuild.Image(top, UiPalette.Banner, UiImages.Panel);
        hud.NowRoundText = UiBuild.Value(top, "NowRoundText", new Vector2(280, 70), new Vector2(-150, 0), 52, UiPalette.Gold);
        var icon = UiBuild.Node(top, "EnemyCountIcon", new Vector2(50, 50), new Vector2(40, 0));
        UiBuild.Image(icon, UiPalette.Warning, UiImages.ButtonRed);
        hud.NowEnemyCountText = UiBuild.Value(top, "NowEnemyCountText", new Vector2(220, 64), new Vector2(170, 0), 46,
            UiPalette.ButtonText);
        (hud.RulesButton, _) = UiBuild.Button(canvas, "RulesButton", new Vector2(100, 100), new Vector2(-450, 700), UiPalette.Header, "?",
            UiImages.ButtonBlue);
        hud.RulesButton.OnClick.AddListener(hud.OpenRules);

        hud.SpawnActivePos = Top(canvas, "SpawnActivePos", Vector2.Zero, PanelsFromTop);
        hud.SpawnInactivePos = Top(canvas, "SpawnInactivePos", Vector2.Zero, PanelsFromTop);
        hud.SpawnInactivePos.LocalPosition = hud.SpawnActivePos.LocalPosition + new Vector2(-900, 0);
        hud.SpawnEnemyCountPanel = Panel(canvas, "SpawnEnemyCountPanel", hud.SpawnInactivePos, out var spawnCount);
        hud.RoundSpawnEnemyCountText = spawnCount;
        hud.SpawnTimePanel = Panel(canvas, "SpawnTimePanel", hud.SpawnInactivePos, out var countdown);
        hud.RoundSpawnTimeText = countdown;

        // The common HUD builder wakes the HUD before these panels exist, so they start hidden here.
        hud.SpawnEnemyCountPanel.GameObject.SetActive(false);
        hud.SpawnTimePanel.GameObject.SetActive(false);
    }

    private static RectTransform Top(Transform canvas, string name, Vector2 size, float fromTop)
    {
        var rect = UiBuild.Node(canvas, name, size);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -fromTop);
        return rect;
    }

    private static RectTransform Panel(Transform canvas, string name, Transform start, out Text value)
    {
        var rect = Top(canvas, name, PanelSize, PanelsFromTop);
        rect.LocalPosition = start.LocalPosition;
        UiBuild.Image(rect, UiPalette.Banner, UiImages.Panel);
        value = UiBuild.Value(rect, "Value", new Vector2(260, 90), Vector2.Zero, 60, UiPalette.ButtonText);
        return rect;
    }
}
