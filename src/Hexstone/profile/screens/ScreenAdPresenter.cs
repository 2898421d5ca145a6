using Hexstone.Backend.Ads;
using Hexstone.Engine;

namespace Hexstone.Profile.Screens;

/// <summary>The ad network's screens in the window: full-screen ads on their own canvas, banners as strips.</summary>
public sealed class ScreenAdPresenter : IAdPresenter
{
    // Touched on the main thread only: every change is posted there.
    private readonly Dictionary<string, GameObject> _banners = [];

    public Task<AdPresentationOutcome> PresentAsync(FullScreenAdRequest request, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(request);
        return ScreenRequest<AdPresentationOutcome>.Ask(answer => AdScreenBuilder.Build(request, answer),
            AdPresentationOutcome.FailedToShow, cancellation);
    }

    public void ShowBanner(string unitId, AdPosition position) => MainThreadHandOver.TryPost(() =>
    {
        RemoveBanner(unitId);
        _banners[unitId] = BannerStrip.Build(unitId, position);
    });

    public void HideBanner(string unitId) => MainThreadHandOver.TryPost(() => RemoveBanner(unitId));

    /// <summary>True while a banner of the unit is on screen; read it on the main thread.</summary>
    public bool ShowsBanner(string unitId) => _banners.TryGetValue(unitId, out var banner) && !banner.IsDestroyed;

    private void RemoveBanner(string unitId)
    {
        if (_banners.Remove(unitId, out var banner))
        {
            GameObject.Destroy(banner);
        }
    }
}
