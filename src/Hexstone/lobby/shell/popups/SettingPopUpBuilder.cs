/*
 * Creates the settings, language, name and account-switch pop-ups in code and fills in the button,
 * text and object properties that their classes work with. Each Add method follows one path:
 * create the pop-up and its standard parts, localize the title, add the controls, then assign them
 * to the pop-up and return it. The private helpers produce the repeated rows, so that position,
 * word and sprite are all that differ between them. Labels are created empty and receive their
 * words from Localize or from a component attached to them.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell.Widgets;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>Builds the settings, language, name and account-switch pop-ups of the lobby.</summary>
public static class SettingPopUpBuilder
{
    private static readonly Vector2 SettingSize = new(900, 1260);
    private static readonly Vector2 LanguageSize = new(900, 1040);
    private static readonly Vector2 QuestionSize = new(900, 680);
    /// <summary>
    /// Rows are placed 130 apart in the settings and language pop-ups, so a height of 112 leaves a
    /// gap of 18; a taller button needs a wider step there.
    /// </summary>
    private static readonly Vector2 RowButtonSize = new(700, 112);
    private static readonly Vector2 SwitchSize = new(260, 104);

    public static void Build(Transform layer)
    {
        AddSetting(layer);
        AddLanguage(layer);
        AddSetName(layer);
        AddCheckAuthLink(layer);
    }

    public static SettingPopUp AddSetting(Transform layer)
    {
        var popUp = PopUpLayout.Create<SettingPopUp>(layer, SettingSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, LobbyWords.SettingHeader, FontStyleType.Outline);
        var panel = parts.Panel;
        (popUp.OnOffSfxButton, popUp.SfxOnObject, popUp.SfxOffObject) = SwitchRow(panel, "Sfx", LobbyWords.SettingSfx, 400);
        (popUp.OnOffBgmButton, popUp.BgmOnObject, popUp.BgmOffObject) = SwitchRow(panel, "Bgm", LobbyWords.SettingBgm, 270);
        popUp.LanguageButton = RowButton(panel, "LanguageButton", LobbyWords.SettingLanguage, 130, UiImages.ButtonBlue);
        popUp.HelpButton = RowButton(panel, "HelpButton", LobbyWords.SettingHelp, 0, UiImages.ButtonBlue);
        popUp.CopyUidButton = RowButton(panel, "CopyUidButton", LobbyWords.SettingCopyUid, -130, UiImages.ButtonBlue);
        // The next three buttons share y = -260 on purpose: SettingPopUp.OpenPopUp activates at
        // most one of them. Showing two at once would stack them on the same spot.
        popUp.GoogleLinkButton = RowButton(panel, "GoogleLinkButton", LobbyWords.SettingGoogleLink, -260, UiImages.ButtonGreen);
        popUp.AppleLinkButton = RowButton(panel, "AppleLinkButton", LobbyWords.SettingAppleLink, -260, UiImages.ButtonGray);
        popUp.SignOutButton = RowButton(panel, "SignOutButton", LobbyWords.SettingSignOut, -260, UiImages.ButtonRed);
        // The pop-up shows and hides these rows through their game objects, separately from the
        // Button references it connects clicks to.
        popUp.GoogleLinkButtonObject = popUp.GoogleLinkButton.GameObject;
        popUp.AppleLinkButtonObject = popUp.AppleLinkButton.GameObject;
        popUp.SignOutButtonObject = popUp.SignOutButton.GameObject;
        // At 330 wide, centres at -175 and 175 put the pair side by side with a gap of 20 (350 -
        // 330).
        popUp.PrivacyPolicyButton = LinkButton(panel, "PrivacyPolicyButton", LobbyWords.SettingPrivacy, -175);
        popUp.TermsOfServiceButton = LinkButton(panel, "TermsOfServiceButton", LobbyWords.SettingTerms, 175);
        // Left empty because SettingPopUp.Start writes the id into it.
        popUp.UidText = UiBuild.Label(UiBuild.Node(panel, "UidText", new Vector2(780, 60), new Vector2(0, -530)), "", 32,
            UiPalette.Secondary);
        // Sits 55 below the UID text, which is half of each height added together (30 + 25), so
        // the two lines meet without overlapping.
        var version = UiBuild.Label(UiBuild.Node(panel, "VersionText", new Vector2(780, 50), new Vector2(0, -585)), "", 28,
            UiPalette.Secondary);
        // The label has no word id; VersionText is given the label it belongs to, and the settings
        // pop-up keeps no reference to it.
        version.GameObject.AddComponent<VersionText>().Text = version;
        return popUp;
    }

    public static LanguagePopUp AddLanguage(Transform layer)
    {
        var popUp = PopUpLayout.Create<LanguagePopUp>(layer, LanguageSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, LobbyWords.LanguageHeader, FontStyleType.Outline);
        var panel = parts.Panel;
        // Five rows step down by 130, from 270 to -250. Adding a language takes a row here, a
        // button property on LanguagePopUp and a pair in its Buttons(), or the new button will do
        // nothing.
        popUp.KrButton = LanguageRow(panel, "KrButton", LanguageType.KR, LobbyWords.LanguageKR, 270);
        popUp.EnButton = LanguageRow(panel, "EnButton", LanguageType.EN, LobbyWords.LanguageEN, 140);
        popUp.JpButton = LanguageRow(panel, "JpButton", LanguageType.JP, LobbyWords.LanguageJP, 10);
        popUp.TcButton = LanguageRow(panel, "TcButton", LanguageType.TC, LobbyWords.LanguageTC, -120);
        popUp.ViButton = LanguageRow(panel, "ViButton", LanguageType.VI, LobbyWords.LanguageVI, -250);
        return popUp;
    }

    public static SetNamePopUp AddSetName(Transform layer)
    {
        var popUp = PopUpLayout.Create<SetNamePopUp>(layer, QuestionSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, LobbyWords.SetNameHeader, FontStyleType.Outline);
        // Reshapes the message area to make room for the input field placed below it.
        parts.Content.RectTransform.Stretch(56, 380, 56, 160);
        UiBuild.Localize(parts.Content, LobbyWords.SetNameContent, FontStyleType.Normal);
        var rect = UiBuild.Node(parts.Panel, "UserNameInputField", new Vector2(700, 120), new Vector2(0, -40));
        var back = UiBuild.Image(rect, UiPalette.ButtonText);
        var field = rect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        // This limit counts characters, while IsValidName counts UTF-8 bytes. Fifteen ASCII
        // letters pass both; six Hangul syllables fit the field but take 18 bytes, so the name
        // button stays off. The limit therefore only stops obvious excess, and the pop-up's own
        // check decides.
        field.CharacterLimit = SetNamePopUp.MaxNameBytes;
        var text = UiBuild.Label(UiBuild.Fill(rect, "Text", 24), "", 44, UiPalette.BodyText, TextAnchor.MiddleLeft);
        // Keeps a typed name on one line instead of breaking it inside the field.
        text.Settings = text.Settings with { Wrap = false };
        var placeholder = UiBuild.Label(UiBuild.Fill(rect, "Placeholder", 24), "", 42, UiPalette.Secondary, TextAnchor.MiddleLeft);
        UiBuild.Localize(placeholder, LobbyWords.SetNamePlaceholder, FontStyleType.Normal);
        // The field needs both labels: one draws what is typed, the other the hint for an empty
        // field.
        field.TextComponent = text;
        field.Placeholder = placeholder;
        var (button, label) = PopUpLayout.BottomButton(parts.Panel, "SetNameButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, LobbyWords.SetNameButton, FontStyleType.Outline);
        popUp.UserNameInputField = field;
        popUp.SetNameButton = button;
        return popUp;
    }

    public static CheckAuthLinkPopUp AddCheckAuthLink(Transform layer)
    {
        // Not dismissible, unlike the other three pop-ups built here: its Cancel button does more
        // than close, as it also signs out of Google.
        var popUp = PopUpLayout.Create<CheckAuthLinkPopUp>(layer, QuestionSize, dismissible: false, out var parts);
        UiBuild.Localize(parts.Title, LobbyWords.CheckAuthLinkHeader, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, LobbyWords.CheckAuthLinkContent, FontStyleType.Normal);
        var (cancel, cancelLabel) = PopUpLayout.BottomButton(parts.Panel, "CancelButton", -1, UiPalette.Secondary, "", UiImages.ButtonGray);
        var (link, linkLabel) = PopUpLayout.BottomButton(parts.Panel, "LinkButton", 1, UiPalette.Primary, "");
        UiBuild.Localize(cancelLabel, LobbyWords.CheckAuthLinkCancel, FontStyleType.Outline);
        UiBuild.Localize(linkLabel, LobbyWords.CheckAuthLinkButton, FontStyleType.Outline);
        popUp.CancelButton = cancel;
        popUp.LinkButton = link;
        return popUp;
    }

    /// <summary>
    /// One full-width settings row; only the name, word, height and sprite vary, so changes to size
    /// or label style reach all of them.
    /// </summary>
    private static Button RowButton(RectTransform panel, string name, string wordId, float y, string sprite)
    {
        var (button, label) = UiBuild.Button(panel, name, RowButtonSize, new Vector2(0, y), UiPalette.Header, "", sprite);
        UiBuild.Localize(label, wordId, FontStyleType.Outline);
        return button;
    }

    private static Button LanguageRow(RectTransform panel, string name, LanguageType language, string wordId, float y)
    {
        var (button, label) = UiBuild.Button(panel, name, RowButtonSize, new Vector2(0, y), UiPalette.Header, "", UiImages.ButtonBlue);
        // Takes the place of the Localize call used on other labels: the language's name must
        // appear in its own font, not in that of the current language, and LanguageNameText sets
        // both word and font when it starts.
        var own = label.GameObject.AddComponent<LanguageNameText>();
        (own.Language, own.WordId) = (language, wordId);
        return button;
    }

    private static Button LinkButton(RectTransform panel, string name, string wordId, float x)
    {
        var (button, label) = UiBuild.Button(panel, name, new Vector2(330, 84), new Vector2(x, -420), UiPalette.Secondary, "",
            UiImages.ButtonGray);
        // Smaller lettering than the wide rows get, since this button is 330 wide against their
        // 700.
        label.Settings = label.Settings with { Size = 32 };
        UiBuild.Localize(label, wordId, FontStyleType.Outline);
        return button;
    }

    /// <summary>A named row with an on/off switch; the switch shows one of its two faces.</summary>
    private static (Button Button, GameObject On, GameObject Off) SwitchRow(RectTransform panel, string name, string wordId, float y)
    {
        // The label covers x from -350 to 50 and the switch from 90 to 350, so the row lines up
        // with the edges of the 700-wide buttons below and keeps a gap of 40 in the middle.
        var label = UiBuild.Label(UiBuild.Node(panel, name + "Label", new Vector2(400, 100), new Vector2(-150, y)), "", 46,
            UiPalette.BodyText, TextAnchor.MiddleLeft);
        label.Settings = label.Settings with { Bold = true };
        UiBuild.Localize(label, wordId, FontStyleType.Normal);
        var rect = UiBuild.Node(panel, "OnOff" + name + "Button", SwitchSize, new Vector2(220, y));
        var hit = rect.GameObject.AddComponent<Image>();
        // Fully transparent, so it draws nothing, yet it gives the button a graphic to receive
        // presses. It sits on the parent of both faces and so keeps working whichever of them is
        // hidden.
        hit.Color = Color.White.WithAlpha(0f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.PressedScale = 0.95f;
        // Both faces are created here over the same area; SettingPopUp.ShowState later picks the
        // one to show, so the caller must store both objects.
        return (button, Face(rect, name + "On", LobbyWords.SettingOn, UiImages.ButtonGreen),
            Face(rect, name + "Off", LobbyWords.SettingOff, UiImages.ButtonGray));
    }

    /// <summary>
    /// Fills the whole switch with a coloured image and a centred word, and returns the game object
    /// so that image and word are shown or hidden together.
    /// </summary>
    private static GameObject Face(RectTransform parent, string name, string wordId, string sprite)
    {
        var face = UiBuild.Fill(parent, name);
        // Raycasts are turned off so that the face's image does not take the press meant for the
        // transparent one behind it.
        UiBuild.Image(face, UiPalette.Secondary, sprite).RaycastTarget = false;
        var text = UiBuild.Label(UiBuild.Fill(face, "Text", 10), "", 42, UiPalette.ButtonText);
        text.Settings = text.Settings with { Bold = true };
        UiBuild.Localize(text, wordId, FontStyleType.Outline);
        return face.GameObject;
    }
}
