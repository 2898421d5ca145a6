/*
 * Puts together the node tree of the fingerprint chest button and hands its parts to a
 * FingerprintChestButton component. The root carries the button and the component, while the
 * pictures, gauge and mark hang under one "Punch" node so that they can be animated together.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shop;

/// <summary>Builds the fingerprint chest button for the screen that shows it: the chest, the fingerprint gauge and its mark.</summary>
public static class FingerprintChestButtonBuilder
{
    public static readonly Vector2 Size = new(220, 250);
    private static readonly Vector2 GaugeSize = new(190, 34);

    public static FingerprintChestButton Build(Transform parent, Vector2 position)
    {
        var root = UiBuild.Node(parent, nameof(FingerprintChestButton), Size, position);
        // Kept inactive while it is built, so that the component's Awake, which wires the button
        // and measures the gauge, runs after those fields are set.
        root.GameObject.SetActive(false);
        var punch = UiBuild.Fill(root, "Punch");
        // A nearly transparent image across the whole node serves as the button's target graphic;
        // the gauge images below opt out of raycasts.
        var face = UiBuild.Image(punch, Color.White.WithAlpha(0.001f));
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.95f;
        UiBuild.Picture(punch, "Chest", new Vector2(180, 180), new Vector2(0, 30),
            GlobalManagerTable.ImageManager?.GetSprite(ResourceKeys.SpriteKeys.LobbyAtlas, ResourceKeys.SpriteKeys.GetChestKey(ChestType.FingerprintChest)));
        var icon = AssetPanelBuilder.AssetIcon(punch, "FingerprintIcon", new Vector2(64, 64), new Vector2(-92, -80), AssetType.Fingerprint);
        var back = UiBuild.Node(punch, "GaugeBack", GaugeSize, new Vector2(10, -80));
        UiBuild.Image(back, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        // 8 less each way leaves the fill at 182 by 26, a border of 4 inside the 190 by 34 back.
        var gauge = UiBuild.Node(back, "Gauge", GaugeSize - new Vector2(8, 8));
        // Anchor and pivot sit on the left edge, so a change of width moves just the right end. At
        // full width the fill runs from 4 to 186 of 190.
        gauge.AnchorMin = gauge.AnchorMax = new Vector2(0f, 0.5f);
        gauge.Pivot = new Vector2(0f, 0.5f);
        gauge.AnchoredPosition = new Vector2(4, 0);
        UiBuild.Image(gauge, UiPalette.Pink, UiImages.GaugeFill).RaycastTarget = false;
        var count = UiBuild.Text(back, "Count", GaugeSize, Vector2.Zero, 26, UiPalette.ButtonText, outline: true);
        var alarm = UiBuild.Alarm(punch, new Vector2(90, 100));
        var cell = root.GameObject.AddComponent<FingerprintChestButton>();
        cell.Button = button;
        cell.PunchTrans = punch;
        cell.FingerprintIconTrans = icon.Transform;
        cell.FingerprintGauge = gauge;
        cell.NowFingerprintText = count;
        cell.FingerprintRewardAlarmObject = alarm;
        // Switched on last, when the component has its references.
        root.GameObject.SetActive(true);
        return cell;
    }
}
