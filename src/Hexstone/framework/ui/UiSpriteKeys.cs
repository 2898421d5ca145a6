namespace Hexstone.Framework;

/// <summary>
/// The interface frames of the common atlas that pop-ups and covers are drawn with. Where a frame is not in the
/// atlas the widget draws as a flat panel of its colour.
/// </summary>
public static class UiSpriteKeys
{
    public const string PopUpFrame = "ui_popup_frame";
    public const string PopUpHeader = "ui_popup_header";
    public const string ButtonPrimary = "ui_button_primary";
    public const string ButtonSecondary = "ui_button_secondary";
    public const string ButtonClose = "ui_button_close";
    public const string ToastFrame = "ui_toast_frame";
    public const string LoadingSpinner = "ui_loading_spinner";
}
