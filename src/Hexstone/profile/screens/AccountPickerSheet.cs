/*
 * Builds, wires and opens the account picker in one call and returns its canvas object. The known
 * accounts go to the pop-up, which matches the typed address against them on OK, and to the row
 * source, whose taps call Choose to fill the e-mail box. Ask comes last, when the box and both
 * buttons are in place.
 */
using System.Numerics;
using Hexstone.Backend.Auth;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile.Screens;

/// <summary>Builds the Google account sheet on its own canvas: the hint, the known accounts, an e-mail box, Cancel and OK.</summary>
public static class AccountPickerSheet
{
    private static readonly Vector2 PanelSize = new(940, 1500);

    public static GameObject Build(IReadOnlyList<GoogleAccount> known, Action<GoogleAccount?> answer)
    {
        var canvas = UiBuild.Canvas(nameof(AccountPickerSheet), ScreenOrder.Sheet);
        var popUp = PopUpLayout.Create<AccountPickerPopUp>(canvas.Transform, PanelSize, dismissible: true, out var parts);
        popUp.KnownAccounts = known;
        UiBuild.Localize(parts.Title, ScreenWords.AccountHeader, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, known.Count > 0 ? ScreenWords.AccountHint : ScreenWords.AccountNone,
            FontStyleType.Normal);
        // The insets run left, bottom, right, top: 1500 - 1230 - 140 leaves a strip 130 high for
        // the hint, ending 270 below the panel's top, 20 above the list.
        parts.Content.RectTransform.Stretch(56, PanelSize.Y - 270, 56, 140);

        var list = UiBuild.Fill(parts.Panel, "AccountList");
        list.Stretch(56, 420, 56, 290);
        UiBuild.Image(list, UiPalette.Panel);
        // Clips the rows that scroll past the list's edges.
        list.GameObject.AddComponent<Mask>();
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = UiBuild.Fill(list, "Content");
        var rows = list.GameObject.AddComponent<RecyclingListView>();
        // Set before ReloadData, which needs the source to know its rows.
        rows.DataSource = new AccountRows(known, popUp.Choose);
        rows.ReloadData();

        popUp.EmailField = EmailField(parts.Panel);
        (popUp.CancelButton, popUp.OkButton) = SheetButtons.Add(parts.Panel, "OkButton", FrameworkWords.Ok);
        // The back key acts through Cancel and so answers null; the button must exist by now.
        canvas.GameObject.AddComponent<BackKeyTaker>().Target = popUp.CancelButton;
        popUp.Ask(answer);
        return canvas.GameObject;
    }

    private static InputField EmailField(RectTransform panel)
    {
        // Centred 310 above the panel's bottom edge, the box spans 245 to 375, which keeps it
        // below the list that starts at 420.
        var rect = UiBuild.Node(panel, "EmailField", new Vector2(PanelSize.X - 112, 130), new Vector2(0, (-PanelSize.Y / 2) + 310));
        var back = UiBuild.Image(rect, UiPalette.ButtonText);
        var field = rect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.CharacterLimit = 254;
        var text = UiBuild.Label(UiBuild.Fill(rect, "Text", 24), "", 42, UiPalette.BodyText, TextAnchor.MiddleLeft);
        text.Settings = text.Settings with { Wrap = false };
        var placeholder = UiBuild.Label(UiBuild.Fill(rect, "Placeholder", 24), "", 40, UiPalette.Secondary, TextAnchor.MiddleLeft);
        UiBuild.Localize(placeholder, ScreenWords.AccountPlaceholder, FontStyleType.Normal);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }
}
