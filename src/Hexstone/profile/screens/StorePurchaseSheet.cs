using System.Numerics;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Profile.Screens;

/// <summary>Builds the purchase sheet on its own canvas: the product and its price, Cancel and Buy, the decline test button.</summary>
public static class StorePurchaseSheet
{
    private static readonly Vector2 PanelSize = new(900, 860);

    public static GameObject Build(StoreProduct product, Action<PurchaseDecision> answer)
    {
        var canvas = UiBuild.Canvas(nameof(StorePurchaseSheet), ScreenOrder.Sheet);
        var popUp = PopUpLayout.Create<StorePurchasePopUp>(canvas.Transform, PanelSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ScreenWords.StoreHeader, FontStyleType.Outline);
        parts.Content.RectTransform.Stretch(56, 330, 56, 160);
        // The store sells under its product id; the price is the store's own text in its currency.
        parts.Content.Value = product.Id + "\n\n" + product.LocalizedPriceString;

        var (decline, declineLabel) = UiBuild.Button(parts.Panel, "DeclineButton", new Vector2(420, 84),
            new Vector2(0, (-PanelSize.Y / 2) + 240), UiPalette.Danger, "", UiImages.ButtonRed);
        declineLabel.Settings = declineLabel.Settings with { Size = 32, MinSize = 20 };
        UiBuild.Localize(declineLabel, ScreenWords.StoreDecline, FontStyleType.Outline);
        (popUp.CancelButton, popUp.BuyButton) = SheetButtons.Add(parts.Panel, "BuyButton", ScreenWords.StoreBuy);
        popUp.DeclineButton = decline;
        canvas.GameObject.AddComponent<BackKeyTaker>().Target = popUp.CancelButton;
        popUp.Ask(answer);
        return canvas.GameObject;
    }
}
