using Hexstone.Engine.UI;

namespace Hexstone.Framework;

/// <summary>Asks the player to update the app from the store; it stays open, so returning to the game shows it again.</summary>
public sealed class AppUpdatePopUp : PopUp
{
    public Button? GoStoreButton { get; set; }

    /// <summary>Opens a link in the platform's store or browser.</summary>
    public Action<string> OpenLink { get; set; } = ExternalLink.Open;

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(GoStoreButton, GoStore);
    }

    private void GoStore()
    {
        PlayClickSound();
        OpenLink(GameConstants.StoreListingLink());
    }
}
