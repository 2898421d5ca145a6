using Hexstone.Backend;

namespace Hexstone.Profile.Screens;

/// <summary>The window's answer to the services' questions: the account picker, the ad screens and the purchase sheet.</summary>
public static class GameScreens
{
    public static BackendOptions Attach(BackendOptions options) => options with
    {
        AccountPicker = new ScreenGoogleAccountPicker(),
        AdPresenter = new ScreenAdPresenter(),
        StorePresenter = new ScreenStorePresenter(),
    };
}
