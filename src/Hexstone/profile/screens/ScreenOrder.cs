namespace Hexstone.Profile.Screens;

/// <summary>Where the service screens draw: above every scene canvas and the persistent interface with its covers.</summary>
public static class ScreenOrder
{
    /// <summary>The banner strip, over the game but under the sheets, so it never hides a sheet's buttons.</summary>
    public const int Banner = 2500;

    /// <summary>The account picker and the purchase sheet, over the loading cover the sign-in and the purchase show.</summary>
    public const int Sheet = 3000;

    /// <summary>A full-screen ad covers everything, the sheets and the banner included.</summary>
    public const int FullScreenAd = 4000;
}
