/*
 * Builds pop-ups as children of a canvas and hands each back wired but inactive. The dialogs take
 * their frame from PopUpLayout.Create, then get localized words, bottom-row buttons and the fields
 * their own class adds; the toast is assembled by hand without that frame. Those the player must
 * act on go through SystemPopUp, which removes the ways to dismiss them. Nothing is remembered
 * between calls, so a second call builds a second pop-up. UIManager fills its list of pop-ups
 * once, so build them before its first lookup, or OpenPopUp will not find them.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui.PopUps;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Framework.Ui;

/// <summary>Builds the shared notices and system pop-ups under a canvas, each wired and hidden until opened.</summary>
public static class SystemPopUpBuilder
{
    /// <summary>
    /// Create keeps 160 units free at the top and 200 at the bottom for the button row, so this
    /// height leaves 620 - 360 = 260 for the message.
    /// </summary>
    private static readonly Vector2 NoticeSize = new(900, 620);
    private static readonly Vector2 SystemSize = new(900, 700);

    /// <summary>The three notices every scene opens: simple, with a button, and the toast.</summary>
    public static void AddNotices(Transform canvas)
    {
        AddSimpleNotice(canvas);
        AddButtonNotice(canvas);
        AddToast<ToastMessagePopUp>(canvas);
    }

    public static SimpleNoticePopUp AddSimpleNotice(Transform canvas)
    {
        var popUp = PopUpLayout.Create<SimpleNoticePopUp>(canvas, NoticeSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, FrameworkWords.NoticeHeader, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, "", FontStyleType.Normal);
        // With no bottom button, the message may use that row too: the bottom inset drops from 200
        // to 56 and the box grows from 260 to 404 high. The top inset stays 160 to clear the
        // header.
        parts.Content.RectTransform.Stretch(56, 56, 56, 160);
        popUp.ContentText = parts.Content;
        return popUp;
    }

    public static ButtonNoticePopUp AddButtonNotice(Transform canvas)
    {
        var popUp = PopUpLayout.Create<ButtonNoticePopUp>(canvas, NoticeSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, FrameworkWords.NoticeHeader, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, "", FontStyleType.Normal);
        // Column 0 gives x = 0, and y = -310 + 60 + 48 = -202, so the button's top edge at -142
        // stays 32 below the message box.
        var (button, label) = PopUpLayout.BottomButton(parts.Panel, "InvokeButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, "", FontStyleType.Outline);
        popUp.ContentText = parts.Content;
        popUp.InvokeButton = button;
        popUp.ButtonText = label;
        return popUp;
    }

    /// <summary>A toast of the kind: the dark strip low on the screen that grows to its message.</summary>
    public static T AddToast<T>(Transform canvas)
        where T : TimedToastPopUp, new()
    {
        var root = UiBuild.Fill(canvas, typeof(T).Name);
        // Switched off before the component is added, so that it wakes on first activation, when
        // the fields below are already set.
        root.GameObject.SetActive(false);
        // The strip starts with no width. Its offset of 360 counts up from the bottom edge,
        // because the next line anchors it there.
        var toast = UiBuild.Node(root, "Toast", new Vector2(0, 120), new Vector2(0, 360));
        toast.AnchorMin = toast.AnchorMax = new Vector2(0.5f, 0f);
        var group = toast.GameObject.AddComponent<CanvasGroup>();
        // Taps pass through the toast to whatever lies under it.
        group.BlocksRaycasts = false;
        UiBuild.Image(UiBuild.Fill(toast, "Back"), UiPalette.Toast).RaycastTarget = false;
        var content = UiBuild.Label(UiBuild.Fill(toast, "Content"), "", 40, UiPalette.HeaderText);
        // Wrapping would break the message to the strip's width, which starts at zero; on one line
        // the text has a natural width to grow to.
        content.Settings = content.Settings with { Wrap = false };
        UiBuild.Localize(content, "", FontStyleType.Normal);
        var popUp = root.GameObject.AddComponent<T>();
        popUp.ToastRectTrans = toast;
        popUp.ContentText = content;
        popUp.CanvasGroup = group;
        return popUp;
    }

    public static AppUpdatePopUp AddAppUpdate(Transform canvas)
    {
        var popUp = SystemPopUp<AppUpdatePopUp>(canvas, FrameworkWords.AppUpdateHeader, FrameworkWords.AppUpdateContent, out var parts);
        var (button, label) = PopUpLayout.BottomButton(parts.Panel, "GoStoreButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, FrameworkWords.AppUpdateButton, FontStyleType.Outline);
        popUp.GoStoreButton = button;
        // This field takes the localizing component, not the Text. SystemPopUp has already added
        // it through Localize, so this lookup must come after that call.
        popUp.ContentText = parts.Content.GetComponent<LocalizationText>();
        return popUp;
    }

    public static GameQuitPopUp AddGameQuit(Transform canvas)
    {
        // Unlike the system pop-ups, this one is dismissible and its back-key flag is left alone.
        var popUp = PopUpLayout.Create<GameQuitPopUp>(canvas, NoticeSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, FrameworkWords.GameQuitHeader, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, FrameworkWords.GameQuitContent, FontStyleType.Normal);
        // Columns -1 and 1 put the centres at x = -204 and 204; with buttons 360 wide that leaves
        // a gap of 48 between them.
        var (keepPlaying, keepLabel) = PopUpLayout.BottomButton(parts.Panel, "ContinueButton", -1, UiPalette.Secondary, "",
            UiImages.ButtonGray);
        var (quit, quitLabel) = PopUpLayout.BottomButton(parts.Panel, "QuitButton", 1, UiPalette.Danger, "", UiImages.ButtonRed);
        UiBuild.Localize(keepLabel, FrameworkWords.GameQuitContinue, FontStyleType.Outline);
        UiBuild.Localize(quitLabel, FrameworkWords.GameQuitButton, FontStyleType.Outline);
        popUp.ContinueButton = keepPlaying;
        popUp.QuitButton = quit;
        return popUp;
    }

    public static DuplicateLoginPopUp AddDuplicateLogin(Transform canvas) =>
        AddQuitOnly<DuplicateLoginPopUp>(canvas, FrameworkWords.DuplicateLoginHeader, FrameworkWords.DuplicateLoginContent);

    public static MaintenancePopUp AddMaintenance(Transform canvas) =>
        AddQuitOnly<MaintenancePopUp>(canvas, FrameworkWords.MaintenanceHeader, FrameworkWords.MaintenanceContent);

    /// <summary>
    /// The constraint to QuitOnlyPopUp is what provides OkButton, so one builder serves each notice
    /// whose single button is this one.
    /// </summary>
    private static T AddQuitOnly<T>(Transform canvas, string header, string content)
        where T : QuitOnlyPopUp, new()
    {
        var popUp = SystemPopUp<T>(canvas, header, content, out var parts);
        var (ok, label) = PopUpLayout.BottomButton(parts.Panel, "OkButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, FrameworkWords.Ok, FontStyleType.Outline);
        popUp.OkButton = ok;
        return popUp;
    }

    /// <summary>A pop-up the player must act on: no close button, the background and the back key do nothing.</summary>
    private static T SystemPopUp<T>(Transform canvas, string header, string content, out PopUpParts parts)
        where T : PopUp, new()
    {
        // Not dismissible means both the close and background buttons stay null, which
        // PopUp.Connect skips.
        var popUp = PopUpLayout.Create<T>(canvas, SystemSize, dismissible: false, out parts);
        UiBuild.Localize(parts.Title, header, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, content, FontStyleType.Normal);
        // The back-key search in UIManager stops at this pop-up while it is open, so open pop-ups
        // beneath it are not closed either.
        popUp.IsIgnoreBackKey = true;
        return popUp;
    }
}
