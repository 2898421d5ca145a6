using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;

namespace Hexstone.Framework.Ui.PopUps;

/// <summary>
/// Asks the player to update the app from the store; it stays open, so returning to the game shows it again. Where
/// no store can take the listing link (the desktop), the pop-up says so instead of pressing a dead button.
/// </summary>
public sealed class AppUpdatePopUp : PopUp
{
    public const string NoStoreWord = "Popup_AppUpdateNoStore";

    public Button? GoStoreButton { get; set; }

    /// <summary>The message under the title; it takes the no-store word when the store cannot be reached.</summary>
    public LocalizationText? ContentText { get; set; }

    /// <summary>Opens a link in the platform's store or browser.</summary>
    public Action<string> OpenLink { get; set; } = ExternalLink.Open;

    /// <summary>Whether this platform has the store the listing link points into.</summary>
    public Func<bool> HasStore { get; set; } = OperatingSystem.IsAndroid;

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(GoStoreButton, GoStore);
    }

    private void GoStore()
    {
        PlayClickSound();
        if (HasStore())
        {
            OpenLink(GameConstants.StoreListingLink());
            return;
        }

        if (ContentText is { } content)
        {
            content.LocalizationKey = NoStoreWord;
            content.Refresh();
        }
    }
}
