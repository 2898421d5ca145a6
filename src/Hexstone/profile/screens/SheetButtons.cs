using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Profile.Screens;

/// <summary>The bottom row of a service sheet: grey Cancel on the left, the green confirming button on the right.</summary>
public static class SheetButtons
{
    public static (Button Cancel, Button Confirm) Add(RectTransform panel, string confirmName, string confirmWord)
    {
        var (cancel, cancelLabel) = PopUpLayout.BottomButton(panel, "CancelButton", -1, UiPalette.Secondary, "", UiImages.ButtonGray);
        var (confirm, confirmLabel) = PopUpLayout.BottomButton(panel, confirmName, 1, UiPalette.Primary, "");
        UiBuild.Localize(cancelLabel, ScreenWords.Cancel, FontStyleType.Outline);
        UiBuild.Localize(confirmLabel, confirmWord, FontStyleType.Outline);
        return (cancel, confirm);
    }
}
