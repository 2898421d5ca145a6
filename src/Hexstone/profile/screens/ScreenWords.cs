/*
 * Word ids that the sheet builders hand to the localizing calls, directly or through
 * SheetButtons.Add, so that a label follows the player's language instead of holding fixed text.
 */
namespace Hexstone.Profile.Screens;

/// <summary>The word ids of the service screens in the localization sheet.</summary>
public static class ScreenWords
{
    /// <summary>
    /// SheetButtons puts this on its left button itself; the confirming word is passed in by the
    /// sheet.
    /// </summary>
    public const string Cancel = "Screen_Cancel";
    public const string AccountHeader = "Screen_AccountHeader";
    public const string AccountHint = "Screen_AccountHint";
    public const string AccountNone = "Screen_AccountNone";
    public const string AccountPlaceholder = "Screen_AccountPlaceholder";
    public const string AdLabel = "Screen_AdLabel";
    public const string AdTagline = "Screen_AdTagline";
    public const string AdRewardIn = "Screen_AdRewardIn";
    public const string AdRewardEarned = "Screen_AdRewardEarned";
    public const string AdCloseIn = "Screen_AdCloseIn";
    public const string AdBanner = "Screen_AdBanner";
    public const string StoreHeader = "Screen_StoreHeader";
    public const string StoreBuy = "Screen_StoreBuy";
    public const string StoreDecline = "Screen_StoreDecline";
}
