/*
 * Asks the presenters and the account picker for screens when no engine is running, so it stands
 * apart from ScreenFixture and runs no frames. Questions must end with their fallback answers, and
 * banner calls must do nothing without throwing.
 */
using Hexstone.Backend.Ads;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The services asking after the window closed (no engine runs): nothing waits for a screen that cannot come.</summary>
public sealed class ScreensWithoutEngineTests
{
    public ScreensWithoutEngineTests()
    {
        // Creating a host and disposing it leaves the engine as it is after a window has closed,
        // not as if it had never started.
        new HeadlessHost().Dispose();
    }

    [Fact]
    public async Task Questions_end_at_once_with_their_fallback_answers()
    {
        var product = new StoreProduct(new ProductDefinition("hexstone_noads", ProductKind.NonConsumable), 2.99m, "USD", "$2.99", true);
        var ad = new FullScreenAdRequest(AdFormat.Rewarded, "rewarded-unit", "resp-closed", 15);

        Assert.Equal(PurchaseDecision.Cancel, await new ScreenStorePresenter().ConfirmPurchaseAsync(product, default));
        Assert.Equal(AdPresentationOutcome.FailedToShow, await new ScreenAdPresenter().PresentAsync(ad, default));
        Assert.Null(await new ScreenGoogleAccountPicker().PickAccountAsync([], default));
    }

    [Fact]
    public void Banners_shown_or_hidden_then_are_dropped_without_an_error_reaching_the_service()
    {
        var presenter = new ScreenAdPresenter();

        // Called straight on the test's thread, so an exception from either call would fail the
        // test.
        presenter.ShowBanner("banner-unit", AdPosition.Bottom);
        presenter.HideBanner("banner-unit");

        Assert.False(presenter.ShowsBanner("banner-unit"));
    }
}
