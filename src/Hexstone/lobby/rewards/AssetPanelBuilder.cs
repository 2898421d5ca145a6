/*
 * Build lays out the bar under its parent, adds the AssetPanel component and fills in the
 * references that component drives at run time. Counter makes one counter and hands back its four
 * parts, which Build assigns per asset. AssetIcon and AssetSprite supply the pictures and can be
 * called from elsewhere too. No state is kept here: texts, visibility and moves between parents
 * are the panel's work afterwards.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Rewards;

/// <summary>Builds the top asset bar: a coin, a gem and an energy counter, each with its add button.</summary>
public static class AssetPanelBuilder
{
    public static readonly Vector2 BarSize = new(1040, 120);
    private static readonly Vector2 CounterSize = new(320, 92);

    /// <param name="parent">The bar's own place in the lobby layout.</param>
    /// <param name="overlayParent">Where the bar moves to be drawn above open pop-ups.</param>
    public static AssetPanel Build(Transform parent, Transform? overlayParent)
    {
        var bar = UiBuild.Node(parent, nameof(AssetPanel), BarSize);
        var panel = bar.GameObject.AddComponent<AssetPanel>();
        // SetOverlay(false) moves the bar back to this parent. With a null overlayParent,
        // SetOverlay(true) leaves the bar where it is and just hides the add buttons.
        panel.OriginParent = parent;
        panel.OverlayParent = overlayParent;
        // Counter width plus a gap of 28 gives 348, so the counters sit at -348, 0 and 348 and
        // span 1016 of the bar's 1040.
        var step = CounterSize.X + 28;
        (panel.CoinPanel, panel.CoinDestination, panel.NowCoinText, panel.AddCoinButton) = Counter(bar, AssetType.Coin, -step);
        (panel.GemPanel, panel.GemDestination, panel.NowGemText, panel.AddGemButton) = Counter(bar, AssetType.Gem, 0);
        (panel.EnergyPanel, panel.EnergyDestination, panel.NowEnergyText, panel.AddEnergyButton) = Counter(bar, AssetType.Energy, step);
        // A child of the energy counter, so the counter has to be built first, and the timer
        // scales with it when the panel punches.
        var timer = UiBuild.Node(panel.EnergyPanel, "CreateEnergyTime", new Vector2(170, 44), new Vector2(10, -66));
        UiBuild.Image(timer, UiPalette.Banner, UiImages.GaugeBack).RaycastTarget = false;
        var time = UiBuild.Label(UiBuild.Fill(timer, "Text"), "", 30, UiPalette.HeaderText);
        time.Settings = time.Settings with { Bold = true, Wrap = false };
        panel.CreateEnergyTimeText = time;
        // The panel hides this node, background included, when energy is at the cap; the text
        // alone would leave an empty plate.
        panel.CreateEnergyTimeObj = timer.GameObject;
        // Counter returns a button for each asset, so none is null here. RefreshAddButtons
        // switches these objects by tutorial progress while SetAddButtonsVisible switches the same
        // ones by overlay, so the later call decides what shows.
        panel.AddAssetButtonObjList = [panel.AddCoinButton!.GameObject, panel.AddGemButton!.GameObject, panel.AddEnergyButton!.GameObject];
        return panel;
    }

    /// <summary>The counters are built before the scene's resource manager wakes, so they ask the atlas directly.</summary>
    public static Sprite? AssetSprite(AssetType asset) =>
        GlobalManagerTable.ImageManager?.GetSprite(ResourceKeys.SpriteKeys.CommonAtlas, ResourceKeys.SpriteKeys.GetAssetKey(asset));

    /// <summary>A picture of the asset that takes no touches.</summary>
    public static Image AssetIcon(RectTransform parent, string name, Vector2 size, Vector2 position, AssetType asset)
    {
        var image = UiBuild.Node(parent, name, size, position).GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (AssetSprite(asset) is { } sprite)
        {
            image.Sprite = sprite;
        }

        return image;
    }

    private static (Transform Panel, Transform Destination, Text Amount, Button Add) Counter(RectTransform bar, AssetType asset, float x)
    {
        var counter = UiBuild.Node(bar, asset + "Panel", CounterSize, new Vector2(x, 0));
        UiBuild.Image(UiBuild.Node(counter, "Back", CounterSize - new Vector2(40, 16), new Vector2(10, 0)),
            UiPalette.Banner, UiImages.GaugeBack).RaycastTarget = false;
        // The icon doubles as the destination that GetAssetIconTransform returns for its asset.
        // Its x is -320 / 2 + 40 = -120, near the counter's left edge.
        var icon = AssetIcon(counter, "Icon", new Vector2(100, 100), new Vector2((-CounterSize.X / 2) + 40, 0), asset).RectTransform;

        // SetCount parses the shown text to find where a count-up starts, so the placeholder is a
        // plain number.
        var amount = UiBuild.Label(UiBuild.Node(counter, "Amount", new Vector2(170, 80), new Vector2(6, 0)), "0", 44, UiPalette.ButtonText);
        amount.Settings = amount.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 24 };
        UiBuild.Outline(amount);
        var (add, label) = UiBuild.Button(counter, "Add" + asset, new Vector2(64, 64), new Vector2((CounterSize.X / 2) - 36, 0),
            UiPalette.Primary, "+");
        label.Settings = label.Settings with { Size = 52, MinSize = 30 };
        return (counter, icon, amount, add);
    }
}
