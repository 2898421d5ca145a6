/*
 * Assembles a reward icon's nodes in code and wires them to an ItemElement, which fills them later
 * through SetReward. The root carries the back plate, and a transparent child stretched over it
 * takes the taps. The three pictures start hidden because SetReward switches on the one that fits
 * the reward.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;

namespace Hexstone.Lobby.Rewards;

/// <summary>Builds the reward icon every list uses: a grade plate, the picture and the amount at the bottom.</summary>
public static class ItemElementBuilder
{
    public static ItemElement Create(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var root = UiBuild.Node(parent, name, size, position);
        var back = root.GameObject.AddComponent<Image>();
        back.Color = UiPalette.PanelEdge;
        var collider = UiBuild.Image(UiBuild.Fill(root, "Collider"), Color.White.WithAlpha(0f));
        var element = root.GameObject.AddComponent<ItemElement>();
        element.BackImage = back;
        element.ColliderImage = collider;
        element.AssetImage = Picture(root, "AssetImage", size * 0.62f);
        element.ChestImage = Picture(root, "ChestImage", size * 0.72f);
        element.HeroImage = Picture(root, "HeroImage", size * 0.8f);
        // Anchor and pivot both sit at bottom centre, so the box stands 4 units above the lower
        // edge with 6 free on each side: a 100 by 100 icon gets an 88 by 30 box and text of size
        // 22.
        var amountRect = UiBuild.Node(root, "Amount", new Vector2(size.X - 12, size.Y * 0.3f));
        amountRect.AnchorMin = amountRect.AnchorMax = new Vector2(0.5f, 0f);
        amountRect.Pivot = new Vector2(0.5f, 0f);
        amountRect.AnchoredPosition = new Vector2(0, 4);
        var amount = UiBuild.Label(amountRect, "", size.Y * 0.22f, UiPalette.ButtonText, TextAnchor.LowerRight);
        amount.Settings = amount.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 16 };
        UiBuild.Outline(amount);
        element.ItemAmountText = amount;
        element.ClickShow = root.GameObject.AddComponent<ControlScaleOnClick>();
        // The button shares the collider's object, so SetReward turns taps off for plain assets by
        // clearing that image's RaycastTarget.
        var button = collider.GameObject.AddComponent<Button>();
        button.TargetGraphic = collider;
        button.PressedTint = Color.White;
        button.OnClick.AddListener(element.OnClickInfo);
        element.InfoButton = button;
        return element;
    }

    private static Image Picture(RectTransform root, string name, Vector2 size)
    {
        var rect = UiBuild.Node(root, name, size, new Vector2(0, size.Y * 0.04f));
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // Pictures take no touches, so they don't keep taps from the collider.
        image.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return image;
    }
}
